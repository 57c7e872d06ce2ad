using System.Globalization;
using Skyhaul.Game.Shell.Serialization;
using Skyhaul.Game.Utils;
using Skyhaul.Platform.Ui;

namespace Skyhaul.Game.Shell;

/// <summary>The level's end: its number and reward, and a continue button that pays the reward once until the next Reset.</summary>
public sealed class LevelCompleteScreen : BaseMenuScreen
{
    private const double CoinsPerLevel = 100d;

    public Label? levelText;

    public Label? coinsCollectedText;

    private bool continueButtonPressed;
    private GameSaveService? _gameSaveService;
    private ContentLoader? _contentLoader;

    public void Construct(GameSaveService gameSaveService, ContentLoader contentLoader)
    {
        _gameSaveService = gameSaveService;
        _contentLoader = contentLoader;
    }

    public override void Open()
    {
        base.Open();
        if (levelText is not null)
        {
            levelText.Text = string.Format(CultureInfo.InvariantCulture, "level {0}", (_gameSaveService?.GameSaveData.overallLevel ?? 0) + 1);
        }

        if (coinsCollectedText is not null)
        {
            coinsCollectedText.Text = TextFormattingExtensions.GetNumberWithSuffix(
                GetCoinsCollectedOnLevel(), 1, false, -1f, false, TextFormattingExtensions.RoundingType.Default);
        }
    }

    /// <summary>Pays the level's reward and moves on a level; further presses do nothing until the screen is reset.</summary>
    public void ContinueButton()
    {
        if (continueButtonPressed)
        {
            return;
        }

        continueButtonPressed = true;
        _gameSaveService?.AddCurrency(CurrencyType.Soft, CoinsPerLevel);
        _gameSaveService?.IncreaseLevel();
        _contentLoader?.LoadNextLevel();
    }

    public override void Reset()
    {
        continueButtonPressed = false;
        Close();
    }

    private static double GetCoinsCollectedOnLevel() => CoinsPerLevel;
}
