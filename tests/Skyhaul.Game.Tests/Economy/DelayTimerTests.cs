/*
 * Exercises DelayTimer through a real frame loop: the host ticks the manager, the manager's
 * TimeManager ticks the registered timers, and each timer's action records the current frame
 * number in _fired. A test builds a timer, registers it, arms it with ResetTimer and then runs
 * frames, so the recorded numbers show exactly when it fired. The constructor must connect the
 * manager to the host, or no timer would advance.
 */
using Skyhaul.Game.Economy;
using Skyhaul.Platform;

namespace Skyhaul.Game.Tests.Economy;

public sealed class DelayTimerTests : IDisposable
{
    private readonly GameHost _host = new();
    private readonly GameManager _manager = new();
    private readonly List<int> _fired = new();

    public DelayTimerTests() => _host.AddTickable(_manager);

    public void Dispose() => _host.Dispose();

    // Frames run through the host, which ticks the manager with the frame's game time.
    [Theory]
    [InlineData(3f, false, 1, 1f, 10, new int[0])]
    [InlineData(3f, true, 1, 1f, 10, new[] { 3 })]
    [InlineData(3f, true, 1, 0.4f, 12, new[] { 8 })]
    [InlineData(0f, true, 1, 1f, 5, new int[0])]
    [InlineData(3f, true, 2, 1f, 10, new[] { 2 })]
    [InlineData(3f, true, 2, 0.4f, 10, new[] { 4 })]
    [InlineData(0.5f, true, 1, 2f, 4, new[] { 1 })]
    public void A_timer_fires_once_per_arming_when_its_countdown_passes_zero(
        float period, bool armed, int registrations, float frame, int frames, int[] expectedFrames)
    {
        // Three seconds at 0.4 per frame leave 0.2 after frame 7, so the action runs in frame 8.
        // Registering the timer twice takes two steps per frame, so at 1 second it fires in frame
        // 2. An unarmed timer, or an armed one with period 0, stays silent yet still counts as
        // spent.
        var timer = Timer(period);
        for (var i = 0; i < registrations; i++)
        {
            _manager.TimeManager.AddTimeListener(timer);
        }

        if (armed)
        {
            timer.ResetTimer();
        }

        Run(frames, frame);

        Assert.Equal(expectedFrames, _fired);
        Assert.True(timer.IsSpend);
    }

    [Fact]
    public void The_excess_past_zero_is_kept_until_rearmed_and_rearming_restores_the_full_period()
    {
        var timer = Timer(3f);
        _manager.TimeManager.AddTimeListener(timer);
        timer.ResetTimer();

        Run(8, 0.4f);
        Assert.Equal(-0.2f, timer.Timer, 0.0001f);

        // Rearming sets 3 rather than adding 3 to the leftover -0.2. Each pair of one-second
        // frames then ends at 1, so frame 8 stays the only firing.
        timer.ResetTimer();
        Assert.Equal(3f, timer.Timer);
        Run(2, 1f);
        timer.ResetTimer();
        Run(2, 1f);

        Assert.Equal(1f, timer.Timer);
        Assert.Equal([8], _fired);
    }

    [Fact]
    public void A_timer_rearmed_by_its_own_action_starts_over_at_the_next_frame()
    {
        // Declared before it is assigned because the lambda captures the variable to rearm its own
        // timer.
        DelayTimer? timer = null;
        timer = new DelayTimer(2f, () =>
        {
            _fired.Add(Time.FrameCount);
            timer!.ResetTimer();
        });
        _manager.TimeManager.AddTimeListener(timer);
        timer.ResetTimer();

        Run(2, 1f);
        // The action rearmed the timer during frame 2, and that frame takes nothing off the new
        // period.
        Assert.Equal(2f, timer.Timer);
        Run(4, 1f);

        Assert.Equal([2, 4, 6], _fired);
    }

    [Fact]
    public void A_timer_registered_by_an_action_runs_in_the_same_tick()
    {
        // Armed before it is registered, so one second is enough to fire it if the tick that adds
        // it also reaches it.
        var late = Timer(0.5f);
        late.ResetTimer();
        var first = new DelayTimer(1f, () => _manager.TimeManager.AddTimeListener(late));
        _manager.TimeManager.AddTimeListener(first);
        first.ResetTimer();

        Run(1, 1f);

        Assert.Equal([1], _fired);
        Assert.Equal(2, _manager.TimeManager.Count);
    }

    [Fact]
    public void Removing_and_rearming_through_the_manager_touch_only_registered_timers()
    {
        var registered = Timer(2f);
        var stranger = Timer(2f);
        _manager.TimeManager.AddTimeListener(registered);

        _manager.TimeManager.ResetTimer(registered);
        _manager.TimeManager.ResetTimer(stranger);
        Assert.Equal((2f, 0f), (registered.Timer, stranger.Timer));

        _manager.TimeManager.RemoveTimer(registered);
        Run(3, 1f);
        // Removal stops the countdown but leaves the remaining time as it was.
        Assert.Equal(2f, registered.Timer);
        Assert.Empty(_fired);
    }

    private DelayTimer Timer(float period) => new(period, () => _fired.Add(Time.FrameCount));

    private void Run(int frames, float seconds)
    {
        for (var i = 0; i < frames; i++)
        {
            _host.Step(seconds);
        }
    }
}
