using Skyhaul.Platform.Scenes;

namespace Skyhaul.Platform.Injection;

/// <summary>
/// The container of one scene. The asset loader runs it while the scene is still being built, so every
/// scene component gets its services before its Awake. Objects made later from templates are not
/// injected unless a binding makes them.
/// </summary>
public sealed class SceneContext : InjectionContext
{
    /// <summary>Where lookups fall back to; the project container when left null.</summary>
    public DiContainer? ParentContainer { get; set; }

    /// <summary>Installs and injects the components of <paramref name="scope"/>; complete the scope afterwards.</summary>
    public void Run(ConstructionScope scope)
    {
        ArgumentNullException.ThrowIfNull(scope);
        var parent = ParentContainer ?? GameObject.Host.ProjectContext?.Container;
        Install(scope, parent);
    }
}
