namespace Skyhaul.Platform.Injection;

/// <summary>
/// The signal subscriptions one owner made through <see cref="SignalBus.Subscribe{TSignal}(ISubscriptionOwner, Action{TSignal})"/>.
/// Ending them takes each callback off its bus; an ended owner subscribes nothing more.
/// </summary>
public sealed class SignalSubscriptions
{
    private readonly List<(SignalBus Bus, Type Signal, Delegate Callback)> _entries = new(2);

    /// <summary>How many subscriptions are held; a callback taken off the bus by hand still counts until the end.</summary>
    public int Count => _entries.Count;

    public bool IsEnded { get; private set; }

    public void EndAll()
    {
        IsEnded = true;
        for (var i = 0; i < _entries.Count; i++)
        {
            var (bus, signal, callback) = _entries[i];
            bus.Remove(signal, callback);
        }

        _entries.Clear();
    }

    internal void Add(SignalBus bus, Type signal, Delegate callback) => _entries.Add((bus, signal, callback));
}
