/*
 * Steps a GlowAnimator frame by frame and compares its transform with worked-out rotations and
 * scales. Turning counts frames, one degree each by default, while scaling follows frame time, so
 * the pulsing tests use a fixed 0.25 s step. Pulsing sets up the shared scale-only animator,
 * SetLive switches it off and on in two ways, and AssertRotation compares orientations within a
 * tolerance.
 */
using System.Numerics;
using Skyhaul.Game.Utils;
using Skyhaul.Platform;
using Skyhaul.Platform.Scenes;

namespace Skyhaul.Game.Tests.Utils;

public sealed class GlowAnimatorTests : IDisposable
{
    private readonly GameHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Defaults_turn_one_degree_per_frame_whatever_the_frame_time()
    {
        var glow = new GameObject("glow").AddComponent<GlowAnimator>();

        _host.Step(0.016f);
        _host.Step(0.5f);
        // With the time scale at zero no scaled time passes, yet this third frame must still add
        // its degree.
        _host.Clock.TimeScale = 0f;
        _host.Step(0.1f);

        AssertRotation(Mathf.Euler(0f, 0f, 3f), glow.Transform.LocalRotation);
        Assert.Equal(Vector3.One, glow.Transform.LocalScale);
    }

    [Fact]
    public void Scale_swings_between_the_ends_and_holds_during_the_overshoot()
    {
        var glow = Pulsing();

        // Steps of 0.125: up to 1, one overshoot to 1.125, then back down.
        float[] expected = [1.25f, 1.5f, 1.75f, 2f, 2.25f, 2.5f, 2.75f, 3f, 3f, 3f, 2.75f, 2.5f];
        // One step moves the swing by speed 0.5 times 0.25 s, or 0.125; over the range 1 to 3 that
        // is 0.25 of scale. These values are exact in binary, so exact equality works.
        foreach (float scale in expected)
        {
            _host.Step(0.25f);
            Assert.Equal(new Vector3(scale), glow.Transform.LocalScale);
        }

        Assert.Equal(Quaternion.Identity, glow.Transform.LocalRotation);
    }

    [Fact]
    public void A_whole_cycle_shrinks_to_the_low_end_holds_one_step_there_and_grows_again()
    {
        var glow = Pulsing();

        // Steps of 0.125 from 0: up to 1 and one step past it, down to 0 and one step past it (-0.125, held at
        // the low end), then up again: twenty frames a cycle.
        float[] expected =
        [
            1.25f, 1.5f, 1.75f, 2f, 2.25f, 2.5f, 2.75f, 3f, 3f, 3f,
            2.75f, 2.5f, 2.25f, 2f, 1.75f, 1.5f, 1.25f, 1f, 1f, 1f,
            1.25f, 1.5f, 1.75f, 2f, 2.25f, 2.5f, 2.75f, 3f, 3f, 3f,
            2.75f,
        ];
        // Frame 8 reaches 3, frame 9 overshoots and is held, and frame 10 is back at exactly 3,
        // hence three equal values at each end. Frames 21 to 31 repeat frames 1 to 11, which shows
        // that the cycle does not drift.
        for (int frame = 0; frame < expected.Length; frame++)
        {
            _host.Step(0.25f);
            Assert.True(new Vector3(expected[frame]) == glow.Transform.LocalScale,
                "frame " + (frame + 1) + ": " + glow.Transform.LocalScale + ", expected " + expected[frame]);
        }
    }

    [Fact]
    public void With_scaling_off_it_only_turns_and_leaves_the_scale_it_was_given()
    {
        var glow = Pulsing();
        glow.rotate = true;
        glow.scale = false;
        glow.Transform.LocalScale = new Vector3(5f); // outside the 1 to 3 it would swing between

        for (int i = 0; i < 4; i++)
        {
            _host.Step(0.25f);
        }

        Assert.Equal(new Vector3(5f), glow.Transform.LocalScale);
        AssertRotation(Mathf.Euler(0f, 0f, 4f), glow.Transform.LocalRotation);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Disabled_it_holds_still_and_resumes_where_it_stopped(bool hideObject)
    {
        var glow = Pulsing();
        glow.rotate = true;
        for (int i = 0; i < 10; i++)
        {
            _host.Step(0.25f); // at the top end, heading down
        }

        Quaternion rotation = glow.Transform.LocalRotation;
        // Disabling the component and deactivating its object must act alike.
        SetLive(glow, false, hideObject);
        for (int i = 0; i < 5; i++)
        {
            _host.Step(0.25f);
        }

        // Had the five frames counted, the scale would have fallen to 1.75 and the rotation gone
        // on by five degrees.
        Assert.Equal(new Vector3(3f), glow.Transform.LocalScale);
        Assert.Equal(rotation, glow.Transform.LocalRotation);

        SetLive(glow, true, hideObject);
        _host.Step(0.25f);
        Assert.Equal(new Vector3(2.75f), glow.Transform.LocalScale);
        // Ten degrees from before the pause plus one after it.
        AssertRotation(Mathf.Euler(0f, 0f, 11f), glow.Transform.LocalRotation);
    }

    private static GlowAnimator Pulsing()
    {
        // The swing runs from minScale at 0 to maxScale at 1. Rotation is off so that scale tests
        // can expect an unturned transform.
        var glow = new GameObject("glow").AddComponent<GlowAnimator>();
        glow.rotate = false;
        glow.minScale = Vector3.One;
        glow.maxScale = new Vector3(3f);
        glow.scaleSpeed = 0.5f;
        return glow;
    }

    private static void SetLive(GlowAnimator glow, bool live, bool hideObject)
    {
        if (hideObject)
        {
            glow.GameObject.SetActive(live);
        }
        else
        {
            glow.Enabled = live;
        }
    }

    private static void AssertRotation(Quaternion expected, Quaternion actual)
    {
        // q and -q are the same orientation.
        if (Quaternion.Dot(expected, actual) < 0f)
        {
            actual = -actual;
        }

        // Rotation builds up over frames with float error, so the four components are compared by
        // distance instead of for equality.
        Assert.True(Vector4.Distance(AsVector(expected), AsVector(actual)) < 1e-5f, $"{expected} vs {actual}");
    }

    private static Vector4 AsVector(Quaternion q) => new(q.X, q.Y, q.Z, q.W);
}
