using System.Globalization;
using System.Numerics;

namespace Skyhaul.Game.Cheats;

/// <summary>
/// The text form of a cheat row's value and back, in the device's number culture. Text that is no number of the type
/// throws, so a tap with it stops before its action and the UI dispatch logs why.
/// </summary>
internal static class CheatValue
{
    public static string ToText<T>(T value)
        where T : INumberBase<T> =>
        // Seven significant digits for a float, so a typed 0.1 reads back as 0.1 rather than its binary tail.
        value.ToString(typeof(T) == typeof(float) ? "G7" : null, CultureInfo.CurrentCulture);

    public static T Parse<T>(string text)
        where T : INumberBase<T>
    {
        var culture = CultureInfo.CurrentCulture;
        if (!T.TryParse(text, Styles<T>.Parse, culture, out var value))
        {
            throw new FormatException("\"" + text + "\" is not a " + typeof(T).Name + ".");
        }

        // The parser rounds a number past the type's range to infinity; only the infinity symbol itself means that.
        if (T.IsInfinity(value) && !IsInfinitySymbol(text.AsSpan().Trim(), culture.NumberFormat))
        {
            throw new OverflowException("\"" + text + "\" is beyond the range of " + typeof(T).Name + ".");
        }

        return value;
    }

    private static bool IsInfinitySymbol(ReadOnlySpan<char> text, NumberFormatInfo format)
    {
        if (text.Equals(format.NegativeInfinitySymbol, StringComparison.OrdinalIgnoreCase))
        {
            return true;
        }

        if (text.StartsWith(format.PositiveSign, StringComparison.Ordinal))
        {
            text = text[format.PositiveSign.Length..];
        }
        else if (text.StartsWith(format.NegativeSign, StringComparison.Ordinal))
        {
            text = text[format.NegativeSign.Length..];
        }

        return text.Equals(format.PositiveInfinitySymbol, StringComparison.OrdinalIgnoreCase);
    }

    /// <summary>The standard parse of each kind of number: fractions and exponents for floating types, whole numbers otherwise.</summary>
    private static class Styles<T>
    {
        public static readonly NumberStyles Parse = typeof(T).GetInterface(typeof(IFloatingPoint<>).FullName!) is not null
            ? NumberStyles.Float | NumberStyles.AllowThousands
            : NumberStyles.Integer | NumberStyles.AllowThousands;
    }
}
