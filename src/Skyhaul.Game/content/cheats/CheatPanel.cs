using System.Numerics;
using Skyhaul.Game.Cheats;
using Skyhaul.Game.Content.Hud;
using Skyhaul.Platform;
using Skyhaul.Platform.Scenes;
using Skyhaul.Platform.Ui;

namespace Skyhaul.Game.Content.Cheats;

/// <summary>
/// Builds the developer panel into the scene being built: a small "DEV" button in the bottom right corner, over the
/// HUD and its popups, that opens a window above it on the right with the group tabs along its top. The panel closed is how
/// the game starts. The panel gets its services from the scene's container like any other scene component.
/// </summary>
public static class CheatPanel
{
    private const int CheatOrder = 30;
    private const float TabHeight = 52f;
    private const float Margin = 16f;
    private static readonly Vector2 BottomRight = new(1f, 0f);
    private static readonly Vector2 WindowSize = new(600f, 600f);

    /// <summary>The game's panel: the one whose group adds coins and experience.</summary>
    public static CheatPanelLayout Build() => Build<CheatsUI>();

    public static CheatPanelLayout Build<TPanel>()
        where TPanel : CheatsUI, new()
    {
        // Outside a scene's build, the panel still wakes only once its designer values are set.
        using var scope = GameHost.Require().BeginConstruction();
        var canvas = UiBuild.Canvas("Cheats", null, CheatOrder);
        var root = canvas.Transform;
        var open = UiBuild.Button("CheatPanelButton", root, BottomRight, new Vector2(-Margin, Margin), new Vector2(84f, 44f), HudStyle.Plate,
            caption: "DEV", captionSize: HudStyle.Small);

        // In the corner of the opening button and below the HUD's top row, so the counters stay in sight.
        var view = UiBuild.Rect("RootView", root, BottomRight, new Vector2(-Margin, Margin), WindowSize);
        UiBuild.Image(view, HudStyle.Window, HudStyle.Rounded, hits: true);
        var tabs = UiBuild.Rect("Tabs", view, UiBuild.TopLeft, new Vector2(Margin, -Margin), new Vector2(WindowSize.X - 3f * Margin - TabHeight, TabHeight));
        tabs.GameObject.AddComponent<HorizontalLayoutGroup>().Spacing = 8f;
        var close = UiBuild.Button("CloseButton", view, UiBuild.TopRight, new Vector2(-Margin, -Margin), new Vector2(TabHeight, TabHeight), HudStyle.Close,
            HudStyle.Circle, "X", HudStyle.Heading);

        // Below the tab bar, with the margin on every side; centred pivot, so a page at the origin fills it.
        var pages = UiBuild.Stretch("Pages", view);
        var top = 2f * Margin + TabHeight;
        pages.SizeDelta = new Vector2(-2f * Margin, -(top + Margin));
        pages.AnchoredPosition = new Vector2(0f, (Margin - top) / 2f);
        view.GameObject.SetActive(false);

        var panel = canvas.GameObject.AddComponent<TPanel>();
        panel._closeBtn = close;
        panel._cheetPanelBtn = open;
        panel._rootView = view.GameObject;
        panel._contentRoot = pages;
        panel._groupBtnsContainer = tabs;
        panel._groupTemplate = CheatTemplates.Group;
        panel._btnTemplate = CheatTemplates.Button;
        panel._cheat2btns1inputTemplate = CheatTemplates.TwoButtonInput;
        panel._cheat1btns1inputTemplate = CheatTemplates.OneButtonInput;
        panel.cheat2Btns1DropdownTemplate = CheatTemplates.TwoButtonDropdown;

        return new CheatPanelLayout
        {
            Canvas = canvas,
            Panel = panel,
            OpenButton = open,
            CloseButton = close,
            RootView = view.GameObject,
            Tabs = tabs,
            Pages = pages,
        };
    }
}
