namespace Skyhaul.Platform.Ui;

/// <summary>
/// A list of parameterless listeners, run in the order added over a snapshot, so a listener may add or
/// remove listeners while it runs. A failing listener stops the call; the caller (the event system) logs it.
/// </summary>
public sealed class UiEvent
{
    private ListenerList<Action> _listeners;

    public int ListenerCount => _listeners.Count;

    public void AddListener(Action listener) => _listeners.Add(listener);

    /// <summary>Removes the last added copy of the listener (same target and method).</summary>
    public void RemoveListener(Action listener) => _listeners.Remove(listener);

    public void RemoveAllListeners() => _listeners.Clear();

    public void Invoke()
    {
        foreach (var listener in _listeners.Snapshot)
        {
            listener();
        }
    }
}
