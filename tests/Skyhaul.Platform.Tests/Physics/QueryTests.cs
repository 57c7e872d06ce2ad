/*
 * Checks ray, line and sphere queries against colliders placed at known distances, through both
 * the static Facade and the World of the test's host. Most tests cast without stepping first, so a
 * query has to find colliders that were just created or moved. Results are compared by distance,
 * point, normal and collider name, with distances worked out from the centre and half size of the
 * shape that is hit.
 */
using System.Numerics;
using Skyhaul.Platform.Physics;
using Skyhaul.Platform.Scenes;
using Facade = Skyhaul.Platform.Physics.Physics;

namespace Skyhaul.Platform.Tests.Physics;

public sealed class QueryTests : PhysicsScene
{
    [Fact]
    public void A_ray_that_hits_nothing_leaves_an_empty_hit_at_the_world_origin()
    {
        Box("far", new Vector3(100, 0, 0), Vector3.One);

        Assert.False(Facade.Raycast(new Vector3(3, 4, 5), Vector3.UnitY, out var hit));
        Assert.Equal(Vector3.Zero, hit.Point);
        Assert.Null(hit.Collider);
        Assert.Null(hit.Transform);
        // The same variable is passed again, and the whole hit must equal its default, so a failed
        // cast leaves no partial data behind.
        Assert.False(Facade.Linecast(new Vector3(3, 4, 5), new Vector3(3, 9, 5), out hit));
        Assert.Equal(default, hit);
    }

    /// <summary>
    /// The capsules have radius 1 and height 4. Upright, the side is 1 from the centre, so the ray
    /// stops at 9. Lying along x, the rounded end reaches 2, so it stops at 8.
    /// </summary>
    public static TheoryData<string, float, float, float> Shapes => new()
    {
        // shape, x of the collider's centre, distance to the nearest face, normal x
        { "box", 10f, 9f, -1f },
        { "sphere", 10f, 9f, -1f },
        { "capsule-y", 10f, 9f, -1f },
        { "capsule-x", 10f, 8f, -1f },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void A_ray_stops_at_the_first_surface_of_each_shape(string kind, float x, float distance, float normalX)
    {
        var go = Object(kind, new Vector3(x, 0, 0));
        switch (kind)
        {
            case "box":
                go.AddComponent<BoxCollider>().Size = new Vector3(2, 2, 2);
                break;
            case "sphere":
                go.AddComponent<SphereCollider>().Radius = 1f;
                break;
            default:
                var capsule = go.AddComponent<CapsuleCollider>();
                capsule.Radius = 1f;
                capsule.Height = 4f;
                capsule.Direction = kind == "capsule-x" ? 0 : 1;
                break;
        }

        // The direction has length 2 on purpose: the reported distance must be in world units and
        // not in multiples of the direction.
        Assert.True(World.Raycast(Vector3.Zero, new Vector3(2, 0, 0), out var hit));
        Assert.Equal(distance, hit.Distance, 3);
        Assert.Equal(new Vector3(distance, 0, 0), hit.Point);
        Assert.Equal(normalX, hit.Normal.X, 3);
        Assert.Same(go.Transform, hit.Transform);
    }

    [Fact]
    public void Rays_and_lines_take_the_nearest_collider_and_respect_their_length()
    {
        // The farther box is added first, so returning the first collider found would give the
        // wrong name.
        Box("far", new Vector3(0, 0, 20), new Vector3(4, 4, 1));
        Box("near", new Vector3(0, 0, 10), new Vector3(4, 4, 1));

        Assert.True(World.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit));
        Assert.Equal("near", hit.Collider!.Name);
        Assert.Equal(9.5f, hit.Distance, 4);
        // The near face is at 9.5, so a limit of 9 ends the ray just short of it.
        Assert.False(World.Raycast(Vector3.Zero, Vector3.UnitZ, out _, maxDistance: 9f));

        // A line has its own start and end: going backwards from 30 it meets the far box on its
        // other side, at 20.5. The line from 15 to 12 stops before the near box, which ends at
        // 10.5.
        Assert.True(World.Linecast(new Vector3(0, 0, 30), new Vector3(0, 0, 15), out hit));
        Assert.Equal("far", hit.Collider!.Name);
        Assert.Equal(new Vector3(0, 0, 20.5f), hit.Point);
        Assert.False(World.Linecast(new Vector3(0, 0, 15), new Vector3(0, 0, 12), out _));
    }

    [Fact]
    public void Casts_skip_triggers_the_ignore_raycast_layer_and_shapes_they_start_inside()
    {
        Box("zone", new Vector3(0, 0, 5), new Vector3(4, 4, 1), trigger: true);
        Box("hidden", new Vector3(0, 0, 7), new Vector3(4, 4, 1)).GameObject.Layer = Layers.IgnoreRaycast;
        // This box surrounds the ray's start, reaching from -2 to 2, and must not be reported as a
        // hit.
        Box("room", Vector3.Zero, new Vector3(4, 4, 4));
        Box("wall", new Vector3(0, 0, 9), new Vector3(4, 4, 1));

        Assert.True(World.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit));
        Assert.Equal("wall", hit.Collider!.Name);

        // Along the ray the order is zone at 4.5, hidden at 6.5 and wall at 8.5. Letting in
        // triggers brings the zone forward. Letting in all layers brings the hidden box forward,
        // while the zone is skipped again.
        Assert.True(World.Raycast(Vector3.Zero, Vector3.UnitZ, out hit, hitTriggers: true));
        Assert.Equal("zone", hit.Collider!.Name);

        Assert.True(World.Raycast(Vector3.Zero, Vector3.UnitZ, out hit, layerMask: Facade.AllLayers));
        Assert.Equal("hidden", hit.Collider!.Name);
    }

    [Fact]
    public void A_ray_straight_down_finds_the_ground_under_a_rotated_scaled_box()
    {
        var ground = Box("ground", new Vector3(0, -1, 0), new Vector3(1, 1, 1));
        // The box is now 2 high and centred at y = -1, so its top is at 0. The ray's point is
        // about 36 from the centre, inside the half width of 50 whatever the turn about y.
        ground.Transform.LocalScale = new Vector3(100, 2, 100);
        ground.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.7f);

        Assert.True(World.Raycast(new Vector3(30, 5, -20), -Vector3.UnitY, out var hit));
        Assert.Equal(new Vector3(30, 0, -20), hit.Point);
        Assert.Equal(Vector3.UnitY, hit.Normal);
    }

    [Fact]
    public void Overlap_sphere_lists_touching_colliders_in_registration_order()
    {
        Sphere("a", new Vector3(2, 0, 0));
        Box("b", new Vector3(-2.4f, 0, 0), Vector3.One);
        Sphere("c", new Vector3(0, 3, 0));
        Sphere("zone", Vector3.Zero, trigger: true);
        // The list starts with a leftover entry, which must be gone afterwards: the query replaces
        // the contents instead of adding to them.
        var results = new List<Collider> { null! };

        // The nearest points are at 1.5 for a, 1.9 for b and 2.5 for c, so c is out of reach. The
        // box counts although its centre is 2.4 away, because surfaces matter and not centres.
        Assert.Equal(2, Facade.OverlapSphere(Vector3.Zero, 2f, results));
        Assert.Equal(new[] { "a", "b" }, results.Select(c => c.Name));
        Assert.Equal(3, World.OverlapSphere(Vector3.Zero, 2f, results, hitTriggers: true));
    }

    [Fact]
    public void Casts_see_colliders_where_they_are_now_not_where_the_last_step_left_them()
    {
        var box = Box("box", new Vector3(0, 0, 5), Vector3.One);
        Step();
        // No step follows the move, so a query using positions stored by the last step would
        // report 4.5 instead of 49.5.
        box.Transform.Position = new Vector3(0, 0, 50);

        Assert.True(World.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit));
        Assert.Equal(49.5f, hit.Distance, 4);
    }
}
