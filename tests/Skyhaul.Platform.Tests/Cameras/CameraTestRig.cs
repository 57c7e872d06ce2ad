/*
 * Builds the smallest scene in which a virtual camera can drive a rendering camera, and runs its
 * frames on request. The host is created by a property initializer, which runs before the
 * constructor body, so it exists when the first game object is made.
 */
using System.Numerics;
using Skyhaul.Platform.Cameras;
using Skyhaul.Platform.Scenes;

namespace Skyhaul.Platform.Tests.Cameras;

/// <summary>A host with a rendering camera and its brain, and helpers to add virtual cameras.</summary>
internal sealed class CameraTestRig : IDisposable
{
    public CameraTestRig()
    {
        var go = new GameObject("Main Camera");
        Camera = go.AddComponent<Camera>();
        Brain = go.AddComponent<CameraBrain>();
    }

    public GameHost Host { get; } = new();

    public Camera Camera { get; }

    public CameraBrain Brain { get; }

    public VirtualCamera AddVirtualCamera(string name, int priority, Vector3 position)
    {
        // The component is added before its priority and position are set, so callers should step
        // only after this returns.
        var vcam = new GameObject(name).AddComponent<VirtualCamera>();
        vcam.Priority = priority;
        vcam.Transform.Position = position;
        return vcam;
    }

    public void Step(float dt = 0.1f, int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Host.Step(dt);
        }
    }

    public void Dispose() => Host.Dispose();
}
