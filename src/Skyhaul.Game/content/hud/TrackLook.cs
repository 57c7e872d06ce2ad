/*
 * Maps an upgrade track to the circle colour and the short text that a purchasable row draws as
 * its icon.
 */
using Skyhaul.Game.Economy;
using Skyhaul.Platform;

namespace Skyhaul.Game.Content.Hud;

/// <summary>The colour and short glyph of each upgrade track's icon.</summary>
internal static class TrackLook
{
    /// <summary>
    /// Both farm tracks fall through to the farm green, so only their glyphs, INC and CAP, tell
    /// them apart. A track added without a case also turns green, with an empty glyph.
    /// </summary>
    public static Color Colour(UpdateType type) => type switch
    {
        UpdateType.Power => new Color(0.93f, 0.35f, 0.35f),
        UpdateType.Capacity => HudStyle.Backpack,
        UpdateType.CatchLine => new Color(0.3f, 0.85f, 0.95f),
        UpdateType.Speed => new Color(0.55f, 0.45f, 0.95f),
        UpdateType.CatchRadius => new Color(0.35f, 0.6f, 1f),
        UpdateType.HP => HudStyle.Health,
        _ => HudStyle.Farm,
    };

    public static string Glyph(UpdateType type) => type switch
    {
        UpdateType.Power => "PWR",
        UpdateType.Capacity => "BAG",
        UpdateType.CatchLine => "RAY",
        UpdateType.Speed => "SPD",
        UpdateType.CatchRadius => "RAD",
        UpdateType.HP => "HP",
        UpdateType.FarmSpeed => "INC",
        UpdateType.FarmCapacity => "CAP",
        _ => "",
    };
}
