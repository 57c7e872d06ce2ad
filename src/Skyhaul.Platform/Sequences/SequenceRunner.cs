using System.Collections;
using System.Reflection;
using Skyhaul.Platform.Diagnostics;
using Skyhaul.Platform.Scenes;

namespace Skyhaul.Platform.Sequences;

/// <summary>
/// Steps the timed sequences of one host once per frame, in the order they were started. A sequence runs its
/// first step inside the call that starts it and ends when its object is deactivated or destroyed.
/// </summary>
public sealed class SequenceRunner
{
    private readonly FrameClock _clock;
    private readonly List<Sequence> _running = new(64);
    private readonly Dictionary<(Type Type, string Name, bool WithArgument), NamedRoutine?> _routines = new();

    // Steps may start or stop sequences; the list is only compacted once no pass is walking it.
    private int _passes;

    internal SequenceRunner(FrameClock clock) => _clock = clock;

    /// <summary>Sequences still running.</summary>
    public int Count
    {
        get
        {
            var count = 0;
            for (var i = 0; i < _running.Count; i++)
            {
                if (_running[i].IsRunning)
                {
                    count++;
                }
            }

            return count;
        }
    }

    public Sequence Start(MonoBehaviour owner, IEnumerator routine) => Start(owner, routine, null, null);

    /// <summary>Starts the parameterless method <paramref name="methodName"/> of the owner that returns IEnumerator.</summary>
    public Sequence? Start(MonoBehaviour owner, string methodName) => StartByName(null, owner, methodName, false, null);

    /// <summary>Starts the one-parameter method <paramref name="methodName"/> of the owner with <paramref name="argument"/>.</summary>
    public Sequence? Start(MonoBehaviour owner, string methodName, object? argument) => StartByName(null, owner, methodName, true, argument);

    /// <summary>
    /// Starts the parameterless method <paramref name="methodName"/> like <see cref="Start(MonoBehaviour, string)"/>,
    /// in <paramref name="previous"/> when that sequence of the same owner has ended. The caller gives the handle
    /// up: a timer restarted again and again then needs no new sequence. A previous one still running goes on, and
    /// a new sequence starts beside it.
    /// </summary>
    public Sequence? Restart(Sequence? previous, MonoBehaviour owner, string methodName) =>
        StartByName(previous, owner, methodName, false, null);

    /// <summary>
    /// <see cref="Restart(Sequence?, MonoBehaviour, string)"/> for a one-parameter method; an argument of the
    /// parameter's own type is passed without boxing.
    /// </summary>
    public Sequence? Restart<T>(Sequence? previous, MonoBehaviour owner, string methodName, T argument)
    {
        ArgumentNullException.ThrowIfNull(owner);
        ArgumentNullException.ThrowIfNull(methodName);
        var call = Find(owner, methodName, true)?.Typed<T>();
        if (call is null)
        {
            return StartByName(previous, owner, methodName, true, argument);
        }

        IEnumerator? routine;
        try
        {
            routine = call(owner, argument);
        }
        catch (Exception e)
        {
            CallbackGuard.Report(e, "Sequence " + methodName, owner);
            return null;
        }

        return routine is null ? null : Start(owner, routine, methodName, previous);
    }

    public void Stop(Sequence sequence)
    {
        sequence.Stop();
        Compact();
    }

    /// <summary>Stops every sequence of the owner that was started by this name.</summary>
    public void Stop(MonoBehaviour owner, string methodName)
    {
        for (var i = 0; i < _running.Count; i++)
        {
            var sequence = _running[i];
            if (sequence.Owner == owner && string.Equals(sequence.MethodName, methodName, StringComparison.Ordinal))
            {
                sequence.Stop();
            }
        }

        Compact();
    }

    public void StopAll(MonoBehaviour owner)
    {
        for (var i = 0; i < _running.Count; i++)
        {
            if (_running[i].Owner == owner)
            {
                _running[i].Stop();
            }
        }

        Compact();
    }

    internal void Update()
    {
        var clock = _clock;
        _passes++;

        // Sequences started during this pass have run their first step already; they go on next frame.
        var count = _running.Count;
        for (var i = 0; i < count; i++)
        {
            _running[i].Tick(clock.FrameCount, clock.DeltaTime);
        }

        _passes--;
        Compact();
    }

    private NamedRoutine? Find(MonoBehaviour owner, string methodName, bool withArgument)
    {
        var key = (owner.GetType(), methodName, withArgument);
        if (!_routines.TryGetValue(key, out var routine))
        {
            routine = NamedRoutine.Find(key.Item1, methodName, withArgument);
            _routines.Add(key, routine);
        }

        return routine;
    }

    private Sequence Start(MonoBehaviour owner, IEnumerator routine, string? methodName, Sequence? reuse)
    {
        ArgumentNullException.ThrowIfNull(owner);
        ArgumentNullException.ThrowIfNull(routine);
        Sequence sequence;
        if (reuse is { IsRunning: false, IsListed: false } && ReferenceEquals(reuse.Owner, owner))
        {
            sequence = reuse;
            sequence.Reuse(routine, methodName);
        }
        else
        {
            sequence = new Sequence(owner, routine, methodName);
        }

        if (!owner.Exists() || !owner.GameObject.ActiveInHierarchy)
        {
            Log.Warning("Sequence " + (methodName ?? "") + " of " + owner + " not started: its object is inactive or destroyed.");
            sequence.Stop();
            return sequence;
        }

        _running.Add(sequence);
        sequence.IsListed = true;
        _passes++;
        sequence.Run(_clock.FrameCount);
        _passes--;
        Compact();
        return sequence;
    }

    private Sequence? StartByName(Sequence? previous, MonoBehaviour owner, string methodName, bool withArgument, object? argument)
    {
        ArgumentNullException.ThrowIfNull(owner);
        ArgumentNullException.ThrowIfNull(methodName);
        var method = Find(owner, methodName, withArgument);
        if (method is null)
        {
            Log.Error("Sequence " + methodName + " of " + owner + " not started: no method of that name returning IEnumerator takes "
                + (withArgument ? "one argument." : "no arguments."));
            return null;
        }

        IEnumerator? routine;
        try
        {
            routine = method.Invoke(owner, argument);
        }
        catch (Exception e)
        {
            CallbackGuard.Report(e is TargetInvocationException { InnerException: { } inner } ? inner : e, "Sequence " + methodName, owner);
            return null;
        }

        if (routine is null)
        {
            return null;
        }

        return Start(owner, routine, methodName, previous);
    }

    private void Compact()
    {
        if (_passes > 0)
        {
            return;
        }

        _running.RemoveAll(static s =>
        {
            s.IsListed = s.IsRunning;
            return !s.IsRunning;
        });
    }
}
