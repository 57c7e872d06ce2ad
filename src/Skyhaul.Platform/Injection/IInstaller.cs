namespace Skyhaul.Platform.Injection;

/// <summary>Something a context runs to fill its container with bindings.</summary>
public interface IInstaller
{
    void InstallBindings(DiContainer container);
}
