namespace Skyhaul.Game.Shell.Serialization;

/// <summary>Placeholder for level lists from a remote source; there is no source yet.</summary>
public static class LevelParser
{
    private const string Json = "add json here";

    /// <summary>No data until a remote source exists.</summary>
    public static LevelRemoteData? GetLevelRemoteData() => null;
}
