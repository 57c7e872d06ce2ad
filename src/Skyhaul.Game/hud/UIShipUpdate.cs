/*
 * Draws one upgrade track as a shop row and buys its next level on a tap. UIUpgradePanel hands
 * each row its track through Initialize, calls Refresh when coins change and combines the returned
 * flags into its badge. OnUpdate takes a purchase back to the panel, which redraws its rows and
 * fires a signal. Construct has to run before a track is set, because Refresh asks the currency
 * controller for the balance.
 */
using Skyhaul.Game.Economy;
using Skyhaul.Platform.Scenes;
using Skyhaul.Platform.Ui;

namespace Skyhaul.Game.Hud;

/// <summary>One row of a shop: the next level of one upgrade track, its price and a buy button.</summary>
public sealed class UIShipUpdate : MonoBehaviour
{
    public UpdateType UpdateType;
    public Image? Icon;
    public Button UpdateBtn = null!;
    public Label PriceTxt = null!;
    public Label TitleTxt = null!;
    public Label DescriptionTxt = null!;
    public Label UpdateTxt = null!;

    /// <summary>Told after each purchase, with the row's track.</summary>
    public Action<UpdaterInfo>? OnUpdate;

    private UpdaterInfo? _updaterInfo;
    private CurrencyController _currencyController = null!;

    public UpdateType ItemType => UpdateType;

    public void Construct(CurrencyController currencyController) => _currencyController = currencyController;

    /// <summary>
    /// With null the row keeps its present texts and button state, and both Refresh and a tap
    /// return early.
    /// </summary>
    public void Initialize(UpdaterInfo? updaterInfo)
    {
        _updaterInfo = updaterInfo;
        Refresh();
    }

    /// <returns>Whether the buy button is interactable now.</returns>
    public bool Refresh()
    {
        if (_updaterInfo is null)
        {
            return false;
        }

        float price = _updaterInfo.Price();
        // A price of -1 marks a track with nothing to sell, so the row is hidden and reported as
        // not affordable. The check has to come before the balance test, which even 0 coins would
        // pass, as 0 >= -1. Nothing in this class activates the row again.
        if (price == -1f)
        {
            GameObject.SetActive(false);
            return false;
        }

        PriceTxt.Text = StringHelper.CountToString(price);
        TitleTxt.Text = HudText.Format("Update {0}", _updaterInfo.UpdateType.ToString());
        DescriptionTxt.Text = HudText.Format(
            "Up value to <color=yellow>{0}</color> from <color=yellow> {1}</color>",
            HudText.Float(_updaterInfo.NextValue()),
            HudText.Float(_updaterInfo.CurrentValue()));
        UpdateTxt.Text = HudText.Format("Level {0} > Level {1}", _updaterInfo.Level, _updaterInfo.Level + 1);
        UpdateBtn.Interactable = _currencyController.GetCurrency(СurrencyType.Coins) >= price;
        return UpdateBtn.Interactable;
    }

    protected override void Awake() => UpdateBtn.OnClick.AddListener(OnUpdateClk);

    /// <summary>A purchase: spend, raise the level, then tell the listeners.</summary>
    public void OnUpdateClk()
    {
        if (_updaterInfo is null)
        {
            return;
        }

        if (!TrackPurchase.TryBuy(_currencyController, _updaterInfo))
        {
            // Brings the button back in line with the current coins after a refusal.
            Refresh();
            return;
        }

        OnUpdate?.Invoke(_updaterInfo);
    }
}
