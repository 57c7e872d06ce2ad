/*
 * Shows the coin balance against the price of one upgrade track and buys its next step on a tap.
 * Initialize stores the track and Refresh copies its numbers into the labels; a tap goes through
 * TrackPurchase, then either redraws the row or reports through OnUpdate. Construct has to run
 * before Initialize, because drawing reads the currency controller.
 */
using Skyhaul.Game.Economy;
using Skyhaul.Platform.Scenes;
using Skyhaul.Platform.Ui;

namespace Skyhaul.Game.Hud;

/// <summary>A simpler farm row (balance over price, one line of value change); the farm panel uses shop rows instead.</summary>
public sealed class UIFarmUpdate : MonoBehaviour
{
    public UpdateType UpdateType;
    public Image? Icon;
    public Button UpdateBtn = null!;
    public Label PriceTxt = null!;
    public Label DescriptionTxt = null!;
    public Label UpdateTxt = null!;

    public Action? OnUpdate;

    private UpdaterInfo? _updaterInfo;
    private CurrencyController _currencyController = null!;

    public void Construct(CurrencyController currencyController) => _currencyController = currencyController;

    protected override void Awake() => UpdateBtn.OnClick.AddListener(OnUpdateClk);

    public void Initialize(UpdaterInfo updaterInfo)
    {
        _updaterInfo = updaterInfo;
        Refresh();
    }

    public void Refresh()
    {
        if (_updaterInfo is null)
        {
            return;
        }

        float balance = _currencyController.GetCurrency(СurrencyType.Coins);
        float price = _updaterInfo.Price();
        PriceTxt.Text = HudText.Format("{0}/{1}", StringHelper.CountToString(balance), HudText.Float(price));
        DescriptionTxt.Text = HudText.Format("Update {0}", _updaterInfo.UpdateType.ToString());
        UpdateTxt.Text = HudText.Format("{0} > {1}", HudText.Float(_updaterInfo.CurrentValue()), HudText.Float(_updaterInfo.NextValue()));
        // A balance equal to the price is enough: with a price of 50, 50 coins leave the button on
        // and 49 turn it off.
        UpdateBtn.Interactable = balance >= price;
    }

    public void OnUpdateClk()
    {
        if (_updaterInfo is null)
        {
            return;
        }

        if (!TrackPurchase.TryBuy(_currencyController, _updaterInfo))
        {
            Refresh();
            return;
        }

        // Only a refused purchase redraws the row here; after a successful one, new numbers depend
        // on a call to Refresh from outside.
        OnUpdate?.Invoke();
    }
}
