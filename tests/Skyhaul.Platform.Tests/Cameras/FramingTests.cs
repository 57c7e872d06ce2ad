/*
 * Checks where a virtual camera ends up when a framing body, a follow target, a look-at target or
 * a target group drives it, and how the rendering camera maps world points to pixels. The
 * placement tests set up the virtual camera, step the host so that the pose reaches the rendering
 * camera, and compare that pose with a position worked out by hand. The projection test needs no
 * step, since it asks the camera directly.
 */
using System.Numerics;
using Skyhaul.Platform.Cameras;
using Skyhaul.Platform.Scenes;

namespace Skyhaul.Platform.Tests.Cameras;

public sealed class FramingTests : IDisposable
{
    private readonly CameraTestRig _rig = new();

    public void Dispose() => _rig.Dispose();

    [Theory]
    [InlineData(45f, 0f, 45f)]
    [InlineData(60f, 0f, 60f)]
    [InlineData(45f, 90f, 45f)]
    [InlineData(10f, 30f, 10f)]
    public void The_framing_body_stands_its_distance_behind_the_target_along_the_camera_forward(
        float distance, float pitch, float expectedDistance)
    {
        var target = new GameObject("craft").Transform;
        target.Position = new Vector3(3, 0, 4);
        var vcam = _rig.AddVirtualCamera("main", 10, Vector3.Zero);
        // The pitch is set on the virtual camera and the body places it along the resulting
        // forward. At pitch 90 forward is straight down, so a distance of 45 puts the camera at
        // (3, 45, 4), right above the target.
        vcam.Transform.EulerAngles = new Vector3(pitch, 0, 0);
        var body = new FramingBody { CameraDistance = distance };
        vcam.Body = body;
        vcam.Follow = target;

        _rig.Step();

        // Framing must leave the configured distance as it was written, because callers read it
        // back.
        Assert.Equal(distance, body.CameraDistance);
        var camera = _rig.Camera.Transform;
        AssertNear(target.Position - camera.Forward * expectedDistance, camera.Position);
        Assert.Equal(expectedDistance, Vector3.Distance(camera.Position, target.Position), 3);
    }

    [Fact]
    public void A_distance_written_while_running_moves_the_camera_the_next_frame()
    {
        var target = new GameObject("craft").Transform;
        var vcam = _rig.AddVirtualCamera("main", 10, Vector3.Zero);
        vcam.Transform.EulerAngles = new Vector3(60, 0, 0);
        vcam.Body = new FramingBody { CameraDistance = 45f };
        vcam.Follow = target;
        // This step places the camera at 45 first, so the next one has to pick up the new distance
        // from a body already in use.
        _rig.Step();

        ((FramingBody)vcam.Body).CameraDistance = 60f;
        _rig.Step();

        Assert.Equal(60f, Vector3.Distance(_rig.Camera.Transform.Position, target.Position), 3);
        Assert.Equal(60f, ((FramingBody)vcam.Body).CameraDistance);
    }

    [Fact]
    public void Follow_offset_and_damping_shape_the_placement()
    {
        var target = new GameObject("craft").Transform;
        var vcam = _rig.AddVirtualCamera("main", 10, Vector3.Zero);
        var body = new FramingBody { CameraDistance = 10f, FollowOffset = new Vector3(0, 2, 0), Damping = 0.5f };
        vcam.Body = body;
        vcam.Follow = target;
        _rig.Step();
        AssertNear(new Vector3(0, 2, -10), _rig.Camera.Transform.Position);   // first frame lands exactly

        target.Position = new Vector3(10, 0, 0);
        // The step equals the damping time, so the exponent is -0.5 / 0.5 = -1 and the camera
        // covers about 0.632 of the 10 units, reaching x = 6.321.
        _rig.Step(0.5f);

        // One damping time covers 1 - 1/e of the way.
        Assert.Equal(10f * (1f - MathF.Exp(-1f)), _rig.Camera.Transform.Position.X, 3);
    }

    [Fact]
    public void Look_at_aims_the_camera_and_the_camera_forward_follows_its_rotation()
    {
        var vcam = _rig.AddVirtualCamera("main", 10, new Vector3(0, 10, -10));
        vcam.LookAt = new GameObject("target").Transform;

        _rig.Step();

        // From (0, 10, -10) the target at the origin lies as far down as ahead, hence a pitch of
        // 45 degrees; a positive X angle looks down.
        AssertNear(Vector3.Normalize(new Vector3(0, -1, 1)), _rig.Camera.Forward);
        Assert.Equal(45f, _rig.Camera.Transform.EulerAngles.X, 2);
    }

    [Theory]
    [InlineData(0f, 0f, 10f, 640f, 360f, 10f)]     // straight ahead: the centre of the window
    [InlineData(5.7735f, 0f, 10f, 1280f, 360f, 10f)] // right edge: tan(30 deg) x 10 across, times the aspect
    [InlineData(0f, 5.7735f, 10f, 640f, 0f, 10f)]  // top edge: y counts down from the top
    [InlineData(0f, 0f, -5f, 640f, 360f, -5f)]     // behind the camera: negative depth
    public void World_points_map_to_window_pixels_from_the_top_left(float x, float y, float z, float sx, float sy, float sz)
    {
        _rig.Camera.FieldOfView = 60f;
        var screen = new Vector2(1280, 720);
        // The field of view is vertical, so only x is widened by the aspect, 1280 / 720 = 1.778.
        // At depth 10 the right edge is at 10 x tan(30°) x 1.778 = 10.264, while the top edge
        // stays at 5.7735.
        var horizontalScale = screen.X / screen.Y;
        var point = new Vector3(x * horizontalScale, y, z);

        var p = _rig.Camera.WorldToScreenPoint(point, screen);

        Assert.Equal(sx, p.X, 0);
        Assert.Equal(sy, p.Y, 0);
        Assert.Equal(sz, p.Z, 3);
    }

    [Fact]
    public void Following_a_target_group_frames_its_weighted_centre_and_backs_off_to_fit_it()
    {
        var groupObject = new GameObject("group");
        var group = groupObject.AddComponent<TargetGroup>();
        var a = new GameObject("a").Transform;
        var b = new GameObject("b").Transform;
        b.Position = new Vector3(40, 0, 0);
        group.AddMember(a, 1f, 1f);
        group.AddMember(b, 1f, 1f);
        var vcam = _rig.AddVirtualCamera("marker", 10, Vector3.Zero);
        vcam.Body = new FramingBody { CameraDistance = 5f, GroupFramingSize = 1f };
        vcam.Follow = groupObject.Transform;
        vcam.LookAt = groupObject.Transform;

        _rig.Step();

        // The centre is x = 20, and each member reaches 20 plus its radius of 1 from there, so the
        // radius to fit is 21. Half of the 60 degree view is 30, which gives 21 / tan(30°) =
        // 36.37. That exceeds the CameraDistance of 5, so the fit decides.
        var fit = 21f / MathF.Tan(30f * Mathf.Deg2Rad);
        AssertNear(new Vector3(20, 0, -fit), _rig.Camera.Transform.Position, 1e-2f);
        AssertNear(Vector3.UnitZ, _rig.Camera.Forward);
    }

    /// <summary>
    /// Measures the length of the difference, so the tolerance bounds the whole error and not each
    /// component.
    /// </summary>
    internal static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");
}
