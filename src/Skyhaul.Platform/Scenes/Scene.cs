/*
 * Holds a scene's root objects in a list and gathers components by walking down from each root.
 */
namespace Skyhaul.Platform.Scenes;

/// <summary>A loaded scene: its root objects, in creation order.</summary>
public sealed class Scene
{
    private readonly List<GameObject> _roots = new();

    internal Scene(string name, GameHost host)
    {
        Name = name;
        Host = host;
    }

    public string Name { get; }

    /// <summary>The host that made the scene and runs its objects.</summary>
    public GameHost Host { get; }

    public bool IsLoaded { get; internal set; } = true;

    /// <summary>
    /// This is the live list, so adding or removing a root during a foreach over it makes the
    /// enumerator throw.
    /// </summary>
    public IReadOnlyList<GameObject> Roots => _roots;

    internal void AddRoot(GameObject root) => _roots.Add(root);

    internal void RemoveRoot(GameObject root) => _roots.Remove(root);

    internal int IndexOfRoot(GameObject root) => _roots.IndexOf(root);

    public void CollectComponents<T>(List<T> results, bool includeInactive)
        where T : class
    {
        foreach (var root in _roots)
        {
            // ActiveSelf is enough for a root, which has no parent to hide it.
            if (includeInactive || root.ActiveSelf)
            {
                root.CollectInChildren(results, includeInactive);
            }
        }
    }

    public override string ToString() => "Scene " + Name;
}
