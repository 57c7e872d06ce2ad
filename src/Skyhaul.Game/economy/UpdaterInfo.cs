namespace Skyhaul.Game.Economy;

/// <summary>
/// One upgrade track: its type, its stored level and its curves. Each track is a subclass whose
/// <see cref="InitializeInfo"/> runs as the last step of construction and reads the stored level.
/// All curves are single precision, with the single-precision power function: the balance was tuned on it.
/// </summary>
public abstract class UpdaterInfo
{
    public UpdateType UpdateType;

    protected int currentLevel;
    protected float baseValue;

    protected UpdaterInfo()
    {
        baseValue = 1f;
        InitializeInfo();
    }

    protected UpdaterInfo(UpdateType type, int level)
    {
        baseValue = 1f;
        UpdateType = type;
        currentLevel = level;
    }

    public int Level => currentLevel;

    public virtual int GetMaxUpdateLevel() => 1;

    /// <summary>The price in coins of the next level; -1 when there is none.</summary>
    public virtual float Price() => baseValue * currentLevel;

    public float CurrentValue() => Value(currentLevel);

    public float NextValue() => Value(currentLevel + 1);

    /// <summary>Raises the level by one, reports it and stores it. The caller has already charged the price.</summary>
    public void UpUpdateIndex()
    {
        currentLevel++;
        switch (UpdateType)
        {
            case UpdateType.Power:
                AnalyticsManager.UpdatePower(currentLevel);
                break;
            case UpdateType.Capacity:
                AnalyticsManager.UpdateCapacity(currentLevel);
                break;
            case UpdateType.CatchLine:
                AnalyticsManager.UpdateCatchRay(currentLevel);
                break;
            case UpdateType.Speed:
                AnalyticsManager.UpdateSpeed(currentLevel);
                break;
            case UpdateType.HP:
                AnalyticsManager.UpdateHealth(currentLevel);
                break;
            case UpdateType.FarmSpeed:
                AnalyticsManager.UpdateFarmSpeed(currentLevel);
                break;
            case UpdateType.FarmCapacity:
                AnalyticsManager.UpdateFarmCapacity(currentLevel);
                break;
        }

        GameStorage.SetUpdateIndex(UpdateType, currentLevel);
    }

    protected virtual void InitializeInfo() => currentLevel = GameStorage.GetUpdateIndex(UpdateType);

    /// <summary>The track's value at a level.</summary>
    protected virtual float Value(int level) => baseValue * level;
}
