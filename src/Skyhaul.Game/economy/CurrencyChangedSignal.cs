namespace Skyhaul.Game.Economy;

public sealed class CurrencyChangedSignal
{
    public СurrencyType СurrencyType;

    /// <summary>The signed change.</summary>
    public float Count;

    /// <summary>The balance after the change.</summary>
    public float AllValue;
}
