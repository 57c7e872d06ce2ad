/*
 * Pins the short text CountToString makes from float and whole counts. From 1000 up, the count is
 * cut to whole thousands with a K; negative counts never get one.
 */
using Skyhaul.Game.Hud;

namespace Skyhaul.Game.Tests.Gameplay;

public sealed class StringHelperTests
{
    /// <summary>
    /// Fractions below 100 print with two decimals, so 99.999 rounds to 100.00, while 100.5 is cut
    /// to 100. Negative fractions take the same branch however large they are. The last row shows
    /// float precision: the nearest float to 1e12 is 999999995904.
    /// </summary>
    [Theory]
    [InlineData(99.5f, "99.50")]
    [InlineData(99.999f, "100.00")]
    [InlineData(100f, "100")]
    [InlineData(100.5f, "100")]
    [InlineData(999.5f, "999")]
    [InlineData(1000f, "1K")]
    [InlineData(1999.5f, "1K")]
    [InlineData(25400f, "25K")]
    [InlineData(2500000f, "2500K")]
    [InlineData(1234567f, "1234K")]
    [InlineData(12.5f, "12.50")]
    [InlineData(0.25f, "0.25")]
    [InlineData(-0.25f, "-0.25")]
    [InlineData(-3.5f, "-3.50")]
    [InlineData(-2500.5f, "-2500.50")]
    [InlineData(42f, "42")]
    [InlineData(0f, "0")]
    [InlineData(-1234f, "-1234")]
    [InlineData(-1500f, "-1500")]
    [InlineData(1e12f, "999999995K")]
    public void Float_counts(float count, string expected) => Assert.Equal(expected, StringHelper.CountToString(count));

    [Theory]
    [InlineData(999, "999")]
    [InlineData(1000, "1K")]
    [InlineData(1999, "1K")]
    [InlineData(1000000, "1000K")]
    [InlineData(0, "0")]
    [InlineData(-1000, "-1000")]
    [InlineData(-5000, "-5000")]
    public void Whole_counts(int count, string expected) => Assert.Equal(expected, StringHelper.CountToString(count));
}
