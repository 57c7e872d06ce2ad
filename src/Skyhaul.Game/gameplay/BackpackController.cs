using Skyhaul.Game.Economy;
using Skyhaul.Platform.Injection;

namespace Zintar.Game;

/// <summary>Owns the craft's backpack and announces every change of its contents on the signal bus.</summary>
public sealed class BackpackController
{
    private const int StartMaxSize = 10;

    private readonly SignalBus _signalBus;

    public BackpackController(SignalBus signalBus, LootInfoStorage lootInfoStorage)
    {
        _signalBus = signalBus;
        Storage = new LootStorage(new Dictionary<LootType, int>(), StartMaxSize, lootInfoStorage);

        // Subscribed after the storage reloaded its counts, so the reload announces nothing.
        Storage.OnChanged += OnStorageChanged;
    }

    public LootStorage Storage { get; }

    private void OnStorageChanged(LootType kind, int change) =>
        _signalBus.Fire(new BackpackChangedSignal
        {
            LootType = kind,
            Count = change,
            Capacity = Storage.CurrentSize,
            MaxValue = Storage.MaxSize,
        });
}
