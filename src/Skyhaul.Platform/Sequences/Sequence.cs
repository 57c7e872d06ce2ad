using System.Collections;
using Skyhaul.Platform.Scenes;

namespace Skyhaul.Platform.Sequences;

/// <summary>A running timed sequence (an iterator stepped by the frame loop).</summary>
public sealed class Sequence
{
    internal Sequence(MonoBehaviour owner, IEnumerator routine, string? methodName)
    {
        Owner = owner;
        Routine = routine;
        MethodName = methodName;
    }

    public MonoBehaviour Owner { get; }

    public string? MethodName { get; }

    public bool IsRunning { get; internal set; } = true;

    internal IEnumerator Routine { get; }
}
