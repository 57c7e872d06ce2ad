using Orvel;

namespace Skyhaul.Game.Shell;

/// <summary>
/// The shell's application-wide bus of named events without payload (one per host thread). A listener is a plain callback;
/// one built again for the same object and method removes it. Entries are never removed, so a name
/// whose last listener left stays in the table with an empty event.
/// </summary>
public static class EventManager
{
    // A multicast delegate per name: raising one runs a snapshot, so listeners may leave while it runs.
    // One table per host thread, as the rest of a running game: games side by side must not hear each other.
    [ThreadStatic]
    private static Dictionary<EventName, Action?>? eventDictionary;

    /// <summary>Whether the table exists (after <see cref="Init"/> or the first <see cref="Subscribe"/>).</summary>
    internal static bool IsReady => eventDictionary is not null;

    /// <summary>Creates the empty table once; later calls keep it and its listeners.</summary>
    public static void Init() => eventDictionary ??= new Dictionary<EventName, Action?>();

    public static void Subscribe(EventName name, Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        Init();
        eventDictionary!.TryGetValue(name, out var listeners);
        eventDictionary[name] = listeners + action;
    }

    public static void Unsubscribe(EventName name, Action action)
    {
        if (eventDictionary is not null && eventDictionary.TryGetValue(name, out var listeners))
        {
            eventDictionary[name] = listeners - action;
        }
    }

    public static void Raise(EventName name)
    {
        if (eventDictionary is not null && eventDictionary.TryGetValue(name, out var listeners))
        {
            listeners?.Invoke();
        }
    }

    /// <summary>Whether the table holds an entry for the name, empty or not.</summary>
    internal static bool HasEvent(EventName name) => eventDictionary?.ContainsKey(name) ?? false;

    /// <summary>Back to the state before any set-up; tests start each case here.</summary>
    internal static void Drop() => eventDictionary = null;
}
