/*
 * Converts the platform's float colours to raylib's byte colours, optionally scaling alpha so a
 * caller can fade what it draws.
 */
using RColor = Raylib_cs.Color;
using UiColor = Skyhaul.Platform.Color;

namespace Skyhaul.Desktop.Ui;

internal static class DrawColors
{
    public static RColor ToRaylib(UiColor c) => new(Byte(c.R), Byte(c.G), Byte(c.B), Byte(c.A));

    public static RColor ToRaylib(UiColor c, float alpha) => new(Byte(c.R), Byte(c.G), Byte(c.B), Byte(c.A * alpha));

    /// <summary>
    /// Clamping first keeps out-of-range channels from wrapping in the cast; adding 0.5 rounds to
    /// nearest, so 0.5 becomes 128.
    /// </summary>
    private static byte Byte(float v) => (byte)(Math.Clamp(v, 0f, 1f) * 255f + 0.5f);
}
