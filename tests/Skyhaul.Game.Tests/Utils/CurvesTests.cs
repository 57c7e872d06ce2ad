/*
 * Checks the curve factories key by key and the shared static curves against them. Create and
 * Shared map a kind's name to a factory or a shared curve, so one set of names serves both
 * theories.
 */
using Skyhaul.Game.Utils;
using Skyhaul.Platform.Animation;

namespace Skyhaul.Game.Tests.Utils;

public class CurvesTests
{
    /// <summary>
    /// Keys are written as time, value and tangents. The height sets the last key's value, and for
    /// straight the first one's too, but leaves tangents alone: linear at height 3 keeps tangents
    /// of 1.
    /// </summary>
    public static TheoryData<string, float, Keyframe, Keyframe> Factories => new()
    {
        { "straight", 1f, new Keyframe(0, 1, 0, 0), new Keyframe(1, 1, 0, 0) },
        { "straight", 2.5f, new Keyframe(0, 2.5f, 0, 0), new Keyframe(1, 2.5f, 0, 0) },
        { "linear", 1f, new Keyframe(0, 0, 1, 1), new Keyframe(1, 1, 1, 1) },
        { "linear", 3f, new Keyframe(0, 0, 1, 1), new Keyframe(1, 3, 1, 1) },
        { "smooth", 2f, new Keyframe(0, 0, 0, 0), new Keyframe(1, 2, 0, 0) },
        { "easeIn", 2f, new Keyframe(0, 0, 0, 0), new Keyframe(1, 2, 1, 1) },
        { "easeOut", 2f, new Keyframe(0, 0, 1, 1), new Keyframe(1, 2, 0, 0) },
    };

    [Theory]
    [MemberData(nameof(Factories))]
    public void Factories_build_two_keys(string kind, float height, Keyframe first, Keyframe second)
    {
        Assert.Equal([first, second], Create(kind, height).Keys);
    }

    [Theory]
    [InlineData("straight")]
    [InlineData("linear")]
    [InlineData("smooth")]
    [InlineData("easeIn")]
    [InlineData("easeOut")]
    public void Shared_curves_are_the_factories_at_height_one(string kind)
    {
        Assert.Equal(Create(kind, 1f).Keys, Shared(kind).Keys);
    }

    [Fact]
    public void Smooth_curve_eases_at_both_ends()
    {
        AnimationCurve curve = Curves.CreateSmoothCurve(2f);

        // With flat ends the curve passes half its height midway. A straight line would give 0.2
        // at 0.1 and 1.8 at 0.9, so the next bounds prove the easing.
        Assert.Equal(1f, curve.Evaluate(0.5f), 5);
        Assert.True(curve.Evaluate(0.1f) < 0.2f);
        Assert.True(curve.Evaluate(0.9f) > 1.8f);
    }

    /// <summary>
    /// Names without an arm fall through to ease-out, here and in Shared; a new kind needs an arm
    /// in both.
    /// </summary>
    private static AnimationCurve Create(string kind, float height) => kind switch
    {
        "straight" => Curves.CreateStraightCurve(height),
        "linear" => Curves.CreateLinearCurve(height),
        "smooth" => Curves.CreateSmoothCurve(height),
        "easeIn" => Curves.CreateEaseInCurve(height),
        _ => Curves.CreateEaseOutCurve(height),
    };

    private static AnimationCurve Shared(string kind) => kind switch
    {
        "straight" => Curves.straight,
        "linear" => Curves.linear,
        "smooth" => Curves.smooth,
        "easeIn" => Curves.easeIn,
        _ => Curves.easeOut,
    };
}
