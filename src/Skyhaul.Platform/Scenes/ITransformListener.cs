namespace Skyhaul.Platform.Scenes;

/// <summary>
/// Told when a transform it listens to changes, so it can keep a cache of world values without checking every
/// frame. Physics colliders listen to each transform of their parent chain.
/// </summary>
internal interface ITransformListener
{
    /// <summary>The position, rotation or scale of <paramref name="transform"/> changed.</summary>
    void OnTransformMoved(Transform transform);

    /// <summary>The transform got another parent, or its object another layer or another set of components.</summary>
    void OnHierarchyChanged();

    /// <summary>A removal elsewhere moved this listener to another slot of <paramref name="transform"/>.</summary>
    void OnListenerSlotMoved(Transform transform, int slot);
}
