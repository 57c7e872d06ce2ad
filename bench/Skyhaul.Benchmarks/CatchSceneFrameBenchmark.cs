using System.Numerics;
using BenchmarkDotNet.Attributes;
using Skyhaul.Game.Content.CatchTest;
using Skyhaul.Platform;
using Skyhaul.Platform.Assets;
using Skyhaul.Platform.Storage;

namespace Skyhaul.Benchmarks;

/// <summary>
/// One frame of the catch test scene (24 wandering loots, spawn timers, physics, camera), with the craft away from all
/// loot or parked over an area, where rays hold loot and catches, flights, landings and respawns keep happening. The goal
/// is 0 bytes per frame; only the catch events themselves may allocate (a flight's task and its tweens).
/// </summary>
[MemoryDiagnoser]
public class CatchSceneFrameBenchmark
{
    private const float Frame = 1f / 60f;

    private GameHost _host = null!;

    [Params(false, true)]
    public bool Catching { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _host = new GameHost(new HostServices { RandomSeed = 11 });
        var loader = _host.Assets;
        CatchTestWorld? world = null;
        var data = CatchTestData.Load(CatchTestData.DefaultPath);
        loader.Registry.RegisterScene("Catch", _ => world = CatchTestScene.Build(data));
        loader.LoadSceneAsync("Catch");
        _host.Step(Frame);
        var craft = world!.Zone.Transform.Parent!;
        craft.Position = Catching ? craft.Position : new Vector3(0f, craft.Position.Y, 60f);

        // Past the first fill and the first catches, so every pool, buffer and list has its size.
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
