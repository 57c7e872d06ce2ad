/*
 * Pins the exact texts of the number, clock, ordinal and distance formatters, including odd
 * arguments such as NaN, infinities, negative precision and values past a 32-bit range. Most
 * theories pair arguments with a literal text; the rest compare two calls that must agree, such as
 * the float and double overloads or a huge precision and its cap of 99. PowerOfThousand supplies
 * the large inputs for the suffix tests.
 */
using Skyhaul.Game.Utils;
using static Skyhaul.Game.Utils.TextFormattingExtensions;

namespace Skyhaul.Game.Tests.Utils;

public class TextFormattingExtensionsTests
{
    private const RoundingType Default = RoundingType.Default;
    private const RoundingType Up = RoundingType.Up;
    private const RoundingType Down = RoundingType.Down;

    /// <summary>
    /// The value is divided by its power of a thousand, and the scaled size sets the decimals:
    /// maxPrecision below 10, one from 10, none above 100. So 1234 at precision 2 gives 1.23K,
    /// 12345 gives 12.3K and 123456 gives 123K. Power and decimals are picked before rounding,
    /// which is why 9999 shows as 10.0K, 99999 as 100.0K and 999999 as 1000K instead of 1.0M. Up
    /// and Down round at the last shown decimal: 1001 is 1.001 scaled and goes up to 1.1K. Values
    /// below 1000 show no decimals.
    /// </summary>
    [Theory]
    // num, maxPrecision, useSpace, suffixSize, rounding, expected
    [InlineData(57.4, 1, false, -1f, Default, "57")]
    [InlineData(57.4, 1, false, -1f, Up, "58")]
    [InlineData(100, 1, false, -1f, Default, "100")]
    [InlineData(100.4, 1, false, -1f, Default, "100")]
    [InlineData(99.6, 1, false, -1f, Default, "100")]
    [InlineData(950, 1, false, -1f, Default, "950")]
    [InlineData(950, 1, true, 50f, Default, "950")]
    [InlineData(999999, 1, false, -1f, Default, "1000K")]
    [InlineData(999999, 1, false, -1f, Down, "999K")]
    [InlineData(1000, 1, false, -1f, Default, "1.0K")]
    [InlineData(1000, 2, false, -1f, Default, "1.00K")]
    [InlineData(1001, 1, false, -1f, Default, "1.0K")]
    [InlineData(1001, 1, false, -1f, Up, "1.1K")]
    [InlineData(1230, 2, false, -1f, Up, "1.23K")]
    [InlineData(1234, 1, false, -1f, Default, "1.2K")]
    [InlineData(1234, 2, false, -1f, Default, "1.23K")]
    [InlineData(1234, 1, false, -1f, Up, "1.3K")]
    [InlineData(1234, 0, false, -1f, Default, "1K")]
    [InlineData(1299, 1, false, -1f, Down, "1.2K")]
    [InlineData(1234, 1, true, 50f, Default, "1.2 <size=50>K</size>")]
    [InlineData(1234, 1, false, 0.75f, Default, "1.2<size=0.75>K</size>")]
    [InlineData(1234, 1, false, 0f, Default, "1.2<size=0>K</size>")]
    [InlineData(1234, 10, false, -1f, Default, "1.2340000000K")]
    [InlineData(9999, 1, false, -1f, Default, "10.0K")]
    [InlineData(9999, 1, false, -1f, Down, "9.9K")]
    [InlineData(12345, 1, false, -1f, Default, "12.3K")]
    [InlineData(12345, 2, false, -1f, Default, "12.3K")]
    [InlineData(12345, 1, false, -1f, Up, "12.4K")]
    [InlineData(99999, 1, false, -1f, Default, "100.0K")]
    // Exactly 10 scaled units take one decimal whatever the precision; exactly 100 take none.
    [InlineData(10000, 2, false, -1f, Default, "10.0K")]
    [InlineData(10000, 0, false, -1f, Up, "10.0K")]
    [InlineData(12000, 1, false, -1f, Up, "12.0K")]
    [InlineData(100000, 1, false, -1f, Default, "100K")]
    [InlineData(100000, 1, false, -1f, Up, "100K")]
    [InlineData(1e7, 2, false, -1f, Default, "10.0M")]
    [InlineData(1e8, 1, false, -1f, Default, "100M")]
    [InlineData(123456, 1, false, -1f, Default, "123K")]
    [InlineData(123456, 1, false, -1f, Up, "124K")]
    [InlineData(1.5e7, 1, false, -1f, Default, "15.0M")]
    [InlineData(2.5e9, 1, false, -1f, Default, "2.5B")]
    [InlineData(1.2e12, 1, false, -1f, Default, "1.2t")]
    [InlineData(7e15, 1, false, -1f, Default, "7.0q")]
    [InlineData(2.5e33, 1, false, -1f, Default, "2.5D")]
    [InlineData(1e36, 1, false, -1f, Default, "1.0uD")]
    [InlineData(7e123, 1, false, -1f, Default, "7.0q")]
    [InlineData(1e300, 1, false, -1f, Default, "1.0C")]
    [InlineData(1e303, 1, false, -1f, Default, "1.0uC")]
    [InlineData(1.7e308, 1, false, -1f, Default, "170dC")]
    [InlineData(double.MaxValue, 1, false, -1f, Default, "180dC")]
    // log10 of zero and of negatives gives no power; the value is raised to zero.
    [InlineData(0, 1, false, -1f, Default, "0")]
    [InlineData(0, 1, false, -1f, Up, "0")]
    [InlineData(-5000, 1, false, -1f, Default, "0")]
    [InlineData(-5000, 1, false, -1f, Up, "0")]
    [InlineData(-0.4, 1, false, -1f, Default, "0")]
    [InlineData(-0.0001, 1, false, -1f, Default, "0")]
    // Below 1 the power stays 0: 0.0006 is not scaled up into 0.6.
    [InlineData(0.0006, 1, false, -1f, Default, "0")]
    // The size is written in the general format, seven digits at most.
    [InlineData(1234, 1, false, 1.2345679f, Default, "1.2<size=1.234568>K</size>")]
    // Positive infinity has no power and a zero value, but still passes the "above 100" test.
    [InlineData(double.PositiveInfinity, 1, false, -1f, Default, "0.0")]
    [InlineData(double.PositiveInfinity, 1, false, -1f, Up, "0.0")]
    [InlineData(double.NegativeInfinity, 1, false, -1f, Default, "0")]
    [InlineData(double.NaN, 1, false, -1f, Default, "0")]
    public void GetNumberWithSuffix_gives_fixed_texts(double num, int maxPrecision, bool useSpace, float suffixSize,
        RoundingType rounding, string expected)
    {
        Assert.Equal(expected, GetNumberWithSuffix(num, maxPrecision, useSpace, suffixSize, rounding: rounding));
    }

    /// <summary>
    /// The power counts thousands, so 4 means 10 to the 12th. From 11 on, the units letter comes
    /// before the tens letter, as in uD for 12. Texts are not unique: q stands for both power 5 and
    /// power 41.
    /// </summary>
    [Theory]
    [InlineData(4, "t")]
    [InlineData(10, "n")]
    [InlineData(11, "D")]
    [InlineData(12, "uD")]
    [InlineData(20, "nD")]
    [InlineData(21, "V")]
    [InlineData(35, "qT")]
    [InlineData(41, "q")]
    [InlineData(51, "Q")]
    [InlineData(61, "s")]
    [InlineData(71, "S")]
    [InlineData(81, "O")]
    [InlineData(99, "oN")]
    [InlineData(100, "C")]
    [InlineData(101, "uC")]
    [InlineData(102, "dC")]
    public void Suffix_follows_the_thousand_power(int power, string suffix)
    {
        // The mantissa 2 stays below 10 after scaling, so the default precision shows one decimal:
        // power 4 gives 2.0t.
        Assert.Equal("2.0" + suffix, GetNumberWithSuffix(PowerOfThousand(2, power)));
    }

    // Every suffix, ten thousand-powers a row: the units letter runs u, d, t, q, Q, s, S, o, n under each tens letter.
    [Theory]
    [InlineData(1, "K M B t q Q s S o n")]
    [InlineData(11, "D uD dD tD qD QD sD SD oD nD")]
    [InlineData(21, "V uV dV tV qV QV sV SV oV nV")]
    [InlineData(31, "T uT dT tT qT QT sT ST oT nT")]
    [InlineData(41, "q uq dq tq qq Qq sq Sq oq nq")]
    [InlineData(51, "Q uQ dQ tQ qQ QQ sQ SQ oQ nQ")]
    [InlineData(61, "s us ds ts qs Qs ss Ss os ns")]
    [InlineData(71, "S uS dS tS qS QS sS SS oS nS")]
    [InlineData(81, "O uO dO tO qO QO sO SO oO nO")]
    [InlineData(91, "N uN dN tN qN QN sN SN oN C")]
    [InlineData(101, "uC dC")]
    public void Every_thousand_power_has_its_suffix(int firstPower, string suffixes)
    {
        // Entry i belongs to firstPower + i. The row from 91 ends with C at 100, and the last row
        // stops at 102 because 10 to the 309th no longer fits a double.
        string[] expected = suffixes.Split(' ');
        for (int i = 0; i < expected.Length; i++)
        {
            Assert.Equal("3.5" + expected[i], GetNumberWithSuffix(PowerOfThousand(3.5, firstPower + i)));
        }
    }

    [Fact]
    public void Suffix_case_flag_and_float_overload_change_nothing()
    {
        float[] samples = [0f, 57.4f, 999.9f, 1234.5f, 9999f, 1.2e12f, 3.3e33f, float.MaxValue, -7f];
        foreach (float sample in samples)
        {
            foreach (RoundingType rounding in (RoundingType[])[Default, Up, Down])
            {
                // The float is widened to double first, so both overloads start from the same
                // number and a difference can only come from the overload itself.
                string expected = GetNumberWithSuffix((double)sample, 2, true, 40f, false, rounding);
                Assert.Equal(expected, GetNumberWithSuffix((double)sample, 2, true, 40f, true, rounding));
                Assert.Equal(expected, GetNumberWithSuffix(sample, 2, true, 40f, false, rounding));
            }
        }
    }

    // Arguments the format cannot take as they are give the text of the nearest ones it can; none throws.
    [Theory]
    // Directed rounding at nine decimals: the steps in single precision give 1.233999968.
    [InlineData(1234, 9, -1f, Up, "1.233999968K")]
    [InlineData(1234, 9, -1f, Down, "1.233999968K")]
    // Rounding past what a 32-bit whole number holds: the product stays whole in single precision.
    [InlineData(9876, 9, -1f, Up, "9.876000404K")]
    [InlineData(9876, 12, -1f, Down, "9.876000404358K")]
    // A step finer than single precision holds leaves the value as it is, and so does a product past its range.
    [InlineData(1234, 40, -1f, Up, "1.2339999675750732421875000000000000000000K")]
    [InlineData(5000, 38, -1f, Up, "5.00000000000000000000000000000000000000K")]
    // No fewer than no decimals.
    [InlineData(1234, -1, -1f, Default, "1K")]
    [InlineData(1234, -5, -1f, Up, "2K")]
    [InlineData(1234, int.MinValue, -1f, Down, "1K")]
    // A rounding outside the enum is no directed rounding.
    [InlineData(1299, 1, -1f, (RoundingType)3, "1.3K")]
    [InlineData(1299, 1, -1f, (RoundingType)(-1), "1.3K")]
    // Any size but exactly -1 gets the markup, with the size's own text.
    [InlineData(1234, 1, float.NaN, Default, "1.2<size=NaN>K</size>")]
    [InlineData(1234, 1, float.PositiveInfinity, Default, "1.2<size=Infinity>K</size>")]
    [InlineData(1234, 1, float.NegativeInfinity, Up, "1.3<size=-Infinity>K</size>")]
    [InlineData(950, 1, float.NaN, Default, "950")]
    public void GetNumberWithSuffix_gives_a_text_for_every_argument(double num, int maxPrecision, float suffixSize,
        RoundingType rounding, string expected)
    {
        // Precision below zero acts as zero, so 1234 rounded up becomes 2K. An unknown rounding
        // goes to the nearest, as Default does: 1299 gives 1.3K where Down would give 1.2K. A
        // value below 1000 has no suffix, so even a NaN size adds no markup to 950.
        Assert.Equal(expected, GetNumberWithSuffix(num, maxPrecision, suffixSize: suffixSize, rounding: rounding));
    }

    [Theory]
    [InlineData(100, Default)]
    [InlineData(int.MaxValue, Default)]
    [InlineData(1000, Up)]
    public void More_decimals_than_a_value_has_digits_show_as_99(int maxPrecision, RoundingType rounding)
    {
        string text = GetNumberWithSuffix(1234.0, maxPrecision, rounding: rounding);

        // Comparing with the text at 99 shows that the larger precision is cut to 99 and changes
        // nothing else; the digit count below then confirms that 99 decimals are really written.
        Assert.Equal(GetNumberWithSuffix(1234.0, 99, rounding: rounding), text);
        Assert.Equal(99, text.Split('.')[1].TrimEnd('K').Length);
    }

    /// <summary>
    /// Seconds are cut, not rounded, so 59.99 stays at 59. Minutes never roll over into hours: 3725
    /// s is 62 minutes and 5 seconds. Two digits are a minimum, as 100 minutes shows.
    /// </summary>
    [Theory]
    [InlineData(0f, "00 : 00")]
    [InlineData(59.99f, "00 : 59")]
    [InlineData(60f, "01 : 00")]
    [InlineData(125.7f, "02 : 05")]
    [InlineData(3725f, "62 : 05")]
    [InlineData(6000f, "100 : 00")]
    public void FloatToTime_writes_minutes_and_seconds(float timer, string expected)
    {
        Assert.Equal(expected, FloatToTime(timer));
    }

    // The minute count is a 32-bit number: a timer past its range shows the clock at the range's end.
    [Theory]
    [InlineData(float.NaN, "00 : 00")]
    [InlineData(float.PositiveInfinity, "2147483520 : 00")]
    [InlineData(float.MaxValue, "2147483520 : 00")]
    [InlineData(1.2884901e11f, "2147483520 : 00")]
    [InlineData(float.NegativeInfinity, "-2147483648 : 00")]
    [InlineData(-float.MaxValue, "-2147483648 : 00")]
    [InlineData(-90f, "-02 : 30")]
    public void FloatToTime_gives_a_clock_for_every_timer(float timer, string expected)
    {
        // Minutes round down and seconds count up from there: -90 s is minute -2 plus 30 s. The
        // upper limit shows as 2147483520 because that is the largest single-precision number
        // below 2 to the 31st; the lower limit, -2147483648, is held exactly. NaN gives zero.
        Assert.Equal(expected, FloatToTime(timer));
    }

    /// <summary>
    /// The last digit decides unless the number ends in 11, 12 or 13, which take th: 103 gives rd
    /// but 111 gives th. The sign is ignored, and int.MinValue, which has no positive 32-bit
    /// counterpart, ends in 8 and gives th.
    /// </summary>
    [Theory]
    [InlineData(0, "th")]
    [InlineData(1, "st")]
    [InlineData(2, "nd")]
    [InlineData(3, "rd")]
    [InlineData(4, "th")]
    [InlineData(11, "th")]
    [InlineData(12, "th")]
    [InlineData(13, "th")]
    [InlineData(21, "st")]
    [InlineData(22, "nd")]
    [InlineData(103, "rd")]
    [InlineData(111, "th")]
    [InlineData(112, "th")]
    [InlineData(-1, "st")]
    [InlineData(-11, "th")]
    [InlineData(int.MinValue, "th")]
    public void GetLastIntegerSuffix_gives_the_ordinal(int num, string expected)
    {
        Assert.Equal(expected, GetLastIntegerSuffix(num));
    }

    /// <summary>
    /// Below 1000 the value is written in whole metres whatever the decimals. The unit is chosen
    /// before rounding, so 999.6 becomes 1000m and not 1.0km. The spaces go between number and
    /// unit, and a negative count adds none.
    /// </summary>
    [Theory]
    [InlineData(950, 1, 0, "950m")]
    [InlineData(999.6, 1, 0, "1000m")]
    [InlineData(12, 1, 2, "12  m")]
    [InlineData(1000, 1, 0, "1.0km")]
    [InlineData(1234.5, 1, 1, "1.2 km")]
    [InlineData(2500, 2, 3, "2.50   km")]
    [InlineData(2600, 0, -4, "3km")]
    public void GetMetricNumber_writes_metres_or_kilometres(double num, int decimals, int spaces, string expected)
    {
        Assert.Equal(expected, GetMetricNumber(num, decimals, spaces));
    }

    [Theory]
    [InlineData(1234.0, -1, "1km")]
    [InlineData(1234.0, int.MinValue, "1km")]
    [InlineData(double.NaN, 1, "NaNm")]
    [InlineData(double.PositiveInfinity, 1, "Infinitykm")]
    [InlineData(double.NegativeInfinity, 1, "-Infinitym")]
    public void GetMetricNumber_gives_a_text_for_every_argument(double num, int decimals, string expected)
    {
        // Only positive infinity reaches the kilometre limit; NaN and negative infinity fail that
        // comparison and stay in metres. Negative decimals count as zero, so 1234 gives 1km.
        Assert.Equal(expected, GetMetricNumber(num, decimals));
    }

    [Fact]
    public void GetMetricNumber_shows_at_most_99_decimals()
    {
        Assert.Equal(GetMetricNumber(2500.0, 99), GetMetricNumber(2500.0, int.MaxValue));
        // The part after the point still carries the unit, so its length is 99 digits plus two
        // letters.
        Assert.Equal(99 + "km".Length, GetMetricNumber(2500.0, 1000).Split('.')[1].Length);
    }

    /// <summary>
    /// Parsing text such as 3.5e6 gives the double nearest to that decimal value, whereas
    /// multiplying by a computed power could land just beside it and change the shown digits. Both
    /// conversions use the invariant culture, so the decimal point is a dot on any machine.
    /// </summary>
    private static double PowerOfThousand(double mantissa, int power) =>
        double.Parse(mantissa.ToString(System.Globalization.CultureInfo.InvariantCulture) + "e" + (3 * power),
            System.Globalization.CultureInfo.InvariantCulture);
}
