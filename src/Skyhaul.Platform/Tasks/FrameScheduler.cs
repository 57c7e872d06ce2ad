using Skyhaul.Platform.Diagnostics;

namespace Skyhaul.Platform.Tasks;

/// <summary>
/// Resumes frame-loop async continuations: those due this frame (continuation phase) and those waiting for
/// its end (end-of-frame phase). Everything runs on the frame thread; only <see cref="Post"/> may come from others.
/// Waits started during a phase never resume in that same phase.
/// </summary>
public sealed class FrameScheduler
{
    private readonly List<Pending> _waits = new(64);
    private readonly List<Action> _endOfFrame = new(64);
    private readonly object _postGate = new();
    private readonly int _frameThread = Environment.CurrentManagedThreadId;
    private List<(SendOrPostCallback Callback, object? State)> _posted = new(16);
    private List<(SendOrPostCallback Callback, object? State)> _postedRunning = new(16);
    private bool _cancelled;

    private readonly FrameClock _clock;

    internal FrameScheduler(FrameClock clock)
    {
        _clock = clock;
        Context = new FrameSynchronizationContext(this);
    }

    /// <summary>Continuations waiting to resume.</summary>
    public int PendingCount
    {
        get
        {
            lock (_postGate)
            {
                return _waits.Count + _endOfFrame.Count + _posted.Count;
            }
        }
    }

    internal SynchronizationContext Context { get; }

    internal bool IsFrameThread => Environment.CurrentManagedThreadId == _frameThread;

    /// <summary>Drops every pending continuation for good; the tasks waiting on them never finish.</summary>
    internal void Cancel()
    {
        lock (_postGate)
        {
            _cancelled = true;
            _posted.Clear();
        }

        _waits.Clear();
        _endOfFrame.Clear();
    }

    internal void Schedule(FrameWaitKind kind, Action continuation, int frame, double seconds, Func<bool>? condition)
    {
        if (!IsFrameThread)
        {
            ScheduleFromOtherThread(kind, continuation, frame, seconds, condition);
            return;
        }

        if (_cancelled)
        {
            return;
        }

        if (kind == FrameWaitKind.EndOfFrame)
        {
            _endOfFrame.Add(continuation);
            return;
        }

        _waits.Add(new Pending(continuation, kind, frame, seconds, condition));
    }

    // Awaited from another thread: the wait is handed over to the frame thread, where it resumes.
    // Kept apart from Schedule, whose every call would otherwise allocate this lambda's closure.
    private void ScheduleFromOtherThread(FrameWaitKind kind, Action continuation, int frame, double seconds, Func<bool>? condition) =>
        Post(_ => Schedule(kind, continuation, frame, seconds, condition), null);

    internal void Post(SendOrPostCallback callback, object? state)
    {
        lock (_postGate)
        {
            if (!_cancelled)
            {
                _posted.Add((callback, state));
            }
        }
    }

    internal void RunDue()
    {
        RunPosted();
        var clock = _clock;
        var frame = clock.FrameCount;
        var deltaTime = clock.DeltaTime;

        // Continuations may add waits: those land past `count` and are kept, untested, for the next frame.
        var count = _waits.Count;
        var kept = 0;
        for (var i = 0; i < count; i++)
        {
            var wait = _waits[i];
            var check = wait.Frame < frame ? Check(ref wait, deltaTime) : Outcome.Wait;
            if (check == Outcome.Wait)
            {
                _waits[kept++] = wait;
                continue;
            }

            if (check == Outcome.Resume)
            {
                Resume(wait.Continuation);
            }

            if (_cancelled)
            {
                return;
            }
        }

        var added = _waits.Count - count;
        for (var i = 0; i < added; i++)
        {
            _waits[kept + i] = _waits[count + i];
        }

        _waits.RemoveRange(kept + added, _waits.Count - kept - added);
    }

    internal void RunEndOfFrame()
    {
        var count = _endOfFrame.Count;
        for (var i = 0; i < count; i++)
        {
            Resume(_endOfFrame[i]);
            if (_cancelled)
            {
                return;
            }
        }

        // Waits for the end of the frame started from this phase belong to the next frame.
        _endOfFrame.RemoveRange(0, count);
    }

    private static Outcome Check(ref Pending wait, float deltaTime)
    {
        switch (wait.Kind)
        {
            case FrameWaitKind.Delay:
                wait.Elapsed += deltaTime;
                return WaitTime.IsReached(wait.Elapsed, wait.Seconds) ? Outcome.Resume : Outcome.Wait;
            case FrameWaitKind.Until:
                try
                {
                    return wait.Condition!() ? Outcome.Resume : Outcome.Wait;
                }
                catch (Exception e)
                {
                    // The failure cannot be handed to the awaiting task, so it is logged and the task never resumes.
                    CallbackGuard.Report(e, "Frame wait condition");
                    return Outcome.Drop;
                }

            default:
                return Outcome.Resume;
        }
    }

    private static void Resume(Action continuation)
    {
        // An async Task keeps its own exceptions; only async void code can throw here.
        try
        {
            continuation();
        }
        catch (Exception e)
        {
            CallbackGuard.Report(e, "Frame continuation");
        }
    }

    private void RunPosted()
    {
        lock (_postGate)
        {
            if (_posted.Count == 0)
            {
                return;
            }

            (_posted, _postedRunning) = (_postedRunning, _posted);
        }

        // Work posted while these run goes to the next frame.
        for (var i = 0; i < _postedRunning.Count; i++)
        {
            var (callback, state) = _postedRunning[i];
            try
            {
                callback(state);
            }
            catch (Exception e)
            {
                CallbackGuard.Report(e, "Posted frame work");
            }

            if (_cancelled)
            {
                break;
            }
        }

        _postedRunning.Clear();
    }

    private enum Outcome
    {
        Wait,
        Resume,
        Drop,
    }

    private record struct Pending(Action Continuation, FrameWaitKind Kind, int Frame, double Seconds, Func<bool>? Condition)
    {
        public double Elapsed;
    }
}
