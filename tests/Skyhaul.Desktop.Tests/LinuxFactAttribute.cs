namespace Skyhaul.Desktop.Tests;

/// <summary>A fact about behaviour only Linux has, such as finding the display server through the environment.</summary>
public sealed class LinuxFactAttribute : FactAttribute
{
    public LinuxFactAttribute()
    {
        if (!OperatingSystem.IsLinux())
            Skip = "Linux only";
    }
}
