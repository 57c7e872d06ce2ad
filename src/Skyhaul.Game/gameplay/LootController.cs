using System.Numerics;
using Skyhaul.Game.Economy;
using Skyhaul.Platform;
using Skyhaul.Platform.Injection;
using Skyhaul.Platform.Physics;
using Skyhaul.Platform.Rendering;
using Skyhaul.Platform.Scenes;
using Skyhaul.Platform.Tasks;
using Skyhaul.Platform.Tweening;

namespace Zintar.Game;

/// <summary>
/// The catch zone carried by the craft: holds loots with rays, runs their catch time down, flies each
/// caught loot into the craft, stores it, hands it back to its spawn area and pays its experience.
/// </summary>
public sealed class LootController : MonoBehaviour
{
    private const int StartLines = 3;
    private const float ZoneHeight = 5f;
    private const float ViewScaleSeconds = 0.25f;
    private const float FlightTurnSeconds = 0.5f;
    private const float FlightFirstStep = 0.25f;
    private const int FlightPauseMs = 500;

    private readonly List<LootObject> _loots = new(20);
    private ICatchProcessing? _processing;
    private Dictionary<RayController, LootObject?> _raysHub = new();
    private BackpackController? _backpack;
    private SignalBus? _signalBus;
    private UpdateInfoSettings? _updateInfoSettings;
    private CurrencyController? _currencyController;

    /// <summary>Its material colour shows the zone's state.</summary>
    public MeshRenderer? TargetMaterial { get; set; }

    /// <summary>The zone marker, scaled to show the zone's state.</summary>
    public Transform? TargetView { get; set; }

    public Color IdleCatchColor { get; set; } = Color.White;

    public Color ActionCatchColor { get; set; } = Color.White;

    public float IdleCatchSize { get; } = 0.15f;

    public float ActionCatchSize { get; } = 1f;

    /// <summary>Where the rays start and where caught loots fly to.</summary>
    public Transform? CatchRoot { get; set; }

    /// <summary>Element 0 plays when an ordinary loot lands, element 1 when a turret does.</summary>
    public ParticleSystem?[] CatchFx { get; set; } = [];

    /// <summary>The flight time of a caught loot in seconds.</summary>
    public float UpTime { get; } = 1f;

    internal RayController[] Rays { get; set; } = [];

    /// <summary>The loots inside the zone, held or waiting, in the order they entered.</summary>
    public IReadOnlyList<LootObject> Loots => _loots;

    public ICatchProcessing Processing =>
        _processing ?? throw new InvalidOperationException(Name + " was used before it was created.");

    public void Construct(
        UpdateInfoSettings updateInfoSettings,
        BackpackController backpack,
        SignalBus signalBus,
        CurrencyController currencyController,
        LootInfoStorage lootInfoStorage)
    {
        _updateInfoSettings = updateInfoSettings;
        _backpack = backpack;
        _signalBus = signalBus;
        _currencyController = currencyController;
    }

    /// <summary>Binds a free ray, if there is one, to a newly held loot.</summary>
    public void StartCatch(LootObject obj)
    {
        var ray = GetFreeRay();
        if (ray is null || CatchRoot is null)
        {
            // Held without a ray: it still runs down and is caught.
            return;
        }

        ray.GameObject.SetActive(true);
        ray.Initialize(obj.Transform, CatchRoot);
        _raysHub[ray] = obj;
    }

    /// <summary>Frees the ray of a loot that leaves the catch.</summary>
    public void CancelCatch(LootObject obj)
    {
        var ray = GetRayByObj(obj);
        if (ray is not null)
        {
            ReleaseRay(ray);
        }
    }

    protected override void Awake()
    {
        var bus = _signalBus ?? throw MissingServices();
        bus.Subscribe<UpgradeFireSignal>(this, OnUpdateHero);
        _processing = new AllCatchProcessing();
        _processing.Initialize(StartLines, Backpack.Storage);
        _processing.SubscribeCatching(OnLootCatched, StartCatch, CancelCatch);
        InitializeParams();
        InitializeRays();
        SetIdleCatchView();
    }

    protected override void Update() => _processing?.Processing(Time.DeltaTime);

    protected override void OnTriggerEnter(Collider other)
    {
        var loot = FindLoot(other);
        if (loot is null)
        {
            return;
        }

        if (_loots.Count == 0)
        {
            SetActionCatchView();
        }

        _loots.Add(loot);
        Processing.AddLootObject(loot);
    }

    protected override void OnTriggerExit(Collider other)
    {
        var loot = FindLoot(other);
        if (loot is null)
        {
            return;
        }

        if (_loots.Remove(loot))
        {
            loot.ResetState();
            Processing.RemoveLootObject(loot);
        }

        if (_loots.Count == 0)
        {
            SetIdleCatchView();
        }
    }

    // The loot's collider sits on a child of the loot's own object.
    private static LootObject? FindLoot(Collider other) => other.Transform.Parent?.GameObject.GetComponent<LootObject>();

    private BackpackController Backpack => _backpack ?? throw MissingServices();

    private CurrencyController Currency => _currencyController ?? throw MissingServices();

    private InvalidOperationException MissingServices() =>
        new(Name + " did not get its services before it was created.");

    private void InitializeParams()
    {
        var upgrades = _updateInfoSettings ?? throw MissingServices();
        if (upgrades.GetUpdateInfoByType(UpdateType.Capacity) is { } capacity)
        {
            Backpack.Storage.SetUpdateMaxCapacity((int)capacity.CurrentValue());
        }

        if (upgrades.GetUpdateInfoByType(UpdateType.CatchRadius) is { } radius)
        {
            SetRadius(radius.CurrentValue());
        }

        if (upgrades.GetUpdateInfoByType(UpdateType.CatchLine) is { } lines)
        {
            Processing.SetMaxLootCount((int)lines.CurrentValue());
        }

        if (upgrades.GetUpdateInfoByType(UpdateType.Power) is { } power)
        {
            Processing.SetCatchPower((int)power.CurrentValue());
        }
    }

    private void InitializeRays()
    {
        _raysHub = new Dictionary<RayController, LootObject?>(Rays.Length);
        foreach (var ray in Rays)
        {
            _raysHub[ray] = null;
        }
    }

    // Lines or capacity raised here admit nobody and drop nobody: waiting loots get in at the next catch end.
    private void OnUpdateHero(UpgradeFireSignal signal)
    {
        var value = signal.UpdaterInfo.CurrentValue();
        switch (signal.UpdateType)
        {
            case UpdateType.Power:
                Processing.SetCatchPower(value);
                break;
            case UpdateType.Capacity:
                Backpack.Storage.SetUpdateMaxCapacity((int)value);
                break;
            case UpdateType.CatchLine:
                Processing.SetMaxLootCount((int)value);
                break;
            case UpdateType.CatchRadius:
                SetRadius(value);
                break;
        }
    }

    private void SetRadius(float value) => Transform.LocalScale = new Vector3(value, ZoneHeight, value);

    private void OnLootCatched(LootObject loot)
    {
        // Under the craft it travels with it while it flies in.
        loot.Transform.SetParent(Transform.Parent, worldPositionStays: true);
        AnimateCatch(loot).Forget();
    }

    private async Task AnimateCatch(LootObject loot)
    {
        await Frames.EndOfFrame();

        var x = Rand.Range(-90, 90);
        var y = Rand.Range(-90, 90);
        var z = Rand.Range(-90, 90);
        var lootTransform = loot.Transform;
        lootTransform.DORotate(new Vector3(x, y, z), FlightTurnSeconds);
        var root = CatchRoot ?? Transform;
        lootTransform.Position = Mathf.MoveTowards(lootTransform.Position, root.Position, FlightFirstStep);

        // The loot's own wander step keeps running meanwhile; the move tween below overrides it each frame.
        await Frames.Delay(FlightPauseMs);

        lootTransform.DOScale(Vector3.Zero, UpTime * 1.5f);
        lootTransform.DOLocalMove(root.LocalPosition, UpTime).OnComplete(() => OnFlightEnded(loot));
    }

    private void OnFlightEnded(LootObject loot)
    {
        var fx = LootTypeHelper.IsTurret(loot.LootType) ? 1 : 0;
        if (fx < CatchFx.Length)
        {
            CatchFx[fx]?.Play();
        }

        CatchEndedLoot(loot);
        Currency.ChangeCurrency(СurrencyType.Exp, loot.LootInfo?.Exp ?? 0f);
    }

    private void CatchEndedLoot(LootObject obj)
    {
        _loots.Remove(obj);

        // A unit landing in a backpack that filled up meanwhile is lost; the rest of the road runs all the same.
        Backpack.Storage.SetLootToStorage(obj.LootType, 1);
        obj.GameObject.SetActive(false);
        Processing.RemoveLootObject(obj);

        // One waiting loot per catch end: the earliest that the processor accepts.
        for (var i = 0; i < _loots.Count; i++)
        {
            var waiting = _loots[i];
            if (!waiting.Exists() || waiting.IsCatched)
            {
                continue;
            }

            if (Processing.AddLootObject(waiting))
            {
                break;
            }
        }
    }

    private RayController? GetFreeRay()
    {
        var storage = Backpack.Storage;
        if (storage.CurrentSize >= storage.MaxSize)
        {
            return null;
        }

        foreach (var ray in Rays)
        {
            if (!_raysHub.TryGetValue(ray, out var held) || !held.Exists())
            {
                return ray;
            }
        }

        return null;
    }

    private RayController? GetRayByObj(LootObject obj)
    {
        foreach (var ray in Rays)
        {
            if (_raysHub.TryGetValue(ray, out var held) && ReferenceEquals(held, obj))
            {
                return ray;
            }
        }

        return null;
    }

    private void ReleaseRay(RayController ray)
    {
        _raysHub[ray] = null;
        ray.GameObject.SetActive(false);
    }

    private void SetIdleCatchView() => SetCatchView(IdleCatchSize, IdleCatchColor);

    private void SetActionCatchView() => SetCatchView(ActionCatchSize, ActionCatchColor);

    private void SetCatchView(float size, Color color)
    {
        TargetView?.DOScale(size, ViewScaleSeconds);
        if (TargetMaterial is not null)
        {
            TargetMaterial.Material.Color = color;
        }
    }
}
