namespace Skyhaul.Game.Economy;

/// <summary>
/// The loot kinds. Member names are stored in the player's progress. Enumerating the members gives
/// <see cref="id1"/> to <see cref="id21_Turret_R"/> and then <see cref="none"/>, which the backpack relies on.
/// </summary>
public enum LootType
{
    none = -1,
    id1 = 1,
    id2 = 2,
    id3 = 3,
    id4 = 4,
    id5 = 5,
    id6 = 6,
    id7 = 7,
    id8 = 8,
    id9 = 9,
    id10_Turret_B = 10,
    id11 = 11,
    id12 = 12,
    id13 = 13,
    id14 = 14,
    id15 = 15,
    id16 = 16,
    id17 = 17,
    id18 = 18,
    id19_Turret_B = 19,
    id20_Turret_R = 20,
    id21_Turret_R = 21,
}
