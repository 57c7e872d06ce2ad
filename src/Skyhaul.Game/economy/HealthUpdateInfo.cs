/*
 * Prices the health track at 400, growing 30% a level, and leaves its value unrounded: level 1
 * gives 1.03 * 22 = 22.66.
 */
namespace Skyhaul.Game.Economy;

/// <summary>The craft's maximum health.</summary>
public sealed class HealthUpdateInfo : UpdaterInfo
{
    public override float Price() => 400f * MathF.Pow(1.3f, currentLevel);

    protected override void InitializeInfo()
    {
        UpdateType = UpdateType.HP;
        baseValue = 20f;
        base.InitializeInfo();
    }

    protected override float Value(int level) => MathF.Pow(1.03f, level) * (baseValue + 2f * level);
}
