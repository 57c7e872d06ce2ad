using System.Numerics;
using BenchmarkDotNet.Attributes;
using Skyhaul.Game.Content;
using Skyhaul.Game.Economy;
using Skyhaul.Platform;
using Skyhaul.Platform.Assets;
using Skyhaul.Platform.Injection;
using Skyhaul.Platform.Input;
using Skyhaul.Platform.Scenes;
using Skyhaul.Platform.Storage;
using Zintar.Game;

namespace Skyhaul.Benchmarks;

/// <summary>
/// One frame of the whole game scene (about a hundred wandering loots, spawn timers, turrets, gates, HUD, camera
/// rig), loaded by its address as the game does:
/// standing at home; flying with a key held (home arrow, flame, camera);
/// parked over the first spawn area with the stick untouched, three lines and room for 15 (rays holding loot,
/// catches, flights, landings and respawns until the backpack is full);
/// catching, where the stick chases the nearest loot of the home zone and flies to the selling point whenever the
/// backpack is full (rays, catches, flights, sales, coin bursts, level-ups);
/// under fire, where the stick holds the craft in a turret's range (missiles, hits, explosions), on a craft with
/// enough health never to be shot down.
/// The goal is 0 bytes per frame standing and flying; parked, catching and under fire only the events themselves may
/// allocate (a flight's task and tweens, a sale's coin burst, each missile and explosion).
/// Each scenario runs with the level's creature and without it (the same level with no creature point), so one run
/// shows what the creature costs of the frame.
/// </summary>
[MemoryDiagnoser]
public class GameSceneFrameBenchmark
{
    private const float Frame = 1f / 60f;
    private const float HomeZone = 45f;

    // Held far beyond the catch zone's reach, so the turret fires rather than being caught.
    private const float FiringDistance = 15f;

    // The pool of loots changes only when a spawn area grows it; looking again now and then is plenty.
    private const int LootRefreshFrames = 600;

    private readonly List<LootObject> _loots = new(256);
    private readonly List<TurretController> _turrets = new();

    private GameHost _host = null!;
    private StickPilot _pilot = null!;
    private Transform _craft = null!;
    private LootStorage _backpack = null!;
    private Vector3 _firingPoint;
    private int _frames;

    [Params("standing", "flying", "parked", "catching", "under fire")]
    public string Scenario { get; set; } = "standing";

    [Params(true, false)]
    public bool Creature { get; set; } = true;

    [GlobalSetup]
    public void Setup()
    {
        var store = Scenario switch
        {
            "under fire" => Veteran(),
            "parked" => Catcher(),
            _ => new MemoryPreferenceStore(),
        };
        _host = new GameHost(new HostServices { Preferences = store, RandomSeed = 11 });
        _pilot = new StickPilot(_host.Input.Raw);
        var loader = _host.Assets;
        GameContent.Register(loader.Registry, Creature ? null : WithoutCreatures());
        loader.LoadSceneAsync(GameScene.Address);

        // The opening overlay swallows touches while it fades; a press made under it would never steer.
        for (var i = 0; i < 60; i++)
        {
            _host.Step(Frame);
        }

        _craft = SceneObject.FindObjectOfType<HeroController>()!.Transform;
        _backpack = SceneObject.FindObjectOfType<SceneContext>()!.Container.Resolve<BackpackController>().Storage;
        switch (Scenario)
        {
            case "flying":
                _host.Input.Raw.SetKey(Key.D, true);
                break;
            case "parked":
                var areas = new List<SpawnArea>();
                SceneObject.FindObjectsOfType(areas);
                var area = areas.Find(a => a.SpawnObject?.LootType == LootType.id1)!.Transform.Position;
                _craft.Position = new Vector3(area.X, _craft.Position.Y, area.Z);
                break;
            case "under fire":
                SceneObject.FindObjectsOfType(_turrets);
                var post = _turrets.Find(t => t.LootType == LootType.id10_Turret_B)!.Transform.Position;
                _firingPoint = new Vector3(post.X - FiringDistance, _craft.Position.Y, post.Z);
                _craft.Position = _firingPoint;
                break;
        }

        // Past the first fill, the overlay's fade, the first catches and the first shots, so every pool, buffer and
        // list has its size.
        for (var i = 0; i < 600; i++)
        {
            Step();
        }
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public void Step()
    {
        switch (Scenario)
        {
            case "catching":
                _pilot.SteerToward(_craft.Position, _backpack.IsFull ? Vector3.Zero : NearestLoot());
                break;
            case "under fire":
                _pilot.SteerToward(_craft.Position, _firingPoint);
                break;
        }

        _host.Step(Frame);
    }

    // A player through the first gate, with a craft that outlasts every turret of the first zone.
    private static MemoryPreferenceStore Veteran()
    {
        var store = new MemoryPreferenceStore();
        using (new GameHost(new HostServices { Preferences = store }))
        {
            GameStorage.LevelIndex = 2;
            GameStorage.SetUpdateIndex(UpdateType.HP, 200);
        }

        return store;
    }

    // Three catch lines and a backpack with room for 15.
    private static MemoryPreferenceStore Catcher()
    {
        var store = new MemoryPreferenceStore();
        using (new GameHost(new HostServices { Preferences = store }))
        {
            GameStorage.SetUpdateIndex(UpdateType.CatchLine, 2);
            GameStorage.SetUpdateIndex(UpdateType.Capacity, 5);
        }

        return store;
    }

    private static DesignData WithoutCreatures()
    {
        var data = DesignData.Load(DesignData.DefaultFolder);
        data.Level.Creatures = [];
        return data;
    }

    private Vector3 NearestLoot()
    {
        if (_frames++ % LootRefreshFrames == 0)
        {
            _loots.Clear();
            SceneObject.FindObjectsOfType(_loots, includeInactive: true);
            _loots.RemoveAll(static loot => loot.GetComponent<TurretController>() is not null);
        }

        var here = _craft.Position;
        var best = Vector3.Zero;
        var bestDistance = float.MaxValue;
        foreach (var loot in _loots)
        {
            var at = loot.Transform.Position;
            if (loot.IsCatched || !loot.GameObject.ActiveInHierarchy || MathF.Abs(at.X) > HomeZone || MathF.Abs(at.Z) > HomeZone)
            {
                continue;
            }

            var distance = Vector2.DistanceSquared(new Vector2(at.X, at.Z), new Vector2(here.X, here.Z));
            if (distance < bestDistance)
            {
                bestDistance = distance;
                best = at;
            }
        }

        return best;
    }
}
