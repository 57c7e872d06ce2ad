using System.Globalization;

namespace Skyhaul.Game.Utils;

/// <summary>
/// Text for large numbers, clocks, ordinals and distances. Everything is written with the invariant culture so a
/// player's locale never changes a label's separator or width.
/// </summary>
public static partial class TextFormattingExtensions
{
    // Units and tens letters of the long suffixes. Case matters: "q" and "Q" are different powers.
    private static readonly string[] SMALL_SUFFIX = ["", "u", "d", "t", "q", "Q", "s", "S", "o", "n"];
    private static readonly string[] BIG_SUFFIX = ["", "D", "V", "T", "q", "Q", "s", "S", "O", "N"];

    // Beyond this a scaled value below 10 no longer fits the 32-bit integer that directed rounding goes through.
    private const int MaxDirectedPrecision = 8;

    // A bound well inside what the fixed-point format accepts, so a bad precision fails here and not in it.
    private const int MaxPrecision = 99;

    private static readonly CultureInfo Culture = CultureInfo.InvariantCulture;

    /// <summary>Shows <paramref name="num"/> scaled to its thousand power with a suffix: 1234 gives "1.2K".</summary>
    /// <param name="num">The number; negatives, NaN and infinities show as zero.</param>
    /// <param name="maxPrecision">Decimals shown when the scaled value is below 10.</param>
    /// <param name="useSpace">Puts one blank between the number and a non-empty suffix.</param>
    /// <param name="suffixSize">Wraps a non-empty suffix in size markup unless exactly -1.</param>
    /// <param name="smallSuffix">Kept for callers; the suffix always keeps the tables' letter case.</param>
    /// <param name="rounding">Directed rounding at the shown precision, or the text's own.</param>
    public static string GetNumberWithSuffix(double num, int maxPrecision = 1, bool useSpace = false,
        float suffixSize = -1f, bool smallSuffix = false, RoundingType rounding = RoundingType.Default)
    {
        ValidateRounding(rounding, maxPrecision);
        if (!float.IsFinite(suffixSize))
        {
            throw new ArgumentOutOfRangeException(nameof(suffixSize), suffixSize,
                "The suffix size must be a finite number, or -1 for no size markup.");
        }

        int power = ThousandPowerIndex(num);
        double scaled = ScaledValue(num, power);
        return NumberText(num, scaled, maxPrecision, rounding) + DecoratedSuffix(power, useSpace, suffixSize);
    }

    /// <summary>The single-precision form: the same text as for the widened value.</summary>
    public static string GetNumberWithSuffix(float num, int maxPrecision = 1, bool useSpace = false,
        float suffixSize = -1f, bool smallSuffix = false, RoundingType rounding = RoundingType.Default) =>
        GetNumberWithSuffix((double)num, maxPrecision, useSpace, suffixSize, smallSuffix, rounding);

    /// <summary>Minutes and seconds, "mm : ss"; minutes are not folded into hours.</summary>
    public static string FloatToTime(float timer)
    {
        // Past this the minute count leaves the 32-bit range and the clock would be garbage.
        const float limit = int.MaxValue * 60f;
        if (!float.IsFinite(timer) || MathF.Abs(timer) >= limit)
        {
            throw new ArgumentOutOfRangeException(nameof(timer), timer,
                "The timer must be a finite number of seconds within the range of a minute count.");
        }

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
    public static string GetMetricNumber(double num, int numbersAfterComa = 1, int spacesAfterNumber = 0)
    {
        if (!double.IsFinite(num))
        {
            throw new ArgumentOutOfRangeException(nameof(num), num, "The distance must be a finite number.");
        }

        ValidatePrecision(numbersAfterComa, MaxPrecision, nameof(numbersAfterComa));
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
        bool directed = rounding != RoundingType.Default;
        if (num > 100 && scaled < 10)
        {
            string format = FixedFormat(maxPrecision);
            if (!directed)
            {
                return scaled.ToString(format, Culture);
            }

            float step = MathF.Pow(10f, maxPrecision);
            float product = (float)(step * (float)scaled);
            return ((float)(RoundToWhole(product, rounding) / step)).ToString(format, Culture);
        }

        if (num > 100 && scaled < 100)
        {
            if (!directed)
            {
                return scaled.ToString("F1", Culture);
            }

            float product = (float)((float)scaled * 10f);
            return ((float)(RoundToWhole(product, rounding) / 10f)).ToString("F1", Culture);
        }

        return directed
            ? RoundToWhole((float)scaled, rounding).ToString("F0", Culture)
            : scaled.ToString("F0", Culture);
    }

    private static int RoundToWhole(float value, RoundingType rounding) =>
        (int)(rounding == RoundingType.Up ? MathF.Ceiling(value) : MathF.Floor(value));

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

    private static void ValidateRounding(RoundingType rounding, int maxPrecision)
    {
        switch (rounding)
        {
            case RoundingType.Default:
                ValidatePrecision(maxPrecision, MaxPrecision, nameof(maxPrecision));
                break;
            case RoundingType.Up:
            case RoundingType.Down:
                ValidatePrecision(maxPrecision, MaxDirectedPrecision, nameof(maxPrecision));
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(rounding), rounding, "Unknown rounding.");
        }
    }

    private static void ValidatePrecision(int precision, int max, string name)
    {
        if (precision < 0 || precision > max)
        {
            throw new ArgumentOutOfRangeException(name, precision,
                "The number of decimals must be from 0 to " + max.ToString(Culture) + ".");
        }
    }

    private static string FixedFormat(int decimals) => "F" + decimals.ToString(Culture);
}
