using Orvel;
using Skyhaul.Platform;

namespace Skyhaul.Game.Shell;

/// <summary>
/// The shell's application-wide bus of named events without payload. A listener is a plain callback;
/// one built again for the same object and method removes it. Entries are never removed, so a name
/// whose last listener left stays in the table with an empty event. The table is the running host's:
/// games side by side never hear each other.
/// </summary>
public static class EventManager
{
    /// <summary>Whether the table exists (after <see cref="Init"/> or the first <see cref="Subscribe"/>).</summary>
    internal static bool IsReady => Bus.EventDictionary is not null;

    private static Table Bus => GameHost.Require().Local<Table>();

    /// <summary>Creates the empty table once; later calls keep it and its listeners.</summary>
    public static void Init() => Bus.EventDictionary ??= new Dictionary<EventName, Action?>();

    public static void Subscribe(EventName name, Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        var table = Bus.EventDictionary ??= new Dictionary<EventName, Action?>();
        table.TryGetValue(name, out var listeners);
        table[name] = listeners + action;
    }

    public static void Unsubscribe(EventName name, Action action)
    {
        if (Bus.EventDictionary is { } table && table.TryGetValue(name, out var listeners))
        {
            table[name] = listeners - action;
        }
    }

    public static void Raise(EventName name)
    {
        if (Bus.EventDictionary is { } table && table.TryGetValue(name, out var listeners))
        {
            listeners?.Invoke();
        }
    }

    /// <summary>Whether the table holds an entry for the name, empty or not.</summary>
    internal static bool HasEvent(EventName name) => Bus.EventDictionary?.ContainsKey(name) ?? false;

    /// <summary>One host's table: absent until set up, then kept for the host's life.</summary>
    private sealed class Table
    {
        // A multicast delegate per name: raising one runs a snapshot, so listeners may leave while it runs.
        public Dictionary<EventName, Action?>? EventDictionary { get; set; }
    }
}
