namespace Skyhaul.Game.Economy;

/// <summary>The most income the farm holds, in coins.</summary>
public sealed class Farm1CapacityUpdateInfo : UpdaterInfo
{
    private readonly float[] _capacityValue = [10f, 40f, 140f, 240f, 400f, 600f, 800f, 1000f, 1200f, 1500f, 2000f];

    private readonly float[] _capacityPrice = [20f, 150f, 250f, 400f, 600f, 800f, 1000f, 1200f, 1500f, 2000f];

    public int FarmId { get; } = 1;

    public override int GetMaxUpdateLevel() => _capacityPrice.Length;

    public override float Price() => FarmTable.PriceAt(_capacityPrice, currentLevel);

    protected override void InitializeInfo()
    {
        UpdateType = UpdateType.FarmCapacity;
        baseValue = 10f;
        base.InitializeInfo();
    }

    protected override float Value(int level) => FarmTable.At(_capacityValue, level);
}
