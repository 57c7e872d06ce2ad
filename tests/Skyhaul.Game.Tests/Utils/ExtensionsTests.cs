/*
 * Checks that ToLayer gives the index of the highest set bit: 6 is binary 110 and gives 2, while
 * zero gives 31, as negative masks do.
 */
using Skyhaul.Game.Utils;

namespace Skyhaul.Game.Tests.Utils;

public class ExtensionsTests
{
    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 1)]
    [InlineData(6, 2)]
    [InlineData(256, 8)]
    [InlineData(1 << 30, 30)]
    [InlineData(int.MaxValue, 30)]
    [InlineData(0, 31)]
    [InlineData(int.MinValue, 31)]
    [InlineData(-1, 31)]
    public void ToLayer_gives_the_highest_set_bit(int bitmask, int layer)
    {
        Assert.Equal(layer, bitmask.ToLayer());
    }
}
