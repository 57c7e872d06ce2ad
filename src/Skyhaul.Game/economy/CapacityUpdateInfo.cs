/*
 * Gives the backpack track its price and size, both computed from the current level by formula.
 */
namespace Skyhaul.Game.Economy;

/// <summary>Backpack capacity in size units.</summary>
public sealed class CapacityUpdateInfo : UpdaterInfo
{
    public override float Price() => 20f * MathF.Pow(1.25f, currentLevel);

    protected override void InitializeInfo()
    {
        UpdateType = UpdateType.Capacity;
        baseValue = 2f;
        base.InitializeInfo();
    }

    protected override float Value(int level)
    {
        var value = MathF.Pow(1.05f, level) * (baseValue + 2f * level);
        // From level 15 a 3% loss per level, counted from 14, slows the growth: level 14 gives 59,
        // level 15 gives 64 instead of 66.
        return level >= 15 ? MathF.Floor(MathF.Pow(0.97f, level - 14) * value) : MathF.Floor(value);
    }
}
