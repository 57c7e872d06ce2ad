/*
 * Each test sets up colliders, runs a Step so the world has stored them, changes one thing, and
 * checks that later steps or casts see the change. Step collects contact messages and Drain hands
 * them over as text and empties the log, so a Drain right after the setup keeps old messages out
 * of the final comparison. Casts are also made without a Step after the change, so they must not
 * answer from stale boxes.
 */
using System.Numerics;
using Skyhaul.Platform.Physics;
using Skyhaul.Platform.Scenes;

namespace Skyhaul.Platform.Tests.Physics;

/// <summary>
/// The world remembers each collider's box, group and body between steps; every change to the hierarchy, the
/// components, the layer or the trigger switch must reach what it remembers.
/// </summary>
public sealed class ChangeTrackingTests : PhysicsScene
{
    /// <summary>
    /// The ways a collider can gain, lose or swap its body without any change to the collider's own
    /// components.
    /// </summary>
    public enum BodyChange
    {
        AddBodyToParent,
        ParentUnderBody,
        ParentAwayFromBody,
        DestroyBody,
        ParentBetweenBodies,
    }

    [Theory]
    [InlineData(BodyChange.AddBodyToParent, "holder", new[] { "wall: Hit crate", "crate: Hit wall", "holder: Hit wall" })]
    [InlineData(BodyChange.ParentUnderBody, "carrier", new[] { "wall: Hit crate", "crate: Hit wall", "carrier: Hit wall" })]
    [InlineData(BodyChange.ParentAwayFromBody, null, new string[0])]
    [InlineData(BodyChange.DestroyBody, null, new string[0])]
    [InlineData(BodyChange.ParentBetweenBodies, "carrier", new[] { "wall: Hit crate", "crate: Hit wall", "carrier: Hit wall" })]
    public void The_attached_body_follows_parents_and_components(BodyChange change, string? bodyOwner, string[] hits)
    {
        // A crate resting against a wall: static against static reports nothing, a body makes it a collision.
        Box("wall", Vector3.Zero, new Vector3(2, 2, 2));
        // The holder starts with no body, while carrier and other have kinematic ones. They stand
        // 5 units to either side, so only the crate touches the wall.
        var holder = Object("holder", new Vector3(0, 0, 1.2f));
        var carrier = Object("carrier", new Vector3(5, 0, 0));
        carrier.AddComponent<Rigidbody>().IsKinematic = true;
        var other = Object("other", new Vector3(-5, 0, 0));
        other.AddComponent<Rigidbody>().IsKinematic = true;
        var crate = Sphere("crate", new Vector3(0, 0, 1.2f));
        crate.Transform.SetParent(change is BodyChange.AddBodyToParent or BodyChange.ParentUnderBody ? holder.Transform : carrier.Transform);
        if (change == BodyChange.ParentBetweenBodies)
        {
            // Starts the crate under a different body, so the change has to replace one remembered
            // body with another and not merely find a first one.
            crate.Transform.SetParent(other.Transform);
        }

        // Lets the world store the crate's body as it is before the change; without this step
        // there would be nothing stale to catch.
        Step();
        Drain();

        switch (change)
        {
            case BodyChange.AddBodyToParent:
                holder.AddComponent<Rigidbody>().IsKinematic = true;
                break;
            case BodyChange.ParentUnderBody:
            case BodyChange.ParentBetweenBodies:
                crate.Transform.SetParent(carrier.Transform);
                break;
            case BodyChange.ParentAwayFromBody:
                crate.Transform.SetParent(holder.Transform);
                break;
            // Only DestroyBody gets here. The carrier object stays as the parent, and just its
            // Rigidbody goes.
            default:
                SceneObject.Destroy(carrier.GetComponent<Rigidbody>()!);
                break;
        }

        // Out of touch and back, so a contact with a body starts afresh.
        crate.Transform.Position = new Vector3(0, 0, 9);
        Step();
        Drain();
        crate.Transform.Position = new Vector3(0, 0, 1.2f);
        Step();

        Assert.Equal(bodyOwner, crate.AttachedRigidbody?.Name);
        // With a body the collision is reported to the wall, the crate and the body's owner. With
        // none left, both sides are static and the log is empty.
        Assert.Equal(hits, Drain());
    }

    [Fact]
    public void Casts_follow_a_collider_moved_through_a_new_parent()
    {
        var target = Box("target", new Vector3(0, 0, 10), Vector3.One);
        var first = new GameObject("first");
        var second = new GameObject("second");
        target.Transform.SetParent(first.Transform);
        Step();

        target.Transform.SetParent(second.Transform);
        // The new parent moves from 0 to 10 and takes the target from 10 to 20. Its near face is
        // half a unit closer, at 19.5, and the cast has to find it there before any step.
        second.Transform.Position = new Vector3(0, 0, 10);
        Assert.True(World.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit));
        Assert.Equal(19.5f, hit.Distance, 4);

        // The old parent no longer carries it; the new one does, step or no step.
        first.Transform.Position = new Vector3(0, 0, -40);
        // The target goes to 40 with its new parent, giving 39.5; had the old parent's -40 still
        // counted, it would be elsewhere.
        second.Transform.Position = new Vector3(0, 0, 30);
        Assert.True(World.Raycast(Vector3.Zero, Vector3.UnitZ, out hit));
        Assert.Equal(39.5f, hit.Distance, 4);
        Step();
        second.Transform.Position = new Vector3(0, 0, 2);
        Assert.True(World.Raycast(Vector3.Zero, Vector3.UnitZ, out hit));
        Assert.Equal(11.5f, hit.Distance, 4);
    }

    [Fact]
    public void A_layer_changed_after_registration_is_what_casts_and_contacts_see()
    {
        var zone = Box("zone", Vector3.Zero, new Vector3(2, 2, 2), trigger: true);
        var loot = Sphere("loot", new Vector3(0, 0, 5));
        World.IgnoreLayerCollision(0, 9);
        Step();

        loot.GameObject.Layer = 9;
        // The zone lies on this ray in layer 0 as well, so the miss also depends on casts passing
        // over triggers.
        Assert.False(World.Raycast(new Vector3(0, 0, 9), -Vector3.UnitZ, out _, layerMask: 1 << 0));
        Assert.True(World.Raycast(new Vector3(0, 0, 9), -Vector3.UnitZ, out var hit, layerMask: 1 << 9));
        Assert.Same(loot, hit.Collider);

        loot.Transform.Position = Vector3.Zero;
        Step();
        // The loot now sits inside the zone, yet layers 0 and 9 ignore each other.
        Assert.Empty(Drain());
        // Nothing moves here. The layer alone makes the pair relevant, and the next step must
        // report the contact as new.
        loot.GameObject.Layer = 0;
        Step();
        Assert.Equal(new[] { "zone: Enter loot", "loot: Enter zone" }, Drain());
        _ = zone;
    }

    [Fact]
    public void Switching_a_solid_to_a_trigger_lets_it_touch_static_solids()
    {
        Box("wall", Vector3.Zero, new Vector3(2, 2, 2));
        var sensor = Sphere("sensor", new Vector3(0, 0, 1.2f));
        Step();
        // The two overlap, but solids without a body report nothing to each other.
        Assert.Empty(Drain());

        sensor.IsTrigger = true;
        Step();
        Assert.Equal(new[] { "wall: Enter sensor", "sensor: Enter wall" }, Drain());

        // Solid again, the trigger contact is over.
        sensor.IsTrigger = false;
        Step();
        Assert.Equal(new[] { "wall: Exit sensor", "sensor: Exit wall" }, Drain());
        Step();
        Assert.Empty(Drain());
    }

    [Fact]
    public void A_shape_setting_changed_between_steps_is_used_by_the_next()
    {
        Box("zone", Vector3.Zero, new Vector3(2, 2, 2), trigger: true);
        var loot = Sphere("loot", new Vector3(0, 0, 4), radius: 0.5f);
        Step();
        Assert.Empty(Drain());

        // The zone's face is at 1 and the loot's centre at 4. Radius 0.5 reaches down to 3.5 and
        // misses, while 3.5 reaches 0.5 and overlaps.
        loot.Radius = 3.5f;
        Step();
        Assert.Equal(new[] { "zone: Enter loot", "loot: Enter zone" }, Drain());
        Assert.True(World.Raycast(new Vector3(0, 0, 9), -Vector3.UnitZ, out var hit));
        // The cast sees the new radius too: the surface is at 4 + 3.5 = 7.5, which is 1.5 from the
        // start at 9.
        Assert.Equal(1.5f, hit.Distance, 4);
    }
}
