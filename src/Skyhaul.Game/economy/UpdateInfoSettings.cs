namespace Skyhaul.Game.Economy;

/// <summary>One shared track per upgrade type, so a level bought anywhere is the level everyone reads.</summary>
public sealed class UpdateInfoSettings
{
    public readonly Dictionary<UpdateType, UpdaterInfo> UpdaterInfo = new();

    public UpdateInfoSettings()
    {
        Add(new Farm1CapacityUpdateInfo());
        Add(new Farm1SpeedUpdateInfo());
        Add(new HeroSpeedUpdateInfo());
        Add(new HealthUpdateInfo());
        Add(new CatchSpeedUpdateInfo());
        Add(new CapacityUpdateInfo());
        Add(new CatchLineUpdateInfo());
        Add(new CatchRadiusUpdateInfo());
    }

    /// <summary>The track of that type, or null when the type has none.</summary>
    public UpdaterInfo? GetUpdateInfoByType(UpdateType type) => UpdaterInfo.TryGetValue(type, out var info) ? info : null;

    private void Add(UpdaterInfo info) => UpdaterInfo.Add(info.UpdateType, info);
}
