using Skyhaul.Game.Economy;

namespace Zintar.Game;

/// <summary>Holds loots on catch lines and runs their catch time down.</summary>
public interface ICatchProcessing
{
    void Initialize(int maxLoot, ILootStorage lootStorage);

    void SetMaxLootCount(int count);

    void SetCatchPower(float power);

    void Processing(float deltaTime);

    /// <summary>Admits a loot when it is not held yet, a line is free and the backpack can take it.</summary>
    bool AddLootObject(LootObject loot);

    /// <summary>Ends the catch of a held loot: frees its line and releases it.</summary>
    bool RemoveLootObject(LootObject loot);

    /// <summary>Sets, all at once, the handlers for a catch, an admission and a removal.</summary>
    void SubscribeCatching(Action<LootObject> onCatched, Action<LootObject> onStart, Action<LootObject> onEnded);
}
