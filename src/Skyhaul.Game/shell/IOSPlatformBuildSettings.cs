namespace Skyhaul.Game.Shell;

/// <summary>Version data of the iOS build.</summary>
public sealed class IOSPlatformBuildSettings : IPlatformBuildSettings
{
}
