using Skyhaul.Platform.Injection;

namespace Skyhaul.Game.Economy;

/// <summary>
/// The player's level and the experience within it, fed by every Exp change. A level-up drops the
/// experience beyond the requirement and empties the Exp balance, so the stored balance is always the
/// experience within the current level.
/// </summary>
public sealed class ExperienceController
{
    private CurrencyController? _currencyController;
    private SignalBus? _signalBus;

    /// <summary>Experience within the level, the level's requirement, the amount just added.</summary>
    public event Action<float, float, float>? OnExpChanged;

    /// <summary>The new level.</summary>
    public event Action<int>? OnLevelChanged;

    public int Level { get; private set; }

    public float CurrentExp { get; private set; }

    public ExperienceBalance? ExperienceBalance { get; private set; }

    public float MaxLevelExp => GetMaxLevelExp();

    public void Construct(SignalBus signalBus, CurrencyController currencyController)
    {
        _signalBus = signalBus;
        _currencyController = currencyController;
        _signalBus.Subscribe<CurrencyChangedSignal>(OnCurrencyChanged);
        Level = GameStorage.LevelIndex;
        CurrentExp = currencyController.GetCurrency(СurrencyType.Exp);
        ExperienceBalance = new ExperienceBalance();
    }

    public float GetMaxLevelExp() => ExperienceBalance?.GetLevelExperience(Level) ?? 0f;

    public void OnCurrencyChanged(CurrencyChangedSignal signal)
    {
        if (signal.СurrencyType == СurrencyType.Exp)
        {
            AddExperience(signal.Count);
        }
    }

    /// <summary>Adds experience; reaching the requirement raises at most one level per call.</summary>
    public void AddExperience(float amount)
    {
        // Inert until its services arrive: there is no balance to reset and no table to test against.
        if (_currencyController is null)
        {
            return;
        }

        CurrentExp += amount;
        if (CurrentExp >= MaxLevelExp)
        {
            CurrentExp = 0f;
            _currencyController.ResetCurrency(СurrencyType.Exp);
            UpLevel();
        }

        OnExpChanged?.Invoke(CurrentExp, MaxLevelExp, amount);
    }

    private void UpLevel()
    {
        Level++;
        AnalyticsManager.WallUnlocked(Level);
        GameStorage.LevelIndex = Level;
        OnLevelChanged?.Invoke(Level);
    }
}
