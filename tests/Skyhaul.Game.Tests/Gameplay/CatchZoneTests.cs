/*
 * Tests the catch zone on a zone built by the fixture, where upgrade levels, rays and loot
 * positions are chosen per test. A loot that enters is held if a line and room are free, otherwise
 * it waits in Zone.Loots; it is then caught, flown to the catch root, stored and paid for. The end
 * of a catch is the moment when a waiting loot can be admitted, and much of the class pins down
 * that rule. BuildZone comes first in each test, and Frame or StepUntilLanded moves time on.
 */
using System.Numerics;
using Skyhaul.Game.Economy;
using Skyhaul.Platform;
using Skyhaul.Platform.Tweening;
using Zintar.Game;

namespace Skyhaul.Game.Tests.Gameplay;

public sealed class CatchZoneTests : ZoneFixture
{
    [Fact]
    public void A_loot_is_held_with_a_ray_caught_flown_in_stored_and_paid_for()
    {
        BuildZone();
        var loot = PlaceLoot(LootType.id1, Inside(0));
        var exp = new List<float>();
        Bus.Subscribe<CurrencyChangedSignal>(s => exp.Add(s.Count));

        Frame();
        Assert.True(loot.IsCatchProcess);
        Assert.NotNull(RayOf(loot));
        Assert.Equal(Zone.ActionCatchColor, Zone.TargetMaterial!.Material.Color);

        // The hold and the catch fall in separate frames, so the held state can be checked before
        // the loot is caught.
        Frame();
        Assert.True(loot.IsCatched);
        Assert.Same(Craft, loot.Transform.Parent); // it travels with the craft

        int frames = StepUntilLanded(loot);
        Assert.InRange(frames, 15, 17); // the rest of its frame, 500 ms and the 1 s flight
        Assert.Equal(1, Backpack.Storage.GetCountByType(LootType.id1));
        // Exactly one payment of 1 is expected; a second signal for the same loot would lengthen
        // the list.
        Assert.Equal(new[] { 1f }, exp);
        Assert.Equal(0, BoundRays());
        Assert.Empty(Zone.Loots);
        Assert.Equal(Zone.ActionCatchColor, Zone.TargetMaterial.Material.Color); // a catch end leaves the action view
    }

    [Fact]
    public void The_flight_lands_on_the_catch_root_although_the_loot_keeps_wandering()
    {
        BuildZone();
        var loot = PlaceLoot(LootType.id1, Inside(0));
        // A fast, wide wander makes the check strict: if the mover still wrote the position during
        // the flight, the loot would end far from the root.
        loot.ItemMover!.MoveSpeed = 40f;
        loot.MoveAreaInfo = new MoveAreaInfo { StartPosition = Inside(0), Radius = 6f, InRadius = 6f };
        Vector3? landed = null;
        // The position is taken inside the release event, the moment of landing. It stays null if
        // the event never comes, which the first assertion below catches.
        loot.OnReleased += l => landed = l.Transform.Position;

        StepUntilLanded(loot);

        Assert.NotNull(landed);
        Assert.True(Vector3.Distance(Zone.CatchRoot!.Position, landed.Value) < 1e-4f, landed + " vs " + Zone.CatchRoot.Position);
    }

    [Fact]
    public void A_catch_end_runs_its_whole_chain_in_one_frame_and_pays_last()
    {
        BuildZone(); // one line
        Catalogue.GetLootInfoById(LootType.id1).Exp = 4f; // enough for level 1
        var first = PlaceLoot(LootType.id1, Inside(0));
        var waiting = PlaceLoot(LootType.id1, Inside(1));
        // Each entry starts with the frame number and records the state at the moment its event
        // fires, so the list proves both the order and that the frame is the same.
        var log = new List<string>();
        Bus.Subscribe<BackpackChangedSignal>(s => log.Add($"{Time.FrameCount} stored {s.LootType} hidden={!first.GameObject.ActiveSelf}"));
        first.OnReleased += _ => log.Add($"{Time.FrameCount} released hidden={!first.GameObject.ActiveSelf} ray={RayOf(first) is not null}");
        Bus.Subscribe<CurrencyChangedSignal>(s => log.Add(
            $"{Time.FrameCount} exp {s.Count} firstRay={RayOf(first) is not null} waitingHeld={waiting.IsCatchProcess} waitingRay={RayOf(waiting) is not null}"));
        Experience.OnLevelChanged += level => log.Add($"{Time.FrameCount} level {level}");
        Frame();
        Assert.False(waiting.IsCatchProcess);

        StepUntilLanded(first);

        int f = Time.FrameCount;
        // The loot is stored while still visible, then hidden and released while its ray is still
        // bound. Next the level rises. By the time the experience signal fires, the old ray is
        // free and the waiting loot already has a hold and a ray, so a listener to that signal
        // sees the finished state.
        Assert.Equal(
            new[]
            {
                $"{f} stored id1 hidden=False",
                $"{f} released hidden=True ray=True",
                $"{f} level 1",
                $"{f} exp 4 firstRay=False waitingHeld=True waitingRay=True",
            },
            log);
        Assert.Equal(1, Experience.Level);
    }

    [Fact]
    public void A_waiting_loot_gets_in_at_the_next_catch_end_and_never_once_it_has_left()
    {
        BuildZone(); // one line
        var held = PlaceLoot(LootType.id1, Inside(0));
        var leaves = PlaceLoot(LootType.id1, Inside(1));
        var stays = PlaceLoot(LootType.id1, Inside(2));
        Frame();
        Assert.True(held.IsCatchProcess);

        // Leaving drops the loot from the list and coming back appends it, so held, leaves, stays
        // turns into held, stays, leaves.
        MoveTo(leaves, Outside(0));
        Frame();
        MoveTo(leaves, Inside(1)); // back in: it now waits behind the loot that stayed
        Frame();
        Assert.Equal(new[] { held, stays, leaves }, Zone.Loots);

        StepUntilLanded(held);

        Assert.True(stays.IsCatchProcess);
        Assert.False(leaves.IsCatchProcess);
    }

    [Fact]
    public void A_catch_end_admits_one_waiting_loot_even_when_more_lines_are_free()
    {
        BuildZone(); // one line
        var held = PlaceLoot(LootType.id1, Inside(0));
        var a = PlaceLoot(LootType.id1, Inside(1));
        var b = PlaceLoot(LootType.id1, Inside(2));
        Frame();
        // One loot is held, so raising the limit to 3 opens two lines, yet both waiting loots stay
        // outside until a catch ends.
        Zone.Processing.SetMaxLootCount(3); // as an upgrade does: nobody is admitted by it

        Frame();
        Assert.False(a.IsCatchProcess);
        StepUntilLanded(held);

        Assert.True(a.IsCatchProcess);
        // The held loot's landing leaves three free lines and room for one more unit, but a catch
        // end looks for a single loot, and a was ahead of b.
        Assert.False(b.IsCatchProcess);
    }

    [Fact]
    public void A_line_freed_by_an_exit_waits_for_a_catch_end_and_a_newcomer_takes_it_first()
    {
        // The two loots that take the lines are of kind id2, which is still being drained after
        // one frame, so one can escape before it is caught.
        BuildZone(lineLevel: 1); // two lines
        var escapes = PlaceLoot(LootType.id2, Inside(0));
        var held = PlaceLoot(LootType.id2, Inside(1));
        var waiting = PlaceLoot(LootType.id1, Inside(2));
        var newcomer = PlaceLoot(LootType.id1, Outside(1));
        Frame();

        MoveTo(escapes, Outside(0));
        Frame();
        Assert.False(escapes.IsCatchProcess);
        Assert.Equal(escapes.CatchTime, escapes.CurrentTime); // reset on the way out
        Assert.False(waiting.IsCatchProcess); // the freed line is not refilled

        // Entering the zone is itself an attempt at admission, so the newcomer gets the open line
        // although another loot has waited longer.
        MoveTo(newcomer, Inside(3));
        Frame();
        Assert.True(newcomer.IsCatchProcess);
        Assert.False(waiting.IsCatchProcess);
    }

    [Fact]
    public void A_loot_too_big_for_the_room_left_waits_while_a_smaller_later_one_gets_in()
    {
        BuildZone(capacityLevel: 1); // 4 units, one line
        Backpack.Storage.SetLootToStorage(LootType.id1, 1); // 3 left
        var held = PlaceLoot(LootType.id1, Inside(0));
        var big = PlaceLoot(LootType.id3, Inside(1)); // size 3: does not fit once the held one lands
        var small = PlaceLoot(LootType.id1, Inside(2));
        Frame();

        // The landing brings the stored units from 1 to 2 and leaves 2 of 4. The big loot needs 3
        // and is passed over; the small one needs 1 and is taken.
        StepUntilLanded(held);

        Assert.False(big.IsCatchProcess);
        Assert.True(small.IsCatchProcess);
    }

    [Fact]
    public void With_the_backpack_full_loots_wait_without_rays_and_emptying_it_admits_nobody()
    {
        BuildZone(lineLevel: 2);
        Backpack.Storage.SetLootToStorage(LootType.id1, 2); // full at capacity 2
        var loots = new[] { PlaceLoot(LootType.id1, Inside(0)), PlaceLoot(LootType.id1, Inside(1)) };
        Frame();
        Assert.Equal(2, Zone.Loots.Count);
        Assert.All(loots, l => Assert.False(l.IsCatchProcess));
        Assert.Equal(0, BoundRays());

        // Room alone admits nobody: both loots are already inside and no catch is running, so
        // neither an entry nor a catch end comes to try them again.
        Backpack.Storage.GetLootFromStorage(LootType.id1, 2);
        Frames(5);
        Assert.All(loots, l => Assert.False(l.IsCatchProcess));
    }

    [Fact]
    public void Three_lines_with_room_for_one_catch_all_three_store_the_first_and_pay_every_one()
    {
        BuildZone(lineLevel: 2);
        Backpack.Storage.SetLootToStorage(LootType.id1, 1); // 1 of 2 left
        var loots = new[] { PlaceLoot(LootType.id1, Inside(0)), PlaceLoot(LootType.id1, Inside(1)), PlaceLoot(LootType.id1, Inside(2)) };
        int released = 0;
        foreach (var loot in loots)
        {
            loot.OnReleased += _ => released++;
        }

        Frame();
        // Admission compares each loot with what is stored, not with what is held: 1 stored plus 1
        // fits in 2 for each of the three.
        Assert.All(loots, l => Assert.True(l.IsCatchProcess));
        StepUntilLanded(loots[2]);

        // The first landing fills the backpack to 2 and the other two find no room. They are
        // released and paid like the first, hence 3 releases and 3 experience but only 2 stored.
        Assert.Equal(2, Backpack.Storage.GetCountByType(LootType.id1));
        Assert.Equal(3, released);
        Assert.Equal(3f, Currency.GetCurrency(СurrencyType.Exp));
    }

    [Fact]
    public void More_lines_than_rays_hold_and_catch_the_extra_loot_without_a_ray()
    {
        // Two loots of size 2 need 4 units, more than the starting capacity of 2, so the capacity
        // is raised along with the lines.
        BuildZone(rays: 1, lineLevel: 1, capacityLevel: 2);
        var withRay = PlaceLoot(LootType.id2, Inside(0));
        var without = PlaceLoot(LootType.id2, Inside(1));
        Frame();

        Assert.NotNull(RayOf(withRay));
        Assert.True(without.IsCatchProcess);
        Assert.Null(RayOf(without));
        StepUntilLanded(without);
        Assert.Equal(2, Backpack.Storage.GetCountByType(LootType.id2));
    }

    [Fact]
    public void The_marker_stays_in_action_after_the_last_catch_until_an_exit_empties_the_zone()
    {
        BuildZone();
        // Gives the marker time to reach its idle scale of 0.15 before the first loot arrives.
        Frames(3);
        Assert.Equal(new Vector3(0.15f), Zone.TargetView!.LocalScale);
        var caught = PlaceLoot(LootType.id1, Inside(0));
        StepUntilLanded(caught);
        Assert.Equal(Vector3.One, Zone.TargetView.LocalScale);

        // The catch end leaves the marker in action, so a second loot has to enter and leave again
        // uncaught for the zone to be emptied by an exit.
        var passer = PlaceLoot(LootType.id2, Inside(1));
        Frame();
        MoveTo(passer, Outside(0));
        Frames(4);
        Assert.Equal(new Vector3(0.15f), Zone.TargetView.LocalScale);
        Assert.Equal(Zone.IdleCatchColor, Zone.TargetMaterial!.Material.Color);
    }

    [Theory]
    [InlineData(LootType.id1, 0)]
    [InlineData(LootType.id10_Turret_B, 1)]
    public void A_landing_plays_the_effect_of_its_kind(LootType kind, int effect)
    {
        BuildZone();
        var loot = PlaceLoot(kind, Inside(0));

        StepUntilLanded(loot);

        // Both effects are checked for each kind, so playing the wrong one, or both, fails as
        // well.
        Assert.Equal(effect == 0, Zone.CatchFx[0]!.IsPlaying);
        Assert.Equal(effect == 1, Zone.CatchFx[1]!.IsPlaying);
    }

    [Theory]
    [InlineData(UpdateType.CatchRadius, 3, 16.5f)]
    [InlineData(UpdateType.Speed, 3, 15f)]
    [InlineData(UpdateType.HP, 3, 15f)]
    public void Only_a_radius_upgrade_rescales_the_zone(UpdateType type, int levels, float width)
    {
        BuildZone();
        var track = Upgrades.GetUpdateInfoByType(type)!;
        // The track is raised before the signal is fired, because the signal carries the track
        // itself and listeners read the new value from it.
        for (int i = 0; i < levels; i++)
        {
            track.UpUpdateIndex();
        }

        Bus.Fire(new UpgradeFireSignal { UpdateType = type, UpdaterInfo = track });

        // Three radius levels widen the zone from 15 to 16.5 in x and z while the height stays 5;
        // the other two tracks must leave 15.
        Assert.Equal(new Vector3(width, 5f, width), Zone.Transform.LocalScale);
    }

    [Fact]
    public void Capacity_and_line_upgrades_reach_the_backpack_and_the_processor()
    {
        BuildZone();
        var capacity = Upgrades.GetUpdateInfoByType(UpdateType.Capacity)!;
        capacity.UpUpdateIndex();
        Bus.Fire(new UpgradeFireSignal { UpdateType = UpdateType.Capacity, UpdaterInfo = capacity });
        var lines = Upgrades.GetUpdateInfoByType(UpdateType.CatchLine)!;
        lines.UpUpdateIndex();
        Bus.Fire(new UpgradeFireSignal { UpdateType = UpdateType.CatchLine, UpdaterInfo = lines });

        // One level takes the capacity from 2 to 4 units and the lines from one to two.
        Assert.Equal(4, Backpack.Storage.MaxSize);
        Assert.Equal(2, ((AllCatchProcessing)Zone.Processing).MaxLoot);
    }

    [Fact]
    public void A_loot_respawned_while_its_shrink_would_still_run_comes_back_whole_and_stays_whole()
    {
        BuildZone();
        var gameManager = new GameManager();
        Host.AddTickable(gameManager);
        Catalogue.GetLootInfoById(LootType.id1).SpawnCooldown = 0.1f; // back one frame after it lands
        var area = BuildArea(LootType.id1, Outside(5), gameManager);
        Frame();
        var loot = area.GetComponentInChildren<LootObject>()!;
        // The loot spawns out of reach, so its area is moved into the zone to get it caught there;
        // the original area is kept to be put back before the respawn.
        var home = loot.MoveAreaInfo;
        loot.MoveAreaInfo = new MoveAreaInfo { StartPosition = Inside(0), Radius = 0.1f, InRadius = 0.1f };
        loot.Transform.Position = Inside(0);
        Frames(2);
        Assert.True(loot.IsCatched);
        loot.MoveAreaInfo = home; // so it respawns at home, far from the zone

        StepUntilLanded(loot); // lands after 1 s of a 1.5 s shrink
        Frame();
        Assert.True(loot.GameObject.ActiveSelf);

        // Ten frames are about 1 s, longer than the 0.5 s the shrink would still have had to run.
        // A tween that survived the landing would pull the scale below one within this loop.
        for (int i = 0; i < 10; i++)
        {
            Assert.Equal(Vector3.One, loot.Transform.LocalScale);
            Assert.Equal(Quaternion.Identity, loot.Transform.Rotation);
            Frame();
        }

        // Correct values alone could hide a tween that is still attached, so its absence is
        // checked too.
        Assert.False(Tweens.IsTweening(loot.Transform));
    }
}
