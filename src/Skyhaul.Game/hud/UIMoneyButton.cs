/*
 * Keeps a label equal to the player's amount of one currency. Awake reads the balance once, and
 * from then on CurrencyChangedSignal brings each new amount, so nothing is polled. Construct has
 * to run before Awake, which uses both the bus and the controller.
 */
using Skyhaul.Game.Economy;
using Skyhaul.Platform.Injection;
using Skyhaul.Platform.Scenes;
using Skyhaul.Platform.Ui;

namespace Skyhaul.Game.Hud;

/// <summary>One currency counter; it redraws only when its own currency changes.</summary>
public sealed class UIMoneyButton : MonoBehaviour
{
    internal Label _setTxt = null!;
    internal СurrencyType _moneyType;

    private SignalBus _signalBus = null!;
    private CurrencyController _currencyController = null!;

    public СurrencyType СurrencyType => _moneyType;

    public void Construct(SignalBus signalBus, CurrencyController currencyController)
    {
        _signalBus = signalBus;
        _currencyController = currencyController;
    }

    protected override void Awake()
    {
        // Drawn once by hand, since the signal only reports later changes and the label would keep
        // its old text until the first one.
        RefreshView();
        _signalBus.Subscribe<CurrencyChangedSignal>(this, OnCurrencyChanged);
    }

    public void RefreshView() => Refresh(_currencyController.GetCurrency(_moneyType));

    public void OnCurrencyChanged(CurrencyChangedSignal signal)
    {
        if (signal.СurrencyType == _moneyType)
        {
            // AllValue replaces the shown number; it is not added to it.
            Refresh(signal.AllValue);
        }
    }

    public void Refresh(float value) => _setTxt.Text = StringHelper.CountToString(value);

    /// <summary>Kept for an add button beside the counter; no layout attaches one.</summary>
    public void OnAddClk()
    {
    }
}
