/*
 * Hands the same value to each listener of a snapshot in turn; an exception from one leaves the
 * later ones uncalled and passes on to the caller of Invoke.
 */
namespace Skyhaul.Platform.Ui;

/// <summary>A list of listeners taking one value; see <see cref="UiEvent"/>.</summary>
public sealed class UiEvent<T>
{
    private ListenerList<Action<T>> _listeners;

    public int ListenerCount => _listeners.Count;

    public void AddListener(Action<T> listener) => _listeners.Add(listener);

    public void RemoveListener(Action<T> listener) => _listeners.Remove(listener);

    public void RemoveAllListeners() => _listeners.Clear();

    public void Invoke(T value)
    {
        foreach (var listener in _listeners.Snapshot)
        {
            listener(value);
        }
    }
}
