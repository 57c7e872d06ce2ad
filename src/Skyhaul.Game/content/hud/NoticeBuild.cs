using System.Numerics;
using Skyhaul.Game.Hud;
using Skyhaul.Platform.Ui;

namespace Skyhaul.Game.Content.Hud;

/// <summary>The notice line: low in the middle of the screen, on a canvas of its own above everything else.</summary>
internal static class NoticeBuild
{
    // Above the popups, the developer panel and the transition overlay: a notice is never hidden by what it is about.
    private const int NoticeOrder = 2000;

    public static UINotice Build()
    {
        var canvas = UiBuild.Canvas("Notice", null, NoticeOrder);
        var group = canvas.GameObject.AddComponent<CanvasGroup>();
        group.BlocksRaycasts = false;
        var plate = UiBuild.Rect("Plate", canvas.Transform, new Vector2(0.5f, 0f), new Vector2(0f, 150f), new Vector2(900f, 64f),
            UiBuild.Centre);
        UiBuild.Image(plate, HudStyle.Plate, HudStyle.Rounded);
        var text = UiBuild.Label(UiBuild.Stretch("Text", plate, 12f), "", HudStyle.Body, HudStyle.White, bold: true);

        var notice = canvas.GameObject.AddComponent<UINotice>();
        notice._group = group;
        notice._text = text;
        return notice;
    }
}
