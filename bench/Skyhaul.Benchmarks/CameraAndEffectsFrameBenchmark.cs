/*
 * Builds a scene of cameras, particle systems and animators once in Setup, then measures one fixed
 * 1/60 s host step at a time. Setup warms up by calling Frame itself, so warm-up and measured runs
 * share the host, the marker camera and the running frame counter. Apart from toggling the marker,
 * Frame leaves all the work to GameHost.Step.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Skyhaul.Platform;
using Skyhaul.Platform.Animation;
using Skyhaul.Platform.Cameras;
using Skyhaul.Platform.Rendering;
using Skyhaul.Platform.Scenes;

namespace Skyhaul.Benchmarks;

/// <summary>
/// One frame of the camera rig (a blend between a framing camera and a target-group camera that keeps switching),
/// 20 looping particle systems near their buffer limit and 100 animators with motion; the goal is 0 bytes per frame.
/// </summary>
[MemoryDiagnoser]
public class CameraAndEffectsFrameBenchmark
{
    private GameHost _host = null!;
    private VirtualCamera _marker = null!;
    /// <summary>
    /// Incremented before the test in Frame, so the first toggle comes on frame 30, not on the
    /// first frame.
    /// </summary>
    private int _frame;

    [GlobalSetup]
    public void Setup()
    {
        _host = new GameHost(new HostServices { RandomSeed = 7 });
        var eye = new GameObject("camera");
        eye.AddComponent<Camera>();
        eye.AddComponent<CameraBrain>();

        var craft = new GameObject("craft").Transform;
        var main = new GameObject("main").AddComponent<VirtualCamera>();
        main.Body = new FramingBody { CameraDistance = 45f, Damping = 0.3f };
        main.Follow = craft;

        var group = new GameObject("group").AddComponent<TargetGroup>();
        group.AddMember(craft, 1f, 5f);
        group.AddMember(new GameObject("gate").Transform, 10f, 15f);
        _marker = new GameObject("marker").AddComponent<VirtualCamera>();
        _marker.Priority = 20;
        _marker.Body = new FramingBody { CameraDistance = 30f };
        _marker.Follow = group.Transform;
        _marker.LookAt = group.Transform;

        for (var i = 0; i < 20; i++)
        {
            var ps = new GameObject("fx " + i).AddComponent<ParticleSystem>();
            // At 300 particles a second living 0.6 s, about 180 are alive, and a burst of 20
            // brings that to this cap of 200.
            ps.MaxParticles = 200;
            ps.EmissionRate = 300f;
            ps.BurstCount = 20;
            ps.Duration = 0.5f;
            ps.StartLifetime = 0.6f;
        }

        for (var i = 0; i < 100; i++)
        {
            var animator = new GameObject("animated " + i).AddComponent<Animator>();
            var idle = animator.AddState("Idle", new StateMotion { Bob = Vector3.UnitY, BobFrequency = 1f });
            var spin = animator.AddState("Spin", new StateMotion { Spin = new Vector3(0, 90, 0), Pulse = 0.1f, PulseFrequency = 2f });
            idle.AddTransition(spin).When("Catching", true);
            spin.AddTransition(idle).When("Catching", false);
            animator.AddAnyStateTransition(idle).OnTrigger("Reset");
            // Even indices meet the condition for Spin and odd ones the condition for Idle, so the
            // load is split 50 to 50 between the two motions.
            animator.SetBool("Catching", i % 2 == 0);
        }

        // Two seconds of frames toggle the marker at 30, 60, 90 and 120; an even count leaves it
        // as it started.
        for (var i = 0; i < 120; i++)
        {
            Frame();
        }
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public void Frame()
    {
        // Switch the marker every half second, so blends start and end while measuring.
        if (++_frame % 30 == 0)
        {
            _marker.Enabled = !_marker.Enabled;
        }

        _host.Step(1f / 60f);
    }
}
