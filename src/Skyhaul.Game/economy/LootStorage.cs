using Zintar.Game;

namespace Skyhaul.Game.Economy;

/// <summary>
/// The backpack: counts by kind with a capacity in size units. Every change is stored per kind at once,
/// so the content survives restarts; the constructor restores it.
/// </summary>
public sealed class LootStorage : ILootStorage
{
    private readonly LootInfoStorage _lootInfoStorage;

    public LootStorage(Dictionary<LootType, int> loot, int maxSize, LootInfoStorage lootInfoStorage)
    {
        CurrentSize = 0;
        MaxSize = maxSize;
        Loot = loot;
        _lootInfoStorage = lootInfoStorage;
        foreach (var type in Enum.GetValues<LootType>())
        {
            var count = GameStorage.GetBackpack(type);
            if (count > 0)
            {
                Loot[type] = count;
                CurrentSize += count * lootInfoStorage.GetLootInfoById(type).Size;
            }
        }
    }

    /// <summary>Told the kind and the signed change after each successful add or removal, once stored.</summary>
    public event Action<LootType, int>? OnChanged;

    /// <summary>Counts by kind; a kind once entered stays, also at zero.</summary>
    public Dictionary<LootType, int> Loot { get; }

    public int CurrentSize { get; private set; }

    public int MaxSize { get; private set; }

    public bool IsFull => CurrentSize >= MaxSize;

    /// <summary>Whether the object's own row fits in the room left; an object without a row does not.</summary>
    public bool IsCanAdd(LootObject lootObject) =>
        lootObject.LootInfo is { } info && CurrentSize < MaxSize && CurrentSize + info.Size <= MaxSize;

    /// <summary>Sets the capacity without trimming: a backpack above it is simply full.</summary>
    public void SetUpdateMaxCapacity(int maxSize) => MaxSize = maxSize;

    public bool IsEmpty()
    {
        foreach (var pair in Loot)
        {
            if (pair.Value > 0)
            {
                return false;
            }
        }

        return true;
    }

    public int GetCountByType(LootType type) => Loot.TryGetValue(type, out var count) ? count : 0;

    /// <summary>Adds items if they fit; false (and no change) otherwise.</summary>
    public bool SetLootToStorage(LootType type, int count)
    {
        // A negative count would slip past the capacity test and leave a negative count stored.
        if (count < 0)
        {
            return false;
        }

        var size = _lootInfoStorage.GetLootInfoById(type).Size;
        if (CurrentSize >= MaxSize || CurrentSize + count * size > MaxSize)
        {
            return false;
        }

        var newCount = GetCountByType(type) + count;
        Loot[type] = newCount;
        CurrentSize += count * size;
        GameStorage.SetBackpack(type, newCount);
        OnChanged?.Invoke(type, count);
        return true;
    }

    /// <summary>Removes items if that many are held; false (and no change) otherwise.</summary>
    public bool GetLootFromStorage(LootType type, int count)
    {
        // A negative count would add items without any capacity test.
        if (count < 0 || !Loot.TryGetValue(type, out var held) || held < count)
        {
            return false;
        }

        var newCount = held - count;
        Loot[type] = newCount;
        GameStorage.SetBackpack(type, newCount);
        CurrentSize = Math.Max(0, CurrentSize - count * _lootInfoStorage.GetLootInfoById(type).Size);
        OnChanged?.Invoke(type, -count);
        return true;
    }

    /// <summary>Empties the backpack in memory only.</summary>
    public void Reset()
    {
        Loot.Clear();
        CurrentSize = 0;
    }
}
