using System.Numerics;

namespace Skyhaul.Platform.Scenes;

/// <summary>Base of everything that lives in a scene: game objects and their components.</summary>
public abstract class SceneObject
{
    /// <summary>True once the object has been destroyed; a destroyed object no longer exists.</summary>
    public abstract bool IsDestroyed { get; }

    /// <summary>
    /// True between a Destroy call and the Destroy phase that carries it out. It is a mark, not a lifecycle state:
    /// the object keeps running (Update, LateUpdate) until then.
    /// </summary>
    public bool IsDestroyPending { get; internal set; }

    public abstract string Name { get; set; }

    /// <summary>The host the object was made on; it runs the object's callbacks and owns its registrations.</summary>
    public abstract GameHost Host { get; }

    /// <summary>Destroys the object at the end of this frame (or after <paramref name="delay"/> seconds of game time).</summary>
    public static void Destroy(SceneObject? target, float delay = 0f)
    {
        if (target is null || target.IsDestroyed)
        {
            return;
        }

        target.Host.Destroyer.Schedule(target, delay);
    }

    /// <summary>Makes a new copy of a template in the active scene (or under <paramref name="parent"/>).</summary>
    public static T Instantiate<T>(Template<T> template, Transform? parent = null)
        where T : class => HostFor(parent).Instantiate(template, parent, null, null);

    public static T Instantiate<T>(Template<T> template, Vector3 position, Quaternion rotation, Transform? parent = null)
        where T : class => HostFor(parent).Instantiate(template, parent, position, rotation);

    /// <summary>Keeps a root object alive across scene loads.</summary>
    public static void DontDestroyOnLoad(GameObject target) => target.Host.KeepAcrossLoads(target);

    public static T? FindObjectOfType<T>(bool includeInactive = false)
        where T : class => GameHost.Require().FindObjectOfType<T>(includeInactive);

    public static void FindObjectsOfType<T>(List<T> results, bool includeInactive = false)
        where T : class => GameHost.Require().FindObjectsOfType(results, includeInactive);

    public override string ToString() => Name + " (" + GetType().Name + ")";

    // A copy made under a parent belongs to the parent's host; one made at the top, to the running host.
    private static GameHost HostFor(Transform? parent) => parent?.GameObject.Host ?? GameHost.Require();
}
