/*
 * Prices the speed track at 20, growing 20% a level, and feeds SpeedCurve the same base of 15 as
 * the catch radius.
 */
namespace Skyhaul.Game.Economy;

/// <summary>The craft's speed.</summary>
public sealed class HeroSpeedUpdateInfo : UpdaterInfo
{
    public override float Price() => 20f * MathF.Pow(1.2f, currentLevel);

    protected override void InitializeInfo()
    {
        UpdateType = UpdateType.Speed;
        baseValue = 15f;
        base.InitializeInfo();
    }

    protected override float Value(int level) => SpeedCurve.Value(baseValue, level);
}
