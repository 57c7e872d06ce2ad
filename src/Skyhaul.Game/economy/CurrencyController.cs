using System.Globalization;
using Skyhaul.Platform.Diagnostics;
using Skyhaul.Platform.Injection;

namespace Skyhaul.Game.Economy;

/// <summary>The player's balances. Every change is stored at once and announced with <see cref="CurrencyChangedSignal"/>.</summary>
public sealed class CurrencyController
{
    private readonly float[] _currencyValues;
    private readonly SignalBus _signalBus;

    public CurrencyController(SignalBus signalBus)
    {
        _signalBus = signalBus;
        var types = Enum.GetValues<СurrencyType>();
        _currencyValues = new float[types.Length];
        foreach (var type in types)
        {
            _currencyValues[(int)type] = GameStorage.GetCurrency(type);
        }
    }

    public float GetCurrency(СurrencyType type) => _currencyValues[(int)type];

    /// <summary>
    /// Adds a signed amount with no bounds; spenders test affordability first. A change that is no finite number,
    /// or one that would take the balance past the float range, is refused: logged, nothing stored, no signal.
    /// </summary>
    public void ChangeCurrency(СurrencyType type, float value)
    {
        var balance = _currencyValues[(int)type] + value;
        if (!float.IsFinite(balance))
        {
            Log.Error("Refused to change " + type + " by " + value.ToString(CultureInfo.InvariantCulture) + ": " +
                      (float.IsFinite(value) ? "the balance would overflow." : "the change is not a finite number."));
            return;
        }

        _currencyValues[(int)type] = balance;
        GameStorage.SetCurrency(type, balance);
        _signalBus.Fire(new CurrencyChangedSignal { СurrencyType = type, Count = value, AllValue = balance });
    }

    /// <summary>Zeroes a balance in memory and in the store without a signal; a level-up empties Exp this way.</summary>
    internal void ResetCurrency(СurrencyType type)
    {
        _currencyValues[(int)type] = 0f;
        GameStorage.SetCurrency(type, 0f);
    }
}
