using System.Numerics;
using Skyhaul.Game.Content.CatchTest;
using Skyhaul.Game.Economy;
using Skyhaul.Platform;
using Skyhaul.Platform.Assets;
using Skyhaul.Platform.Diagnostics;
using Skyhaul.Platform.Storage;
using Zintar.Game;

namespace Skyhaul.Game.Tests.Gameplay;

/// <summary>The catch test scene loaded by address and played headless.</summary>
public sealed class CatchSceneTests : IDisposable
{
    private readonly MemoryLogSink _log = new();
    private readonly GameHost _host;

    public CatchSceneTests() => _host = new GameHost(new HostServices { LogSinks = [_log], RandomSeed = 3 });

    public void Dispose() => _host.Dispose();

    [Fact]
    public void The_shipped_scene_loads_and_its_rays_soon_hold_loot()
    {
        var loader = _host.Assets;
        CatchTestScene.Register(loader.Registry);
        var request = loader.LoadSceneAsync(CatchTestScene.Address);
        for (int i = 0; i < 60; i++)
        {
            _host.Step(1f / 60f);
        }

        Assert.True(request.Succeeded, request.Error);
        Assert.DoesNotContain(_log.Lines, e => e.Level >= LogLevel.Warning);
        var zone = SceneObjectFinder<LootController>();
        int bound = 0;
        foreach (var ray in zone.Rays)
        {
            bound += ray.GameObject.ActiveSelf && ray.LootTarget is not null ? 1 : 0;
        }

        Assert.True(bound >= 2, bound + " rays hold loot");
    }

    [Fact]
    public void Three_loots_are_caught_stored_and_sold_for_coins_and_experience()
    {
        var world = Load(new CatchTestData
        {
            Catalogue = [new LootInfo { LootType = LootType.id2, Health = 6f, Size = 2, Cost = 2.5f, Exp = 3f, Count = 3, Radius = 10f, SpawnCooldown = 100f }],
            Looks = [new LootLook { Kind = LootType.id2, MoveSpeed = 1f }],
            Areas = [new AreaPlacement { Kind = LootType.id2 }],
            SellPoint = new SellPointSetup { Position = new Vector3(-40f, 0f, 0f) },
            // Three lines, room for 15 units, and a zone 22 wide that covers the whole area.
            FirstRunLevels = new() { [UpdateType.CatchLine] = 2, [UpdateType.Capacity] = 5, [UpdateType.CatchRadius] = 20 },
        });
        var container = world.Context.Container;
        var backpack = container.Resolve<BackpackController>().Storage;
        var currency = container.Resolve<CurrencyController>();
        var experience = container.Resolve<ExperienceController>();

        Step(seconds: 3f);

        Assert.Equal(3, backpack.GetCountByType(LootType.id2));
        Assert.Equal(6, backpack.CurrentSize);
        Assert.Equal(3, GameStorage.GetBackpack(LootType.id2));
        Assert.Equal(0, world.Areas[0].CurrenSpawnItems);
        // 9 experience: level 0 needs 4, so the second catch raised level 1 and the third left 3 in it.
        Assert.Equal(1, experience.Level);
        Assert.Equal(3f, experience.CurrentExp);
        Assert.Equal(3f, currency.GetCurrency(СurrencyType.Exp));
        Assert.Equal(1, GameStorage.LevelIndex);

        world.Zone.Transform.Parent!.Position = new Vector3(-40f, 3f, 0f);
        Step(seconds: 0.5f);

        Assert.Equal(7.5f, currency.GetCurrency(СurrencyType.Coins));
        Assert.Equal(7.5f, GameStorage.GetCurrency(СurrencyType.Coins));
        Assert.True(backpack.IsEmpty());
        Assert.Equal(0, GameStorage.GetBackpack(LootType.id2));
        Assert.DoesNotContain(_log.Lines, e => e.Level >= LogLevel.Warning);
    }

    private CatchTestWorld Load(CatchTestData data)
    {
        var loader = _host.Assets;
        CatchTestWorld? world = null;
        loader.Registry.RegisterScene("Catch", _ => world = CatchTestScene.Build(data));
        var request = loader.LoadSceneAsync("Catch");
        _host.Step(0.1f);
        Assert.True(request.Succeeded, request.Error);
        return world!;
    }

    private void Step(float seconds)
    {
        for (float t = 0f; t < seconds; t += 0.1f)
        {
            _host.Step(0.1f);
        }
    }

    private T SceneObjectFinder<T>()
        where T : class => _host.FindObjectOfType<T>(includeInactive: false) ?? throw new Xunit.Sdk.XunitException("no " + typeof(T).Name);
}
