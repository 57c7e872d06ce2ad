namespace Skyhaul.Platform;

/// <summary>Process-wide application settings and services the front end supplies.</summary>
public static class Application
{
    /// <summary>Frames per second the front end aims for; -1 leaves it to the display.</summary>
    public static int TargetFrameRate { get; set; } = -1;

    public static bool IsFocused { get; internal set; } = true;

    public static string PersistentDataPath => Storage.DataFolder.Path;

    /// <summary>Opens a web address in the system browser; replaced by tests and by the front end.</summary>
    public static Action<string> UrlOpener { get; set; } = _ => { };

    public static void OpenURL(string url) => UrlOpener(url);
}
