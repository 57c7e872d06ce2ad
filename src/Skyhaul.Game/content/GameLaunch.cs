namespace Skyhaul.Game.Content;

/// <summary>What the game is asked to do as it starts, beyond playing (the desktop's command line sets these).</summary>
public sealed record GameLaunch
{
    /// <summary>Open the upgrade shop at the HUD's first frame (for screenshots of it).</summary>
    public bool OpenShop { get; init; }
}
