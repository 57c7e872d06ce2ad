using System.Numerics;
using Skyhaul.Game.Economy;
using Skyhaul.Platform;
using Skyhaul.Platform.Injection;
using Skyhaul.Platform.Rendering;
using Skyhaul.Platform.Scenes;

namespace Zintar.Game;

/// <summary>
/// A catchable turret placed in the level: while the craft is within its attack radius it aims and fires
/// homing missiles; once caught it stops, and its own timer brings it back to its post. A return that falls
/// due while the turret is still flying into the craft waits for the flight to end, so a turret whose
/// cooldown is shorter than its flight still comes back.
/// </summary>
public sealed class TurretController : MonoBehaviour
{
    private Action<LootObject>? _onCatched;
    private Action<LootObject>? _onReleased;
    private Action<ProjectileController>? _onDamaged;
    private bool _inFlight;
    private bool _restorePending;

    public LootType LootType;

    /// <summary>The turret's own loot, on the turret's object.</summary>
    public LootObject? LootObject;

    public Transform? FirePosition;

    internal bool _isAuto = true;

    /// <summary>The craft; the attack radius is measured to it.</summary>
    public Transform? Player;

    /// <summary>The point on the craft the head aims at and the missiles home on.</summary>
    public Transform? Target;

    public Transform? Head;

    public ParticleSystem? ShootFx;

    public ParticleSystem? EmojiFx;

    /// <summary>The attack radius.</summary>
    public float FireDistance = 4f;

    /// <summary>Seconds between shots.</summary>
    public float ShootFire = 2f;

    internal float _reloadTime;

    public Template<ProjectileController>? Rocket;

    internal DelayTimer? _delayTimer;

    internal float RespawnTimer = 15f;

    internal Vector3 startPosition;

    internal Transform? parent;

    private GameManager? _gameManager;
    private LootInfoStorage? _lootInfoStorage;
    private SignalBus? _signalBus;

    internal bool _isEmojiShow;

    public void Construct(LootInfoStorage lootInfoStorage, GameManager gameManager, SignalBus signalBus)
    {
        _lootInfoStorage = lootInfoStorage;
        _gameManager = gameManager;
        _signalBus = signalBus;
    }

    /// <summary>The hit report of one of this turret's missiles.</summary>
    public void ApplyHeroDamage(ProjectileController projectileController)
    {
        projectileController.OnDamaged -= _onDamaged;
        var damage = LootObject?.LootInfo?.Damage ?? 0f;
        _signalBus?.Fire(new ApplyHeroDamageSignal { Damage = damage });
    }

    protected override void Awake()
    {
        parent = Transform.Parent;
        startPosition = Transform.Position;
        _onDamaged = ApplyHeroDamage;

        var loot = LootObject ?? throw new InvalidOperationException(Name + " has no loot object.");
        var catalogue = _lootInfoStorage ?? throw new InvalidOperationException(Name + " got no loot catalogue.");
        _onCatched = OnCatched;
        _onReleased = OnReleased;
        loot.OnCatched += _onCatched;
        loot.OnReleased += _onReleased;

        var row = catalogue.GetLootInfoById(LootType);
        loot.Intialize(row);
        RespawnTimer = row.SpawnCooldown;
        ShootFire = row.Reload;
        _reloadTime = row.Reload;
        FireDistance = row.RadiusAttack;

        _delayTimer = new DelayTimer(RespawnTimer, Restore);
        var manager = _gameManager ?? throw new InvalidOperationException(Name + " got no game manager.");
        manager.TimeManager.AddTimeListener(_delayTimer);
    }

    protected override void Update()
    {
        if (Player is null)
        {
            return;
        }

        var distance = Vector3.Distance(Transform.Position, Player.Position);
        if (FireDistance < distance)
        {
            _isEmojiShow = false;
            return;
        }

        if (!_isEmojiShow)
        {
            _isEmojiShow = true;
            EmojiFx?.Play();
        }

        if (Head is not null && Target is not null)
        {
            Head.LookAt(Target.Position, Vector3.UnitY);
        }

        _reloadTime -= Time.DeltaTime;
        if (_reloadTime <= 0f)
        {
            if (_isAuto)
            {
                FireMissle();
            }
            else
            {
                Fire();
            }
        }
    }

    private void FireMissle() => Launch(Transform.Up, resetHit: true);

    private void Fire() => Launch(Head?.Forward ?? Transform.Forward, resetHit: false);

    private void Launch(Vector3 forward, bool resetHit)
    {
        _reloadTime = ShootFire;
        if (Rocket is null)
        {
            return;
        }

        var at = FirePosition?.Position ?? Transform.Position;
        var missile = Instantiate(Rocket, at, Quaternion.Identity);
        if (resetHit)
        {
            missile.targetHit = false;
        }

        missile.Target = Target;
        missile.Transform.Forward = forward;
        missile.OnDamaged += _onDamaged;
        ShootFx?.Play();
    }

    private void OnCatched(LootObject loot)
    {
        Enabled = false;
        _inFlight = true;
        _delayTimer?.ResetTimer();
    }

    // The catch zone releases the loot when its flight into the craft ends.
    private void OnReleased(LootObject loot)
    {
        _inFlight = false;
        if (_restorePending)
        {
            _restorePending = false;
            Restore();
        }
    }

    private void Restore()
    {
        if (_inFlight)
        {
            _restorePending = true;
            return;
        }

        Transform.SetParent(parent);
        Enabled = true;
        GameObject.SetActive(true);
        Transform.Position = startPosition;
        LootObject?.ResetState();
    }
}
