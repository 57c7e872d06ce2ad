using System.Numerics;
using Skyhaul.Game.Economy;
using Skyhaul.Platform.Scenes;

namespace Zintar.Game;

/// <summary>
/// Keeps a fixed number of loots of one kind wandering around it, takes caught ones back into a pool
/// and brings one back per respawn period while any are missing.
/// </summary>
public sealed class SpawnArea : MonoBehaviour
{
    private const float InnerRadius = 10f;

    private ObjectPool<LootObject>? _lootPool;
    private DelayTimer? _delayTimer;
    private GameManager? _gameManager;
    private LootInfoStorage? _lootInfoStorage;
    private LootInfo? _lootInfo;
    private Action<LootObject>? _onReleased;

    /// <summary>The circle shared with every loot of the area; set from the catalogue when the area is created.</summary>
    public MoveAreaInfo MoveAreaInfo { get; set; } = new();

    /// <summary>The loot template; its kind selects the catalogue row.</summary>
    public LootTemplate? SpawnObject { get; set; }

    /// <summary>The most idle loots the pool keeps.</summary>
    public int MaxPoolSize { get; } = 20;

    /// <summary>Flat marker scaled to the outer circle.</summary>
    public Transform? AreaView { get; set; }

    /// <summary>Flat marker scaled to the inner circle.</summary>
    public Transform? AreaInView { get; set; }

    /// <summary>How many loots the area keeps out.</summary>
    public int SpawnCount { get; set; } = 10;

    /// <summary>The respawn period in seconds.</summary>
    public float RespawnTimer { get; private set; } = 15f;

    /// <summary>Loots counted as out.</summary>
    public int CurrenSpawnItems { get; private set; }

    public void Construct(GameManager gameManager, LootInfoStorage lootInfoStorage)
    {
        _gameManager = gameManager;
        _lootInfoStorage = lootInfoStorage;
    }

    public LootObject GetLootObject() => Pool.Get();

    public void ReturnLootObject(LootObject lootObject) => Pool.Release(lootObject);

    private ObjectPool<LootObject> Pool =>
        _lootPool ?? throw new InvalidOperationException(Name + " was used before it was created.");

    protected override void Awake()
    {
        var storage = _lootInfoStorage ?? throw new InvalidOperationException(Name + " got no loot catalogue.");
        var template = SpawnObject ?? throw new InvalidOperationException(Name + " has no loot template.");
        _lootInfo = storage.GetLootInfoById(template.LootType);
        RespawnTimer = _lootInfo.SpawnCooldown;
        SpawnCount = _lootInfo.Count;

        MoveAreaInfo.InRadius = InnerRadius;
        MoveAreaInfo.Radius = _lootInfo.Radius;
        MoveAreaInfo.StartPosition = Transform.Position;
        if (AreaView is not null)
        {
            AreaView.LocalScale = new Vector3(2f * MoveAreaInfo.Radius, 2f * MoveAreaInfo.Radius, 1f);
        }

        if (AreaInView is not null)
        {
            AreaInView.LocalScale = new Vector3(2f * MoveAreaInfo.InRadius, 2f * MoveAreaInfo.InRadius, 1f);
        }

        _lootPool = new ObjectPool<LootObject>(
            CreatePooledItem, OnTakeFromPool, OnReturnedToPool, OnDestroyPoolObject,
            collectionCheck: false, defaultCapacity: Math.Max(0, SpawnCount), maxSize: Math.Max(MaxPoolSize, SpawnCount));
        CurrenSpawnItems = SpawnCount;

        _delayTimer = new DelayTimer(RespawnTimer, Restore);
        var manager = _gameManager ?? throw new InvalidOperationException(Name + " got no game manager.");
        manager.TimeManager.AddTimeListener(_delayTimer);
    }

    protected override void Start()
    {
        _onReleased = OnLootReleased;
        for (var i = 0; i < SpawnCount; i++)
        {
            var loot = GetLootObject();
            loot.Transform.LocalScale = Vector3.One;
            loot.OnReleased += _onReleased;
        }
    }

    private LootObject CreatePooledItem()
    {
        var template = SpawnObject!.Template;
        var loot = Instantiate(template, MoveAreaInfo.GetRandomPosition(true), Quaternion.Identity, Transform);
        loot.Intialize(_lootInfo!);
        loot.GameObject.SetActive(false);
        loot.IsMoving = true;
        loot.MoveAreaInfo = MoveAreaInfo;
        return loot;
    }

    private static void OnTakeFromPool(LootObject loot) => loot.GameObject.SetActive(true);

    private static void OnReturnedToPool(LootObject loot) => loot.GameObject.SetActive(false);

    private static void OnDestroyPoolObject(LootObject loot)
    {
    }

    private void OnLootReleased(LootObject loot)
    {
        ReturnLootObject(loot);
        CurrenSpawnItems--;
        if (CurrenSpawnItems < SpawnCount && _delayTimer!.IsSpend)
        {
            // A countdown already running is left alone: loots come back one period apart.
            _delayTimer.ResetTimer();
        }
    }

    private void Restore()
    {
        if (CurrenSpawnItems >= SpawnCount)
        {
            return;
        }

        _delayTimer!.ResetTimer();
        var loot = GetLootObject();
        loot.GameObject.SetActive(true);
        loot.ResetState();
        loot.ResetPosition();
        CurrenSpawnItems++;
    }
}
