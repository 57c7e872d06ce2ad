namespace Skyhaul.Platform.Tests.Storage;

/// <summary>A test of file permissions, which only an ordinary user meets (root reads and writes anything); skipped as root.</summary>
public sealed class UnprivilegedFactAttribute : FactAttribute
{
    public UnprivilegedFactAttribute()
    {
        if (OperatingSystem.IsWindows())
            Skip = "Unix file modes only";
        else if (Environment.IsPrivilegedProcess)
            Skip = "runs as root, whom file modes do not stop; the injected failures cover it";
    }
}
