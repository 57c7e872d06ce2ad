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
        var old = Snapshot;
        var next = new T[old.Length + 1];
        old.CopyTo(next, 0);
        next[^1] = listener;
        _items = next;
    }

    /// <summary>Removes the last added copy (same target and method).</summary>
    public void Remove(T listener)
    {
        var old = Snapshot;
        var index = Array.LastIndexOf(old, listener);
        if (index < 0)
        {
            return;
        }

        var next = new T[old.Length - 1];
        Array.Copy(old, 0, next, 0, index);
        Array.Copy(old, index + 1, next, index, next.Length - index);
        _items = next;
    }

    public void Clear() => _items = null;
}
