namespace Skyhaul.Desktop.Tests;

/// <summary>
/// A window test on a display of its own (<see cref="PrivateXDisplay"/>): it needs Linux and Xvfb. Without them it is
/// skipped on a developer's machine, but under CI=true it runs and fails, as <see cref="DisplayFactAttribute"/> does.
/// </summary>
public sealed class PrivateDisplayFactAttribute : FactAttribute
{
    public PrivateDisplayFactAttribute()
    {
        bool canRun = OperatingSystem.IsLinux() && PrivateXDisplay.ServerInstalled;
        if (!canRun && Environment.GetEnvironmentVariable("CI") != "true")
            Skip = "needs Linux and Xvfb; bash .ci/run installs it";
    }
}
