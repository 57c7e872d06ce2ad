/*
 * Turns a colour name into a Color by scanning a small table in order and parsing the matching
 * entry's hex string on each lookup.
 */
namespace Skyhaul.Platform.Ui;

/// <summary>The colour names that label markup understands.</summary>
internal static class NamedColors
{
    private static readonly (string Name, string Hex)[] Table =
    {
        ("aqua", "#00ffff"), ("black", "#000000"), ("blue", "#0000ff"), ("brown", "#a52a2a"),
        ("cyan", "#00ffff"), ("darkblue", "#0000a0"), ("fuchsia", "#ff00ff"), ("green", "#008000"),
        ("grey", "#808080"), ("gray", "#808080"), ("lightblue", "#add8e6"), ("lime", "#00ff00"),
        ("magenta", "#ff00ff"), ("maroon", "#800000"), ("navy", "#000080"), ("olive", "#808000"),
        ("orange", "#ffa500"), ("purple", "#800080"), ("red", "#ff0000"), ("silver", "#c0c0c0"),
        ("teal", "#008080"), ("white", "#ffffff"), ("yellow", "#ffff00"),
    };

    /// <summary>
    /// Case is ignored but spaces are not trimmed, so "Red" matches and " red" does not; an unknown
    /// or empty name returns false with the default colour.
    /// </summary>
    public static bool TryGet(ReadOnlySpan<char> name, out Color color)
    {
        foreach (var (n, hex) in Table)
        {
            if (name.Equals(n, StringComparison.OrdinalIgnoreCase))
            {
                return Color.TryParseHex(hex, out color);
            }
        }

        color = default;
        return false;
    }
}
