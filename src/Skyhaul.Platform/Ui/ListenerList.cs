namespace Skyhaul.Platform.Ui;

/// <summary>Copy-on-write listeners: adding and removing make a new array, so a call in progress keeps its snapshot.</summary>
internal struct ListenerList<T>
    where T : Delegate
{
    private T[]? _items;

    public readonly int Count => _items?.Length ?? 0;

    public readonly T[] Snapshot => _items ?? Array.Empty<T>();

    public void Add(T listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        _items = CopyOnWrite.Add(Snapshot, listener);
    }

    /// <summary>Removes the last added copy (same target and method).</summary>
    public void Remove(T listener)
    {
        var old = Snapshot;
        _items = CopyOnWrite.RemoveAt(old, Array.LastIndexOf(old, listener));
    }

    public void Clear() => _items = null;
}
