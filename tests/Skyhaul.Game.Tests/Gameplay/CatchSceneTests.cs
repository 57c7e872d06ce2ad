/*
 * Plays the catch loop in full game sessions, from loading the scene to stored loot, experience
 * and coins. One test uses the shipped data and only asks that rays bind to loot; the other
 * replaces the catalogue row and level layout so that the totals can be worked out exactly. Both
 * move time by stepping frames and share the log sink, which must hold no warning or error at the
 * end.
 */
using System.Numerics;
using Skyhaul.Game.Economy;
using Skyhaul.Game.Tests.Content;
using Skyhaul.Platform;
using Skyhaul.Platform.Diagnostics;
using Skyhaul.Platform.Storage;
using Zintar.Game;

namespace Skyhaul.Game.Tests.Gameplay;

/// <summary>The catch loop of the real game scene, loaded by address and played headless.</summary>
public sealed class CatchSceneTests
{
    private readonly MemoryLogSink _log = new();

    [Fact]
    public void The_shipped_scene_loads_and_its_rays_soon_hold_loot()
    {
        // Three lines and room in the backpack, parked over the first area.
        using var game = new GameSession(GameSession.Progress(0, (UpdateType.CatchLine, 2), (UpdateType.Capacity, 5)), log: _log);
        game.Teleport(AreaOf(game, LootType.id1).Transform.Position);
        game.Step(60);

        Assert.True(game.Load.Succeeded, game.Load.Error);
        Assert.DoesNotContain(_log.Lines, e => e.Level >= LogLevel.Warning);
        var zone = game.All<LootController>()[0];
        int bound = 0;
        foreach (var ray in zone.Rays)
        {
            // A ray counts only when it is both switched on and aimed at something.
            bound += ray.GameObject.ActiveSelf && ray.LootTarget is not null ? 1 : 0;
        }

        Assert.True(bound >= 2, bound + " rays hold loot");
    }

    [Fact]
    public void Three_loots_are_caught_stored_and_sold_for_coins_and_experience()
    {
        var sellAt = new Vector3(-40f, 0f, 0f);
        var areaAt = Vector3.Zero;
        // Three lines, room for 15 units, and a zone 22 wide that covers the whole area.
        var progress = GameSession.Progress(0, (UpdateType.CatchLine, 2), (UpdateType.Capacity, 5), (UpdateType.CatchRadius, 20));
        using var game = new GameSession(progress, data =>
        {
            // Three loots of size 2, cost 2.5 and experience 3 give 6 units, 7.5 coins and 9
            // experience. The 100 s cooldown keeps respawned loots out of these totals.
            var row = Array.Find(data.Catalogue, r => r.LootType == LootType.id2)!;
            (row.Health, row.Size, row.Cost, row.Exp, row.Count, row.Radius, row.SpawnCooldown) = (6f, 2, 2.5f, 3f, 3, 10f, 100f);
            data.Level.SpawnAreas = [new() { Kind = LootType.id2, Position = areaAt }];
            // No teleport comes before the catch, so the craft has to begin where the loots are.
            data.Level.TutorialStart = areaAt;
            data.Level.SellPoint = sellAt;
            data.Level.Turrets = [];
            data.Level.Creatures = [];
        }, _log);
        Assert.True(game.Load.Succeeded, game.Load.Error);
        var backpack = game.Service<BackpackController>().Storage;
        var currency = game.Service<CurrencyController>();
        var experience = game.Service<ExperienceController>();

        Step(game, seconds: 3f);

        Assert.Equal(3, backpack.GetCountByType(LootType.id2));
        Assert.Equal(6, backpack.CurrentSize);
        // The saved backpack is compared as well as the live one, so a catch that is not written
        // to storage fails here.
        Assert.Equal(3, GameStorage.GetBackpack(LootType.id2));
        Assert.Equal(0, AreaOf(game, LootType.id2).CurrenSpawnItems);
        // 9 experience: level 0 needs 4, so the second catch raised level 1 and the third left 3 in it.
        Assert.Equal(1, experience.Level);
        Assert.Equal(3f, experience.CurrentExp);
        Assert.Equal(3f, currency.GetCurrency(СurrencyType.Exp));
        Assert.Equal(1, GameStorage.LevelIndex);

        game.Teleport(sellAt);
        Step(game, seconds: 0.5f);

        Assert.Equal(7.5f, currency.GetCurrency(СurrencyType.Coins));
        // Selling has to reach the saved state too: the coins are written and the stored count
        // goes back to 0.
        Assert.Equal(7.5f, GameStorage.GetCurrency(СurrencyType.Coins));
        Assert.True(backpack.IsEmpty());
        Assert.Equal(0, GameStorage.GetBackpack(LootType.id2));
        Assert.DoesNotContain(_log.Lines, e => e.Level >= LogLevel.Warning);
    }

    /// <summary>
    /// Areas without a spawn object are passed over by the null check. A missing kind throws with
    /// its name instead of causing a null reference later in the test.
    /// </summary>
    private static SpawnArea AreaOf(GameSession game, LootType kind) =>
        game.All<SpawnArea>().Find(area => area.SpawnObject?.LootType == kind)
        ?? throw new Xunit.Sdk.XunitException("no spawn area of " + kind);

    /// <summary>
    /// Runs whole frames of 0.1 s until t reaches the requested time, so 0.5 s makes five frames.
    /// </summary>
    private static void Step(GameSession game, float seconds)
    {
        for (float t = 0f; t < seconds; t += 0.1f)
        {
            game.Host.Step(0.1f);
        }
    }
}
