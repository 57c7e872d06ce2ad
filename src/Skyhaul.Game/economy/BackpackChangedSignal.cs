namespace Skyhaul.Game.Economy;

public sealed class BackpackChangedSignal
{
    public LootType LootType;

    /// <summary>The signed change in items of that kind.</summary>
    public int Count;

    /// <summary>Size units now in use.</summary>
    public int Capacity;

    /// <summary>The backpack's maximum size in units.</summary>
    public int MaxValue;
}
