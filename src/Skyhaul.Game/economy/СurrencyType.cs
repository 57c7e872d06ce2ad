namespace Skyhaul.Game.Economy;

/// <summary>The game's currencies; experience is one of them. Member names are stored in the player's progress.</summary>
/// <remarks>The first letter is the Cyrillic capital Es: the shell keeps a separate, Latin-spelled CurrencyType.</remarks>
public enum СurrencyType
{
    Coins = 0,
    Fuel = 1,
    Diamond = 2,
    Exp = 3,
    Caps = 4,
}
