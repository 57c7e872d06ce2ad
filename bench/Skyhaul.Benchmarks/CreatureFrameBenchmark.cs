using System.Numerics;
using BenchmarkDotNet.Attributes;
using Skyhaul.Game.Content.Creature;
using Skyhaul.Game.Creature;
using Skyhaul.Platform;
using Skyhaul.Platform.Physics;
using Skyhaul.Platform.Scenes;

namespace Skyhaul.Benchmarks;

/// <summary>
/// One frame of the shipped creature standing on all 20 of its legs: every leg wobbles and resamples its curve and
/// every tube is rebuilt. Lifetimes are long, so no leg is placed or retired while measuring; the goal is 0 bytes.
/// </summary>
[MemoryDiagnoser]
public class CreatureFrameBenchmark
{
    private GameHost _host = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = new GameHost(new HostServices { RandomSeed = 11 });
        var ground = new GameObject("ground").AddComponent<BoxCollider>();
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
        ground.Size = new Vector3(200f, 1f, 200f);

        var data = CreatureData.Load(CreatureData.DefaultPath);
        data.MinLegLifetime = 1e6f;
        data.MaxLegLifetime = 1e6f;
        data.Leg.MinDuration = 1e6f;
        var body = SceneObject.Instantiate(CreatureTemplate.Create(data), new Vector3(0f, 2f, 0f), Quaternion.Identity);
        for (var i = 0; i < 300 && body.deployedLegs < body.maxLegs; i++)
        {
            Frame();
        }
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public void Frame() => _host.Step(1f / 60f);
}
