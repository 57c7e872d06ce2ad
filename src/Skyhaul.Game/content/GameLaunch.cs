namespace Skyhaul.Game.Content;

/// <summary>What the game is asked to do as it starts, beyond playing (the desktop's command line sets these).</summary>
public sealed record GameLaunch
{
    /// <summary>Open the upgrade shop at the HUD's first frame (for screenshots of it).</summary>
    public bool OpenShop { get; init; }

    /// <summary>Open the terms page at the HUD's first frame, as the settings panel's terms button does (to see what a missing browser shows).</summary>
    public bool OpenTerms { get; init; }
}
