namespace Skyhaul.Desktop.Tests;

/// <summary>
/// A window test about X authorisation: it needs a display whose server checks it, as xvfb-run's does (xvfb-run names
/// its cookie file in XAUTHORITY). Skipped where XAUTHORITY is unset, since that server may let anyone in.
/// </summary>
public sealed class XAuthorityFactAttribute : FactAttribute
{
    public XAuthorityFactAttribute()
    {
        if (!OperatingSystem.IsLinux())
            Skip = "X on Linux only";
        else if (new DisplayFactAttribute().Skip is { } noDisplay)
            Skip = noDisplay;
        else if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) || string.IsNullOrEmpty(Environment.GetEnvironmentVariable("XAUTHORITY")))
            Skip = "needs an X display with its cookie in XAUTHORITY (bash .ci/run runs it under xvfb-run)";
    }
}
