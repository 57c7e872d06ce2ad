namespace Skyhaul.Game.Shell.Serialization;

/// <summary>Placeholder for environment lists from a remote source; there is no source yet.</summary>
public static class EnvironmentParser
{
    /// <summary>No data until a remote source exists.</summary>
    public static EnvironmentRemoteData? GetEnvironmentRemoteData() => null;
}
