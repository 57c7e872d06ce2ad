namespace Skyhaul.Platform.Scenes;

public static class SceneObjectExtensions
{
    /// <summary>The "still exists" test: not null and not destroyed.</summary>
    public static bool Exists(this SceneObject? target) => target is not null && !target.IsDestroyed;
}
