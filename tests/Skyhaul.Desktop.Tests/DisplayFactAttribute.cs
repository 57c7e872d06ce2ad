using System.Runtime.CompilerServices;

namespace Skyhaul.Desktop.Tests;

/// <summary>
/// A test that opens a window (in a child process). Without a display it is skipped on a developer's machine, but
/// under CI=true it runs and fails, so a CI that lost its virtual display cannot pass by skipping.
/// </summary>
public sealed class DisplayFactAttribute : FactAttribute
{
    public const string NoDisplayReason =
        "no display (neither DISPLAY nor WAYLAND_DISPLAY is set); run the window tests under a virtual display: " +
        "xvfb-run -a -s \"-screen 0 1280x720x24\" dotnet test Skyhaul.slnx, or bash .ci/run";

    public DisplayFactAttribute([CallerMemberName] string test = "", [CallerFilePath] string file = "")
    {
        if (SkipReason(Environment.GetEnvironmentVariable, OperatingSystem.IsLinux()) is { } reason)
        {
            Skip = reason;

            // dotnet test's console shows a skipped test's name but not its reason: the name carries it.
            DisplayName = Path.GetFileNameWithoutExtension(file) + "." + test + " [skipped: " + reason + "]";
        }
    }

    /// <summary>Why a window test cannot run here, or null when it can (or must: CI=true).</summary>
    public static string? SkipReason(Func<string, string?> getEnvironmentVariable, bool isLinux) =>
        DisplayCheck.HasDisplay(getEnvironmentVariable, isLinux) || getEnvironmentVariable("CI") == "true"
            ? null
            : NoDisplayReason;
}
