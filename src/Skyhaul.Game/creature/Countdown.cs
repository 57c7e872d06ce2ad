using System.Collections;
using Skyhaul.Platform.Sequences;

namespace Skyhaul.Game.Creature;

/// <summary>
/// The body of one of the creature's timers as a sequence: something at its start, a wait of some seconds, then,
/// frame by frame, a hold while a condition lasts, then its end. The creature restarts its timers all the time, so
/// one object serves every run: rewound only while free, that is once its last run has ended or its owner's object
/// was switched off (which stops every sequence of it).
/// </summary>
internal sealed class Countdown : IEnumerator
{
    private readonly Action? _onStart;
    private readonly Func<bool>? _holdWhile;
    private readonly Action _onEnd;
    private readonly WaitForSeconds _wait = new(0f);
    private int _step;

    public Countdown(Action onEnd, Action? onStart = null, Func<bool>? holdWhile = null)
    {
        _onEnd = onEnd;
        _onStart = onStart;
        _holdWhile = holdWhile;
    }

    /// <summary>Whether no sequence can be running it now.</summary>
    public bool IsFree { get; private set; } = true;

    public object? Current { get; private set; }

    /// <summary>Readies a free countdown for a new run of <paramref name="seconds"/>.</summary>
    public Countdown Rewind(float seconds)
    {
        if (!IsFree)
        {
            throw new InvalidOperationException("A countdown still running cannot be rewound.");
        }

        _wait.Seconds = seconds;
        _step = 0;
        Current = null;
        IsFree = false;
        return this;
    }

    /// <summary>Marks the countdown free once whatever ran it has been stopped.</summary>
    public void Release() => IsFree = true;

    public bool MoveNext()
    {
        switch (_step)
        {
            case 0:
                _step = 1;
                _onStart?.Invoke();
                Current = _wait;
                return true;
            case 1 when _holdWhile?.Invoke() == true:
                Current = null;
                return true;
            case 1:
                _step = 2;
                Current = null;
                IsFree = true;
                _onEnd();
                return false;
            default:
                return false;
        }
    }

    public void Reset() => throw new NotSupportedException("A countdown is rewound, not reset.");
}
