using Skyhaul.Game.Economy;
using Skyhaul.Platform.Injection;
using Skyhaul.Platform.Scenes;
using Skyhaul.Platform.Ui;

namespace Skyhaul.Game.Hud;

/// <summary>
/// The upgrade shop. Its rows follow every coin change, shown or not, and drive two markers on the HUD's upgrade
/// button: a badge while anything is affordable, and a tutorial finger until the player first opens the shop to it.
/// </summary>
public sealed class UIUpgradePanel : UIPanel
{
    internal GameObject _bageUpdate = null!;
    internal GameObject _fingerUpdate = null!;
    internal Button CloseBtn = null!;
    internal UIShipUpdate[] ShipUpdaters = Array.Empty<UIShipUpdate>();

    private SignalBus _signalBus = null!;
    private CurrencyController _currencyController = null!;
    private UpdateInfoSettings _updateInfoSettings = null!;

    public void Construct(UpdateInfoSettings updateInfoSettings, CurrencyController currencyController, SignalBus signalBus)
    {
        _updateInfoSettings = updateInfoSettings;
        _currencyController = currencyController;
        _signalBus = signalBus;
    }

    protected override void Awake()
    {
        HideForce();
        CloseBtn.OnClick.AddListener(OnCloseClk);
        _signalBus.Subscribe<UpgradeClickedSignal>(this, OnUpgradeClicked);
        _signalBus.Subscribe<CurrencyChangedSignal>(this, OnCurrencyChanged);
        foreach (var row in ShipUpdaters)
        {
            row.Initialize(_updateInfoSettings.GetUpdateInfoByType(row.ItemType));
            row.OnUpdate += OnUpgradeItem;
        }
    }

    public void Refresh()
    {
        bool anyAffordable = false;
        foreach (var row in ShipUpdaters)
        {
            // Every row redraws, so no short-circuit.
            anyAffordable |= row.Refresh();
        }

        _bageUpdate.SetActive(anyAffordable);
        if (anyAffordable && !GameStorage.IsTutorialUpdateShow)
        {
            _fingerUpdate.SetActive(true);
        }
    }

    public void OnUpgradeClicked()
    {
        if (_fingerUpdate.ActiveSelf)
        {
            _fingerUpdate.SetActive(false);
            GameStorage.IsTutorialUpdateShow = true;
        }

        Show();
        Refresh();
    }

    public void OnCurrencyChanged(CurrencyChangedSignal signal)
    {
        if (signal.СurrencyType == СurrencyType.Coins)
        {
            Refresh();
        }
    }

    public void OnUpgradeItem(UpdaterInfo updaterInfo)
    {
        Refresh();
        _signalBus.Fire(new UpgradeFireSignal { UpdateType = updaterInfo.UpdateType, UpdaterInfo = updaterInfo });
    }

    public void OnCloseClk() => Hide();
}
