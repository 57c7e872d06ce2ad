using Skyhaul.Platform.Scenes;

namespace Skyhaul.Platform.Injection;

/// <summary>
/// An installer that lives on a scene object, so designer values (templates, scene references) can
/// feed its bindings. Its context calls <see cref="InstallBindings"/> once, before anything is injected.
/// </summary>
public abstract class MonoInstaller : MonoBehaviour, IInstaller
{
    private DiContainer? _container;

    /// <summary>The container being filled; set when the context installs this installer.</summary>
    public DiContainer Container =>
        _container ?? throw new InvalidOperationException(GetType().Name + " has no container until a context installs it.");

    public virtual void InstallBindings()
    {
    }

    void IInstaller.InstallBindings(DiContainer container)
    {
        _container = container;
        InstallBindings();
    }
}
