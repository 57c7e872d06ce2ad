using Skyhaul.Game.Utils;
using static Skyhaul.Game.Utils.TextFormattingExtensions;

namespace Skyhaul.Game.Tests.Utils;

public class TextFormattingExtensionsTests
{
    private const RoundingType Default = RoundingType.Default;
    private const RoundingType Up = RoundingType.Up;
    private const RoundingType Down = RoundingType.Down;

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
        double num = double.Parse("2e" + (3 * power), System.Globalization.CultureInfo.InvariantCulture);

        Assert.Equal("2.0" + suffix, GetNumberWithSuffix(num));
    }

    [Fact]
    public void Suffix_case_flag_and_float_overload_change_nothing()
    {
        float[] samples = [0f, 57.4f, 999.9f, 1234.5f, 9999f, 1.2e12f, 3.3e33f, float.MaxValue, -7f];
        foreach (float sample in samples)
        {
            foreach (RoundingType rounding in (RoundingType[])[Default, Up, Down])
            {
                string expected = GetNumberWithSuffix((double)sample, 2, true, 40f, false, rounding);
                Assert.Equal(expected, GetNumberWithSuffix((double)sample, 2, true, 40f, true, rounding));
                Assert.Equal(expected, GetNumberWithSuffix(sample, 2, true, 40f, false, rounding));
            }
        }
    }

    [Theory]
    [InlineData(-1, Default, "maxPrecision")]
    [InlineData(-1, Up, "maxPrecision")]
    [InlineData(100, Default, "maxPrecision")]
    [InlineData(9, Up, "maxPrecision")]
    [InlineData(9, Down, "maxPrecision")]
    [InlineData(1, (RoundingType)3, "rounding")]
    public void GetNumberWithSuffix_rejects_bad_precision_and_rounding(int maxPrecision, RoundingType rounding,
        string parameter)
    {
        var error = Assert.Throws<ArgumentOutOfRangeException>(
            () => GetNumberWithSuffix(1234.0, maxPrecision, rounding: rounding));
        Assert.Equal(parameter, error.ParamName);
    }

    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    public void GetNumberWithSuffix_rejects_a_non_finite_suffix_size(float suffixSize)
    {
        var error = Assert.Throws<ArgumentOutOfRangeException>(() => GetNumberWithSuffix(1234.0, suffixSize: suffixSize));
        Assert.Equal("suffixSize", error.ParamName);
    }

    [Fact]
    public void Directed_rounding_accepts_its_largest_precision()
    {
        Assert.Equal(8, GetNumberWithSuffix(1000.0, 8, rounding: Up).Split('.')[1].TrimEnd('K').Length);
    }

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

    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NegativeInfinity)]
    [InlineData(float.MaxValue)]
    public void FloatToTime_rejects_timers_without_a_clock(float timer)
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => FloatToTime(timer));
    }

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
    [InlineData(1234.0, -1)]
    [InlineData(double.NaN, 1)]
    [InlineData(double.PositiveInfinity, 1)]
    public void GetMetricNumber_rejects_bad_arguments(double num, int decimals)
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => GetMetricNumber(num, decimals));
    }
}
