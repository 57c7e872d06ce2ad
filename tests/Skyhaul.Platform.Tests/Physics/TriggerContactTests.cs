/*
 * Checks which enter and exit callbacks a trigger contact produces, who receives them and in what
 * order. Tests place colliders with the PhysicsScene helpers, move or switch them between steps,
 * and compare the lines that Drain returns, which also empties the log. Contacts are only
 * re-evaluated in Step, so a change shows up in the step after it. LootInZone and Switch serve the
 * tests about colliders that leave the world: the first sets up a touching pair, the second takes
 * the loot out by one of the Removal ways.
 */
using System.Numerics;
using Skyhaul.Platform.Diagnostics;
using Skyhaul.Platform.Physics;
using Skyhaul.Platform.Scenes;

namespace Skyhaul.Platform.Tests.Physics;

public sealed class TriggerContactTests : PhysicsScene
{
    [Fact]
    public void Entering_and_leaving_a_trigger_report_once_each_to_both_sides()
    {
        var zone = Box("zone", Vector3.Zero, new Vector3(2, 2, 2), trigger: true);
        var loot = Sphere("loot", new Vector3(5, 0, 0));
        Step();
        Assert.Empty(Drain());

        // Moving the transform is enough; the next step finds the overlap without a body on either
        // object.
        loot.Transform.Position = new Vector3(0.5f, 0, 0);
        Step();
        Assert.Equal(new[] { "zone: Enter loot", "loot: Enter zone" }, Drain());

        // Staying inside is silent: only the change from apart to touching, or back, is reported.
        Step(3);
        Assert.Empty(Drain());

        loot.Transform.Position = new Vector3(5, 0, 0);
        Step();
        Assert.Equal(new[] { "zone: Exit loot", "loot: Exit zone" }, Drain());
        Assert.Equal(0, World.ContactCount);
        _ = zone;
    }

    /// <summary>
    /// Ways to take a collider out of the world. The first three can be undone and are reused for
    /// switching back on; the two that destroy cannot.
    /// </summary>
    public enum Removal
    {
        DisableCollider,
        HideObject,
        HideParent,
        DestroyObject,
        DestroyCollider,
    }

    [Theory]
    [InlineData(Removal.DisableCollider)]
    [InlineData(Removal.HideObject)]
    [InlineData(Removal.HideParent)]
    [InlineData(Removal.DestroyObject)]
    [InlineData(Removal.DestroyCollider)]
    public void A_collider_that_leaves_the_world_drops_its_contacts_without_an_exit(Removal removal)
    {
        var loot = LootInZone();
        Switch(loot, removal, on: false);

        // A second step makes sure that the exit is not merely late.
        Step(2);
        Assert.Empty(Drain());
        Assert.Equal(0, World.ContactCount);
    }

    [Theory]
    [InlineData(Removal.DisableCollider)]
    [InlineData(Removal.HideObject)]
    [InlineData(Removal.HideParent)]
    public void Switching_a_collider_back_on_inside_a_trigger_enters_again_on_the_next_step(Removal removal)
    {
        var loot = LootInZone();

        // Off and on again between two steps still counts as a fresh contact.
        Switch(loot, removal, on: false);
        // No step runs while the collider is off, so the old contact must be dropped at the switch
        // itself. If it were only dropped in Step, the pair would look unchanged and no enter
        // would come.
        Switch(loot, removal, on: true);
        Step();
        Assert.Equal(new[] { "zone: Enter loot", "loot: Enter zone" }, Drain());

        Switch(loot, removal, on: false);
        Step();
        Switch(loot, removal, on: true);
        Step();
        // This drain covers both steps, so it also shows that the step with the collider off gave
        // no exit.
        Assert.Equal(new[] { "zone: Enter loot", "loot: Enter zone" }, Drain());
    }

    [Fact]
    public void Callbacks_go_to_the_rigid_body_object_too_but_only_to_live_behaviours()
    {
        Box("zone", Vector3.Zero, new Vector3(2, 2, 2), trigger: true);
        var craft = Object("craft", new Vector3(10, 0, 0));
        craft.AddComponent<Rigidbody>().IsKinematic = true;
        var hull = Sphere("hull", Vector3.Zero);
        // With worldPositionStays false the hull keeps its local position of zero and so sits on
        // the craft, at x = 10 and clear of the zone until the craft is moved.
        hull.Transform.SetParent(craft.Transform, worldPositionStays: false);
        var mute = hull.GameObject.AddComponent<ContactRecorder>();
        mute.Log = Log;
        // This second recorder writes to the same log, so if disabled behaviours were called,
        // "hull: Enter zone" would appear twice.
        mute.Enabled = false;

        craft.Transform.Position = Vector3.Zero;
        Step();

        Assert.Equal(new[] { "zone: Enter hull", "hull: Enter zone", "craft: Enter zone" }, Drain());
    }

    [Fact]
    public void Enters_come_in_registration_order_whatever_the_positions()
    {
        var zone = Box("zone", new Vector3(0, 0, 0), new Vector3(20, 2, 2), trigger: true);
        // The spheres are created in the order c, a, b but lie along x as c, b, a, so sorting by
        // position or by name would give another result.
        var c = Sphere("c", new Vector3(-8, 0, 0));
        var a = Sphere("a", new Vector3(8, 0, 0));
        var b = Sphere("b", new Vector3(0, 0, 0));
        Step();

        Assert.Equal(
            new[] { "zone: Enter c", "c: Enter zone", "zone: Enter a", "a: Enter zone", "zone: Enter b", "b: Enter zone" },
            Drain());
        _ = (zone, a, b, c);
    }

    [Fact]
    public void A_throwing_callback_is_logged_and_the_others_still_run()
    {
        var zone = Box("zone", Vector3.Zero, new Vector3(2, 2, 2), trigger: true);
        zone.GetComponent<ContactRecorder>()!.OnEnter = _ => throw new InvalidOperationException("boom");
        Sphere("a", Vector3.Zero);
        Sphere("b", Vector3.Zero);
        Step();

        // The zone's lines are still there because its recorder logs the call before it runs
        // OnEnter, which then throws.
        Assert.Equal(new[] { "zone: Enter a", "a: Enter zone", "zone: Enter b", "b: Enter zone" }, Drain());
        // One error for each sphere: a throw on the first enter does not stop the zone from
        // hearing the second.
        Assert.Equal(2, Logged.Lines.Count(l => l.Level == LogLevel.Error && l.Message.Contains("OnTriggerEnter of zone", StringComparison.Ordinal)));
    }

    [Fact]
    public void Callbacks_may_switch_colliders_off_and_destroy_objects_mid_delivery()
    {
        var zone = Box("zone", Vector3.Zero, new Vector3(2, 2, 2), trigger: true);
        var a = Sphere("a", Vector3.Zero);
        var b = Sphere("b", Vector3.Zero);
        zone.GetComponent<ContactRecorder>()!.OnEnter = other =>
        {
            if (other == a)
            {
                b.GameObject.SetActive(false);
                // The destroyed object still hears its own enter below, unlike b, which is
                // inactive at once.
                SceneObject.Destroy(a.GameObject);
                // A collider added during delivery does not join the step under way; its contact
                // is found in the next one.
                Sphere("late", Vector3.Zero);
            }
        };
        Step();

        // b's object went inactive before its turn, so nothing on it hears; the zone still does.
        Assert.Equal(new[] { "zone: Enter a", "a: Enter zone", "zone: Enter b" }, Drain());
        Step();
        // Neither a nor b gets an exit here, as both left the world instead of moving apart.
        Assert.Equal(new[] { "zone: Enter late", "late: Enter zone" }, Drain());
    }

    [Fact]
    public void Two_triggers_touch_each_other_and_colliders_on_one_object_never_do()
    {
        var zone = Box("zone", Vector3.Zero, new Vector3(2, 2, 2), trigger: true);
        // The zone object now has two colliders and each touches the relay, which makes two
        // contacts of two lines. A contact between the zone's own colliders would add further
        // lines.
        zone.GameObject.AddComponent<SphereCollider>();
        Sphere("relay", Vector3.Zero, trigger: true);
        Step();

        Assert.Equal(new[] { "zone: Enter relay", "relay: Enter zone", "zone: Enter relay", "relay: Enter zone" }, Drain());
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void The_layer_matrix_keeps_ignored_layers_apart(bool ignore, bool expectContact)
    {
        World.IgnoreLayerCollision(0, 9, ignore);
        Box("zone", Vector3.Zero, new Vector3(2, 2, 2), trigger: true);
        Sphere("loot", Vector3.Zero).GameObject.Layer = 9;
        Step();

        Assert.Equal(expectContact, Drain().Length > 0);
        // Set as (0, 9) and read as (9, 0): the matrix is symmetric, so the order of the layers
        // does not matter.
        Assert.Equal(ignore, World.GetIgnoreLayerCollision(9, 0));
    }

    [Fact]
    public void Ignoring_a_pair_of_layers_while_they_touch_ends_the_contact_with_an_exit()
    {
        Box("zone", Vector3.Zero, new Vector3(2, 2, 2), trigger: true);
        Sphere("loot", Vector3.Zero).GameObject.Layer = 12;
        Step();
        Drain();

        // Both colliders stay in the world here, so the contact ends with an exit, unlike when one
        // is disabled or destroyed.
        World.IgnoreLayerCollision(12, 0);
        Step();
        Assert.Equal(new[] { "zone: Exit loot", "loot: Exit zone" }, Drain());
    }

    /// <summary>
    /// Valid layers run from 0 to 31. One call breaks the upper limit in the first argument, the
    /// other breaks the lower limit in the second.
    /// </summary>
    [Fact]
    public void Layers_outside_the_matrix_are_refused()
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => World.IgnoreLayerCollision(32, 0));
        Assert.Throws<ArgumentOutOfRangeException>(() => World.GetIgnoreLayerCollision(0, -1));
    }

    /// <summary>
    /// Turns the loot off or on in the given way. The destroying cases ignore the flag and cannot
    /// bring it back, and HideParent needs a loot that has a parent, as LootInZone provides.
    /// </summary>
    private static void Switch(Collider loot, Removal removal, bool on)
    {
        switch (removal)
        {
            case Removal.DisableCollider:
                loot.Enabled = on;
                break;
            case Removal.HideObject:
                loot.GameObject.SetActive(on);
                break;
            case Removal.HideParent:
                loot.Transform.Parent!.GameObject.SetActive(on);
                break;
            case Removal.DestroyObject:
                SceneObject.Destroy(loot.GameObject);
                break;
            default:
                SceneObject.Destroy(loot);
                break;
        }
    }

    /// <summary>A loot under a holder object, already inside a trigger zone, with the enter drained.</summary>
    private SphereCollider LootInZone()
    {
        var holder = new GameObject("holder");
        Box("zone", Vector3.Zero, new Vector3(2, 2, 2), trigger: true);
        var loot = Sphere("loot", Vector3.Zero);
        loot.Transform.SetParent(holder.Transform);
        // The contact must exist before a test removes the loot, and its enter lines must be gone
        // so that later drains show only what the removal caused.
        Step();
        Drain();
        return loot;
    }
}
