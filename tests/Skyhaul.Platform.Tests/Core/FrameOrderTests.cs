/*
 * Checks the order in which one host step runs its phases and callbacks, how time scaling reaches
 * the clock, and what a tick may do to the list of ticks. The order tests write into one shared
 * log and compare it as a whole, so a missing, extra or misplaced call fails them.
 */
using Skyhaul.Platform;
using Skyhaul.Platform.Injection;
using Skyhaul.Platform.Scenes;

namespace Skyhaul.Platform.Tests.Core;

public sealed class FrameOrderTests : IDisposable
{
    private readonly GameHost _host = new();
    private readonly List<string> _log = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void One_step_runs_the_documented_phases_in_order()
    {
        var phases = new List<FramePhase>();
        _host.PhaseObserver = phases.Add;
        _host.Step(0.016f);

        // Enum.GetValues returns values in numeric order, so the numbering of FramePhase must
        // match the order in which phases run.
        Assert.Equal(Enum.GetValues<FramePhase>(), phases);
    }

    [Fact]
    public void Start_precedes_ticks_which_precede_update_and_late_update()
    {
        _host.AddTickable(new Ticker(_log, "tick A"));
        _host.AddTickable(new Ticker(_log, "tick B"));
        var probe = new GameObject("p").AddComponent<OrderProbe>();
        probe.Log = _log;
        // The probe has no callback for these two phases, so the observer adds them to the same
        // log.
        _host.PhaseObserver = phase =>
        {
            if (phase is FramePhase.Render or FramePhase.Destroy)
            {
                _log.Add(phase.ToString());
            }
        };

        _host.Step(0.016f);

        Assert.Equal(new[] { "Start", "tick A", "tick B", "Update", "LateUpdate", "Render", "Destroy" }, _log);
    }

    [Fact]
    public void Scaled_time_follows_the_time_scale()
    {
        _host.Clock.TimeScale = 0.5f;
        _host.Step(0.1f);
        _host.Step(0.1f);

        Assert.Equal(0.05f, Time.DeltaTime, 5);
        Assert.Equal(0.1f, Time.UnscaledDeltaTime, 5);
        // Elapsed adds up scaled time: two frames of 0.1 at half speed make 0.1, not 0.2.
        Assert.Equal(0.1f, Time.Elapsed, 5);
        Assert.Equal(2, Time.FrameCount);
    }

    [Fact]
    public void A_tick_that_removes_services_neither_skips_nor_reruns_the_others()
    {
        var c = new Ticker(_log, "C");
        var b = new Ticker(_log, "B");
        var remover = new ActionTicker(() =>
        {
            _log.Add("A");
            // b is removed before its turn in the current pass and must not run, while the ticker
            // added here waits for the next frame.
            _host.RemoveTickable(b);
            _host.AddTickable(new Ticker(_log, "new"));
        });
        _host.AddTickable(remover);
        _host.AddTickable(b);
        _host.AddTickable(c);

        _host.Step(0.016f);
        Assert.Equal(new[] { "A", "C" }, _log);
        // Without this the second step would log "A" again and add another ticker.
        _host.RemoveTickable(remover);
        _host.Step(0.016f);
        Assert.Equal(new[] { "A", "C", "C", "new" }, _log);
    }

    private sealed class ActionTicker(Action action) : ITickable
    {
        public void Tick() => action();
    }

    private sealed class Ticker(List<string> log, string name) : ITickable
    {
        public void Tick() => log.Add(name);
    }

    private sealed class OrderProbe : MonoBehaviour
    {
        public List<string>? Log { get; set; }

        protected override void Start() => Log?.Add("Start");

        protected override void Update() => Log?.Add("Update");

        protected override void LateUpdate() => Log?.Add("LateUpdate");
    }
}
