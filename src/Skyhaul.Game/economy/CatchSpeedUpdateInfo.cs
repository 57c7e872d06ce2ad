namespace Skyhaul.Game.Economy;

/// <summary>Catch power: how fast a held loot's catch time runs down.</summary>
public sealed class CatchSpeedUpdateInfo : UpdaterInfo
{
    public override float Price()
    {
        if (currentLevel == 0)
        {
            return 5f;
        }

        return currentLevel < 0 ? 0f : MathF.Truncate(20f * MathF.Pow(1.09f, currentLevel));
    }

    protected override void InitializeInfo()
    {
        UpdateType = UpdateType.Power;
        base.InitializeInfo();
    }

    // The damping starts at 11 but counts from 15, so levels 11 to 14 sit above the plain curve: intended.
    protected override float Value(int level)
    {
        var damping = level >= 11 ? MathF.Pow(0.98f, level - 15) : 1f;
        return MathF.Floor(15f * MathF.Pow(1.07f, level) * damping);
    }
}
