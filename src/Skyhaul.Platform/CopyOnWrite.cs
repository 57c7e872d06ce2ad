namespace Skyhaul.Platform;

/// <summary>
/// Arrays that are replaced, never changed, when an item is added or removed: whoever holds the old
/// array holds a snapshot, so a pass over listeners survives listeners that come and go.
/// </summary>
internal static class CopyOnWrite
{
    public static T[] Add<T>(T[] items, T item)
    {
        var next = new T[items.Length + 1];
        items.CopyTo(next, 0);
        next[^1] = item;
        return next;
    }

    /// <summary>Removes the first equal item; returns the same array when there is none.</summary>
    public static T[] Remove<T>(T[] items, T item) => RemoveAt(items, Array.IndexOf(items, item));

    /// <summary>Removes the item at <paramref name="index"/>; returns the same array for a negative index.</summary>
    public static T[] RemoveAt<T>(T[] items, int index)
    {
        if (index < 0)
        {
            return items;
        }

        var next = new T[items.Length - 1];
        Array.Copy(items, 0, next, 0, index);
        Array.Copy(items, index + 1, next, index, items.Length - index - 1);
        return next;
    }
}
