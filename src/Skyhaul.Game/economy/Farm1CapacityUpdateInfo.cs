/*
 * Hands the farm's capacity track its two tables, which the base class indexes by level.
 */
namespace Skyhaul.Game.Economy;

/// <summary>The most income the farm holds, in coins.</summary>
public sealed class Farm1CapacityUpdateInfo : FarmUpdaterInfo
{
    /// <summary>
    /// One entry longer than the prices, since a price at index n buys the value at n + 1: 20 coins
    /// raise 10 to 40.
    /// </summary>
    private readonly float[] _capacityValue = [10f, 40f, 140f, 240f, 400f, 600f, 800f, 1000f, 1200f, 1500f, 2000f];

    private readonly float[] _capacityPrice = [20f, 150f, 250f, 400f, 600f, 800f, 1000f, 1200f, 1500f, 2000f];

    protected override float[] Values => _capacityValue;

    protected override float[] Prices => _capacityPrice;

    protected override void InitializeInfo()
    {
        UpdateType = UpdateType.FarmCapacity;
        baseValue = 10f;
        base.InitializeInfo();
    }
}
