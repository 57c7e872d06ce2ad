/*
 * Checks the rotation, parenting and matrix maths of Transform against hand-worked values or
 * against its own point conversions. The tests create objects in a fresh host, set world or local
 * values, and compare vectors through AssertNear to allow for float rounding. Angles are in
 * degrees, and SetParent is tried both ways: keeping the world pose, and keeping the local values.
 */
using System.Numerics;
using Skyhaul.Platform;
using Skyhaul.Platform.Scenes;

namespace Skyhaul.Platform.Tests.Scenes;

public sealed class TransformTests : IDisposable
{
    private readonly GameHost _host = new();

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(0f, 90f, 0f, 1f, 0f, 0f)]   // yaw right turns forward to +x
    [InlineData(90f, 0f, 0f, 0f, -1f, 0f)]  // pitch down looks at the ground
    [InlineData(0f, 180f, 0f, 0f, 0f, -1f)]
    [InlineData(0f, 0f, 90f, 0f, 0f, 1f)]   // roll keeps forward
    public void Euler_angles_turn_forward_as_a_left_handed_y_up_world_expects(float x, float y, float z, float fx, float fy, float fz)
    {
        var t = new GameObject("t").Transform;
        t.EulerAngles = new Vector3(x, y, z);
        AssertNear(new Vector3(fx, fy, fz), t.Forward);
    }

    /// <summary>
    /// Angles must come back in the range they were set in: 350 has to read as 350, not as -10. The
    /// looser tolerance of 0.01 allows for the rounding on the way there and back.
    /// </summary>
    [Theory]
    [InlineData(10f, 20f, 30f)]
    [InlineData(350f, 45f, 0f)]
    [InlineData(0f, 270f, 15f)]
    public void Euler_angles_read_back_as_set(float x, float y, float z)
    {
        var t = new GameObject("t").Transform;
        t.LocalEulerAngles = new Vector3(x, y, z);
        AssertNear(new Vector3(x, y, z), t.LocalEulerAngles, 0.01f);
    }

    [Fact]
    public void World_and_local_values_compose_through_parents()
    {
        var parent = new GameObject("p").Transform;
        parent.Position = new Vector3(10, 0, 0);
        parent.EulerAngles = new Vector3(0, 90, 0);
        parent.LocalScale = new Vector3(2, 2, 2);
        var child = new GameObject("c").Transform;
        child.SetParent(parent, worldPositionStays: false);
        child.LocalPosition = new Vector3(0, 0, 1);

        // The local point (0, 0, 1) is scaled by 2 to (0, 0, 2), turned by the yaw of 90 to (2, 0,
        // 0), then moved by 10 to (12, 0, 0). The inverse undoes the scale too, and Forward keeps
        // length 1 despite it.
        AssertNear(new Vector3(12, 0, 0), child.Position);
        AssertNear(new Vector3(0, 0, 1), parent.InverseTransformPoint(child.Position));
        AssertNear(new Vector3(1, 0, 0), child.Forward);
    }

    [Fact]
    public void SetParent_keeps_the_world_pose_unless_told_not_to()
    {
        var parent = new GameObject("p").Transform;
        parent.Position = new Vector3(5, 1, 0);
        parent.EulerAngles = new Vector3(0, 45, 0);
        var child = new GameObject("c").Transform;
        child.Position = new Vector3(1, 2, 3);

        child.SetParent(parent);
        AssertNear(new Vector3(1, 2, 3), child.Position);

        // Detaching and attaching with worldPositionStays false keeps the local values, so the
        // world position must now follow from the parent's TransformPoint.
        child.SetParent(null, worldPositionStays: false);
        child.SetParent(parent, worldPositionStays: false);
        AssertNear(parent.TransformPoint(child.LocalPosition), child.Position);
        Assert.Same(parent, child.Parent);
        // An object counts as a scene root only while it has no parent, so the child must have
        // left the list.
        Assert.Contains(parent.GameObject, _host.ActiveScene.Roots);
        Assert.DoesNotContain(child.GameObject, _host.ActiveScene.Roots);
    }

    /// <summary>
    /// Each name needs a case of the same text in the switch of the test below; a name without one
    /// would change nothing there.
    /// </summary>
    public static TheoryData<string> ChangesAbove => new() { "grandparent moved", "parent turned", "parent scaled", "reparented", "detached" };

    /// <summary>The matrix is kept between reads; every change above it, read or not in between, must show in it.</summary>
    [Theory]
    [MemberData(nameof(ChangesAbove))]
    public void The_local_to_world_matrix_follows_every_change_above_it(string change)
    {
        var top = new GameObject("top").Transform;
        var middle = new GameObject("middle").Transform;
        var other = new GameObject("other").Transform;
        var leaf = new GameObject("leaf").Transform;
        // Moved away from the origin so that reparenting the leaf to it gives a different matrix.
        other.Position = new Vector3(0, 7, 0);
        middle.SetParent(top, worldPositionStays: false);
        leaf.SetParent(middle, worldPositionStays: false);
        leaf.LocalPosition = new Vector3(1, 0, 0);
        // These reads fill the kept matrices before the change. Without them the matrix would be
        // worked out for the first time afterwards, and a stale one could not show.
        _ = leaf.LocalToWorldMatrix;
        _ = middle.LocalToWorldMatrix;

        switch (change)
        {
            case "grandparent moved":
                top.Position = new Vector3(0, 0, 5);
                break;
            case "parent turned":
                middle.LocalEulerAngles = new Vector3(0, 90, 0);
                break;
            case "parent scaled":
                middle.LocalScale = new Vector3(3, 3, 3);
                break;
            case "reparented":
                leaf.SetParent(other, worldPositionStays: false);
                break;
            case "detached":
                leaf.SetParent(null, worldPositionStays: false);
                break;
        }

        // Position and TransformPoint serve as the reference, so one check covers all the changes;
        // the second point also tests the rotation and scale in the matrix, not just its
        // translation.
        AssertNear(leaf.Position, leaf.LocalToWorldMatrix.Translation);
        AssertNear(leaf.TransformPoint(new Vector3(0, 1, 0)), Vector3.Transform(new Vector3(0, 1, 0), leaf.LocalToWorldMatrix));
    }

    private static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");
}
