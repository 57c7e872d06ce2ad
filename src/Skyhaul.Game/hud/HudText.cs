using System.Globalization;

namespace Skyhaul.Game.Hud;

/// <summary>
/// The HUD's text patterns, all under one culture so a player's locale never turns 2.5 into "2,5". Floats use the
/// general format with at most seven significant digits, as the HUD has always shown them.
/// </summary>
internal static class HudText
{
    public static readonly CultureInfo Culture = CultureInfo.InvariantCulture;

    public static string Float(float value) => value.ToString("G7", Culture);

    public static string Format(string pattern, object? arg0) => string.Format(Culture, pattern, arg0);

    public static string Format(string pattern, object? arg0, object? arg1) => string.Format(Culture, pattern, arg0, arg1);
}
