namespace Skyhaul.Game.Shell.Serialization;

/// <summary>Environment names as a remote source would send them.</summary>
public sealed class EnvironmentRemoteData
{
    public string[] environmentNames = Array.Empty<string>();
}
