/*
 * Checks how large balances are shortened to thousands and how a bar puts its current and maximum
 * values into a text pattern.
 */
using Skyhaul.Game.Hud;

namespace Skyhaul.Game.Tests.Hud;

/// <summary>
/// Thousands are cut, not rounded. 1e12f is really 999999995904 as a float, hence 999999995K;
/// infinity reads as the largest float, and a negative balance gets no K.
/// </summary>
public sealed class CountTextTests
{
    // Past 2^31 an int cast would saturate every balance at 2147483K.
    [Theory]
    [InlineData(2147483520f, "2147483K")]
    [InlineData(2147483648f, "2147483K")]
    [InlineData(4294967296f, "4294967K")]
    [InlineData(1e12f, "999999995K")]
    [InlineData(3.4028235e38f, "340282346638528859811704183484516925K")]
    [InlineData(float.PositiveInfinity, "340282346638528859811704183484516925K")]
    [InlineData(-4294967296f, "-4294967296")]
    public void Balances_past_the_int_range_keep_their_thousands(float count, string expected) =>
        Assert.Equal(expected, StringHelper.CountToString(count));

    /// <summary>
    /// Slots may come in either order, repeat or be left out. Doubled braces stand for literal
    /// ones, so {{{0}}} with 5 gives {5}.
    /// </summary>
    [Theory]
    [InlineData("HP {0}/{1}", "HP 5/10")]
    [InlineData("{1} max, {0} now", "10 max, 5 now")]
    [InlineData("Level {0}", "Level 5")]
    [InlineData("{{{0}}} of {1}", "{5} of 10")]
    [InlineData("{0}/{1} = {0}", "5/10 = 5")]
    public void A_bar_fills_any_pattern_of_its_two_slots(string mask, string expected)
    {
        using var scene = new HudScene();
        var bar = scene.Layout.HealthBar;
        bar.TextMask = mask;

        bar.ViewProgress(5, 10);

        Assert.Equal(expected, bar._countTxt.Text);
    }
}
