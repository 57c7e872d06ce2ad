using Skyhaul.Game.Economy;

namespace Zintar.Game;

/// <summary>
/// The catch processor: every held loot runs down at the full catch power at once. A caught loot keeps
/// its line until the zone removes it at the end of its flight.
/// </summary>
public sealed class AllCatchProcessing : ICatchProcessing
{
    private readonly Action<LootObject> _onLootCatched;
    private List<LootObject> _loots = new(20);
    private int _currentCount;
    private ILootStorage? _lootStorage;
    private float _catchPower = 1f;
    private Action<LootObject>? _onCatched;
    private Action<LootObject>? _onStart;
    private Action<LootObject>? _onEnd;

    public AllCatchProcessing() => _onLootCatched = OnLootCatched;

    /// <summary>The number of catch lines.</summary>
    public int MaxLoot { get; private set; }

    /// <summary>The held loots, in admission order.</summary>
    public IReadOnlyList<LootObject> Loots => _loots;

    public void Initialize(int maxLoot, ILootStorage lootStorage)
    {
        _lootStorage = lootStorage;
        MaxLoot = maxLoot;
        _currentCount = 0;
        _loots = new List<LootObject>(Math.Max(0, maxLoot));
    }

    public void SetMaxLootCount(int count) => MaxLoot = count;

    public void SetCatchPower(float power) => _catchPower = power;

    public void Processing(float deltaTime)
    {
        // A catch inside SetCatchTime never changes this list (the line is kept until the flight ends),
        // but a listener could; walk by index against the live count so nothing is skipped or repeated past the end.
        var time = _catchPower * deltaTime;
        for (var i = 0; i < _loots.Count; i++)
        {
            _loots[i].SetCatchTime(time);
        }
    }

    public bool AddLootObject(LootObject loot)
    {
        // Only what the backpack already stores counts: loots held or in flight are not reserved.
        if (_loots.Contains(loot) || _lootStorage is null || !_lootStorage.IsCanAdd(loot) || _currentCount >= MaxLoot)
        {
            return false;
        }

        _currentCount++;
        _loots.Add(loot);
        loot.OnCatched += _onLootCatched;
        loot.IsCatchProcess = true;
        _onStart?.Invoke(loot);
        return true;
    }

    public bool RemoveLootObject(LootObject loot)
    {
        if (!_loots.Remove(loot))
        {
            return false;
        }

        _currentCount--;
        loot.OnCatched -= _onLootCatched;
        loot.ReleaseObj();
        _onEnd?.Invoke(loot);
        return true;
    }

    public void SubscribeCatching(Action<LootObject> onCatched, Action<LootObject> onStart, Action<LootObject> onEnded)
    {
        _onCatched = onCatched;
        _onStart = onStart;
        _onEnd = onEnded;
    }

    private void OnLootCatched(LootObject loot)
    {
        loot.IsCatchProcess = false;
        _onCatched?.Invoke(loot);
    }
}
