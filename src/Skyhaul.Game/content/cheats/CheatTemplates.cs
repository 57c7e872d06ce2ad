using System.Numerics;
using Skyhaul.Game.Cheats;
using Skyhaul.Game.Content.Hud;
using Skyhaul.Platform.Scenes;
using Skyhaul.Platform.Ui;

namespace Skyhaul.Game.Content.Cheats;

/// <summary>The templates the cheat panel copies its pages, tabs and rows from.</summary>
internal static class CheatTemplates
{
    private const float PageSpacing = 8f;

    /// <summary>A page that fills the panel's content area and stacks its rows from the top.</summary>
    public static readonly Template<GameObject> Group = new("CheatGroup", () =>
    {
        var rect = CheatWidgetBuild.Root("Group", Vector2.Zero);
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.GameObject.AddComponent<VerticalLayoutGroup>().Spacing = PageSpacing;
        return rect.GameObject;
    });

    /// <summary>Also the group tabs, so it is sized to sit in the tab bar too.</summary>
    public static readonly Template<CheatBtn> Button = new("CheatBtn", () =>
    {
        var rect = CheatWidgetBuild.Root("CheatBtn", new Vector2(180f, 52f));
        var row = rect.GameObject.AddComponent<CheatBtn>();
        row._btn = CheatWidgetBuild.Button(rect, HudStyle.Action);
        return row;
    });

    public static readonly Template<Cheat1Btn1Input> OneButtonInput = new("Cheat1Btn1Input", () =>
    {
        var rect = CheatWidgetBuild.Row("Cheat1Btn1Input");
        var row = rect.GameObject.AddComponent<Cheat1Btn1Input>();
        row._title = CheatWidgetBuild.Title(rect, 170f);
        row._input = CheatWidgetBuild.Input(rect, 190f, 130f);
        row._btn1 = CheatWidgetBuild.RowButton("Button1", rect, 330f, 90f);
        row._currentVal = CheatWidgetBuild.CurrentValue(rect, 130f);
        return row;
    });

    public static readonly Template<Cheat2Btn1Input> TwoButtonInput = new("Cheat2Btn1Input", () =>
    {
        var rect = CheatWidgetBuild.Row("Cheat2Btn1Input");
        var row = rect.GameObject.AddComponent<Cheat2Btn1Input>();
        row._title = CheatWidgetBuild.Title(rect, 150f);
        row._input = CheatWidgetBuild.Input(rect, 170f, 110f);
        row._btn1 = CheatWidgetBuild.RowButton("Button1", rect, 288f, 80f);
        row._btn2 = CheatWidgetBuild.RowButton("Button2", rect, 376f, 80f);
        row._currentVal = CheatWidgetBuild.CurrentValue(rect, 100f);
        return row;
    });

    /// <summary>Holds no options of its own: the row's values are all it offers.</summary>
    public static readonly Template<Cheat2Btn1Dropdown> TwoButtonDropdown = new("Cheat2Btn1Dropdown", () =>
    {
        var rect = CheatWidgetBuild.Row("Cheat2Btn1Dropdown");
        var row = rect.GameObject.AddComponent<Cheat2Btn1Dropdown>();
        row._title = CheatWidgetBuild.Title(rect, 150f);
        row._input = CheatWidgetBuild.Choice(rect, 170f, 200f);
        row._btn1 = CheatWidgetBuild.RowButton("Button1", rect, 380f, 86f);
        row._btn2 = CheatWidgetBuild.RowButton("Button2", rect, 474f, 86f);
        return row;
    });
}
