using System.Globalization;

namespace Skyhaul.Game.Utils;

/// <summary>
/// Text for large numbers, clocks, ordinals and distances. Everything is written with the invariant culture so a
/// player's locale never changes a label's separator or width. Nothing here throws: a label is never worth a crash,
/// so an argument past what makes sense gives the text of the nearest one that does.
/// </summary>
public static partial class TextFormattingExtensions
{
    // Units and tens letters of the long suffixes. Case matters: "q" and "Q" are different powers.
    private static readonly string[] SMALL_SUFFIX = ["", "u", "d", "t", "q", "Q", "s", "S", "o", "n"];
    private static readonly string[] BIG_SUFFIX = ["", "D", "V", "T", "q", "Q", "s", "S", "O", "N"];

    // Past this many decimals a shown value has only zeros left (its exact digits end before the 63rd), so more
    // would only lengthen the label; a larger count is shown as this many.
    private const int MaxDecimals = 99;

    // The clock's range: beyond it the minute count leaves the 32-bit range.
    private const float MinTimer = int.MinValue * 60f;
    private static readonly float MaxTimer = MathF.BitDecrement(int.MaxValue * 60f);

    private static readonly CultureInfo Culture = CultureInfo.InvariantCulture;

    /// <summary>Shows <paramref name="num"/> scaled to its thousand power with a suffix: 1234 gives "1.2K".</summary>
    /// <param name="num">The number; negatives, NaN and infinities show as zero.</param>
    /// <param name="maxPrecision">Decimals shown when the scaled value is below 10; below 0 shows none, above 99 shows 99.</param>
    /// <param name="useSpace">Puts one blank between the number and a non-empty suffix.</param>
    /// <param name="suffixSize">Wraps a non-empty suffix in size markup unless exactly -1.</param>
    /// <param name="smallSuffix">Kept for callers; the suffix always keeps the tables' letter case.</param>
    /// <param name="rounding">Directed rounding at the shown precision, or the text's own (also for a value outside the enum).</param>
    public static string GetNumberWithSuffix(double num, int maxPrecision = 1, bool useSpace = false,
        float suffixSize = -1f, bool smallSuffix = false, RoundingType rounding = RoundingType.Default)
    {
        maxPrecision = Math.Clamp(maxPrecision, 0, MaxDecimals);
        int power = ThousandPowerIndex(num);
        double scaled = ScaledValue(num, power);
        return NumberText(num, scaled, maxPrecision, rounding) + DecoratedSuffix(power, useSpace, suffixSize);
    }

    /// <summary>The single-precision form: the same text as for the widened value.</summary>
    public static string GetNumberWithSuffix(float num, int maxPrecision = 1, bool useSpace = false,
        float suffixSize = -1f, bool smallSuffix = false, RoundingType rounding = RoundingType.Default) =>
        GetNumberWithSuffix((double)num, maxPrecision, useSpace, suffixSize, smallSuffix, rounding);

    /// <summary>Minutes and seconds, "mm : ss"; minutes are not folded into hours.</summary>
    /// <remarks>NaN reads as 0; a timer beyond the range of a 32-bit minute count shows the clock of that range's end.</remarks>
    public static string FloatToTime(float timer)
    {
        timer = float.IsNaN(timer) ? 0f : Math.Clamp(timer, MinTimer, MaxTimer);
        int minutes = (int)MathF.Floor(timer / 60f);
        float seconds = MathF.Floor(timer - (float)(minutes * 60L));
        return string.Format(Culture, "{0:00} : {1:00}", minutes, seconds);
    }

    /// <summary>The English ordinal suffix of <paramref name="num"/> alone: "st", "nd", "rd" or "th".</summary>
    public static string GetLastIntegerSuffix(int num)
    {
        string digits = num.ToString(Culture);
        char last = digits[^1];
        char previous = digits.Length > 1 ? digits[^2] : ' ';
        if (previous == '1')
        {
            return "th";
        }

        return last switch
        {
            '1' => "st",
            '2' => "nd",
            '3' => "rd",
            _ => "th",
        };
    }

    /// <summary>A distance in metres, or in kilometres from 1000 on: 1234.5 gives "1.2km".</summary>
    /// <remarks>Decimals below 0 show none, above 99 show 99; NaN and infinities get the number format's own text.</remarks>
    public static string GetMetricNumber(double num, int numbersAfterComa = 1, int spacesAfterNumber = 0)
    {
        numbersAfterComa = Math.Clamp(numbersAfterComa, 0, MaxDecimals);
        string spaces = spacesAfterNumber > 0 ? new string(' ', spacesAfterNumber) : string.Empty;
        return num >= 1000
            ? (num / 1000).ToString(FixedFormat(numbersAfterComa), Culture) + spaces + "km"
            : num.ToString("F0", Culture) + spaces + "m";
    }

    // floor(log10) / 3 in single precision, as the suffix tables were laid out; everything below 1000, zero,
    // negatives, NaN and positive infinity land on 0, which carries no suffix.
    private static int ThousandPowerIndex(double num)
    {
        float third = (float)Math.Floor(Math.Log10(num)) / 3f;
        return float.IsFinite(third) && third > 0f ? (int)third : 0;
    }

    private static double ScaledValue(double num, int power)
    {
        double scaled = Math.Round(num / Math.Pow(10, 3 * power), 3, MidpointRounding.ToEven);

        // Negatives and NaN show as zero; so does positive infinity, which has no thousand power to divide by.
        return double.IsFinite(scaled) && scaled > 0 ? scaled : 0;
    }

    // The decimal count is picked from the value before the text rounds it, so 9999 reads "10.0K".
    private static string NumberText(double num, double scaled, int maxPrecision, RoundingType rounding)
    {
        bool directed = rounding is RoundingType.Up or RoundingType.Down;
        if (num > 100 && scaled < 10)
        {
            string format = FixedFormat(maxPrecision);
            if (!directed)
            {
                return scaled.ToString(format, Culture);
            }

            return RoundAt(MathF.Pow(10f, maxPrecision), (float)scaled, rounding).ToString(format, Culture);
        }

        if (num > 100 && scaled < 100)
        {
            if (!directed)
            {
                return scaled.ToString("F1", Culture);
            }

            return RoundAt(10f, (float)scaled, rounding).ToString("F1", Culture);
        }

        return directed
            ? RoundToWhole((float)scaled, rounding).ToString("F0", Culture)
            : scaled.ToString("F0", Culture);
    }

    // Rounds up or down to a multiple of 1 / step, every step in single precision. The whole number stays a float:
    // where it fits a 32-bit integer that is the same value, and where it does not (many decimals) it still holds the
    // rounded number instead of overflowing. A step too fine for single precision leaves the value as it is.
    private static float RoundAt(float step, float value, RoundingType rounding)
    {
        float whole = RoundToWhole(step * value, rounding);
        return float.IsFinite(whole) && float.IsFinite(step) ? whole / step : value;
    }

    private static float RoundToWhole(float value, RoundingType rounding) =>
        rounding == RoundingType.Up ? MathF.Ceiling(value) : MathF.Floor(value);

    private static string DecoratedSuffix(int power, bool useSpace, float suffixSize)
    {
        string suffix = Suffix(power);
        if (suffix.Length == 0)
        {
            return suffix;
        }

        if (suffixSize != -1f)
        {
            suffix = "<size=" + suffixSize.ToString("G7", Culture) + ">" + suffix + "</size>";
        }

        return useSpace ? " " + suffix : suffix;
    }

    private static string Suffix(int power) => power switch
    {
        0 => string.Empty,
        1 => "K",
        2 => "M",
        3 => "B",

        // The general rule would make 100 "nN"; these three are fixed.
        100 => "C",
        101 => "uC",
        102 => "dC",
        >= 4 and <= 10 => SMALL_SUFFIX[power - 1],
        >= 11 and <= 99 => SMALL_SUFFIX[(power - 1) % 10] + BIG_SUFFIX[(power - 1) / 10],
        _ => string.Empty,
    };

    private static string FixedFormat(int decimals) => "F" + decimals.ToString(Culture);
}
