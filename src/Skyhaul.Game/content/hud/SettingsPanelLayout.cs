/*
 * Builds the settings popup on the shared shell and hands its controls to the panel component.
 * Each switch is a row holding one button with two overlapping marks, and the row's toggle
 * component receives all three. No callbacks are attached here, only references.
 */
using System.Numerics;
using Skyhaul.Game.Hud;
using Skyhaul.Platform.Scenes;
using Skyhaul.Platform.Ui;

namespace Skyhaul.Game.Content.Hud;

/// <summary>The settings panel's layout: three labelled switches and the terms-of-service button.</summary>
internal static class SettingsPanelLayout
{
    private static readonly Vector2 WindowSize = new(520f, 470f);

    public static UISettingsPanel Build()
    {
        // No narrow height is passed, so the window keeps its 520x470 size in a narrow canvas too.
        var panel = PopupBuild.Shell<UISettingsPanel>("SettingsPanel", "SETTINGS", WindowSize, out var window, out var close);
        // Offsets run from the window's top to each row's top: 64-unit rows at a step of 80 leave
        // gaps of 16, and the last ends at -320, above the button at -356.
        panel.SoundBtn = Switch(window, "Sound", -96f);
        panel.MusicBtn = Switch(window, "Music", -176f);
        panel.VibroBtn = Switch(window, "Vibration", -256f);
        panel.PolicyBtn = UiBuild.Button("TermsButton", window, UiBuild.TopCentre, new Vector2(0f, -356f), new Vector2(340f, 64f), HudStyle.Action,
            caption: "Terms of Service");
        panel.CloseBtn = close;
        return panel;
    }

    private static UISwitchButton Switch(Transform window, string caption, float y)
    {
        var row = UiBuild.Rect(caption + "Row", window, UiBuild.TopCentre, new Vector2(0f, y), new Vector2(WindowSize.X - 60f, 64f));
        UiBuild.Image(row, HudStyle.RowBack, HudStyle.Rounded);
        UiBuild.Label("Caption", row, UiBuild.LeftMiddle, new Vector2(20f, 0f), new Vector2(240f, 50f), caption, HudStyle.Heading, HudStyle.Ink,
            TextAnchor.MiddleLeft, bold: true);

        var button = UiBuild.Button("Switch", row, UiBuild.RightMiddle, new Vector2(-12f, 0f), new Vector2(130f, 48f), HudStyle.Window);
        var buttonRect = (RectTransform)button.Transform;
        // Both marks fill the same area and neither is hidden here. They take no hits, so taps
        // reach the button beneath.
        var off = Mark(buttonRect, "Off", "OFF", HudStyle.Off);
        var on = Mark(buttonRect, "On", "ON", HudStyle.Buy);

        var toggle = row.GameObject.AddComponent<UISwitchButton>();
        toggle.ClickBtn = button;
        toggle.OffMark = off;
        toggle.OnMark = on;
        return toggle;
    }

    private static GameObject Mark(RectTransform parent, string name, string text, Skyhaul.Platform.Color color)
    {
        var rect = UiBuild.Stretch(name, parent, 3f);
        UiBuild.Image(rect, color, HudStyle.Rounded);
        UiBuild.Label(UiBuild.Stretch("Text", rect), text, HudStyle.Body, HudStyle.White, bold: true);
        return rect.GameObject;
    }
}
