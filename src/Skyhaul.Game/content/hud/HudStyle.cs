using Skyhaul.Platform;
using Skyhaul.Platform.Ui;

namespace Skyhaul.Game.Content.Hud;

/// <summary>The HUD's look: colours, shapes and type sizes, in one place for whoever tunes it.</summary>
internal static class HudStyle
{
    public const string Rounded = "rounded";

    /// <summary>A buy button's tints over a white shape: green to press, a flat grey while the row cannot be bought.</summary>
    public static readonly ColorBlock BuyColors = new(
        new Color(0.26f, 0.72f, 0.35f),
        new Color(0.32f, 0.8f, 0.42f),
        new Color(0.2f, 0.58f, 0.28f),
        new Color(0.42f, 0.44f, 0.48f));
    public const string Circle = "circle";
    public const string Coin = "coin";
    public const string Finger = "finger";
    public const string Gear = "gear";
    public const string Arrow = "arrow";

    public static readonly Color White = new(1f, 1f, 1f);
    public static readonly Color Ink = new(0.93f, 0.95f, 1f);
    public static readonly Color Muted = new(0.7f, 0.74f, 0.82f);
    // Opaque: the world's labels and the creature pass under the HUD, and must not show through it.
    public static readonly Color Plate = new(0.09f, 0.11f, 0.18f);
    public static readonly Color BarBack = new(0.05f, 0.06f, 0.1f);
    public static readonly Color Window = new(0.13f, 0.16f, 0.26f);
    public static readonly Color RowBack = new(0.2f, 0.24f, 0.36f);
    public static readonly Color Backdrop = new(0f, 0f, 0f, 0.55f);
    public static readonly Color Gold = new(1f, 0.78f, 0.16f);
    public static readonly Color Experience = new(0.36f, 0.62f, 1f);
    public static readonly Color Backpack = new(0.99f, 0.6f, 0.2f);
    public static readonly Color Health = new(0.92f, 0.27f, 0.3f);
    public static readonly Color Farm = new(0.45f, 0.8f, 0.32f);
    public static readonly Color Buy = new(0.26f, 0.72f, 0.35f);
    public static readonly Color Action = new(0.2f, 0.55f, 0.95f);
    public static readonly Color Alert = new(0.93f, 0.2f, 0.22f);
    public static readonly Color Off = new(0.62f, 0.63f, 0.66f);
    public static readonly Color Close = new(0.86f, 0.32f, 0.3f);

    /// <summary>
    /// Every canvas scales with the window by the smaller ratio to 1280x720, but never below this share of the height's
    /// ratio: a phone-shaped 405x720 window gets 0.6 (17-unit type at about 10 pixels, a 79-pixel upgrade button)
    /// instead of 0.32, and lays its HUD out for 675 units across.
    /// </summary>
    public const float MinHeightShare = 0.6f;

    /// <summary>Below this many canvas units across, the HUD and the popups take their narrow arrangement.</summary>
    public const float NarrowBelow = 1100f;

    public const int Title = 40;
    public const int Heading = 26;
    public const int Body = 20;
    public const int Small = 17;
    public const int Counter = 34;
}
