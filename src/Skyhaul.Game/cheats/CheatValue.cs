using System.Globalization;
using System.Numerics;

namespace Skyhaul.Game.Cheats;

/// <summary>
/// The text form of a cheat row's value and back, in the device's number culture. Text that is no finite number of
/// the type throws, so a tap with it stops before its action and the UI dispatch logs why.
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
        if (!T.TryParse(text, Styles<T>.Parse, CultureInfo.CurrentCulture, out var value))
        {
            throw new FormatException("\"" + text + "\" is not a " + typeof(T).Name + ".");
        }

        // The parser takes the words for infinity and not-a-number, and rounds a number past the type's range to
        // infinity; none of them is an amount, and a NaN balance would stay NaN for good.
        if (!T.IsFinite(value))
        {
            throw new OverflowException("\"" + text.Trim() + "\" is not a finite " + typeof(T).Name + "; the panel takes finite numbers only.");
        }

        return value;
    }

    /// <summary>The standard parse of each kind of number: fractions and exponents for floating types, whole numbers otherwise.</summary>
    private static class Styles<T>
    {
        public static readonly NumberStyles Parse = typeof(T).GetInterface(typeof(IFloatingPoint<>).FullName!) is not null
            ? NumberStyles.Float | NumberStyles.AllowThousands
            : NumberStyles.Integer | NumberStyles.AllowThousands;
    }
}
