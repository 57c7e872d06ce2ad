/*
 * Keeps the fill bar in step with the backpack through two signals: one reports a new load or
 * size, the other a bought upgrade. Construct has to run before Awake, which subscribes and reads
 * the storage straight away.
 */
using Skyhaul.Game.Economy;
using Skyhaul.Platform.Injection;
using Skyhaul.Platform.Scenes;
using Zintar.Game;

namespace Skyhaul.Game.Hud;

/// <summary>The backpack fill bar, with its "FULL" badge.</summary>
public sealed class UICapacityProgress : MonoBehaviour
{
    public UIProgress uiProgress = null!;

    private SignalBus _signalBus = null!;
    private BackpackController _lootStorage = null!;

    public void Construct(SignalBus signalBus, BackpackController lootStorage)
    {
        _signalBus = signalBus;
        _lootStorage = lootStorage;
    }

    protected override void Awake()
    {
        _signalBus.Subscribe<BackpackChangedSignal>(this, OnBackpackChanged);
        _signalBus.Subscribe<UpgradeFireSignal>(this, OnUpdateHero);
        // Signals only report later changes, so the starting fill is drawn here by hand.
        uiProgress.ViewProgress(_lootStorage.Storage.CurrentSize, _lootStorage.Storage.MaxSize);
    }

    public void OnBackpackChanged(BackpackChangedSignal signal) => uiProgress.ViewProgress(signal.Capacity, signal.MaxValue);

    public void OnUpdateHero(UpgradeFireSignal signal)
    {
        // The track, not the backpack: the catch zone may not have applied the new size yet.
        if (signal.UpdateType == UpdateType.Capacity)
        {
            // The cast drops any fraction of the track's value: 12.9 shows as 12.
            uiProgress.ViewProgress(_lootStorage.Storage.CurrentSize, (int)signal.UpdaterInfo.CurrentValue());
        }
    }
}
