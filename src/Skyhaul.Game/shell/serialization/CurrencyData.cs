namespace Skyhaul.Game.Shell.Serialization;

/// <summary>One balance of the progress file.</summary>
public struct CurrencyData
{
    public CurrencyType CurrencyType;

    /// <summary>May be negative: spending is not checked against the balance.</summary>
    public double Amount;

    public CurrencyData(CurrencyType currencyType, double amount)
    {
        CurrencyType = currencyType;
        Amount = amount;
    }
}
