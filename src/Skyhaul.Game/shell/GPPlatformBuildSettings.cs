namespace Skyhaul.Game.Shell;

/// <summary>Version data of the Android build.</summary>
public sealed class GPPlatformBuildSettings : IPlatformBuildSettings
{
}
