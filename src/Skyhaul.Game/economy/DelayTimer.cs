namespace Skyhaul.Game.Economy;

/// <summary>
/// A re-armable countdown. It starts idle, runs after <see cref="ResetTimer"/>, fires its action once when
/// it reaches zero and then stays idle until re-armed. Time past zero is not carried over.
/// </summary>
public sealed class DelayTimer
{
    private readonly float _timeSpend;

    public DelayTimer(float period, Action? action)
    {
        _timeSpend = period;
        OnFireAction = action;
    }

    /// <summary>Seconds left; zero or less means idle.</summary>
    public float Timer { get; private set; }

    public Action? OnFireAction { get; private set; }

    public bool IsSpend => Timer <= 0f;

    /// <summary>Restarts from the full period, also while running.</summary>
    public void ResetTimer() => Timer = _timeSpend;

    /// <summary>Counts down whether running or not; <see cref="TimeManager"/> skips idle timers.</summary>
    public void SpendTime(float seconds)
    {
        Timer -= seconds;
        if (Timer <= 0f)
        {
            OnFireAction?.Invoke();
        }
    }
}
