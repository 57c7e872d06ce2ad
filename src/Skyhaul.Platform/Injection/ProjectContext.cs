using Skyhaul.Platform.Scenes;

namespace Skyhaul.Platform.Injection;

/// <summary>
/// The project-wide container: made once per host, before the first scene is built, in the host's
/// persistent scene, so its services outlive every scene load. Scene containers fall back to it.
/// </summary>
public sealed class ProjectContext : InjectionContext
{
    /// <summary>The current host's project context (<see cref="GameHost.ProjectContext"/>), or null before the first scene load.</summary>
    public static ProjectContext? Current => GameHost.Current?.ProjectContext;

    /// <summary>
    /// Returns the host's project context, making it first if needed: <paramref name="build"/> adds the
    /// installers and the context's own objects; then the container is installed and injected, and only
    /// then does anything built here wake.
    /// </summary>
    internal static ProjectContext Ensure(GameHost host, Action<ProjectContext>? build)
    {
        if (host.ProjectContext is { } existing)
        {
            return existing;
        }

        var scope = host.BeginConstruction(host.PersistentScene);
        try
        {
            var context = new GameObject("ProjectContext").AddComponent<ProjectContext>();
            host.SetProjectContext(context);
            try
            {
                build?.Invoke(context);
                context.Install(scope, null);
            }
            catch
            {
                host.SetProjectContext(null);
                DestroyBuilt(host, scope);
                throw;
            }

            return context;
        }
        finally
        {
            scope.Complete();
        }
    }

    // A half-built project must not wake: its services were never injected.
    private static void DestroyBuilt(GameHost host, ConstructionScope scope)
    {
        var roots = new List<GameObject>();
        foreach (var component in scope.Components)
        {
            if (component is Transform { ParentTransform: null } transform)
            {
                roots.Add(transform.GameObject);
            }
        }

        foreach (var root in roots)
        {
            host.Destroyer.DestroyNow(host, root);
        }
    }
}
