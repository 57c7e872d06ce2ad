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

    /// <summary>
    /// Fills a pattern's {0} and {1} slots without allocating. False for anything else in braces (formats, escapes)
    /// or when the text does not fit, so the caller falls back to <see cref="string.Format(IFormatProvider, string, object, object)"/>.
    /// </summary>
    public static bool TryFill(string pattern, ReadOnlySpan<char> arg0, ReadOnlySpan<char> arg1, Span<char> destination, out int length)
    {
        length = 0;
        for (int i = 0; i < pattern.Length; i++)
        {
            char c = pattern[i];
            ReadOnlySpan<char> piece;
            if (c == '{' && i + 2 < pattern.Length && pattern[i + 2] == '}' && pattern[i + 1] is '0' or '1')
            {
                piece = pattern[i + 1] == '0' ? arg0 : arg1;
                i += 2;
            }
            else if (c is '{' or '}')
            {
                return false;
            }
            else
            {
                piece = pattern.AsSpan(i, 1);
            }

            if (!piece.TryCopyTo(destination[length..]))
            {
                return false;
            }

            length += piece.Length;
        }

        return true;
    }
}
