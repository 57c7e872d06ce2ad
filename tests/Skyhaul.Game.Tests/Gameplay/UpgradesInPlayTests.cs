using System.Numerics;
using Skyhaul.Game.Economy;
using Skyhaul.Game.Tests.Content;
using Skyhaul.Platform.Injection;
using Zintar.Game;

namespace Skyhaul.Game.Tests.Gameplay;

/// <summary>
/// Each upgrade bought in the shop mid-game changes what the player sees next: the same thing measured in play
/// before and after one purchase.
/// </summary>
public sealed class UpgradesInPlayTests
{
    [Theory]
    // Seconds to catch a loot of 15 power-seconds: power 15, then 16.
    [InlineData(UpdateType.Power, 1f, 0.9375f, GameSession.Frame)]
    // Metres flown in one second at full stick: speed 15, then 15.5.
    [InlineData(UpdateType.Speed, 15f, 15.5f, 0.05f)]
    // How far out a loot is first held, as the craft edges toward it: the zone's width grows by 0.5.
    [InlineData(UpdateType.CatchRadius, 0f, 0.25f, 0.02f)]
    // Units in a full backpack after one more loot is flown over: room for 2, then 4.
    [InlineData(UpdateType.Capacity, 2f, 3f, 0f)]
    // Loots held at once under the craft: one line, then two.
    [InlineData(UpdateType.CatchLine, 1f, 2f, 0f)]
    // Health left after a hit of 10 at full health: 20, then 22.66.
    [InlineData(UpdateType.HP, 10f, 12.66f, 0.001f)]
    public void One_purchase_changes_the_next_thing_the_player_sees(UpdateType track, float before, float after, float tolerance)
    {
        using var drill = new CatchDrill();
        var measure = Measure(track);

        var first = measure(drill);
        drill.Buy(track);
        var second = measure(drill);

        if (track == UpdateType.CatchRadius)
        {
            // The reach depends on the loot's own size too: only its growth is the zone's.
            (first, second) = (0f, second - first);
        }

        Assert.True(MathF.Abs(before - first) <= tolerance, "before: " + first + ", expected " + before);
        Assert.True(MathF.Abs(after - second) <= tolerance, "after: " + second + ", expected " + after);
        Assert.Empty(drill.Problems());
    }

    private static Func<CatchDrill, float> Measure(UpdateType track) => track switch
    {
        UpdateType.Power => SecondsToCatch,
        UpdateType.Speed => MetresInOneSecond,
        UpdateType.CatchRadius => Reach,
        UpdateType.Capacity => UnitsAfterOneMoreLoot,
        UpdateType.CatchLine => HeldAtOnce,
        UpdateType.HP => HealthAfterAHit,
        _ => throw new ArgumentOutOfRangeException(nameof(track)),
    };

    // A new loot each time: the one before was caught.
    private static float SecondsToCatch(CatchDrill drill)
    {
        drill.StandAside();
        var loot = drill.NextLoot();
        drill.StandOnPatch();
        var frames = 0;
        drill.StepUntil(
            () =>
            {
                frames += loot.IsCatchProcess || loot.IsCatched ? 1 : 0;
                return loot.IsCatched;
            },
            what: "the catch");

        drill.Game.Wait(2f); // lands
        return frames * GameSession.Frame;
    }

    private static float MetresInOneSecond(CatchDrill drill)
    {
        drill.StandOnPatch();
        var from = drill.Game.CraftPosition;
        drill.Game.Steer(-Vector2.UnitX); // a press frame, then the first frame at full stick
        drill.Game.Step(59);
        var flown = GameSession.Flat(drill.Game.CraftPosition - from).Length();
        drill.Game.ReleaseStick();
        return flown;
    }

    // The craft edges toward the loot 5 mm a frame, from 10 m out.
    private static float Reach(CatchDrill drill)
    {
        drill.StandAside();
        var loot = drill.Loot(0);
        var start = loot.Transform.Position + new Vector3(10f, 0f, 0f);
        for (var x = 0f; x < 10f; x += 0.005f)
        {
            drill.Game.Teleport(start - new Vector3(x, 0f, 0f));
            drill.Game.Step();
            if (loot.IsCatchProcess)
            {
                Assert.True(x > 0f, "held from 10 m out");
                var reach = GameSession.Flat(loot.Transform.Position - drill.Game.CraftPosition).Length();
                drill.StandAside();
                return reach;
            }
        }

        throw new Xunit.Sdk.XunitException("The loot was never held.");
    }

    // The backpack holds the 2 units a new craft has room for; one more loot passes under the craft.
    private static float UnitsAfterOneMoreLoot(CatchDrill drill)
    {
        var backpack = drill.Backpack;
        backpack.SetLootToStorage(LootType.id1, 2 - backpack.CurrentSize);
        drill.StandAside();
        drill.NextLoot();
        drill.StandOnPatch();
        drill.Game.Wait(3f);
        return backpack.CurrentSize;
    }

    private static float HeldAtOnce(CatchDrill drill)
    {
        drill.StandAside();
        var loots = drill.Loots(3);
        drill.StandOnPatch();
        drill.Game.Step(3);
        var held = drill.Held(loots);

        // Off again before any of them is caught: they are reset and wait for the next count.
        drill.StandAside();
        return held;
    }

    private static float HealthAfterAHit(CatchDrill drill)
    {
        var health = drill.Game.Hero.Health!;
        drill.Game.Service<SignalBus>().Fire(new ApplyHeroDamageSignal { Damage = 10f });
        drill.Game.Step();
        return health.CurrentHealth;
    }
}
