using Skyhaul.Platform.Scenes;

namespace Skyhaul.Platform.Injection;

/// <summary>
/// The object that owns a container: it runs its installers, starts the container over the components
/// built with it, and drops the container (and its ticked services) when destroyed.
/// </summary>
public abstract class InjectionContext : MonoBehaviour
{
    private DiContainer? _container;

    /// <summary>Run in list order; each fills the container before anything is made or injected.</summary>
    public List<IInstaller> Installers { get; } = new();

    public DiContainer Container =>
        _container ?? throw new InvalidOperationException(GetType().Name + " on " + Name + " has not been run yet.");

    public bool HasRun => _container is not null;

    /// <summary>
    /// Installs, then starts the container: NonLazy instances, queued objects, then every component of
    /// <paramref name="scope"/> with a Construct method. The scope is left open: its components wake when
    /// the caller completes it, after all of this.
    /// </summary>
    internal void Install(ConstructionScope scope, DiContainer? parent)
    {
        if (_container is not null)
        {
            throw new InvalidOperationException(GetType().Name + " on " + Name + " has already run.");
        }

        var container = new DiContainer(parent, scope.Target);
        _container = container;
        try
        {
            // An installer may add further installers; the index loop runs those too.
            for (var i = 0; i < Installers.Count; i++)
            {
                Installers[i].InstallBindings(container);
            }

            container.Start(scope);
        }
        catch
        {
            container.Dispose();
            throw;
        }
    }

    protected override void OnDestroy() => _container?.Dispose();
}
