using System.Numerics;
using Skyhaul.Game.Cheats;
using Skyhaul.Game.Content.Hud;
using Skyhaul.Platform;
using Skyhaul.Platform.Scenes;
using Skyhaul.Platform.Ui;

namespace Skyhaul.Game.Content.Cheats;

/// <summary>The parts the cheat rows are made of, in canvas units; rows run left to right at their vertical middle.</summary>
internal static class CheatWidgetBuild
{
    public const float RowWidth = 568f;
    public const float RowHeight = 60f;
    public const float ControlHeight = 44f;

    public static readonly Color Field = new(0.93f, 0.94f, 0.97f);
    public static readonly Color FieldText = new(0.1f, 0.12f, 0.18f);

    /// <summary>The root of a template copy: a rectangle with no parent yet, centred on its origin.</summary>
    public static RectTransform Root(string name, Vector2 size)
    {
        var rect = new RectTransform();
        _ = new GameObject(name, rect);
        rect.SizeDelta = size;
        return rect;
    }

    /// <summary>A row's back plate, the size every row takes in its page.</summary>
    public static RectTransform Row(string name)
    {
        var rect = Root(name, new Vector2(RowWidth, RowHeight));
        UiBuild.Image(rect, HudStyle.RowBack, HudStyle.Rounded);
        return rect;
    }

    /// <summary>Makes the rectangle a captioned button.</summary>
    public static CheatButton Button(RectTransform rect, Color color)
    {
        var back = UiBuild.Image(rect, color, HudStyle.Rounded, hits: true);
        var button = rect.GameObject.AddComponent<Button>();
        button.TargetGraphic = back;
        var cheatButton = rect.GameObject.AddComponent<CheatButton>();
        cheatButton.CButton = button;
        cheatButton.Label = UiBuild.Label(UiBuild.Stretch("Label", rect), "", HudStyle.Small, HudStyle.White, bold: true);
        return cheatButton;
    }

    /// <summary>A button at a distance from the row's left edge.</summary>
    public static CheatButton RowButton(string name, Transform row, float left, float width) =>
        Button(UiBuild.Rect(name, row, UiBuild.LeftMiddle, new Vector2(left, 0f), new Vector2(width, ControlHeight)), HudStyle.Action);

    public static Label Title(Transform row, float width) =>
        UiBuild.Label("Title", row, UiBuild.LeftMiddle, new Vector2(12f, 0f), new Vector2(width, ControlHeight), "", HudStyle.Body, HudStyle.Ink,
            TextAnchor.MiddleLeft, bold: true);

    /// <summary>The current value, against the row's right edge.</summary>
    public static Label CurrentValue(Transform row, float width) =>
        UiBuild.Label("CurrentValue", row, UiBuild.RightMiddle, new Vector2(-12f, 0f), new Vector2(width, ControlHeight), "", HudStyle.Body,
            HudStyle.Gold, TextAnchor.MiddleRight, bold: true);

    public static InputField Input(Transform row, float left, float width)
    {
        var rect = UiBuild.Rect("Input", row, UiBuild.LeftMiddle, new Vector2(left, 0f), new Vector2(width, ControlHeight));
        var back = UiBuild.Image(rect, Field, HudStyle.Rounded, hits: true);
        var text = UiBuild.Label(UiBuild.Stretch("Text", rect, 8f), "", HudStyle.Body, FieldText, TextAnchor.MiddleLeft);
        var input = rect.GameObject.AddComponent<InputField>();
        input.TargetGraphic = back;
        input.TextComponent = text;
        // No character limit: a limit cuts what is typed without a word, and a cut number is a different number.
        return input;
    }

    public static Dropdown Choice(Transform row, float left, float width)
    {
        var rect = UiBuild.Rect("Dropdown", row, UiBuild.LeftMiddle, new Vector2(left, 0f), new Vector2(width, ControlHeight));
        var back = UiBuild.Image(rect, Field, HudStyle.Rounded, hits: true);
        var caption = UiBuild.Label(UiBuild.Stretch("Caption", rect, 8f), "", HudStyle.Body, FieldText, TextAnchor.MiddleLeft);
        UiBuild.Label(UiBuild.Stretch("Arrow", rect, 8f), "\u2193", HudStyle.Small, FieldText, TextAnchor.MiddleRight);
        var dropdown = rect.GameObject.AddComponent<Dropdown>();
        dropdown.TargetGraphic = back;
        dropdown.CaptionText = caption;
        return dropdown;
    }
}
