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
    private const BindingFlags Instance = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private readonly FrameClock _clock;
    private readonly List<Sequence> _running = new(64);
    private readonly Dictionary<(Type Type, string Name, bool WithArgument), MethodInfo?> _methods = new();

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

    public Sequence Start(MonoBehaviour owner, IEnumerator routine) => Start(owner, routine, null);

    /// <summary>Starts the parameterless method <paramref name="methodName"/> of the owner that returns IEnumerator.</summary>
    public Sequence? Start(MonoBehaviour owner, string methodName) => StartByName(owner, methodName, false, null);

    /// <summary>Starts the one-parameter method <paramref name="methodName"/> of the owner with <paramref name="argument"/>.</summary>
    public Sequence? Start(MonoBehaviour owner, string methodName, object? argument) => StartByName(owner, methodName, true, argument);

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

    private static MethodInfo? FindMethod(Type type, string name, bool withArgument)
    {
        for (var t = type; t is not null && t != typeof(MonoBehaviour); t = t.BaseType)
        {
            foreach (var method in t.GetMethods(Instance))
            {
                if (method.Name == name
                    && method.GetParameters().Length == (withArgument ? 1 : 0)
                    && typeof(IEnumerator).IsAssignableFrom(method.ReturnType)
                    && !method.ContainsGenericParameters)
                {
                    return method;
                }
            }
        }

        return null;
    }

    private Sequence Start(MonoBehaviour owner, IEnumerator routine, string? methodName)
    {
        ArgumentNullException.ThrowIfNull(owner);
        ArgumentNullException.ThrowIfNull(routine);
        var sequence = new Sequence(owner, routine, methodName);
        if (!owner.Exists() || !owner.GameObject.ActiveInHierarchy)
        {
            Log.Warning("Sequence " + (methodName ?? "") + " of " + owner + " not started: its object is inactive or destroyed.");
            sequence.Stop();
            return sequence;
        }

        _running.Add(sequence);
        _passes++;
        sequence.Run(_clock.FrameCount);
        _passes--;
        Compact();
        return sequence;
    }

    private Sequence? StartByName(MonoBehaviour owner, string methodName, bool withArgument, object? argument)
    {
        ArgumentNullException.ThrowIfNull(owner);
        ArgumentNullException.ThrowIfNull(methodName);
        var key = (owner.GetType(), methodName, withArgument);
        if (!_methods.TryGetValue(key, out var method))
        {
            method = FindMethod(key.Item1, methodName, withArgument);
            _methods.Add(key, method);
        }

        if (method is null)
        {
            Log.Error("Sequence " + methodName + " of " + owner + " not started: no method of that name returning IEnumerator takes "
                + (withArgument ? "one argument." : "no arguments."));
            return null;
        }

        IEnumerator? routine;
        try
        {
            routine = (IEnumerator?)method.Invoke(owner, withArgument ? new[] { argument } : null);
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

        return Start(owner, routine, methodName);
    }

    private void Compact()
    {
        if (_passes > 0)
        {
            return;
        }

        _running.RemoveAll(static s => !s.IsRunning);
    }
}
