/*
 * Prices the catch radius at 150, growing 15% with each level, and takes its value from SpeedCurve
 * with a base of 15.
 */
namespace Skyhaul.Game.Economy;

/// <summary>The catch zone's size.</summary>
public sealed class CatchRadiusUpdateInfo : UpdaterInfo
{
    public override float Price() => 150f * MathF.Pow(1.15f, currentLevel);

    protected override void InitializeInfo()
    {
        UpdateType = UpdateType.CatchRadius;
        baseValue = 15f;
        base.InitializeInfo();
    }

    protected override float Value(int level) => SpeedCurve.Value(baseValue, level);
}
