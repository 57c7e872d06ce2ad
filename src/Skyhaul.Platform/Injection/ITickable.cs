namespace Skyhaul.Platform.Injection;

/// <summary>A service the container ticks once per frame, in binding order.</summary>
public interface ITickable
{
    void Tick();
}
