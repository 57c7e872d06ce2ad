namespace Skyhaul.Platform.Scenes;

/// <summary>
/// Holds back creation callbacks while a scene or template copy is built, so designer values,
/// parents and injected services are all in place before the first Awake. Scopes nest; only the
/// outermost one wakes the components. While a scope is open its host is the thread's current one, so
/// objects a build makes join that host; completing the scope puts back the host that was current before.
/// </summary>
public sealed class ConstructionScope : IDisposable
{
    private readonly GameHost _host;
    private readonly Scene? _previousTarget;
    private readonly GameHost? _previousHost;
    private bool _completed;

    internal ConstructionScope(GameHost host, Scene target, Scene? previousTarget, int firstComponent)
    {
        _host = host;
        Target = target;
        _previousTarget = previousTarget;
        FirstComponent = firstComponent;
        _previousHost = GameHost.Current;
        host.MakeCurrent();
    }

    public Scene Target { get; }

    /// <summary>Components created inside this scope so far, in creation order.</summary>
    public IEnumerable<Component> Components
    {
        get
        {
            var pending = _host.Lifecycle.PendingConstruction;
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
        try
        {
            _host.Lifecycle.EndConstruction(_previousTarget);
        }
        finally
        {
            GameHost.RestoreCurrent(_previousHost);
        }
    }

    public void Dispose() => Complete();
}
