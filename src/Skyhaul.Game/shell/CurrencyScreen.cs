/*
 * Copies the balance from the save service into the label on each Open, so Construct must run
 * first and later changes wait for the next Open.
 */
using Skyhaul.Game.Shell.Serialization;
using Skyhaul.Game.Utils;
using Skyhaul.Platform.Ui;

namespace Skyhaul.Game.Shell;

/// <summary>Shows the soft balance, written when the screen opens.</summary>
public sealed class CurrencyScreen : BaseMenuScreen
{
    public Label? currencyAmountText;

    private GameSaveService? gameSaveService;

    public void Construct(GameSaveService _gameSaveService) => gameSaveService = _gameSaveService;

    public override void Open()
    {
        base.Open();
        // With either one missing, the screen still opens and the label keeps its old text.
        if (currencyAmountText is not null && gameSaveService is not null)
        {
            // GetCurrency floors the balance, so 99.9 reaches the formatter as 99.
            currencyAmountText.Text = TextFormattingExtensions.GetNumberWithSuffix(
                gameSaveService.GetCurrency(CurrencyType.Soft), 1, false, -1f, false, TextFormattingExtensions.RoundingType.Default);
        }
    }

    protected override void Awake() => base.Awake();
}
