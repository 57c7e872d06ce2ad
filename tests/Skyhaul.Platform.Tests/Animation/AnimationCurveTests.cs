using Skyhaul.Platform.Animation;

namespace Skyhaul.Platform.Tests.Animation;

public sealed class AnimationCurveTests
{
    // Keys (0, 0) and (2, 4); the tangents are slopes in value per unit of time.
    [Theory]
    [InlineData(0f, 0f, 1f, 2f)]
    [InlineData(0f, 0f, 2f, 4f)]
    [InlineData(2f, 2f, 1f, 2f)]             // straight line: slope 2 at both ends
    [InlineData(2f, 2f, 0.5f, 1f)]
    [InlineData(0f, 0f, 0.5f, 0.625f)]       // flat tangents ease in and out: 3s^2 - 2s^3 scaled by 4
    [InlineData(4f, 0f, 1f, 3f)]             // a steep start overshoots the line
    [InlineData(0f, 0f, -1f, 0f)]            // before the first key: its value
    [InlineData(0f, 0f, 3f, 4f)]             // after the last key: its value
    public void Evaluation_between_and_outside_keys(float outTangent, float inTangent, float time, float expected)
    {
        var curve = new AnimationCurve(new Keyframe(0f, 0f, 0f, outTangent), new Keyframe(2f, 4f, inTangent, 0f));

        Assert.Equal(expected, curve.Evaluate(time), 4);
    }

    [Fact]
    public void Three_keys_join_their_segments_and_keys_stay_in_time_order()
    {
        var curve = new AnimationCurve();
        curve.AddKey(2f, 0f);
        curve.AddKey(0f, 0f);
        curve.AddKey(1f, 1f);

        Assert.Equal(-1, curve.AddKey(1f, 5f));               // one key per time
        Assert.Equal(new[] { 0f, 1f, 2f }, new[] { curve.Keys[0].Time, curve.Keys[1].Time, curve.Keys[2].Time });
        Assert.Equal(1f, curve.Evaluate(1f), 5);
        Assert.Equal(0.5f, curve.Evaluate(0.5f), 5);
        Assert.Equal(0.5f, curve.Evaluate(1.5f), 5);
    }

    [Theory]
    [InlineData(0.5f, 0f)]
    [InlineData(0.99f, 0f)]
    [InlineData(1f, 1f)]
    public void An_infinite_tangent_holds_the_value_until_the_next_key(float time, float expected)
    {
        var curve = new AnimationCurve(new Keyframe(0f, 0f, 0f, float.PositiveInfinity), new Keyframe(1f, 1f));

        Assert.Equal(expected, curve.Evaluate(time), 5);
    }

    [Theory]
    [InlineData(0f, 5f)]
    [InlineData(7f, 5f)]
    public void Empty_and_single_key_curves(float time, float single)
    {
        Assert.Equal(0f, new AnimationCurve().Evaluate(time));
        Assert.Equal(single, new AnimationCurve(new Keyframe(3f, 5f)).Evaluate(time));
    }
}
