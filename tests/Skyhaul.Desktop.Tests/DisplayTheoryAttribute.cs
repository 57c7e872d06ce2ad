namespace Skyhaul.Desktop.Tests;

/// <summary>A theory whose cases open a window (in a child process); skipped and failed as <see cref="DisplayFactAttribute"/> is.</summary>
public sealed class DisplayTheoryAttribute : TheoryAttribute
{
    public DisplayTheoryAttribute()
    {
        bool hasDisplay = DisplayCheck.HasDisplay(Environment.GetEnvironmentVariable, OperatingSystem.IsLinux());
        if (!hasDisplay && Environment.GetEnvironmentVariable("CI") != "true")
            Skip = "needs a display (DISPLAY or WAYLAND_DISPLAY); bash .ci/run runs it under Xvfb";
    }
}
