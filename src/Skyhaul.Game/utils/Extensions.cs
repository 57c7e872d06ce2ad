using System.Numerics;

namespace Skyhaul.Game.Utils;

/// <summary>Small conversions with no better home.</summary>
public static class Extensions
{
    /// <summary>The layer number of a one-layer mask: the position of its highest set bit.</summary>
    /// <remarks>An empty mask, or one with the sign bit set, gives 31, the last layer.</remarks>
    public static int ToLayer(this int bitmask) =>
        bitmask <= 0 ? 31 : BitOperations.Log2((uint)bitmask);
}
