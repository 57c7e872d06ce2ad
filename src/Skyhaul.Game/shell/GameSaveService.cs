using Skyhaul.Game.Shell.Serialization;
using Skyhaul.Platform.Scenes;

namespace Skyhaul.Game.Shell;

/// <summary>
/// The shell's progress for the life of the application: level counters and its own balances, read from the
/// progress file when created and written back at every change.
/// </summary>
public sealed class GameSaveService : MonoBehaviour
{
    private LevelManager? _levelManager;
    private GameSaveData _gameSaveData = new();

    /// <summary>The one record of the run; readers keep reading it through the service.</summary>
    public GameSaveData GameSaveData => _gameSaveData;

    public void Construct(LevelManager levelManager) => _levelManager = levelManager;

    /// <summary>Back to a fresh record, saved at once.</summary>
    public void Reset()
    {
        _gameSaveData = new GameSaveData();
        Save();
    }

    /// <summary>Adds to the first entry of the currency (appending one if there is none), saves, and returns the new amount.</summary>
    public double AddCurrency(CurrencyType currencyType, double amount)
    {
        var currencies = _gameSaveData.Currencies;
        var index = IndexOf(currencyType);
        double result;
        if (index >= 0)
        {
            result = currencies[index].Amount + amount;
            currencies[index] = new CurrencyData(currencyType, result);
        }
        else
        {
            result = amount;
            currencies.Add(new CurrencyData(currencyType, amount));
        }

        Save();
        return result;
    }

    /// <summary>Takes the amount off whatever its sign; the balance may go below zero.</summary>
    public double SpendCurrency(CurrencyType currencyType, double amount) => AddCurrency(currencyType, -Math.Abs(amount));

    /// <summary>The balance as a whole number (through single precision); a currency not met yet gets an unsaved zero entry.</summary>
    public double GetCurrency(CurrencyType currencyType)
    {
        var index = IndexOf(currencyType);
        if (index < 0)
        {
            _gameSaveData.Currencies.Add(new CurrencyData(currencyType, 0d));
            return 0d;
        }

        return MathF.Floor((float)_gameSaveData.Currencies[index].Amount);
    }

    public void IncreaseLevel()
    {
        _gameSaveData.overallLevel += 1;
        UpdateListPositions();
        Save();
    }

    public void DecreaseLevel()
    {
        _gameSaveData.overallLevel = Math.Max(_gameSaveData.overallLevel - 1, 0);
        UpdateListPositions();
        Save();
    }

    protected override void Awake() => _gameSaveData = SerializationManager.LoadGameData();

    // The tutorial position stops at the list's end; the starting one is negative until the tutorial is done.
    private void UpdateListPositions()
    {
        var tutorials = _levelManager?.TutorialLevelCount ?? 0;
        var startings = _levelManager?.StartingLevelCount ?? 0;
        _gameSaveData.tutorialLevel = Math.Min(_gameSaveData.overallLevel, tutorials);
        _gameSaveData.startingLevel = Math.Min(_gameSaveData.overallLevel - tutorials, startings);
    }

    private int IndexOf(CurrencyType currencyType)
    {
        var currencies = _gameSaveData.Currencies;
        for (var i = 0; i < currencies.Count; i++)
        {
            if (currencies[i].CurrencyType == currencyType)
            {
                return i;
            }
        }

        return -1;
    }

    private void Save()
    {
        var data = _gameSaveData;
        SaveWrite.Run(() => SerializationManager.SaveGameData(data), SerializationManager.gameSaveDataPath);
    }
}
