/*
 * Checks how the brain picks one live virtual camera by priority and moves the rendering camera to
 * it, by cut or by blend. Each test adds virtual cameras through the shared rig, steps the host,
 * then reads the brain's state and the rendering camera's pose. Nothing is expected to change on
 * screen until a step has run, so every change to a camera is followed by a step before the
 * asserts.
 */
using System.Numerics;
using Skyhaul.Platform.Cameras;

namespace Skyhaul.Platform.Tests.Cameras;

public sealed class CameraBrainTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so each one gets its own host,
    /// and Dispose ends it before the next case of this class runs.
    /// </summary>
    private readonly CameraTestRig _rig = new();

    public void Dispose() => _rig.Dispose();

    // Cameras a, b, c are enabled in that order; "off" lists the ones switched off afterwards.
    [Theory]
    [InlineData(10, 5, 1, "", "a")]
    [InlineData(1, 5, 10, "", "c")]
    [InlineData(10, 10, 1, "", "b")]        // tie: the later enabled wins
    [InlineData(10, 10, 10, "", "c")]
    [InlineData(10, 5, 1, "a", "b")]        // the enabled switch takes a camera out
    [InlineData(10, 10, 1, "b", "a")]
    [InlineData(10, 5, 1, "abc", "")]
    public void The_live_camera_is_the_enabled_one_of_highest_priority_and_ties_go_to_the_latest(
        int a, int b, int c, string off, string expected)
    {
        // Creation order is enabling order, which decides ties: with priorities 10, 10, 1 both a
        // and b reach 10, and b wins because it came later. The one-letter keys let each character
        // of "off" pick its camera.
        var cams = new Dictionary<string, VirtualCamera>
        {
            ["a"] = _rig.AddVirtualCamera("a", a, new Vector3(1, 0, 0)),
            ["b"] = _rig.AddVirtualCamera("b", b, new Vector3(2, 0, 0)),
            ["c"] = _rig.AddVirtualCamera("c", c, new Vector3(3, 0, 0)),
        };
        foreach (var name in off)
        {
            cams[name.ToString()].Enabled = false;
        }

        _rig.Step();

        // An empty expected name stands for no live camera at all, in which case the brain must
        // report null and the loop below must find every IsLive false.
        Assert.Equal(expected == "" ? null : cams[expected], _rig.Brain.ActiveCamera);
        foreach (var (name, cam) in cams)
        {
            Assert.Equal(name == expected, cam.IsLive);
        }
    }

    [Fact]
    public void Re_enabling_a_camera_makes_it_win_a_tie_again()
    {
        var first = _rig.AddVirtualCamera("first", 10, Vector3.Zero);
        var second = _rig.AddVirtualCamera("second", 10, Vector3.One);
        _rig.Step();
        Assert.Same(second, _rig.Brain.ActiveCamera);

        // No step runs between the two writes, so the renewed place in the order has to come from
        // the switch itself and not from a frame that saw the camera disabled.
        first.Enabled = false;
        first.Enabled = true;
        _rig.Step();

        Assert.Same(first, _rig.Brain.ActiveCamera);
    }

    [Fact]
    public void The_first_live_camera_cuts_in_and_a_change_blends_over_the_default_time_with_easing()
    {
        var from = _rig.AddVirtualCamera("from", 10, new Vector3(0, 0, 0));
        _rig.Step();
        Assert.False(_rig.Brain.IsBlending);
        Assert.Equal(Vector3.Zero, _rig.Camera.Transform.Position);

        var to = _rig.AddVirtualCamera("to", 20, new Vector3(10, 0, 0));
        to.FieldOfView = 40f;
        _rig.Step(0.25f);                                 // the switch frame still shows the old pose
        Assert.True(_rig.Brain.IsBlending);
        Assert.Equal(0f, _rig.Camera.Transform.Position.X, 4);

        // The blend lasts one second here, so each quarter-second step adds 0.25 to t. The
        // expected values fit 3t² - 2t³: t = 0.25 gives 0.1875 - 0.03125 = 0.15625, which over 10
        // units is 1.5625.
        var seen = new List<float>();
        for (var i = 0; i < 3; i++)
        {
            _rig.Step(0.25f);
            seen.Add(_rig.Camera.Transform.Position.X);
        }

        // Ease in-out: 0.25 -> 0.156, 0.5 -> 0.5, 0.75 -> 0.844 of the way.
        Assert.Equal(new[] { 1.5625f, 5f, 8.4375f }, seen.ToArray(), new Near(1e-3f));
        // The field of view shares the eased weight of the position: from 60, which "from" has
        // without being set, toward 40 gives 60 - 20 x 0.84375 = 43.125.
        Assert.Equal(60f - 20f * 0.84375f, _rig.Camera.FieldOfView, 3);
        Assert.True(_rig.Brain.IsBlending);

        _rig.Step(0.25f);                                 // exactly one blend time after the switch

        Assert.False(_rig.Brain.IsBlending);
        // Compared without tolerance: once the blend is over the camera must take the target pose
        // itself, not an interpolation that comes close to it.
        Assert.Equal(new Vector3(10, 0, 0), _rig.Camera.Transform.Position);
        Assert.Equal(40f, _rig.Camera.FieldOfView);
        Assert.Same(to, _rig.Brain.ActiveCamera);
        Assert.False(from.IsLive);
    }

    [Fact]
    public void Blend_ends_on_the_frame_its_time_is_reached_with_sixtieth_second_frames()
    {
        _rig.AddVirtualCamera("from", 10, Vector3.Zero);
        _rig.Step(1f / 60f);
        _rig.AddVirtualCamera("to", 20, new Vector3(0, 0, 6));
        _rig.Step(1f / 60f);

        // The step above is the switch frame and adds no progress, so 59 more frames leave the
        // blend just short of one second and the next must end it. 1/60 has no exact float form,
        // so the sum of sixty need not be exactly 1, and the end test has to allow for that.
        _rig.Step(1f / 60f, frames: 59);
        Assert.True(_rig.Brain.IsBlending);
        _rig.Step(1f / 60f);

        Assert.False(_rig.Brain.IsBlending);
        Assert.Equal(new Vector3(0, 0, 6), _rig.Camera.Transform.Position);
    }

    [Fact]
    public void A_change_in_the_middle_of_a_blend_starts_from_what_is_on_screen()
    {
        _rig.AddVirtualCamera("a", 10, Vector3.Zero);
        _rig.Step();
        var b = _rig.AddVirtualCamera("b", 20, new Vector3(10, 0, 0));
        _rig.Step(0.5f);
        _rig.Step(0.5f);                                  // halfway: x = 5
        var onScreen = _rig.Camera.Transform.Position;

        // The new blend must start at x = 5. Starting from the pose of b would jump to 10, and
        // cutting to a would jump to 0.
        b.Enabled = false;                                // back to a
        _rig.Step(0.5f);

        Assert.Equal(onScreen, _rig.Camera.Transform.Position);
        Assert.True(_rig.Brain.IsBlending);
    }

    [Fact]
    public void A_zero_blend_time_cuts()
    {
        _rig.Brain.DefaultBlendTime = 0f;
        _rig.AddVirtualCamera("a", 10, Vector3.Zero);
        _rig.Step();
        _rig.AddVirtualCamera("b", 20, new Vector3(3, 0, 0));
        // With no time to blend over, the switch frame itself already shows the new pose, unlike a
        // timed blend, whose switch frame shows the old one.
        _rig.Step();

        Assert.False(_rig.Brain.IsBlending);
        Assert.Equal(new Vector3(3, 0, 0), _rig.Camera.Transform.Position);
    }

    [Fact]
    public void The_rendering_camera_is_the_first_enabled_camera()
    {
        // No step runs in this test: Camera.Main has to answer from the current Enabled state. The
        // rig's camera was created first and keeps its place until it is switched off.
        Assert.Same(_rig.Camera, Camera.Main);
        var other = new Skyhaul.Platform.Scenes.GameObject("other").AddComponent<Camera>();
        Assert.Same(_rig.Camera, Camera.Main);

        _rig.Camera.Enabled = false;

        Assert.Same(other, Camera.Main);
    }

    private sealed class Near(float tolerance) : IEqualityComparer<float>
    {
        public bool Equals(float x, float y) => MathF.Abs(x - y) <= tolerance;

        /// <summary>
        /// Values within the tolerance count as equal and equal values must share a hash code, so a
        /// constant is the one result that holds for every pair.
        /// </summary>
        public int GetHashCode(float obj) => 0;
    }
}
