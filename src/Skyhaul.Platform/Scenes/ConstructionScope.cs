namespace Skyhaul.Platform.Scenes;

/// <summary>
/// Holds back creation callbacks while a scene or template copy is built, so designer values,
/// parents and injected services are all in place before the first Awake. Scopes nest; only the
/// outermost one wakes the components.
/// </summary>
public sealed class ConstructionScope : IDisposable
{
    private readonly GameHost _host;
    private readonly Scene? _previousTarget;
    private bool _completed;

    internal ConstructionScope(GameHost host, Scene target, Scene? previousTarget, int firstComponent)
    {
        _host = host;
        Target = target;
        _previousTarget = previousTarget;
        FirstComponent = firstComponent;
    }

    public Scene Target { get; }

    /// <summary>Components created inside this scope so far, in creation order.</summary>
    public IEnumerable<Component> Components
    {
        get
        {
            var pending = _host.PendingConstruction;
            for (var i = FirstComponent; i < pending.Count; i++)
            {
                yield return pending[i];
            }
        }
    }

    internal int FirstComponent { get; }

    /// <summary>Ends the scope; at the outermost scope every component built inside wakes, in creation order.</summary>
    public void Complete()
    {
        if (_completed)
        {
            return;
        }

        _completed = true;
        _host.EndConstruction(this, _previousTarget);
    }

    public void Dispose() => Complete();
}
