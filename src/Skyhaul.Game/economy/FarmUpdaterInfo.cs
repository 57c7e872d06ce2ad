namespace Skyhaul.Game.Economy;

/// <summary>A farm track: values and prices come from tables; past the last price there is no further level.</summary>
public abstract class FarmUpdaterInfo : UpdaterInfo
{
    public int FarmId { get; } = 1;

    /// <summary>The value by level; levels past the end keep the last entry.</summary>
    protected abstract float[] Values { get; }

    /// <summary>The price of the next level, by level.</summary>
    protected abstract float[] Prices { get; }

    public override int GetMaxUpdateLevel() => Prices.Length;

    public override float Price() => currentLevel < Prices.Length ? At(Prices, currentLevel) : -1f;

    protected override float Value(int level) => At(Values, level);

    // A negative level (an edited save) reads the first entry instead of failing.
    private static float At(float[] table, int level) => table[Math.Clamp(level, 0, table.Length - 1)];
}
