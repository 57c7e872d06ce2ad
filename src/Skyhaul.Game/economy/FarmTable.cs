namespace Skyhaul.Game.Economy;

/// <summary>Looks up a farm track's table by level; levels past the end keep the last entry.</summary>
internal static class FarmTable
{
    /// <summary>The entry at the level; a negative level (an edited save) reads the first entry.</summary>
    public static float At(float[] table, int level) => table[Math.Clamp(level, 0, table.Length - 1)];

    /// <summary>The price of the next level, or -1 once the table is used up.</summary>
    public static float PriceAt(float[] prices, int level) => level < prices.Length ? At(prices, level) : -1f;
}
