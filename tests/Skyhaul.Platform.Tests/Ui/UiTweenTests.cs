/*
 * Runs a group fade, an image fade, a label colour change and an anchored move side by side and
 * checks where they end. Time advances only through the stepped frames, so the midpoint and the
 * finish are reached without waiting.
 */
using System.Numerics;
using Skyhaul.Platform.Tweening;
using Skyhaul.Platform.Ui;

namespace Skyhaul.Platform.Tests.Ui;

public sealed class UiTweenTests : UiFixture
{
    [Fact]
    public void Fades_and_colour_tweens_reach_their_end_and_a_fade_keeps_the_colour()
    {
        var canvas = MakeCanvas();
        var group = canvas.GameObject.AddComponent<CanvasGroup>();
        group.Alpha = 0f;
        var image = Make<Image>("image", canvas.Transform, Vector2.Zero, new Vector2(10, 10));
        image.Color = new Color(1f, 0.5f, 0.25f);
        var label = Make<Label>("label", canvas.Transform, Vector2.Zero, new Vector2(10, 10));
        var rect = label.RectTransform!;

        group.DOFade(1f, 0.5f);
        image.DOFade(0f, 0.5f);
        label.DOColor(Color.Red, 0.5f);
        rect.DOAnchorPosY(-40f, 0.5f);
        Frame(0.25f);
        // Halfway through, only a value strictly between the ends is required, so the check does
        // not depend on the easing curve.
        Assert.InRange(group.Alpha, 0.01f, 0.99f);
        // Brings the total to 0.55 seconds, past the 0.5 duration, so the exact end values below
        // also rule out overshoot.
        Frame(0.3f);

        Assert.Equal(1f, group.Alpha);
        Assert.Equal(new Color(1f, 0.5f, 0.25f, 0f), image.Color);
        Assert.Equal(Color.Red, label.Color);
        Assert.Equal(new Vector2(0f, -40f), rect.AnchoredPosition);
        Assert.False(Tweens.IsTweening(group));
    }
}
