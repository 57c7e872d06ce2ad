/*
 * Assembles a bar from stretched images and labels, then hands the parts that change at run time
 * to a UIProgress on the bar's own object, which the caller gets back.
 */
using System.Numerics;
using Skyhaul.Game.Hud;
using Skyhaul.Platform;
using Skyhaul.Platform.Scenes;
using Skyhaul.Platform.Ui;

namespace Skyhaul.Game.Content.Hud;

/// <summary>Fill bars: a dark track, a horizontal fill, a count label and, where wanted, a badge shown while full.</summary>
internal static class BarBuild
{
    public static UIProgress Bar(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, Color fill,
        string textMask, string? fullBadge = null)
    {
        var rect = UiBuild.Rect(name, parent, anchor, position, size);
        UiBuild.Image(rect, HudStyle.BarBack, HudStyle.Rounded);
        var fillImage = UiBuild.Image(UiBuild.Stretch("Fill", rect, 3f), fill, HudStyle.Rounded);
        fillImage.Type = ImageType.Filled;
        fillImage.FillMethod = FillMethod.Horizontal;
        // The font size follows the bar's height up to Body, with the fraction cut off: a bar 30
        // high allows at most 21.
        var count = UiBuild.Label(UiBuild.Stretch("Count", rect), "", (int)MathF.Min(HudStyle.Body, size.Y * 0.7f), HudStyle.White, bold: true);

        var bar = rect.GameObject.AddComponent<UIProgress>();
        bar.ProgressView = fillImage;
        bar._countTxt = count;
        bar.TextMask = textMask;
        // Without badge text no badge is made and _fullBadge stays unset. With it, the badge
        // stretches over the whole bar and so has to start hidden.
        if (fullBadge is not null)
        {
            var badge = UiBuild.Stretch("FullBadge", rect);
            UiBuild.Image(badge, HudStyle.Alert, HudStyle.Rounded);
            UiBuild.Label(UiBuild.Stretch("Text", badge), fullBadge, (int)MathF.Min(HudStyle.Heading, size.Y * 0.8f), HudStyle.White, bold: true);
            badge.GameObject.SetActive(false);
            bar._fullBadge = badge.GameObject;
        }

        return bar;
    }
}
