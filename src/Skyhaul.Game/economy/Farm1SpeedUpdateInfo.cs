/*
 * Hands the farm's speed track its two tables, which the base class indexes by level for income,
 * price and the highest level.
 */
namespace Skyhaul.Game.Economy;

/// <summary>The farm's income in coins per minute.</summary>
public sealed class Farm1SpeedUpdateInfo : FarmUpdaterInfo
{
    /// <summary>
    /// Income comes from here and not from baseValue: level 0 already reads 10.
    /// </summary>
    private readonly float[] _incomeValue = [10f, 15f, 20f, 30f, 40f, 50f, 60f, 75f, 90f, 110f];

    private readonly float[] _incomePrice = [20f, 150f, 250f, 400f, 600f, 800f, 1000f, 1200f, 1500f, 2000f];

    protected override float[] Values => _incomeValue;

    protected override float[] Prices => _incomePrice;

    protected override void InitializeInfo()
    {
        UpdateType = UpdateType.FarmSpeed;
        baseValue = 0f;
        base.InitializeInfo();
    }
}
