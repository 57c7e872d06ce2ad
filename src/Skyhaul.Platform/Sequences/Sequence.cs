using System.Collections;
using Skyhaul.Platform.Diagnostics;
using Skyhaul.Platform.Scenes;
using Skyhaul.Platform.Tasks;

namespace Skyhaul.Platform.Sequences;

/// <summary>
/// A running timed sequence: an iterator stepped by the frame loop. It may yield null (next frame),
/// <see cref="WaitForSeconds"/>, <see cref="WaitUntil"/>, another <see cref="IEnumerator"/> (run inside this one)
/// or another <see cref="Sequence"/> (waited for); anything else waits one frame.
/// </summary>
public sealed class Sequence
{
    private List<IEnumerator>? _nested;
    private object? _wait;
    private float _waitSeconds;
    private double _waited;
    private int _waitFrame;

    internal Sequence(MonoBehaviour owner, IEnumerator routine, string? methodName)
    {
        Owner = owner;
        Routine = routine;
        MethodName = methodName;
    }

    public MonoBehaviour Owner { get; }

    /// <summary>The method's name when started by name, else null.</summary>
    public string? MethodName { get; private set; }

    public bool IsRunning { get; private set; } = true;

    internal IEnumerator Routine { get; private set; }

    /// <summary>True while the runner's list holds it, which it may still do for a moment after it has ended.</summary>
    internal bool IsListed { get; set; }

    /// <summary>Makes an ended sequence a fresh one that runs <paramref name="routine"/>.</summary>
    internal void Reuse(IEnumerator routine, string? methodName)
    {
        Routine = routine;
        MethodName = methodName;
        IsRunning = true;
        _nested?.Clear();
        _wait = null;
        _waited = 0d;
        _waitFrame = 0;
    }

    internal void Stop()
    {
        IsRunning = false;
        _wait = null;
        _nested?.Clear();
    }

    /// <summary>Runs the sequence up to its next yield.</summary>
    internal void Run(int frame)
    {
        while (IsRunning)
        {
            var current = _nested is { Count: > 0 } ? _nested[^1] : Routine;
            bool moved;
            try
            {
                moved = current.MoveNext();
            }
            catch (Exception e)
            {
                CallbackGuard.Report(e, "Sequence " + MethodName, Owner);
                Stop();
                return;
            }

            if (!IsRunning)
            {
                return;
            }

            if (!moved)
            {
                if (_nested is { Count: > 0 })
                {
                    _nested.RemoveAt(_nested.Count - 1);
                    continue;
                }

                Stop();
                return;
            }

            var yielded = current.Current;
            if (yielded is IEnumerator inner)
            {
                (_nested ??= new List<IEnumerator>(2)).Add(inner);
                continue;
            }

            if (yielded is Sequence { IsRunning: false })
            {
                continue;
            }

            _wait = yielded;
            _waitSeconds = yielded is WaitForSeconds seconds ? seconds.Seconds : 0f;
            _waited = 0d;
            _waitFrame = frame;
            return;
        }
    }

    /// <summary>Called once per frame: resumes the sequence when its wait is over.</summary>
    internal void Tick(int frame, float deltaTime)
    {
        if (!IsRunning || _waitFrame >= frame)
        {
            return;
        }

        if (!Owner.Exists() || !Owner.GameObject.ActiveInHierarchy)
        {
            Stop();
            return;
        }

        bool over;
        try
        {
            over = IsWaitOver(deltaTime);
        }
        catch (Exception e)
        {
            CallbackGuard.Report(e, "Wait condition of sequence " + MethodName, Owner);
            Stop();
            return;
        }

        if (over)
        {
            Run(frame);
        }
    }

    private bool IsWaitOver(float deltaTime)
    {
        switch (_wait)
        {
            case WaitForSeconds:
                _waited += deltaTime;
                return WaitTime.IsReached(_waited, _waitSeconds);
            case WaitUntil until:
                return until.Condition();
            case Sequence other:
                return !other.IsRunning;
            default:
                return true;
        }
    }
}
