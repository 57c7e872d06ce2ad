/*
 * Follows loots through the craft's catch zone in the real scene, with attention to which ray
 * holds which loot. CatchDrill parks the craft on an empty patch and places motionless loots there
 * on request, so entries and exits happen when a test causes them. After a placement or move the
 * tests step a frame or two for the zone to notice, then compare rays by reference. Several tests
 * end by checking that the drill has logged no problems, since a failing callback is caught and
 * only shows up there.
 */
using System.Numerics;
using Skyhaul.Game.Content;
using Skyhaul.Game.Economy;
using Skyhaul.Game.Tests.Content;
using Skyhaul.Platform.Physics;
using Skyhaul.Platform.Scenes;

namespace Skyhaul.Game.Tests.Gameplay;

/// <summary>The craft's catch zone and its three tractor rays in the real game scene.</summary>
public sealed class CatchZoneInPlayTests
{
    [Fact]
    public void A_loot_that_escapes_frees_its_own_ray_and_the_next_loot_in_takes_that_ray()
    {
        using var drill = new CatchDrill((UpdateType.CatchLine, 2)); // three lines
        var rays = drill.Zone.Rays;
        var loots = drill.Loots(3);
        drill.StandOnPatch();
        drill.Game.Step(2);
        // Rays are handed out in array order, and the loots were placed in number order, so the
        // pairs must match index by index.
        Assert.Equal([rays[0], rays[1], rays[2]], [drill.RayOf(loots[0]), drill.RayOf(loots[1]), drill.RayOf(loots[2])]);

        drill.Move(loots[1], new Vector3(0f, 0f, 20f));
        drill.Game.Step(2);

        Assert.False(loots[1].IsCatchProcess);
        Assert.Same(rays[0], drill.RayOf(loots[0]));
        Assert.Same(rays[2], drill.RayOf(loots[2]));
        // The freed ray is switched off in its place; the others are not moved up to close the
        // gap.
        Assert.False(rays[1].GameObject.ActiveSelf);

        // Rays 0 and 2 are still busy, so the gap at index 1 is the first free ray for the
        // newcomer.
        var newcomer = drill.NextLoot();
        drill.Game.Step(2);
        Assert.True(newcomer.IsCatchProcess);
        Assert.Same(rays[1], drill.RayOf(newcomer));
        Assert.Empty(drill.Problems());
    }

    [Fact]
    public void A_fourth_line_holds_a_loot_without_a_ray_which_is_caught_and_stored_all_the_same()
    {
        using var drill = new CatchDrill((UpdateType.CatchLine, 3), (UpdateType.Capacity, 2)); // four lines, six units
        var rays = drill.Zone.Rays;
        Assert.Equal(3, rays.Length);
        var loots = drill.Loots(4);
        drill.StandOnPatch();
        drill.Game.Step(2);

        Assert.Equal(4, drill.Held(loots));
        // The fourth line admits the loot, but the three rays are taken, so it is held with no ray
        // of its own.
        Assert.Equal([rays[0], rays[1], rays[2], null], [drill.RayOf(loots[0]), drill.RayOf(loots[1]), drill.RayOf(loots[2]), drill.RayOf(loots[3])]);

        drill.Game.Wait(3f);

        Assert.Equal(4, drill.Backpack.GetCountByType(LootType.id1));
        Assert.All(rays, ray => Assert.False(ray.GameObject.ActiveSelf));
        Assert.All(loots, loot => Assert.False(loot.GameObject.ActiveSelf));
        Assert.Empty(drill.Problems());
    }

    [Fact]
    public void The_ray_of_a_held_loot_that_no_longer_exists_counts_as_free()
    {
        using var drill = new CatchDrill((UpdateType.CatchLine, 3), (UpdateType.Capacity, 2)); // four lines, six units
        var rays = drill.Zone.Rays;
        var loots = drill.Loots(3);
        drill.Game.Step(2);
        Assert.Same(rays[0], drill.RayOf(loots[0]));

        // The loot is destroyed while held, so its ray is left with a target that no longer
        // exists; the next binding must treat that ray as free.
        SceneObject.Destroy(loots[0].GameObject);
        drill.Game.Step();
        var newcomer = drill.NextLoot();
        drill.Game.Step(2);

        Assert.True(newcomer.IsCatchProcess);
        Assert.Same(rays[0], drill.RayOf(newcomer));
        Assert.Same(rays[1], drill.RayOf(loots[1]));
    }

    [Fact]
    public void A_caught_loot_flies_from_where_it_was_turns_to_a_random_slant_and_lands_before_it_has_shrunk_away()
    {
        using var drill = new CatchDrill();
        // With the craft away, the resting position can be read before any catch starts. The loot
        // stands still, so the distance measured later comes from the flight alone.
        drill.StandAside();
        var loot = drill.Loot(0);
        var spot = loot.Transform.Position;
        drill.StandOnPatch();
        drill.StepUntil(() => loot.IsCatched, what: "the catch");

        // The first step of the flight: a quarter unit straight toward the catch root.
        var root = drill.Zone.CatchRoot!.Position;
        Assert.Equal(0.25f, Vector3.Distance(spot, loot.Transform.Position), 3);
        Assert.True(Vector3.Distance(root, loot.Transform.Position) < Vector3.Distance(root, spot));

        // After the half-second turn: each angle drawn from -90 to 89 degrees.
        drill.Game.Wait(0.55f);
        var angles = loot.Transform.EulerAngles;
        foreach (var angle in new[] { angles.X, angles.Y, angles.Z })
        {
            // Euler angles are read here as 0 to 360, so the upper half is folded to negative
            // values: 270 becomes -90, while 89 stays 89.
            var signed = angle > 180f ? angle - 360f : angle;
            Assert.InRange(signed, -90.01f, 89.01f);
        }

        Assert.NotEqual(Quaternion.Identity, loot.Transform.Rotation);

        // The shrink (1.5 s) outlasts the move into the craft (1 s).
        var scale = loot.Transform.LocalScale.X;
        drill.StepUntil(
            () =>
            {
                var landed = !loot.GameObject.ActiveSelf;
                // Keeps the last scale seen while the loot was still active, because the landing
                // switches it off and the value read then could already be reset.
                scale = landed ? scale : loot.Transform.LocalScale.X;
                return landed;
            },
            what: "the landing");

        Assert.InRange(scale, 0.05f, 0.95f);
        Assert.Empty(drill.Problems());
    }

    [Fact]
    public void A_waiting_loot_that_no_longer_exists_is_passed_over_at_the_next_catch_end()
    {
        using var drill = new CatchDrill(); // one line
        var loots = drill.Loots(3);
        drill.Game.Step(2);
        Assert.Equal(1, drill.Held(loots));
        var held = Array.Find(loots, l => l.IsCatchProcess)!;
        var waiting = Array.FindAll(loots, l => !l.IsCatchProcess);

        SceneObject.Destroy(waiting[0].GameObject);
        drill.Game.Step();
        // Destroying a waiting loot leaves its entry in the zone's list, so the next catch end
        // meets it first and has to step past it to reach the one behind.
        Assert.Contains(waiting[0], drill.Zone.Loots);
        drill.StepUntil(() => !held.GameObject.ActiveSelf, what: "the landing");

        Assert.True(waiting[1].IsCatchProcess);
    }

    [Fact]
    public void A_collider_that_belongs_to_no_loot_is_ignored_on_the_way_in_and_out()
    {
        using var drill = new CatchDrill();
        // It sits on the loot layer, so the zone's trigger sees it, but it carries no LootObject.
        var pebble = new GameObject("pebble") { Layer = GameLayers.Loot };
        pebble.AddComponent<SphereCollider>().Radius = 0.5f;
        pebble.Transform.Position = CatchDrill.Patch + new Vector3(0f, 0.6f, 0f);
        drill.Game.Step(2);

        Assert.Empty(drill.Zone.Loots);
        pebble.Transform.Position += new Vector3(0f, 0f, 30f);
        drill.Game.Step(2);

        Assert.Empty(drill.Zone.Loots);
        // The idle colour shows that the pebble never switched the zone to its action view.
        Assert.Equal(drill.Zone.IdleCatchColor, drill.Zone.TargetMaterial!.Material.Color);
        Assert.Empty(drill.Problems());
    }
}
