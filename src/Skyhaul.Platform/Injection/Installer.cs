namespace Skyhaul.Platform.Injection;

/// <summary>A plain installer: a group of bindings that can be reused from other installers.</summary>
public abstract class Installer : IInstaller
{
    private DiContainer? _container;

    /// <summary>The container being filled; set while the installer runs.</summary>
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
