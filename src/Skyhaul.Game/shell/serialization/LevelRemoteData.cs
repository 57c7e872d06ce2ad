namespace Skyhaul.Game.Shell.Serialization;

/// <summary>Level lists as a remote source would send them.</summary>
public sealed class LevelRemoteData
{
    public string[] tutorialLevels = Array.Empty<string>();

    public string[] startingLevels = Array.Empty<string>();

    public string[] randomLevels = Array.Empty<string>();
}
