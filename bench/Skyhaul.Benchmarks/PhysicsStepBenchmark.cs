/*
 * Drives a field of circling movers and measures the host step that resolves their overlaps. Setup
 * builds static boxes, gives each mover a random Orbit and sorts it into one of two lists by how
 * it moves. Step advances the shared clock, writes positions for the transform-driven movers, sets
 * velocities for the rigidbodies, and only then steps the host, so physics sees the whole field
 * moved. Setup runs the same Step to warm up, then refuses to go on if nothing touches.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Skyhaul.Platform;
using Skyhaul.Platform.Physics;
using Skyhaul.Platform.Scenes;

namespace Skyhaul.Benchmarks;

/// <summary>
/// One frame of a busy play field: 500 moving colliders (loot moved by their transforms, flying
/// bodies swept by velocity, trigger zones sweeping over both) above a static ground and walls.
/// The steady state must allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class PhysicsStepBenchmark
{
    private const int LootLayer = 8;
    private const int BodyLayer = 9;
    private const int ZoneLayer = 10;
    private const float Frame = 1f / 60f;

    private readonly List<Orbit> _orbits = new();
    private readonly List<(Rigidbody Body, Orbit Path)> _bodies = new();
    private GameHost _host = null!;
    private float _time;

    [Params(500)]
    public int Movers { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _host = new GameHost();
        var physics = _host.Physics;

        // Bodies fly past loot and each other; hits would be events, not the steady state measured here.
        physics.IgnoreLayerCollision(BodyLayer, LootLayer);
        physics.IgnoreLayerCollision(BodyLayer, BodyLayer);

        Solid("ground", new Vector3(0, -1, 0), new Vector3(200, 1, 200));
        Solid("north", new Vector3(0, 2, 90), new Vector3(200, 6, 1));
        Solid("south", new Vector3(0, 2, -90), new Vector3(200, 6, 1));

        // The fixed seed gives the same field in each run; adding or reordering draws below
        // changes every later orbit.
        var random = new Random(7);
        // With 500 movers, indices 0 to 49 become zones, 50 to 199 bodies and the other 300 loot,
        // which also takes any rounding remainder.
        var zones = Movers / 10;
        var bodies = Movers * 3 / 10;
        for (var i = 0; i < Movers; i++)
        {
            // Centres stay within 70 of the origin and radii below 10, so paths end short of the
            // walls' inner faces at 89.5.
            var orbit = new Orbit(
                new Vector3(random.NextSingle() * 140 - 70, 1, random.NextSingle() * 140 - 70),
                2f + random.NextSingle() * 8f,
                0.5f + random.NextSingle(),
                random.NextSingle() * MathF.Tau);
            var go = new GameObject("mover" + i);
            go.Transform.Position = orbit.At(0f);
            go.AddComponent<ContactCounter>();
            if (i < zones)
            {
                go.Layer = ZoneLayer;
                var box = go.AddComponent<BoxCollider>();
                box.Size = new Vector3(3, 2, 3);
                box.IsTrigger = true;
                // The copy carries the transform that Step writes to; orbits stored with bodies
                // leave it null, as those move by velocity.
                _orbits.Add(orbit with { Transform = go.Transform });
            }
            else if (i < zones + bodies)
            {
                go.Layer = BodyLayer;
                go.AddComponent<CapsuleCollider>().Radius = 0.3f;
                _bodies.Add((go.AddComponent<Rigidbody>(), orbit));
            }
            else
            {
                go.Layer = LootLayer;
                go.AddComponent<SphereCollider>().Radius = 0.5f;
                _orbits.Add(orbit with { Transform = go.Transform });
            }
        }

        for (var i = 0; i < 240; i++)
        {
            Step();
        }

        if (physics.ContactCount == 0)
        {
            throw new InvalidOperationException("The field has no contacts; the benchmark would measure an idle step.");
        }
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public void Step()
    {
        _time += Frame;
        foreach (var orbit in _orbits)
        {
            orbit.Transform!.Position = orbit.At(_time);
        }

        foreach (var (body, path) in _bodies)
        {
            // Aims from where the body is now to its place on the path one frame ahead, so any
            // drift is corrected instead of adding up. A gap of 0.1 units gives 6 units a second.
            body.Velocity = (path.At(_time + Frame) - body.Position) / Frame;
        }

        _host.Step(Frame);
    }

    private static void Solid(string name, Vector3 position, Vector3 size)
    {
        var go = new GameObject(name);
        go.Transform.Position = position;
        go.AddComponent<BoxCollider>().Size = size;
    }

    private sealed record Orbit(Vector3 Center, float Radius, float Speed, float Phase)
    {
        public Transform? Transform { get; init; }

        public Vector3 At(float time)
        {
            var angle = Phase + Speed * time;
            return Center + new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle)) * Radius;
        }
    }

    /// <summary>
    /// Gives each mover trigger callbacks to receive, so their dispatch is part of the measured
    /// step; the count rises on enter and falls on exit.
    /// </summary>
    private sealed class ContactCounter : MonoBehaviour
    {
        public int Contacts { get; private set; }

        protected override void OnTriggerEnter(Collider other) => Contacts++;

        protected override void OnTriggerExit(Collider other) => Contacts--;
    }
}
