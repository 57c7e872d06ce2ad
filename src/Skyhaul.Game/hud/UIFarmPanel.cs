using Skyhaul.Game.Economy;
using Skyhaul.Platform;
using Skyhaul.Platform.Injection;
using Skyhaul.Platform.Ui;

namespace Skyhaul.Game.Hud;

/// <summary>
/// The farm: idle income that accrues over real time from its first opening in a run, up to its capacity, and is
/// collected here. The farm lives in memory only; its two tracks keep their levels themselves.
/// </summary>
public sealed class UIFarmPanel : UIPanel
{
    internal Button CloseBtn = null!;
    internal Button CollectBtn = null!;
    internal UIProgress Progress = null!;
    internal UIProgress UpdateProgress = null!;
    internal UIShipUpdate[] UIFarmUpdate = Array.Empty<UIShipUpdate>();

    /// <summary>The collectable income shown now, in coins.</summary>
    public float TotalValue;

    private SignalBus _signalBus = null!;
    private CurrencyController _currencyController = null!;
    private UpdateInfoSettings _updateInfoSettings = null!;
    private FarmObject? _farmObject;

    /// <summary>The local clock the farm stamps its income with; tests set it back and forth.</summary>
    internal TimeProvider Clock { get; set; } = TimeProvider.System;

    private float Speed => _farmObject!.UpdaterInfos![0].CurrentValue();

    private float Cap => _farmObject!.UpdaterInfos![1].CurrentValue();

    private DateTime Now => Clock.GetLocalNow().DateTime;

    public void Construct(UpdateInfoSettings updateInfoSettings, CurrencyController currencyController, SignalBus signalBus)
    {
        _updateInfoSettings = updateInfoSettings;
        _currencyController = currencyController;
        _signalBus = signalBus;
    }

    protected override void Awake()
    {
        HideForce();
        _signalBus.Subscribe<FarmClickedSignal>(this, OnFarmClicked);
        _signalBus.Subscribe<ApplicationPauseSignal>(this, OnApplicationPauseSignal);
        CloseBtn.OnClick.AddListener(OnCloseClk);
        CollectBtn.OnClick.AddListener(OnCollectClk);
        foreach (var row in UIFarmUpdate)
        {
            row.OnUpdate += Refresh;
        }
    }

    protected override void Update()
    {
        if (_isShow)
        {
            Processing();
        }
    }

    /// <summary>Coming back to the game shows what the farm made meanwhile, once the farm exists.</summary>
    protected override void OnApplicationPause(bool paused)
    {
        if (!paused && _farmObject is not null)
        {
            OpenUI();
        }
    }

    public void OpenUI()
    {
        _farmObject ??= new FarmObject
        {
            FarmId = 1,
            LastTime = Now,
            СurrencyType = СurrencyType.Coins,
            LastValue = 0f,
            UpdaterInfos = new[]
            {
                _updateInfoSettings.GetUpdateInfoByType(UpdateType.FarmSpeed)!,
                _updateInfoSettings.GetUpdateInfoByType(UpdateType.FarmCapacity)!,
            },
        };

        InitializeFarm(_farmObject);
        Show();
    }

    /// <summary>The catch-up since the last stamp, then the income bar and both rows.</summary>
    public void InitializeFarm(FarmObject farm)
    {
        TotalValue = farm.LastValue;
        double elapsed = (Now - farm.LastTime).TotalSeconds;

        // A clock set back (or a stamp from the future) earns nothing rather than taking coins away.
        if (elapsed < 0d)
        {
            elapsed = 0d;
        }

        float income = (float)(elapsed * Speed) / 60f;
        float cap = Cap;
        if (TotalValue < cap)
        {
            TotalValue = MathF.Min(TotalValue + income, cap);
        }

        Stamp(farm);
        Progress.ViewProgress(TotalValue, cap);

        // Drawn at every opening too, so the level bar never shows the layout's placeholder.
        DrawLevelBar(farm);
        UIFarmUpdate[0].Initialize(farm.UpdaterInfos![0]);
        UIFarmUpdate[1].Initialize(farm.UpdaterInfos![1]);
    }

    /// <summary>The per-frame accrual while the panel is shown; it does not stamp.</summary>
    public void Processing()
    {
        float cap = Cap;
        if (TotalValue >= cap)
        {
            return;
        }

        TotalValue += Speed * Time.DeltaTime / 60f;
        Progress.ViewProgress(TotalValue, cap);
    }

    /// <summary>After a farm purchase: stamp, then redraw the bars and the rows.</summary>
    public void Refresh(UpdaterInfo updaterInfo)
    {
        if (_farmObject is not { } farm)
        {
            return;
        }

        Stamp(farm);
        Progress.ViewProgress(TotalValue, Cap);
        DrawLevelBar(farm);
        foreach (var row in UIFarmUpdate)
        {
            row.Refresh();
        }
    }

    public void OnCollectClk()
    {
        if (_farmObject is null)
        {
            return;
        }

        _currencyController.ChangeCurrency(СurrencyType.Coins, TotalValue);
        TotalValue = 0f;
        Progress.ViewProgress(0f, Cap);
        Stamp(_farmObject);
    }

    public void OnCloseClk() => Hide();

    public void OnFarmClicked(FarmClickedSignal signal) => OpenUI();

    private void OnApplicationPauseSignal(ApplicationPauseSignal signal)
    {
    }

    private void DrawLevelBar(FarmObject farm)
    {
        var speed = farm.UpdaterInfos![0];
        var capacity = farm.UpdaterInfos[1];
        UpdateProgress.ViewProgress(capacity.Level + speed.Level, capacity.GetMaxUpdateLevel() + speed.GetMaxUpdateLevel());
    }

    private void Stamp(FarmObject farm)
    {
        farm.LastValue = TotalValue;
        farm.LastTime = Now;
    }
}
