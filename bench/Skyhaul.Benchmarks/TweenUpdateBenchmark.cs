/*
 * Measures what one host step costs, in time and in allocated bytes, while 200 tweens run. Setup
 * makes the host before the objects, spreads the tweens over five kinds and the available eases,
 * and takes one step, so that Frame times later steps only.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Skyhaul.Platform;
using Skyhaul.Platform.Scenes;
using Skyhaul.Platform.Tweening;

namespace Skyhaul.Benchmarks;

/// <summary>One frame with 200 running tweens of every kind; the goal is 0 bytes allocated per frame.</summary>
[MemoryDiagnoser]
public class TweenUpdateBenchmark
{
    private const int TweenCount = 200;
    private GameHost _host = null!;
    private float _value;

    [GlobalSetup]
    public void Setup()
    {
        _host = new GameHost();
        var eases = Enum.GetValues<Ease>();
        // 200 tweens over i % 5 give 40 of each kind.
        for (var i = 0; i < TweenCount; i++)
        {
            var t = new GameObject("tweened " + i).Transform;

            // Long enough never to finish while the benchmark runs.
            var tween = (i % 5) switch
            {
                0 => t.DOMove(new Vector3(i, 1, 2), 1e7f),
                1 => t.DOLocalMoveX(i, 1e7f),
                2 => t.DORotate(new Vector3(0, i, 0), 1e7f),
                3 => t.DOScale(2f, 1e7f),
                _ => Tweens.To(t, () => _value, v => _value = v, 1f, 1e7f).OnUpdate(() => _value += 0f),
            };
            tween.SetEase(eases[i % eases.Length]);
        }

        // Work done only on the first step falls here, outside the measured frames.
        _host.Step(1f / 60f);
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public void Frame() => _host.Step(1f / 60f);
}
