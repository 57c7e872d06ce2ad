namespace Skyhaul.Game.Economy;

/// <summary>A track was bought; the track is the shared instance, already at its new level.</summary>
public sealed class UpgradeFireSignal
{
    public UpdateType UpdateType;

    public required UpdaterInfo UpdaterInfo;
}
