namespace Skyhaul.Platform.Scenes;

/// <summary>A piece of behaviour or data attached to one game object. Made only by <see cref="Scenes.GameObject.AddComponent{T}"/>.</summary>
public abstract class Component : SceneObject
{
    private GameObject? _gameObject;

    public GameObject GameObject =>
        _gameObject ?? throw new InvalidOperationException(GetType().Name + " is not attached to a game object.");

    public Transform Transform => GameObject.Transform;

    public override GameHost Host => GameObject.Host;

    public override string Name
    {
        get => GameObject.Name;
        set => GameObject.Name = value;
    }

    /// <summary>True once the creation callback has run (the object was active after it was built).</summary>
    public bool IsAwake { get; private set; }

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
    internal bool InConstruction { get; set; }

    internal void Attach(GameObject owner) => _gameObject = owner;

    internal void RunAwake()
    {
        if (IsAwake)
        {
            return;
        }

        IsAwake = true;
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
}
