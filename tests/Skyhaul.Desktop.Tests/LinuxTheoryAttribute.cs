using System.Runtime.CompilerServices;

namespace Skyhaul.Desktop.Tests;

/// <summary>A theory about behaviour only Linux has, such as finding the display server through the environment.</summary>
public sealed class LinuxTheoryAttribute : TheoryAttribute
{
    public const string NotLinuxReason =
        "not Linux: it checks how the game finds an X11 or Wayland display through DISPLAY and WAYLAND_DISPLAY, " +
        "which only Linux uses; run it on Linux (dotnet test Skyhaul.slnx, no display needed)";

    public LinuxTheoryAttribute([CallerMemberName] string test = "", [CallerFilePath] string file = "")
    {
        if (!OperatingSystem.IsLinux())
        {
            Skip = NotLinuxReason;

            // dotnet test's console shows a skipped test's name but not its reason: the name carries it.
            DisplayName = Path.GetFileNameWithoutExtension(file) + "." + test + " [skipped: " + NotLinuxReason + "]";
        }
    }
}
