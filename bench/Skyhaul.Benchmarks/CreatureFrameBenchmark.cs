using System.Numerics;
using BenchmarkDotNet.Attributes;
using Skyhaul.Game.Content.Creature;
using Skyhaul.Game.Creature;
using Skyhaul.Platform;
using Skyhaul.Platform.Input;
using Skyhaul.Platform.Physics;
using Skyhaul.Platform.Scenes;

namespace Skyhaul.Benchmarks;

/// <summary>
/// One frame of the shipped creature on a plain ground. Anchored: it stands on all 20 of its legs with lifetimes so
/// long that no leg is placed or retired while measuring, so every frame wobbles and resamples every leg and
/// rebuilds every tube. Walking: the shipped lifetimes, and the body walks to and fro on the keys, so legs are
/// placed, retract and come back from the pool all the time. The goal is 0 bytes in both.
/// </summary>
[MemoryDiagnoser]
public class CreatureFrameBenchmark
{
    // Half a walk's leg: four seconds one way, four back, so the body stays on the ground however long the run.
    private const int TurnFrames = 240;

    private GameHost _host = null!;
    private int _frames;

    [Params("anchored", "walking")]
    public string Scenario { get; set; } = "anchored";

    [GlobalSetup]
    public void Setup()
    {
        _host = new GameHost(new HostServices { RandomSeed = 11 });
        var ground = new GameObject("ground").AddComponent<BoxCollider>();
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
        ground.Size = new Vector3(200f, 1f, 200f);

        var data = CreatureData.Load(CreatureData.DefaultPath);
        if (Scenario == "anchored")
        {
            data.MinLegLifetime = 1e6f;
            data.MaxLegLifetime = 1e6f;
            data.Leg.MinDuration = 1e6f;
        }

        var body = SceneObject.Instantiate(CreatureTemplate.Create(data), new Vector3(0f, 2f, 0f), Quaternion.Identity);
        for (var i = 0; i < 300 && body.deployedLegs < body.maxLegs; i++)
        {
            _host.Step(1f / 60f);
        }

        // Past a few lifetimes and turns, so every leg object, pool and buffer has its size.
        for (var i = 0; Scenario == "walking" && i < 3600; i++)
        {
            Frame();
        }
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public void Frame()
    {
        if (Scenario == "walking" && _frames++ % TurnFrames == 0)
        {
            var right = _frames / TurnFrames % 2 == 0;
            _host.Input.Raw.SetKey(Key.D, right);
            _host.Input.Raw.SetKey(Key.A, !right);
        }

        _host.Step(1f / 60f);
    }
}
