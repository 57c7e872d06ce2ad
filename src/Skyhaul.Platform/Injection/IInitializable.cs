namespace Skyhaul.Platform.Injection;

/// <summary>A service the container initialises once, after every binding is created and injected.</summary>
public interface IInitializable
{
    void Initialize();
}
