namespace Skyhaul.Desktop.Tests;

/// <summary>A theory about behaviour only Linux has, such as finding the display server through the environment.</summary>
public sealed class LinuxTheoryAttribute : TheoryAttribute
{
    public LinuxTheoryAttribute()
    {
        if (!OperatingSystem.IsLinux())
            Skip = "Linux only";
    }
}
