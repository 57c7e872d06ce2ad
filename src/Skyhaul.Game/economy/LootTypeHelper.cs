/*
 * Tests loot against a fixed list of turrets; new ones need adding.
 */
namespace Skyhaul.Game.Economy;

public static class LootTypeHelper
{
    public static bool IsTurret(LootType type) =>
        type is LootType.id10_Turret_B or LootType.id19_Turret_B or LootType.id20_Turret_R or LootType.id21_Turret_R;
}
