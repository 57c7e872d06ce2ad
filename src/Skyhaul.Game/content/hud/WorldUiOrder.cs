namespace Skyhaul.Game.Content.Hud;

/// <summary>
/// The sorting orders of the canvases that float in the world. Between equal orders the farther canvas is drawn
/// first; a higher order is drawn over every lower one whatever its distance. All of them lie under the screen HUD.
/// </summary>
internal static class WorldUiOrder
{
    /// <summary>A loot's catch bar and coin label.</summary>
    public const int LootView = 0;

    /// <summary>A farm site's button.</summary>
    public const int FarmButton = 1;

    /// <summary>The arrow around the craft that points home: over everything else in the world.</summary>
    public const int HomeArrow = 2;
}
