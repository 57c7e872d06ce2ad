/*
 * Gives physics tests a running host, builders for objects with colliders, and a shared contact
 * log. A test builds its scene, calls Step to let the host run frames, and reads the contacts with
 * Drain. The test framework makes a new instance for each test case and disposes it, so hosts and
 * logs are not carried over.
 */
using System.Numerics;
using Skyhaul.Platform.Physics;
using Skyhaul.Platform.Scenes;

namespace Skyhaul.Platform.Tests.Physics;

/// <summary>A host and small builders for physics fixtures; every object gets a recorder on one shared log.</summary>
public abstract class PhysicsScene : IDisposable
{
    protected const float Frame = 1f / 60f;

    /// <summary>
    /// Property initializers run before this body, so Logged already exists when it is handed to
    /// the host.
    /// </summary>
    protected PhysicsScene() => Host = new GameHost(new HostServices { LogSinks = [Logged] });

    protected GameHost Host { get; }

    protected List<string> Log { get; } = new();

    /// <summary>What the host wrote to its log.</summary>
    protected Skyhaul.Platform.Diagnostics.MemoryLogSink Logged { get; } = new();

    protected PhysicsWorld World => Host.Physics;

    public void Dispose() => Host.Dispose();

    protected SphereCollider Sphere(string name, Vector3 position, float radius = 0.5f, bool trigger = false)
    {
        var collider = Object(name, position).AddComponent<SphereCollider>();
        collider.Radius = radius;
        collider.IsTrigger = trigger;
        return collider;
    }

    protected BoxCollider Box(string name, Vector3 position, Vector3 size, bool trigger = false)
    {
        var collider = Object(name, position).AddComponent<BoxCollider>();
        collider.Size = size;
        collider.IsTrigger = trigger;
        return collider;
    }

    protected GameObject Object(string name, Vector3 position)
    {
        var go = new GameObject(name);
        go.Transform.Position = position;
        // The recorder's own list is replaced by the shared one, so the log keeps the order of
        // callbacks across objects.
        go.AddComponent<ContactRecorder>().Log = Log;
        return go;
    }

    protected void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Host.Step(Frame);
        }
    }

    /// <summary>The log since the last call.</summary>
    protected string[] Drain()
    {
        // Copied before clearing, since the caller keeps the array while Log is reused.
        var lines = Log.ToArray();
        Log.Clear();
        return lines;
    }
}
