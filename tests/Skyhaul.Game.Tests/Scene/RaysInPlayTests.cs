/*
 * Checks which ray a held loot is given, with CatchDrill setting the track levels, placing craft
 * and loots, and stepping the game. Rays are handed out in array order, and a freed one goes to
 * the next loot that comes in. Lines can outnumber rays, in which case a loot is held with no ray
 * at all.
 */
using System.Numerics;
using Skyhaul.Game.Economy;

namespace Skyhaul.Game.Tests.Scene;

/// <summary>The craft's three tractor rays in the real game scene, with several loots held at once.</summary>
public sealed class RaysInPlayTests
{
    [Fact]
    public void A_loot_that_escapes_frees_its_own_ray_and_the_next_loot_in_takes_that_ray()
    {
        using var drill = new CatchDrill((UpdateType.CatchLine, 2)); // three lines
        var rays = drill.Zone.Rays;
        var loots = drill.Loots(3);
        drill.StandOnPatch();
        drill.Game.Step(2);
        Assert.Equal([rays[0], rays[1], rays[2]], [drill.RayOf(loots[0]), drill.RayOf(loots[1]), drill.RayOf(loots[2])]);

        // Moves the middle loot out of reach. Its neighbours must keep rays 0 and 2, so closing
        // the gap by shifting rays along would fail here.
        drill.Move(loots[1], new Vector3(0f, 0f, 20f));
        drill.Game.Step(2);

        Assert.False(loots[1].IsCatchProcess);
        Assert.Same(rays[0], drill.RayOf(loots[0]));
        Assert.Same(rays[2], drill.RayOf(loots[2]));
        Assert.False(rays[1].GameObject.ActiveSelf);

        var newcomer = drill.NextLoot();
        drill.Game.Step(2);
        Assert.True(newcomer.IsCatchProcess);
        Assert.Same(rays[1], drill.RayOf(newcomer));
        Assert.Empty(drill.Problems());
    }

    [Fact]
    public void A_fourth_line_holds_a_loot_without_a_ray_which_is_caught_and_stored_all_the_same()
    {
        // Six units leave room for all four loots, so a full backpack cannot be what keeps the
        // fourth from being stored.
        using var drill = new CatchDrill((UpdateType.CatchLine, 3), (UpdateType.Capacity, 2)); // four lines, six units
        var rays = drill.Zone.Rays;
        Assert.Equal(3, rays.Length);
        var loots = drill.Loots(4);
        drill.StandOnPatch();
        drill.Game.Step(2);

        Assert.Equal(4, drill.Held(loots));
        Assert.Equal([rays[0], rays[1], rays[2], null], [drill.RayOf(loots[0]), drill.RayOf(loots[1]), drill.RayOf(loots[2]), drill.RayOf(loots[3])]);

        // Three seconds are enough for all four catches to finish, after which rays and loots are
        // both switched off.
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

        // Destroying the loot skips both ways a hold normally ends, escape and catch. The fourth
        // line is free in any case, so the newcomer being held proves little; the point is that it
        // gets ray 0.
        Skyhaul.Platform.Scenes.SceneObject.Destroy(loots[0].GameObject);
        drill.Game.Step();
        var newcomer = drill.NextLoot();
        drill.Game.Step(2);

        Assert.True(newcomer.IsCatchProcess);
        Assert.Same(rays[0], drill.RayOf(newcomer));
        Assert.Same(rays[1], drill.RayOf(loots[1]));
    }
}
