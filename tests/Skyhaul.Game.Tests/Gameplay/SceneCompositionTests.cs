/*
 * Builds the whole game scene through GameSession and checks how it is wired: which signals the
 * bus knows, which services are shared, and whether the level offers the loot kinds of the enum.
 * Nothing is stepped by the tests, so what they read is the state the session has once its
 * constructor returns.
 */
using Skyhaul.Game.Economy;
using Skyhaul.Game.Tests.Content;
using Skyhaul.Platform.Injection;
using Zintar.Game;

namespace Skyhaul.Game.Tests.Gameplay;

public sealed class SceneCompositionTests
{
    [Fact]
    public void The_game_scene_declares_the_eight_signals_and_shares_one_of_each_service()
    {
        using var game = new GameSession();
        var bus = game.Service<SignalBus>();

        Assert.True(bus.IsDeclared<SettingsClickedSignal>());
        Assert.True(bus.IsDeclared<BackpackChangedSignal>());
        Assert.True(bus.IsDeclared<CurrencyChangedSignal>());
        Assert.True(bus.IsDeclared<FarmClickedSignal>());
        Assert.True(bus.IsDeclared<ApplicationPauseSignal>());
        Assert.True(bus.IsDeclared<UpgradeClickedSignal>());
        Assert.True(bus.IsDeclared<UpgradeFireSignal>());
        Assert.True(bus.IsDeclared<ApplyHeroDamageSignal>());

        Assert.Same(game.Hero, game.Service<HeroController>());
        Assert.Same(game.Service<LootInfoStorage>(), game.Service<LootInfoStorage>());
        Assert.Single(game.All<CameraController>());
        Assert.Single(game.All<LootInfoStorage>());
        Assert.Equal(21, game.Service<LootInfoStorage>().LootInfos.Length);
    }

    [Fact]
    public void Every_spawn_area_fills_from_the_catalogue_and_every_ordinary_kind_has_one()
    {
        using var game = new GameSession();
        var catalogue = game.Service<LootInfoStorage>();
        var kinds = new HashSet<LootType>();

        foreach (var area in game.All<SpawnArea>())
        {
            var kind = area.SpawnObject!.LootType;
            kinds.Add(kind);
            // The areas must already be full here, each holding exactly the count its kind has in
            // the catalogue.
            Assert.Equal(catalogue.GetLootInfoById(kind).Count, area.CurrenSpawnItems);
        }

        foreach (var kind in Enum.GetValues<LootType>())
        {
            if (kind != LootType.none)
            {
                // Turrets are looked up one by one, because they stand in the level themselves
                // instead of coming from a spawn area. The message names the missing kind, since
                // one loop covers the whole enum.
                Assert.True(LootTypeHelper.IsTurret(kind) ? game.Turret(kind) is not null : kinds.Contains(kind), kind + " is in the level");
            }
        }
    }
}
