namespace Skyhaul.Game.Economy;

/// <summary>The registered delay timers, counted down once per frame in registration order.</summary>
public sealed class TimeManager
{
    private readonly List<DelayTimer> _delayTimers = new();

    public int Count => _delayTimers.Count;

    /// <summary>Registers a timer; registering one twice counts it down twice per frame.</summary>
    public void AddTimeListener(DelayTimer timer) => _delayTimers.Add(timer);

    public void Tick(float seconds)
    {
        // The length is read at every step: an action may register a timer, which then runs this frame.
        for (var i = 0; i < _delayTimers.Count; i++)
        {
            var timer = _delayTimers[i];
            if (timer.Timer > 0f)
            {
                timer.SpendTime(seconds);
            }
        }
    }

    public void RemoveTimer(DelayTimer timer) => _delayTimers.Remove(timer);

    public void ResetTimer(DelayTimer timer)
    {
        if (_delayTimers.Contains(timer))
        {
            timer.ResetTimer();
        }
    }
}
