using BenchmarkDotNet.Attributes;
using Skyhaul.Game.Economy;
using Skyhaul.Platform;

namespace Skyhaul.Benchmarks;

/// <summary>The economy's per-frame tick with a scene's worth of spawn and turret timers: it must allocate nothing.</summary>
[MemoryDiagnoser]
public class EconomyTickBenchmarks
{
    private const int TimerCount = 100;
    private const float Frame = 1f / 60f;

    private GameHost _host = null!;
    private GameManager _gameManager = null!;
    private TimeManager _timeManager = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = new GameHost();
        _host.Step(Frame);
        _gameManager = new GameManager();
        _timeManager = new TimeManager();
        for (var i = 0; i < TimerCount; i++)
        {
            // Most timers re-arm themselves when they fire, as a spawn area with loot still to bring back does;
            // every fifth stays idle, as a full area's does.
            var period = 0.1f + 0.01f * i;
            DelayTimer? timer = null;
            timer = new DelayTimer(period, () => timer!.ResetTimer());
            _gameManager.TimeManager.AddTimeListener(timer);
            _timeManager.AddTimeListener(timer);
            if (i % 5 != 0)
            {
                timer.ResetTimer();
            }
        }
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark(Baseline = true)]
    public void GameManagerTick() => _gameManager.Tick();

    [Benchmark]
    public void TimeManagerTick() => _timeManager.Tick(Frame);
}
