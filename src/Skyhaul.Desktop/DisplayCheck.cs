namespace Skyhaul.Desktop;

/// <summary>
/// Tells whether a window can be opened at all. Raylib's window setup ends the process (a segmentation fault) when there
/// is no display, which managed code cannot catch, so this runs before any raylib call.
/// </summary>
public static class DisplayCheck
{
    public const string NoDisplayMessage =
        "Skyhaul needs a display, but neither DISPLAY nor WAYLAND_DISPLAY is set; " +
        "run it under xvfb-run for headless use (xvfb-run -a dotnet run -c Release --project src/Skyhaul.Desktop).";

    /// <param name="getEnvironmentVariable">Reads an environment variable (null when unset).</param>
    /// <param name="isLinux">Only Linux needs a display server named in the environment.</param>
    public static bool HasDisplay(Func<string, string?> getEnvironmentVariable, bool isLinux)
    {
        if (!isLinux)
            return true;
        return !string.IsNullOrEmpty(getEnvironmentVariable("DISPLAY"))
            || !string.IsNullOrEmpty(getEnvironmentVariable("WAYLAND_DISPLAY"));
    }
}
