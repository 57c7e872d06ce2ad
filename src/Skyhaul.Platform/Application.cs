namespace Skyhaul.Platform;

/// <summary>The running host's application state and services, as the game's code asks for them.</summary>
public static class Application
{
    /// <summary>Frames per second the game asks for (<see cref="GameHost.TargetFrameRate"/>); -1 leaves it to the front end.</summary>
    public static int TargetFrameRate
    {
        get => GameHost.Require().TargetFrameRate;
        set => GameHost.Require().TargetFrameRate = value;
    }

    /// <summary>False while the application is paused (window in the background).</summary>
    public static bool IsFocused => GameHost.Require().IsFocused;

    public static string PersistentDataPath => GameHost.Require().DataFolder.Path;

    /// <summary>Opens a web address through the host's opener (<see cref="HostServices.UrlOpener"/>).</summary>
    public static void OpenURL(string url) => GameHost.Require().OpenUrl(url);
}
