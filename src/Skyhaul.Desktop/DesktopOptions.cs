namespace Skyhaul.Desktop;

/// <summary>What the desktop program was asked to do, from its command line and environment.</summary>
/// <param name="ScreenshotPath">PNG to write after the last frame, or null.</param>
/// <param name="Frames">Frames to render before exiting, or null to run until the window closes.</param>
/// <param name="DataDir">Folder for the game's saved data, or null for the default one.</param>
/// <param name="ShowHelp">Print the usage and exit.</param>
public sealed record DesktopOptions(string? ScreenshotPath, int? Frames, string? DataDir, bool ShowHelp)
{
    public static DesktopOptions Default { get; } = new(null, null, null, false);

    /// <summary>Ask the game to open the upgrade shop at its first frame (for screenshots of it).</summary>
    public bool OpenShop { get; init; }

    /// <summary>Ask the game to open the terms page at its first frame (to see what it shows without a browser).</summary>
    public bool OpenTerms { get; init; }

    /// <summary>Show the engine's demo scene instead of the game.</summary>
    public bool Demo { get; init; }

    /// <summary>Frames per second to aim for, over what the game asks; 0 runs uncapped and without vsync; null leaves it to the game.</summary>
    public int? Fps { get; init; }

    /// <summary>The window's size in pixels, or null for the default.</summary>
    public (int Width, int Height)? WindowSize { get; init; }

    /// <summary>Print the mean frame time at exit.</summary>
    public bool FrameTimes { get; init; }

    /// <summary>Draw only the ground and the screen HUD: the baseline the render path is measured against.</summary>
    public bool BareFrame { get; init; }
}
