namespace Skyhaul.Game.Shell;

/// <summary>Version data of one platform's build; read by the build step only, never by the game.</summary>
public abstract class IPlatformBuildSettings
{
    public string BundleVersion = string.Empty;

    public int BundleVersionCode;
}
