namespace Skyhaul.Platform.Injection;

/// <summary>
/// Typed signals. A signal type must be declared before it is fired or subscribed to; delivery is
/// synchronous, in subscription order, over the subscriber list as it was when the fire began.
/// A subscription made with an owner (any component) ends with its owner; one without lasts until unsubscribed.
/// </summary>
public sealed class SignalBus
{
    private readonly Dictionary<Type, Subscribers> _declared = new();

    public bool IsDeclared<TSignal>() => _declared.ContainsKey(typeof(TSignal));

    public void DeclareSignal<TSignal>()
    {
        if (!_declared.TryAdd(typeof(TSignal), new Subscribers()))
        {
            throw new InvalidOperationException("Signal " + typeof(TSignal).Name + " is declared twice.");
        }
    }

    public void Subscribe<TSignal>(Action<TSignal> callback) => Get<TSignal>("subscribed to").Add(callback);

    public void Subscribe<TSignal>(Action callback) => Get<TSignal>("subscribed to").Add(callback);

    /// <summary>
    /// Subscribes for as long as <paramref name="owner"/> lives: a component's subscription ends when it is
    /// destroyed (not when it is disabled). An owner that has already ended subscribes nothing.
    /// </summary>
    public void Subscribe<TSignal>(ISubscriptionOwner owner, Action<TSignal> callback) =>
        SubscribeOwned(owner, Get<TSignal>("subscribed to"), typeof(TSignal), callback);

    public void Subscribe<TSignal>(ISubscriptionOwner owner, Action callback) =>
        SubscribeOwned(owner, Get<TSignal>("subscribed to"), typeof(TSignal), callback);

    /// <summary>Removes exactly this callback (same target and method); unknown callbacks are ignored.</summary>
    public void Unsubscribe<TSignal>(Action<TSignal> callback) => Remove(typeof(TSignal), callback);

    public void Unsubscribe<TSignal>(Action callback) => Remove(typeof(TSignal), callback);

    public void Fire<TSignal>(TSignal signal)
    {
        // The array is replaced, never mutated, on subscribe and unsubscribe: holding it is the snapshot.
        var snapshot = Get<TSignal>("fired").Current;
        for (var i = 0; i < snapshot.Length; i++)
        {
            switch (snapshot[i])
            {
                case Action<TSignal> typed:
                    typed(signal);
                    break;
                case Action plain:
                    plain();
                    break;
            }
        }
    }

    public void Fire<TSignal>()
        where TSignal : new() => Fire(new TSignal());

    public int SubscriberCount<TSignal>() =>
        _declared.TryGetValue(typeof(TSignal), out var s) ? s.Current.Length : 0;

    internal void Remove(Type signal, Delegate callback)
    {
        if (_declared.TryGetValue(signal, out var subscribers))
        {
            subscribers.Remove(callback);
        }
    }

    private void SubscribeOwned(ISubscriptionOwner owner, Subscribers subscribers, Type signal, Delegate callback)
    {
        ArgumentNullException.ThrowIfNull(owner);
        var owned = owner.Subscriptions;
        if (owned.IsEnded)
        {
            return;
        }

        subscribers.Add(callback);
        owned.Add(this, signal, callback);
    }

    private Subscribers Get<TSignal>(string action)
    {
        if (_declared.TryGetValue(typeof(TSignal), out var subscribers))
        {
            return subscribers;
        }

        throw new InvalidOperationException(
            "Signal " + typeof(TSignal).Name + " was " + action + " but never declared; declare it in an installer first.");
    }

    private sealed class Subscribers
    {
        public Delegate[] Current { get; private set; } = Array.Empty<Delegate>();

        public void Add(Delegate callback) => Current = CopyOnWrite.Add(Current, callback);

        public void Remove(Delegate callback) => Current = CopyOnWrite.Remove(Current, callback);
    }
}
