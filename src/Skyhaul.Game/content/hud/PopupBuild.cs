using System.Numerics;
using Skyhaul.Game.Hud;
using Skyhaul.Platform.Scenes;
using Skyhaul.Platform.Ui;

namespace Skyhaul.Game.Content.Hud;

/// <summary>
/// The shell every popup shares: its own canvas above the HUD, a dimmed backdrop that takes the taps meant for what
/// lies below, and a centred window with a title and a close button.
/// </summary>
internal static class PopupBuild
{
    private const int PopupOrder = 20;

    public static T Shell<T>(string name, string title, Vector2 windowSize, out RectTransform window, out Button close)
        where T : UIPanel, new()
    {
        var canvas = UiBuild.Canvas(name, null, PopupOrder);
        var root = canvas.Transform;
        var group = canvas.GameObject.AddComponent<CanvasGroup>();
        UiBuild.Image(UiBuild.Stretch("Backdrop", root), HudStyle.Backdrop, hits: true);

        window = UiBuild.Rect("Window", root, UiBuild.Centre, Vector2.Zero, windowSize);
        UiBuild.Image(window, HudStyle.Window, HudStyle.Rounded, hits: true);
        UiBuild.Label("Title", window, UiBuild.TopCentre, new Vector2(0f, -14f), new Vector2(windowSize.X - 160f, 56f), title,
            HudStyle.Title, HudStyle.Ink, bold: true);
        close = UiBuild.Button("CloseButton", window, UiBuild.TopRight, new Vector2(-14f, -14f), new Vector2(56f, 56f), HudStyle.Close,
            HudStyle.Circle, "X", HudStyle.Heading);

        var panel = canvas.GameObject.AddComponent<T>();
        panel._canvas = group;
        panel._canvasRaycaster = canvas.GetComponent<GraphicRaycaster>()!;
        return panel;
    }
}
