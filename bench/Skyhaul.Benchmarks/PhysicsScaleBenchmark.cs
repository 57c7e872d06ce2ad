using System.Numerics;
using BenchmarkDotNet.Attributes;
using Skyhaul.Game.Content;
using Skyhaul.Platform;
using Skyhaul.Platform.Physics;
using Skyhaul.Platform.Scenes;

namespace Skyhaul.Benchmarks;

/// <summary>
/// The game scene's physics at scale, with the game's own layers: a 320-unit ground, the level's 20 walls, trigger
/// relays at the gates and the selling point, and 1,000 to 30,000 loots wandering in 17 spawn areas. A loot is a
/// sphere on a child of its root, moved by its transform as the game moves it; one in four is a capsule carried by
/// a kinematic body instead (which touches the ground, so it holds a contact). The craft's mover flies a loop
/// through the home zone with its catch zone trigger below it, a few missiles fly circles, and the creature's
/// legs cast down and across every frame. The goal is n log n or better from 1,000 to 30,000 and 0 bytes per step.
/// </summary>
[MemoryDiagnoser]
public class PhysicsScaleBenchmark
{
    private const float Frame = 1f / 60f;
    private const float AreaRadius = 16f;
    private const int Legs = 20;

    private static readonly Vector2[] Areas =
    [
        new(-24, 22), new(24, 22), new(0, -30), new(78, -25), new(78, 25), new(122, -25), new(122, 25), new(-25, 78),
        new(25, 78), new(-25, 122), new(25, 122), new(-78, -25), new(-78, 25), new(-122, -25), new(-122, 25),
        new(-25, -100), new(25, -100),
    ];

    private Wanderer[] _wanderers = [];
    private readonly List<Rigidbody> _missiles = new();
    private GameHost _host = null!;
    private CharacterController _craft = null!;
    private Random _random = null!;
    private float _time;

    [Params(1_000, 10_000, 30_000)]
    public int Loots { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _host = new GameHost();
        _random = new Random(5);
        GameLayers.Apply(_host.Physics);
        BuildLevel();
        BuildCraft();
        _wanderers = new Wanderer[Loots];
        for (var i = 0; i < Loots; i++)
        {
            _wanderers[i] = Loot(i);
        }

        for (var i = 0; i < 4; i++)
        {
            var missile = new GameObject("missile " + i) { Layer = GameLayers.Missile };
            missile.Transform.Position = new Vector3(100f, 3f, 10f * i);
            missile.AddComponent<SphereCollider>().Radius = 0.3f;
            _missiles.Add(missile.AddComponent<Rigidbody>());
        }

        // Long enough for every pool and buffer to reach the size the wandering needs.
        for (var i = 0; i < 900; i++)
        {
            Step();
        }

        if (_host.Physics.ContactCount < Loots / 8)
        {
            throw new InvalidOperationException("Too few contacts (" + _host.Physics.ContactCount + "): the field is not the one meant.");
        }
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    /// <summary>One frame: loots wander, missiles steer, the craft flies, the legs cast, then the host steps.</summary>
    [Benchmark]
    public void Step()
    {
        _time += Frame;
        for (var i = 0; i < _wanderers.Length; i++)
        {
            _wanderers[i].Advance(_random, Frame);
        }

        for (var i = 0; i < _missiles.Count; i++)
        {
            var angle = _time * 2f + i;
            _missiles[i].Velocity = new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle)) * 14f;
        }

        var heading = _time * 0.4f;
        var target = new Vector3(MathF.Cos(heading) * 28f, 4.5f, MathF.Sin(heading) * 28f);
        _craft.Move((target - _craft.Transform.Position) * 0.2f);
        LegCasts();
        _host.Step(Frame);
    }

    private void LegCasts()
    {
        var centre = new Vector3(18f, 2f, 14f);
        for (var i = 0; i < Legs; i++)
        {
            var angle = i * MathF.Tau / Legs + _time;
            var foot = centre + new Vector3(MathF.Cos(angle) * 6f, -2f, MathF.Sin(angle) * 6f);
            Physics.Raycast(foot + new Vector3(0f, 5f, 0f), -Vector3.UnitY, out _);
            Physics.Linecast(foot, centre, out _);
        }
    }

    private void BuildLevel()
    {
        Solid("ground", new Vector3(0f, -0.5f, 0f), Quaternion.Identity, new Vector3(320f, 1f, 320f));
        foreach (var (from, to) in Walls())
        {
            var along = to - from;
            var length = along.Length();
            var centre = (from + to) * 0.5f;
            var rotation = Mathf.LookRotation(new Vector3(along.X, 0f, along.Y) / length, Vector3.UnitY);
            Solid("wall", new Vector3(centre.X, 3f, centre.Y), rotation, new Vector3(1.5f, 6f, length + 1.5f));
        }

        Relay(new Vector3(0f, 1f, 0f), new Vector3(8f, 2f, 8f));
        foreach (var gate in new Vector3[] { new(50, 3, 0), new(0, 3, 50), new(-50, 3, 0), new(0, 3, -50) })
        {
            Relay(gate, new Vector3(18f, 6f, 18f));
        }
    }

    private static IEnumerable<(Vector2 From, Vector2 To)> Walls()
    {
        // Home's square with a gap on each side, and the four zones beyond it.
        for (var side = 0; side < 4; side++)
        {
            var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, side * MathF.PI / 2f);
            Vector2 Turn(float x, float z)
            {
                var v = Vector3.Transform(new Vector3(x, 0f, z), turn);
                return new Vector2(v.X, v.Z);
            }

            yield return (Turn(50, -50), Turn(50, -5));
            yield return (Turn(50, 5), Turn(50, 50));
            yield return (Turn(50, -50), Turn(150, -50));
            yield return (Turn(150, -50), Turn(150, 50));
            yield return (Turn(150, 50), Turn(50, 50));
        }
    }

    private void BuildCraft()
    {
        var root = new GameObject("craft") { Layer = GameLayers.Hero };
        root.Transform.Position = new Vector3(28f, 4.5f, 0f);
        _craft = root.AddComponent<CharacterController>();
        _craft.Radius = 1.3f;
        _craft.Height = 2.6f;
        var zone = new GameObject("zone") { Layer = GameLayers.CatchZone };
        zone.Transform.SetParent(root.Transform, false);
        zone.Transform.LocalPosition = new Vector3(0f, -3.5f, 0f);
        var trigger = zone.AddComponent<SphereCollider>();
        trigger.IsTrigger = true;
        trigger.Radius = 6f;
    }

    private Wanderer Loot(int index)
    {
        var area = Areas[index % Areas.Length];
        var centre = new Vector3(area.X, 0f, area.Y);
        var size = 1f + (index % 3) * 0.5f;
        var root = new GameObject("loot " + index);
        root.Transform.Position = centre + Inside(AreaRadius);
        var body = new GameObject("body") { Layer = GameLayers.Loot };
        body.Transform.SetParent(root.Transform, false);
        body.Transform.LocalPosition = new Vector3(0f, size * 0.5f, 0f);
        body.Transform.LocalScale = new Vector3(size);
        Rigidbody? kinematic = null;
        if (index % 4 == 3)
        {
            var capsule = body.AddComponent<CapsuleCollider>();
            capsule.Radius = 0.4f;
            capsule.Height = 1f;
            kinematic = root.AddComponent<Rigidbody>();
            kinematic.IsKinematic = true;
        }
        else
        {
            body.AddComponent<SphereCollider>().Radius = 0.5f;
        }

        return new Wanderer(root.Transform, kinematic, centre, 3f + (index % 7), centre + Inside(AreaRadius));
    }

    private Vector3 Inside(float radius)
    {
        var angle = _random.NextSingle() * MathF.Tau;
        var distance = MathF.Sqrt(_random.NextSingle()) * radius;
        return new Vector3(MathF.Cos(angle) * distance, 0f, MathF.Sin(angle) * distance);
    }

    private static void Solid(string name, Vector3 position, Quaternion rotation, Vector3 size)
    {
        var go = new GameObject(name);
        go.Transform.SetPositionAndRotation(position, rotation);
        go.AddComponent<BoxCollider>().Size = size;
    }

    private static void Relay(Vector3 position, Vector3 size)
    {
        var go = new GameObject("relay") { Layer = GameLayers.Relay };
        go.Transform.Position = position;
        var box = go.AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = true;
    }

    // Kept in one array, so driving them costs the benchmark little beside what physics does with each move.
    private struct Wanderer(Transform root, Rigidbody? body, Vector3 centre, float speed, Vector3 target)
    {
        private Vector3 _target = target;

        public void Advance(Random random, float deltaTime)
        {
            var here = root.Position;
            var next = Mathf.MoveTowards(here, _target, speed * deltaTime);
            if (Vector3.DistanceSquared(next, _target) < 1e-6f)
            {
                var angle = random.NextSingle() * MathF.Tau;
                var distance = MathF.Sqrt(random.NextSingle()) * AreaRadius;
                _target = centre + new Vector3(MathF.Cos(angle) * distance, 0f, MathF.Sin(angle) * distance);
            }

            if (body is null)
            {
                root.Position = next;
            }
            else
            {
                body.MovePosition(next);
            }
        }
    }
}
