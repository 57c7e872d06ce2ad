namespace Skyhaul.Desktop.Tests;

/// <summary>
/// A window test of file permissions, which only an ordinary user meets (root reads and writes anything): skipped as
/// root, where injected failures cover the same ground, and skipped without a display, as <see cref="DisplayFactAttribute"/> is.
/// </summary>
public sealed class UnprivilegedFactAttribute : FactAttribute
{
    public UnprivilegedFactAttribute()
    {
        if (!OperatingSystem.IsLinux())
            Skip = "Linux file modes only";
        else if (Environment.IsPrivilegedProcess)
            Skip = "runs as root, whom file modes do not stop; the injected failures in StartupTests cover it";
        else if (new DisplayFactAttribute().Skip is { } noDisplay)
            Skip = noDisplay;
    }
}
