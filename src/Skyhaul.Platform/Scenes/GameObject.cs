/*
 * Ties a transform, a list of components and an owning scene together and keeps them consistent as
 * the object is created, reparented, switched or moved. The host's lifecycle is told of creation,
 * added components and activation changes. Parentage lives in the transform, so activity checks
 * and searches follow its links, and an object is listed as a scene root while it has no parent.
 * Destruction is driven by DestroyQueue, and lookups skip components already destroyed.
 */
namespace Skyhaul.Platform.Scenes;

/// <summary>
/// An object in a scene: a name, an active switch, a layer, a transform and components.
/// New objects join the host's active scene (or the scene a template is being built into).
/// </summary>
public sealed class GameObject : SceneObject
{
    private readonly List<Component> _components = new(4);
    private string _name;
    private bool _activeSelf = true;
    private bool _destroyed;
    private int _layer;

    public GameObject(string name = "GameObject", Transform? transform = null)
    {
        _name = name;
        Transform = transform ?? new Transform();
        Transform.Attach(this);
        // The transform sits first in the list, so component lookups find it like any other.
        _components.Add(Transform);
        // The host has to be known before it can name a scene. The object starts as a root, and
        // OnParentChanged takes it off the root list once it has a parent.
        Host = GameHost.Require();
        Scene = Host.SceneForNewObjects();
        Scene.AddRoot(this);
        Host.Lifecycle.OnObjectCreated(this);
    }

    public override string Name
    {
        get => _name;
        set => _name = value;
    }

    public Transform Transform { get; }

    public Scene Scene { get; private set; }

    public int Layer
    {
        get => _layer;
        set
        {
            if (_layer != value)
            {
                _layer = value;
                Transform.NotifyHierarchyChanged();
            }
        }
    }

    public bool ActiveSelf => _activeSelf;

    public bool ActiveInHierarchy
    {
        get
        {
            // Walks up to the root at each read, with nothing cached: an object switched on under
            // a parent switched off gives false.
            for (var t = Transform; t is not null; t = t.ParentTransform)
            {
                if (!t.GameObject._activeSelf)
                {
                    return false;
                }
            }

            return true;
        }
    }

    public IReadOnlyList<Component> Components => _components;

    public override bool IsDestroyed => _destroyed;

    public override GameHost Host { get; }

    public T AddComponent<T>()
        where T : Component, new()
    {
        var component = new T();
        // Attached and listed before the lifecycle hears of it, since a component without an owner
        // throws when asked for its GameObject or Host.
        component.Attach(this);
        _components.Add(component);
        Transform.NotifyHierarchyChanged();
        Host.Lifecycle.OnComponentAdded(component);
        return component;
    }

    public T? GetComponent<T>()
        where T : class
    {
        foreach (var component in _components)
        {
            // Destroying a whole object leaves its components in the list, so their state has to
            // be checked here.
            if (component is T match && !component.IsDestroyed)
            {
                return match;
            }
        }

        return null;
    }

    public bool TryGetComponent<T>(out T component)
        where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    /// <summary>
    /// Appends without clearing the results, which lets CollectInChildren gather a whole subtree
    /// into one list.
    /// </summary>
    public void GetComponents<T>(List<T> results)
        where T : class
    {
        foreach (var component in _components)
        {
            if (component is T match && !component.IsDestroyed)
            {
                results.Add(match);
            }
        }
    }

    /// <summary>The first match on this object or below it, depth first; inactive objects only when asked.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            return null;
        }

        var own = GetComponent<T>();
        if (own is not null)
        {
            return own;
        }

        foreach (var child in Transform.Children)
        {
            // Unless inactive objects were asked for, the chain above is known to be active here,
            // so the child's own switch decides.
            if (!includeInactive && !child.GameObject._activeSelf)
            {
                continue;
            }

            var found = child.GameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false)
        where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            return;
        }

        CollectInChildren(results, includeInactive);
    }

    public T? GetComponentInParent<T>(bool includeInactive = false)
        where T : class
    {
        for (var t = Transform; t is not null; t = t.ParentTransform)
        {
            if (!includeInactive && !t.GameObject.ActiveInHierarchy)
            {
                // Skips the inactive object but keeps climbing: with the start object off under an
                // active parent, the parent is still searched.
                continue;
            }

            var found = t.GameObject.GetComponent<T>();
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    public void SetActive(bool value)
    {
        if (_activeSelf == value)
        {
            return;
        }

        _activeSelf = value;
        Host.Lifecycle.OnActivationChanged(this);
    }

    /// <summary>
    /// Leaves the starting object's own activity to the caller and checks just the switches below
    /// it. DestroyQueue passes true so that inactive objects are torn down too.
    /// </summary>
    internal void CollectInChildren<T>(List<T> results, bool includeInactive)
        where T : class
    {
        GetComponents(results);
        foreach (var child in Transform.Children)
        {
            if (includeInactive || child.GameObject._activeSelf)
            {
                child.GameObject.CollectInChildren(results, includeInactive);
            }
        }
    }

    internal void RemoveComponent(Component component)
    {
        _components.Remove(component);
        Transform.NotifyHierarchyChanged();
    }

    /// <summary>
    /// Expects ParentTransform to hold the new parent already, with wasRoot telling whether the
    /// object was on its scene's root list. A root of scene A put under a parent in scene B leaves
    /// A's roots, then its subtree takes B as its scene without joining B's roots.
    /// </summary>
    internal void OnParentChanged(bool wasRoot)
    {
        var parent = Transform.ParentTransform;
        if (wasRoot)
        {
            Scene.RemoveRoot(this);
        }

        if (parent is null)
        {
            Scene.AddRoot(this);
        }
        else if (parent.GameObject.Scene != Scene)
        {
            MoveToScene(parent.GameObject.Scene);
        }

        // The new ancestors may be active where the old ones were not, or the reverse, so the
        // change is reported even though the object's own switch is untouched.
        Host.Lifecycle.OnActivationChanged(this);
    }

    /// <summary>The root of what a template build returned: the object itself or a component's object; null for anything else.</summary>
    internal static GameObject? RootOf(object? built) => built switch
    {
        GameObject gameObject => gameObject,
        Component component => component.GameObject,
        _ => null,
    };

    internal void MarkDestroyed() => _destroyed = true;

    internal void MoveToScene(Scene scene)
    {
        var isRoot = Transform.ParentTransform is null;
        if (isRoot)
        {
            // Has to come before the scene is reassigned, because Scene must still be the one
            // whose root list holds the object.
            Scene.RemoveRoot(this);
        }

        SetSceneRecursive(scene);
        if (isRoot)
        {
            scene.AddRoot(this);
        }
    }

    private void SetSceneRecursive(Scene scene)
    {
        Scene = scene;
        foreach (var child in Transform.Children)
        {
            child.GameObject.SetSceneRecursive(scene);
        }
    }
}
