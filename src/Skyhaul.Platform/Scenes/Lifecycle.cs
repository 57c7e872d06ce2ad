using Skyhaul.Platform.Diagnostics;

namespace Skyhaul.Platform.Scenes;

/// <summary>
/// Moves one host's components through their <see cref="LifecycleState"/>s outside the frame's own phases: holds
/// back Awake while a scene or template copy is built, wakes components when their object is first active, and
/// runs OnEnable and OnDisable when objects are shown and hidden. Every such callback runs with its host current.
/// </summary>
internal sealed class Lifecycle
{
    private readonly GameHost _host;
    private readonly Stack<List<Component>> _buffers = new();
    private Scene? _constructionTarget;
    private int _constructionDepth;

    public Lifecycle(GameHost host) => _host = host;

    /// <summary>Components made inside the open construction scopes, in creation order.</summary>
    public List<Component> PendingConstruction { get; } = new();

    /// <summary>The scene new objects join: the one being built, else the active scene.</summary>
    public Scene SceneForNewObjects() => _constructionTarget ?? _host.ActiveScene;

    public ConstructionScope BeginConstruction(Scene? target)
    {
        var scope = new ConstructionScope(_host, target ?? SceneForNewObjects(), _constructionTarget, PendingConstruction.Count);
        _constructionTarget = scope.Target;
        _constructionDepth++;
        return scope;
    }

    public void EndConstruction(Scene? previousTarget)
    {
        _constructionDepth--;
        _constructionTarget = previousTarget;
        if (_constructionDepth > 0)
        {
            return;
        }

        // Wake in creation order; a component whose object is inactive wakes when it is first shown.
        var buffer = RentBuffer();
        buffer.AddRange(PendingConstruction);
        PendingConstruction.Clear();
        foreach (var component in buffer)
        {
            if (component.LifecycleState == LifecycleState.Building)
            {
                component.LifecycleState = LifecycleState.Dormant;
            }
        }

        foreach (var component in buffer)
        {
            if (!component.IsDestroyed && component.GameObject.ActiveInHierarchy)
            {
                Wake(component);
            }
        }

        ReturnBuffer(buffer);
    }

    public void OnObjectCreated(GameObject gameObject)
    {
        if (_constructionDepth > 0)
        {
            gameObject.Transform.LifecycleState = LifecycleState.Building;
            PendingConstruction.Add(gameObject.Transform);
        }
    }

    public void OnComponentAdded(Component component)
    {
        if (_constructionDepth > 0)
        {
            component.LifecycleState = LifecycleState.Building;
            PendingConstruction.Add(component);
            return;
        }

        if (component.GameObject.ActiveInHierarchy)
        {
            using (_host.Enter())
            {
                Wake(component);
            }
        }
    }

    /// <summary>An object was shown, hidden or moved under another parent: wake, enable or disable what it holds.</summary>
    public void OnActivationChanged(GameObject gameObject)
    {
        using var current = _host.Enter();
        var buffer = RentBuffer();
        gameObject.CollectInChildren(buffer, includeInactive: true);
        foreach (var component in buffer)
        {
            switch (component.LifecycleState)
            {
                case LifecycleState.Building or LifecycleState.Destroyed:
                    continue;
                case LifecycleState.Dormant:
                    if (component.GameObject.ActiveInHierarchy)
                    {
                        Wake(component);
                    }

                    continue;
                default:
                    CallbackGuard.Run(component, "OnEnable/OnDisable", static c => c.RefreshEnabledState());
                    continue;
            }
        }

        ReturnBuffer(buffer);
    }

    /// <summary>Tells every live behaviour of the scenes that the application was paused or resumed.</summary>
    public void NotifyPause(IReadOnlyList<Scene> scenes, bool paused)
    {
        using var current = _host.Enter();
        var buffer = RentBuffer();
        foreach (var scene in scenes)
        {
            foreach (var root in scene.Roots)
            {
                root.CollectInChildren(buffer, includeInactive: false);
            }
        }

        foreach (var component in buffer)
        {
            if (component is Behaviour { IsActiveAndEnabled: true })
            {
                CallbackGuard.Run(component, paused, "OnApplicationPause", static (c, p) => c.OnApplicationPauseInternal(p));
            }
        }

        ReturnBuffer(buffer);
    }

    public List<Component> RentBuffer() => _buffers.Count > 0 ? _buffers.Pop() : new List<Component>(64);

    public void ReturnBuffer(List<Component> buffer)
    {
        buffer.Clear();
        _buffers.Push(buffer);
    }

    // Awake, then OnEnable unless Awake switched it off or destroyed it.
    private static void Wake(Component component)
    {
        CallbackGuard.Run(component, "Awake", static c => c.RunAwake());
        if (!component.IsDestroyed && !component.IsDestroyPending)
        {
            CallbackGuard.Run(component, "OnEnable", static c => c.RefreshEnabledState());
        }
    }
}
