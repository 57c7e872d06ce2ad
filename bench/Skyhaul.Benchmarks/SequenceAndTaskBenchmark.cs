/*
 * Starts coroutines and async loops in equal number, then measures the host step that resumes
 * them. Both kinds loop without end, so the load stays steady from frame to frame; only the tasks
 * watch the _running flag.
 */
using System.Collections;
using BenchmarkDotNet.Attributes;
using Skyhaul.Platform;
using Skyhaul.Platform.Scenes;
using Skyhaul.Platform.Sequences;
using Skyhaul.Platform.Tasks;

namespace Skyhaul.Benchmarks;

/// <summary>One frame with 200 running sequences and 200 looping frame-loop tasks; the goal is 0 bytes per frame.</summary>
[MemoryDiagnoser]
public class SequenceAndTaskBenchmark
{
    private const int Count = 200;
    /// <summary>
    /// One instance shared by all the loops, so yielding it allocates nothing; creating one per
    /// pass would show up in the measured bytes.
    /// </summary>
    private static readonly WaitForSeconds Pause = new(0.05f);
    private GameHost _host = null!;
    private bool _running;

    [GlobalSetup]
    public void Setup()
    {
        _host = new GameHost();
        // Must be set before Spin is called, since an async method runs at once up to its first
        // await and would otherwise finish there.
        _running = true;
        for (var i = 0; i < Count; i++)
        {
            var owner = new GameObject("sequenced " + i).AddComponent<Looper>();
            owner.StartCoroutine(Looper.Loop());
            Spin(i % 2 == 0).Forget();
        }

        _host.Step(1f / 60f);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        // Cleared before disposal, so a task resumed from then on leaves its loop.
        _running = false;
        _host.Dispose();
    }

    [Benchmark]
    public void Frame() => _host.Step(1f / 60f);

    private async Task Spin(bool delayed)
    {
        while (_running)
        {
            if (delayed)
            {
                await Frames.Delay(50);
            }
            else
            {
                await Frames.NextFrame();
                await Frames.EndOfFrame();
            }
        }
    }

    private sealed class Looper : MonoBehaviour
    {
        public static IEnumerator Loop()
        {
            while (true)
            {
                yield return null;
                yield return Pause;
            }
        }
    }
}
