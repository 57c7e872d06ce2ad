namespace Skyhaul.Game.Economy;

/// <summary>Catch lines: how many loots are held at once.</summary>
public sealed class CatchLineUpdateInfo : UpdaterInfo
{
    private static readonly float[] FirstPrices = [200f, 1000f, 2500f, 8000f, 22000f, 68000f, 140000f];

    // From level 7 the curve takes over; its exponent counts from 8, so level 7 costs less than level 6.
    public override float Price()
    {
        if (currentLevel < 0)
        {
            return 0f;
        }

        return currentLevel < FirstPrices.Length
            ? FirstPrices[currentLevel]
            : MathF.Floor(200000f * MathF.Pow(3f, currentLevel - 8));
    }

    protected override void InitializeInfo()
    {
        UpdateType = UpdateType.CatchLine;
        baseValue = 1f;
        base.InitializeInfo();
    }

    protected override float Value(int level) => baseValue + level;
}
