namespace Skyhaul.Platform;

/// <summary>A span of work during which a host is current (<see cref="GameHost.Enter"/>); disposing it puts the previous host back.</summary>
internal readonly struct CurrentHostScope : IDisposable
{
    private readonly GameHost? _previous;

    internal CurrentHostScope(GameHost? previous) => _previous = previous;

    public void Dispose() => GameHost.RestoreCurrent(_previous);
}
