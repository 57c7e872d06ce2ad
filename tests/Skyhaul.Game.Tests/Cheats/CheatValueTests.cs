/*
 * Checks both directions of CheatValue, number to text and text to number, in plain calls without
 * a scene. Both directions follow the current culture, which the decimal-comma test swaps and then
 * restores. Refusals are asserted as exceptions, because a caller is told of bad text by a throw
 * and not by a default value.
 */
using System.Globalization;
using Skyhaul.Game.Cheats;

namespace Skyhaul.Game.Tests.Cheats;

public sealed class CheatValueTests
{
    [Theory]
    [InlineData(100f, "100")]
    [InlineData(0.1f, "0.1")]
    [InlineData(-12.5f, "-12.5")]
    [InlineData(1234567f, "1234567")]
    [InlineData(9999999f, "9999999")]
    [InlineData(10000000f, "1E+07")]
    [InlineData(0.0001f, "0.0001")]
    [InlineData(0.00001f, "1E-05")]
    [InlineData(1f / 3f, "0.3333333")]
    public void A_float_shows_with_at_most_seven_significant_digits(float value, string text)
    {
        // Seven digits is the limit for plain notation: 9999999 still fits, while 10000000 needs
        // eight and turns into 1E+07. On the small side, 0.0001 stays plain and 0.00001 becomes
        // 1E-05.
        Assert.Equal(text, CheatValue.ToText(value));
    }

    [Theory]
    [InlineData(" 42 ", 42f)]
    [InlineData("-3.75", -3.75f)]
    [InlineData("+8", 8f)]
    [InlineData("1,234.5", 1234.5f)]
    [InlineData("2.5e2", 250f)]
    [InlineData("3.4e38", 3.4e38f)]
    [InlineData("-3.4e38", -3.4e38f)]
    public void Float_text_converts_by_the_standard_parse(string text, float value)
    {
        Assert.Equal(value, CheatValue.Parse<float>(text));
    }

    [Theory]
    [InlineData("")]
    [InlineData(" ")]
    [InlineData("ten")]
    [InlineData("4 5")]
    [InlineData("0x10")]
    [InlineData("1e39")]
    [InlineData("-4e38")]
    [InlineData("Infinityx")]
    [InlineData("Infinity")]
    [InlineData("-Infinity")]
    [InlineData("infinity")]
    [InlineData("NaN")]
    [InlineData("nan")]
    [InlineData(" -nan ")]
    public void Other_float_text_does_not_convert(string text)
    {
        // ThrowsAny accepts derived types, so format and overflow errors both count. The standard
        // float parse yields infinity for 1e39 and accepts "NaN", so Parse has to refuse
        // non-finite results itself.
        Assert.ThrowsAny<SystemException>(() => CheatValue.Parse<float>(text));
    }

    [Theory]
    [InlineData("1,5", 1.5f)]
    [InlineData("1.000,25", 1000.25f)]
    [InlineData(" -0,5 ", -0.5f)]
    public void A_culture_with_a_decimal_comma_takes_the_comma_as_the_fraction(string text, float value)
    {
        var previous = CultureInfo.CurrentCulture;
        // InvariantCulture is read-only; only a clone lets its separators be changed.
        var comma = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        comma.NumberFormat.NumberDecimalSeparator = ",";
        comma.NumberFormat.NumberGroupSeparator = ".";
        CultureInfo.CurrentCulture = comma;
        try
        {
            Assert.Equal(value, CheatValue.Parse<float>(text));
            Assert.Equal("2,5", CheatValue.ToText(2.5f));
        }
        finally
        {
            // Restored even when an assert fails, so later tests on this thread don't inherit the
            // comma.
            CultureInfo.CurrentCulture = previous;
        }
    }

    [Theory]
    [InlineData("12", 12)]
    [InlineData("-3", -3)]
    [InlineData("1,000", 1000)]
    public void Whole_number_rows_take_whole_numbers(string text, int value)
    {
        Assert.Equal(value, CheatValue.Parse<int>(text));
        Assert.ThrowsAny<Exception>(() => CheatValue.Parse<int>("2.5"));
        // 99999999999 is above int.MaxValue (2147483647).
        Assert.ThrowsAny<Exception>(() => CheatValue.Parse<int>("99999999999"));
    }
}
