using Zintar.Game;

namespace Skyhaul.Game.Economy;

/// <summary>The backpack as the catch processor sees it.</summary>
public interface ILootStorage
{
    bool IsFull { get; }

    bool IsCanAdd(LootObject lootObject);
}
