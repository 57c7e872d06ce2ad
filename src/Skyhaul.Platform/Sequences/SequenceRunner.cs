using System.Collections;
using Skyhaul.Platform.Scenes;

namespace Skyhaul.Platform.Sequences;

/// <summary>Steps the timed sequences of one host once per frame.</summary>
public sealed class SequenceRunner
{
    private readonly List<Sequence> _running = new();

    public int Count => _running.Count;

    public Sequence Start(MonoBehaviour owner, IEnumerator routine)
    {
        var sequence = new Sequence(owner, routine, null);
        _running.Add(sequence);
        return sequence;
    }

    public Sequence? Start(MonoBehaviour owner, string methodName) => null;

    public void Stop(Sequence sequence)
    {
        sequence.IsRunning = false;
        _running.Remove(sequence);
    }

    public void Stop(MonoBehaviour owner, string methodName)
    {
    }

    public void StopAll(MonoBehaviour owner) => _running.RemoveAll(s => s.Owner == owner);

    internal void Update()
    {
    }
}
