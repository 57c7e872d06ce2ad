namespace Skyhaul.Game.Shell.Serialization;

/// <summary>The shell's own currencies, kept in its progress file; unrelated to the game's balances.</summary>
public enum CurrencyType
{
    Soft = 0,
    Hard = 1,
}
