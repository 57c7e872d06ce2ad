/*
 * Checks the world-space form of colliders and the distances measured between shapes. The first
 * three tests go through scene objects, changing transforms and then reading Bounds, overlap
 * queries or the contact log, so they cover the way from transform to collider. The distance test
 * skips the scene: Parse turns short texts into WorldShape values that go straight to
 * ShapeDistance.
 */
using System.Numerics;
using Skyhaul.Platform.Physics;
using Skyhaul.Platform.Scenes;

namespace Skyhaul.Platform.Tests.Physics;

public sealed class ColliderShapeTests : PhysicsScene
{
    /// <summary>
    /// The sizes come from the default shapes: a unit box, a sphere of radius 0.5, and a capsule or
    /// mover of radius 0.5 and height 2. A sphere takes the largest factor, so (1, 3, 2) gives 3
    /// across. The mover's radius takes the larger of x and z, so (3, 2, 1) gives 3 wide and 4
    /// high. A negative factor counts by its size.
    /// </summary>
    public static TheoryData<string, Vector3, Vector3> ScaledBounds => new()
    {
        // kind, lossy scale, expected world size
        { "box", new Vector3(2, 3, 4), new Vector3(2, 3, 4) },
        { "box", new Vector3(-2, 1, 1), new Vector3(2, 1, 1) },
        { "sphere", new Vector3(1, 3, 2), new Vector3(3, 3, 3) },
        { "capsule", new Vector3(2, 1, 1), new Vector3(2, 2, 2) },   // radius 1, height 2 → a ball
        { "capsule", new Vector3(1, 3, 1), new Vector3(1, 6, 1) },
        { "mover", new Vector3(3, 2, 1), new Vector3(3, 4, 3) },
    };

    [Theory]
    [MemberData(nameof(ScaledBounds))]
    public void World_size_follows_the_scale_of_the_transform_and_its_parents(string kind, Vector3 scale, Vector3 size)
    {
        var parent = new GameObject("parent");
        // The scale is split, x and z on the parent and y on the child, so the right size appears
        // only if both levels are multiplied. The parent is moved last, and the child must follow
        // it.
        parent.Transform.LocalScale = new Vector3(scale.X, 1, scale.Z);
        var go = new GameObject(kind);
        go.Transform.SetParent(parent.Transform, worldPositionStays: false);
        go.Transform.LocalScale = new Vector3(1, scale.Y, 1);
        parent.Transform.Position = new Vector3(5, 6, 7);
        Collider collider = kind switch
        {
            "box" => go.AddComponent<BoxCollider>(),
            "sphere" => go.AddComponent<SphereCollider>(),
            "capsule" => go.AddComponent<CapsuleCollider>(),
            _ => go.AddComponent<CharacterController>(),
        };

        AssertNear(size, collider.Bounds.Size);
        AssertNear(new Vector3(5, 6, 7), collider.Bounds.Center);
    }

    [Fact]
    public void A_box_turns_with_its_transform()
    {
        var box = Box("box", Vector3.Zero, new Vector3(2, 1, 1));
        box.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);
        AssertNear(new Vector3(1, 1, 2), box.Bounds.Size);

        box.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 4f);
        // Half sizes 1 and 0.5 turned by 45 degrees reach (1 + 0.5) / √2 along x and z, which
        // doubles to about 2.12.
        var diagonal = 3f / MathF.Sqrt(2f);
        AssertNear(new Vector3(diagonal, 1, diagonal), box.Bounds.Size);

        // A point in the AABB corner is outside the turned box itself.
        Assert.False(World.OverlapSphere(new Vector3(1.0f, 0, 1.0f), 0.05f, new List<Collider>()) > 0);
        // The turn takes the box's long axis towards +x and -z. This point is 0.99 along it, just
        // within the half length of 1.
        Assert.True(World.OverlapSphere(new Vector3(0.7f, 0, -0.7f), 0.05f, new List<Collider>()) > 0);
    }

    [Fact]
    public void A_parent_that_moves_or_grows_moves_and_grows_the_trigger_under_it()
    {
        var zone = Sphere("zone", Vector3.Zero, 1f, trigger: true);
        var craft = new GameObject("craft");
        zone.Transform.SetParent(craft.Transform);
        Sphere("loot", new Vector3(10, 0, 2.5f));
        Step();
        Assert.Empty(Drain());

        // The centres are now 2.5 apart and the radii add up to 1.5, so nothing is reported yet.
        // Scaling the parent by 3 makes the zone's radius 3, and the sum of 3.5 covers the
        // distance.
        craft.Transform.Position = new Vector3(10, 0, 0);
        Step();
        Assert.Empty(Drain());

        craft.Transform.LocalScale = new Vector3(3, 3, 3);
        Step();
        Assert.Equal(new[] { "zone: Enter loot", "loot: Enter zone" }, Drain());
    }

    /// <summary>
    /// Boxes have half size 1, balls and capsules radius 0.5. The turned box reaches √2 along x,
    /// leaving 3 - √2 - 1. The ball's centre is 0.5 inside the nearest face, and its radius makes
    /// that -1. The last two boxes overlap, yet 0 is expected, so box pairs give no depth here.
    /// </summary>
    public static TheoryData<string, string, float> Distances => new()
    {
        // two shapes side by side along x; expected gap
        { "box(0,0,0 r0)", "box(3,0,0 r0)", 1f },
        { "box(0,0,0 r45)", "box(3,0,0 r0)", 2f - MathF.Sqrt(2f) + 0f },
        { "box(0,0,0 r0)", "capsule(3,0.5,0)", 1.5f },
        { "box(0,0,0 r0)", "sphere(0.5,0.5,0.5)", -1f },
        { "capsule(0,0,0)", "capsule(1.5,0,0)", 0.5f },
        { "box(0,0,0 r0)", "box(1.5,1.5,0 r0)", 0f },
    };

    [Theory]
    [MemberData(nameof(Distances))]
    public void Shapes_measure_the_gap_between_them(string first, string second, float gap)
    {
        var a = Parse(first);
        var b = Parse(second);
        // Both orders are measured because the gap must not depend on which shape comes first.
        Assert.Equal(gap, ShapeDistance.Compute(a, b, out _), 3);
        Assert.Equal(gap, ShapeDistance.Compute(b, a, out _), 3);
    }

    private static WorldShape Parse(string text)
    {
        // "box(3,0,0 r45)" splits into the kind, the centre and a turn about z. Only boxes carry
        // the turn, and parts[1] is read only in their branch.
        var open = text.IndexOf('(');
        var parts = text[(open + 1)..^1].Split(' ');
        var xyz = parts[0].Split(',').Select(float.Parse).ToArray();
        var center = new Vector3(xyz[0], xyz[1], xyz[2]);
        return text[..open] switch
        {
            "box" => WorldShape.Box(center, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, parts[1] == "r45" ? MathF.PI / 4f : 0f), Vector3.One),
            "sphere" => WorldShape.Sphere(center, 0.5f),
            _ => WorldShape.Capsule(center, new Vector3(0, 1, 0), 0.5f),
        };
    }

    private static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");
}
