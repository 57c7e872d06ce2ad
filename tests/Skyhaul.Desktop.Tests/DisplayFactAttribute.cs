namespace Skyhaul.Desktop.Tests;

/// <summary>
/// A test that opens a window (in a child process). Without a display it is skipped on a developer's machine, but
/// under CI=true it runs and fails, so a CI that lost its virtual display cannot pass by skipping.
/// </summary>
public sealed class DisplayFactAttribute : FactAttribute
{
    public DisplayFactAttribute()
    {
        bool hasDisplay = DisplayCheck.HasDisplay(Environment.GetEnvironmentVariable, OperatingSystem.IsLinux());
        if (!hasDisplay && Environment.GetEnvironmentVariable("CI") != "true")
            Skip = "needs a display (DISPLAY or WAYLAND_DISPLAY); bash .ci/run runs it under Xvfb";
    }
}
