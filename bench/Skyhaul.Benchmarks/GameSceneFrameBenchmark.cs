using System.Numerics;
using BenchmarkDotNet.Attributes;
using Skyhaul.Game.Content;
using Skyhaul.Game.Economy;
using Skyhaul.Platform;
using Skyhaul.Platform.Assets;
using Skyhaul.Platform.Input;
using Skyhaul.Platform.Scenes;
using Skyhaul.Platform.Storage;
using Zintar.Game;

namespace Skyhaul.Benchmarks;

/// <summary>
/// One frame of the whole game scene (about a hundred wandering loots, spawn timers, turrets, gates, HUD, camera
/// rig): the craft standing at home, flying with the stick held (home arrow, flame, camera), or standing in a
/// turret's range. The goal is 0 bytes per frame standing and flying; under fire only the shots themselves may
/// allocate (each missile and explosion is a new object).
/// </summary>
[MemoryDiagnoser]
public class GameSceneFrameBenchmark
{
    private const float Frame = 1f / 60f;

    private GameHost _host = null!;

    [Params("standing", "flying", "under fire")]
    public string Scenario { get; set; } = "standing";

    [GlobalSetup]
    public void Setup()
    {
        _host = new GameHost();
        PlayerPrefs.Store = new MemoryPreferenceStore();
        Rand.Seed(11);
        var loader = AssetLoader.For(_host);
        GameContent.Register(loader.Registry);
        loader.LoadSceneAsync(GameScene.Address);
        _host.Step(Frame);
        _host.Step(Frame);

        var craft = SceneObject.FindObjectOfType<HeroController>()!.Transform;
        switch (Scenario)
        {
            case "flying":
                _host.Input.Raw.SetKey(Key.D, true);
                break;
            case "under fire":
                var turrets = new List<TurretController>();
                SceneObject.FindObjectsOfType(turrets);
                var post = turrets.Find(t => t.LootType == LootType.id10_Turret_B)!.Transform.Position;
                craft.Position = new Vector3(post.X - 15f, craft.Position.Y, post.Z);
                break;
        }

        // Past the first fill, the overlay's fade and the first shots, so every pool, buffer and list has its size.
        for (var i = 0; i < 600; i++)
        {
            _host.Step(Frame);
        }
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public void Step() => _host.Step(Frame);
}
