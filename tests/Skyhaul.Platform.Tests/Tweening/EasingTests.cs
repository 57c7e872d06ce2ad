/*
 * Checks Easing.Evaluate as a pure function of a curve and a progress value, with no host or
 * frames. Properties shared by all curves, namely exact ends and no jumps, run over the whole Ease
 * enum. Chosen points then tell the individual formulas apart, and a last test makes sure that the
 * overshooting curves really overshoot.
 */
using Skyhaul.Platform.Tweening;

namespace Skyhaul.Platform.Tests.Tweening;

public sealed class EasingTests
{
    /// <summary>
    /// Read from the enum itself, so a newly added curve is tested without a change here.
    /// </summary>
    public static TheoryData<Ease> AllEases()
    {
        var data = new TheoryData<Ease>();
        foreach (var ease in Enum.GetValues<Ease>())
        {
            data.Add(ease);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(AllEases))]
    public void Every_curve_starts_exactly_at_0_and_ends_exactly_at_1(Ease ease)
    {
        Assert.Equal(0f, Easing.Evaluate(ease, 0f));
        Assert.Equal(1f, Easing.Evaluate(ease, 1f));
        // Progress outside 0 to 1 is held at the nearer end. NaN needs care of its own, since it
        // passes through an ordinary clamp unchanged; it has to count as the start.
        Assert.Equal(0f, Easing.Evaluate(ease, -0.5f));
        Assert.Equal(1f, Easing.Evaluate(ease, 1.5f));
        Assert.Equal(0f, Easing.Evaluate(ease, float.NaN));
    }

    [Theory]
    [MemberData(nameof(AllEases))]
    public void Every_curve_is_continuous_inside_and_near_its_ends(Ease ease)
    {
        // Bounce has corners and Circ is steep at its ends, but no curve may leap.
        var previous = Easing.Evaluate(ease, 0f);
        for (var i = 1; i <= 1000; i++)
        {
            var value = Easing.Evaluate(ease, i / 1000f);
            // The limit leaves room for the steepest start: a quarter circle rises by sqrt(1 -
            // 0.999 * 0.999), about 0.045, in its first thousandth.
            Assert.True(MathF.Abs(value - previous) < 0.05f, ease + " leaps at " + (i / 1000f));
            previous = value;
        }
    }

    /// <summary>
    /// Points that follow from the formulas: OutSine at a third is sin 30° = 0.5, InOutCubic at
    /// 0.25 is 4 * 0.25³ = 0.0625, and OutBounce first touches 1 at 1/2.75. The halfway points of
    /// the InOut curves check their symmetry.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.5f, 0.5f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InCubic, 0.5f, 0.125f)]
    [InlineData(Ease.OutCubic, 0.5f, 0.875f)]
    [InlineData(Ease.InQuart, 0.5f, 0.0625f)]
    [InlineData(Ease.InQuint, 0.5f, 0.03125f)]
    [InlineData(Ease.OutSine, 1f / 3f, 0.5f)]
    [InlineData(Ease.InOutSine, 0.5f, 0.5f)]
    [InlineData(Ease.InOutQuad, 0.5f, 0.5f)]
    [InlineData(Ease.InOutCubic, 0.25f, 0.0625f)]
    [InlineData(Ease.InOutQuart, 0.5f, 0.5f)]
    [InlineData(Ease.InOutQuint, 0.5f, 0.5f)]
    [InlineData(Ease.InOutExpo, 0.5f, 0.5f)]
    [InlineData(Ease.InOutCirc, 0.5f, 0.5f)]
    [InlineData(Ease.InOutBack, 0.5f, 0.5f)]
    [InlineData(Ease.InOutElastic, 0.5f, 0.5f)]
    [InlineData(Ease.InOutBounce, 0.5f, 0.5f)]
    [InlineData(Ease.OutBounce, 1f / 2.75f, 1f)]
    [InlineData(Ease.OutCirc, 1f, 1f)]
    public void Curves_pass_their_known_points(Ease ease, float t, float expected) =>
        Assert.Equal(expected, Easing.Evaluate(ease, t), 4);

    [Theory]
    [InlineData(Ease.OutBack, true)]
    [InlineData(Ease.OutElastic, true)]
    [InlineData(Ease.InBack, false)]
    [InlineData(Ease.InElastic, false)]
    public void Overshooting_curves_leave_0_to_1_on_the_way(Ease ease, bool pastTheEnd)
    {
        var lowest = 0f;
        var highest = 0f;
        // Both ends are left out, and the extremes start from 0, so only values on the way can
        // pass the limits below.
        for (var i = 1; i < 100; i++)
        {
            var value = Easing.Evaluate(ease, i / 100f);
            lowest = MathF.Min(lowest, value);
            highest = MathF.Max(highest, value);
        }

        Assert.True(pastTheEnd ? highest > 1.05f : lowest < -0.05f);
    }
}
