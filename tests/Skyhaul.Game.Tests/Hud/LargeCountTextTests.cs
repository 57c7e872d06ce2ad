/*
 * Checks that CountToString cuts the last three digits off the exact value a float holds: 1e12f is
 * stored as 999999995904, hence 999999995K. Infinity reads the same as the largest finite float.
 */
using Skyhaul.Game.Hud;

namespace Skyhaul.Game.Tests.Hud;

public sealed class LargeCountTextTests
{
    // Past 2^31 an int cast would saturate every balance at 2147483K.
    [Theory]
    [InlineData(2147483520f, "2147483K")]
    [InlineData(2147483648f, "2147483K")]
    [InlineData(4294967296f, "4294967K")]
    [InlineData(1e12f, "999999995K")]
    [InlineData(3.4028235e38f, "340282346638528859811704183484516925K")]
    [InlineData(float.PositiveInfinity, "340282346638528859811704183484516925K")]
    public void Balances_past_the_int_range_keep_their_thousands(float count, string expected) =>
        Assert.Equal(expected, StringHelper.CountToString(count));
}
