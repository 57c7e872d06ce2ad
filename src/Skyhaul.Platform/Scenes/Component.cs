using Skyhaul.Platform.Injection;

namespace Skyhaul.Platform.Scenes;

/// <summary>
/// Behaviour or data attached to one game object. Made only by <see cref="Scenes.GameObject.AddComponent{T}"/>.
/// Its life is one <see cref="LifecycleState"/> (see <see cref="LifecycleState"/> for the transitions); the callbacks a
/// script sees, and when they run, are listed on <see cref="MonoBehaviour"/>.
/// </summary>
public abstract class Component : SceneObject, ISubscriptionOwner
{
    private GameObject? _gameObject;

    // Made at the first owned subscription: most components never subscribe.
    private SignalSubscriptions? _subscriptions;

    public GameObject GameObject =>
        _gameObject ?? throw new InvalidOperationException(GetType().Name + " is not attached to a game object.");

    public Transform Transform => GameObject.Transform;

    public override GameHost Host => GameObject.Host;

    public override string Name
    {
        get => GameObject.Name;
        set => GameObject.Name = value;
    }

    /// <summary>Where the component is in its life.</summary>
    public LifecycleState LifecycleState { get; internal set; } = LifecycleState.Dormant;

    /// <summary>True once the creation callback has run, until the component is destroyed.</summary>
    public bool IsAwake => LifecycleState is LifecycleState.Awake or LifecycleState.Enabled or LifecycleState.Started or LifecycleState.Disabled;

    public override bool IsDestroyed => LifecycleState == LifecycleState.Destroyed;

    public T? GetComponent<T>()
        where T : class => GameObject.GetComponent<T>();

    public bool TryGetComponent<T>(out T component)
        where T : class => GameObject.TryGetComponent(out component);

    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class => GameObject.GetComponentInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>(bool includeInactive = false)
        where T : class => GameObject.GetComponentInParent<T>(includeInactive);

    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false)
        where T : class => GameObject.GetComponentsInChildren(results, includeInactive);

    /// <summary>Added while a template or scene was being built; its creation callback waits for the build to end.</summary>
    internal bool InConstruction => LifecycleState == LifecycleState.Building;

    internal void Attach(GameObject owner) => _gameObject = owner;

    /// <summary>Building or Dormant to Awake, running the creation callback once.</summary>
    internal void RunAwake()
    {
        if (LifecycleState is not (LifecycleState.Building or LifecycleState.Dormant))
        {
            return;
        }

        LifecycleState = LifecycleState.Awake;
        OnAwakeInternal();
    }

    internal virtual void OnAwakeInternal()
    {
    }

    /// <summary>Brings the component's enabled state in line with its object's; called on every activation change.</summary>
    internal virtual void RefreshEnabledState()
    {
    }

    internal virtual void OnDestroyInternal()
    {
    }

    internal virtual void OnApplicationPauseInternal(bool paused)
    {
    }

    SignalSubscriptions ISubscriptionOwner.Subscriptions
    {
        get
        {
            if (_subscriptions is null)
            {
                _subscriptions = new SignalSubscriptions();
                if (IsDestroyed)
                {
                    _subscriptions.EndAll();
                }
            }

            return _subscriptions;
        }
    }

    /// <summary>Ends the signal subscriptions this component owns; part of its destruction, after OnDestroy.</summary>
    internal void EndSubscriptions() => _subscriptions?.EndAll();
}
