using System.Numerics;
using Skyhaul.Game.Economy;
using Skyhaul.Game.Hud;
using Skyhaul.Game.Shell;
using Skyhaul.Platform.Cameras;
using Skyhaul.Platform.Scenes;
using Skyhaul.Platform.Ui;
using Zintar.Game;

namespace Skyhaul.Game.Tests.Content;

/// <summary>
/// A sensible new player in the real game scene, on simulated time, acting only through the pointer. It goes by what
/// the screen shows: loot while it is on screen, and spawn areas, remembered once their ground ring has been in view
/// (or lies near a gate when the camera swings over to it opening). It drags the joystick toward the loot that pays
/// best for the time it takes, keeps it in the catch zone until it flies in, sells when the backpack is full or nothing
/// near still fits, and, when the shop's badge shows, taps the shop open, buys the cheapest upgrade it can afford
/// until none is left, and closes it. It waits while the start overlay takes the pointer, and leaves alone a turret
/// that would shoot it down before it is caught.
/// </summary>
internal sealed class PaceBot
{
    // Besides travel and catch time: the flight into the craft (0.5 s + 1 s) and a little steering.
    private const float CatchOverhead = 2f;

    // Loot in view paying less than this share of the best known area's rate is left for better loot.
    private const float JunkShare = 0.3f;

    // With something in the backpack, an area farther than this is not worth it before a sale.
    private const float NearDistance = 45f;

    // What the bot set out for stays its choice until something pays this much better.
    private const float Stickiness = 1.5f;

    // How far a chased loot is followed once it is off screen.
    private const float RememberDistance = 50f;

    // Within this of an area's centre, what it holds is on screen.
    private const float AreaReach = 8f;

    // A gate is crossed straight along its axis: the craft lines up this far before it, within the alignment.
    private const float GateApproach = 7f;
    private const float GateAlignment = 1.2f;

    // No shopping this close to a working turret's range.
    private const float TurretMargin = 6f;

    // How far beyond an opening gate the camera's swing shows the spawn areas.
    private const float GateView = 60f;

    // A player's pause between two taps.
    private const float TapPause = 0.2f;

    private static readonly Vector2 ScreenSize = new(1280f, 720f);

    private readonly GameSession _game;
    private readonly LootStorage _storage;
    private readonly CurrencyController _currency;
    private readonly ExperienceController _experience;
    private readonly UpdateInfoSettings _tracks;
    private readonly LootInfoStorage _catalogue;
    private readonly LootController _zone;
    private readonly TransitionScreen _overlay;
    private readonly UIUpgradePanel _shop;
    private readonly UIMainCanvas _hud;
    private readonly Camera _camera;
    private readonly GateController[] _gates;
    private readonly Vector2[] _gateOutward;
    private readonly List<SpawnArea> _areas;
    private readonly HashSet<SpawnArea> _knownAreas = new();
    private readonly List<TurretController> _turrets;
    private readonly Dictionary<LootObject, TurretController> _turretOf = new();
    private readonly List<LootObject> _loots = new();
    private readonly Dictionary<LootObject, float> _ignoredUntil = new();
    private readonly Vector3 _home;
    private readonly Vector3 _sellPoint;
    private readonly float _homeHalf;

    private LootObject? _target;
    private SpawnArea? _targetArea;
    private float _targetInZoneSince = -1f;
    private float _onPadSince = -1f;
    private float _leavePadUntil = -1f;
    private Vector3 _lastPosition;
    private float _lastMoveCheck;
    private float _lastDeath = -10f;
    private bool _sold;
    private float _nextTrace;
    private string _doing = "";
    private LootType? _doingWith;

    public PaceBot(GameSession game)
    {
        _game = game;
        _storage = game.Service<BackpackController>().Storage;
        _currency = game.Service<CurrencyController>();
        _experience = game.Service<ExperienceController>();
        _tracks = game.Service<UpdateInfoSettings>();
        _catalogue = game.Service<LootInfoStorage>();
        _overlay = game.Service<TransitionScreen>();
        _zone = SceneObject.FindObjectOfType<LootController>() ?? throw new InvalidOperationException("No catch zone.");
        _shop = SceneObject.FindObjectOfType<UIUpgradePanel>() ?? throw new InvalidOperationException("No shop.");
        _hud = SceneObject.FindObjectOfType<UIMainCanvas>() ?? throw new InvalidOperationException("No HUD.");
        var sellPoint = SceneObject.FindObjectOfType<ReceiveItem>() ?? throw new InvalidOperationException("No selling point.");
        _sellPoint = sellPoint.Transform.Position;
        _camera = game.Hero.CameraMain!;
        _home = game.Hero.Target!.Position;

        // Home is the square inside the gates; each gate leads out to its own wing.
        _gates = game.All<GateController>().ToArray();
        _gateOutward = new Vector2[_gates.Length];
        _homeHalf = float.MaxValue;
        for (var i = 0; i < _gates.Length; i++)
        {
            var outward = GameSession.Flat(_gates[i].Transform.Position - _home);
            _homeHalf = MathF.Min(_homeHalf, outward.Length());
            _gateOutward[i] = Vector2.Normalize(outward);
        }

        _areas = game.All<SpawnArea>();
        _turrets = game.All<TurretController>();
        foreach (var turret in _turrets)
        {
            _turretOf[turret.LootObject!] = turret;
        }

        RefreshLoots();
        _lastPosition = game.CraftPosition;
        _storage.OnChanged += OnBackpackChanged;
        _experience.OnLevelChanged += OnLevelChanged;
        game.Hero.Health!.OnHeroDead += OnHeroDead;
    }

    public PaceMilestones Milestones { get; } = new();

    /// <summary>The levels the scene's gates need, lowest first.</summary>
    public IReadOnlyList<int> GateLevels => _gates.Select(gate => gate.GateLevel).Distinct().Order().ToArray();

    /// <summary>Told the upgrades bought by each level-up, when set.</summary>
    public Action<string>? Log { get; set; }

    /// <summary>Told what the bot is doing every few simulated seconds, when set.</summary>
    public Action<string>? Trace { get; set; }

    private float Now => _game.Elapsed;

    private Vector3 Craft => _game.CraftPosition;

    private float ZoneRadius => _zone.Transform.LocalScale.X * 0.5f;

    private float Power => _tracks.GetUpdateInfoByType(UpdateType.Power)!.CurrentValue();

    /// <summary>
    /// Plays frame after frame until <paramref name="done"/> holds or the simulated clock reaches <paramref name="until"/>.
    /// </summary>
    public void Play(Func<PaceMilestones, bool> done, float until)
    {
        var nextRefresh = Now + 10f;
        while (!done(Milestones) && Now < until)
        {
            // Pools may make new loot; the list is read again now and then.
            if (Now >= nextRefresh)
            {
                RefreshLoots();
                nextRefresh = Now + 10f;
            }

            Frame();
            if (_sold)
            {
                _sold = false;
                Milestones.Sales++;
            }

            if (Trace is not null && Now >= _nextTrace)
            {
                _nextTrace = Now + 5f;
                Trace($"{Now:F1} s at ({Craft.X:F0}, {Craft.Z:F0}) level {_experience.Level} exp {_experience.CurrentExp:F0} "
                    + $"coins {_currency.GetCurrency(СurrencyType.Coins):F0} backpack {_storage.CurrentSize}/{_storage.MaxSize} "
                    + $"health {_game.Hero.Health!.CurrentHealth:F0}: {_doing} {_doingWith}");
            }
        }

        _game.ReleaseStick();
    }

    private void Frame()
    {
        // The start overlay takes every press while it is up.
        if (_overlay.IsBlocking)
        {
            Doing("waiting for the overlay", null);
            _game.ReleaseStick();
            return;
        }

        LookAround();
        var held = HeldLoot(out var busySize, out var dangerous);
        if (dangerous is not null)
        {
            // A held turret that would shoot the craft down first: get it out of the catch zone.
            Doing("leaving", dangerous.LootType);
            _ignoredUntil[dangerous] = Now + 20f;
            var away = Craft - dangerous.Transform.Position;
            SteerTo(Craft + Vector3.Normalize(new Vector3(away.X, 0f, away.Z) + new Vector3(1e-3f, 0f, 0f)) * 10f, 0f);
            return;
        }

        if (held is not null)
        {
            Doing("holding", held.LootType);
            SteerTo(held.Transform.Position, 2f);
            return;
        }

        if (_shop._bageUpdate.ActiveSelf && !InTurretRange())
        {
            Doing("shopping", null);
            Shop();
            return;
        }

        var room = _storage.MaxSize - _storage.CurrentSize - busySize;
        var empty = _storage.IsEmpty() && busySize == 0;
        if (room <= 0)
        {
            Sell();
            return;
        }

        var loot = BestVisibleLoot(room, out var lootScore);
        var area = BestArea(room, out var areaScore, out var areaDistance);

        // Setting out with an empty backpack, go for the best; with loot aboard, anything in view that is not junk.
        if (loot is not null && lootScore >= (empty ? 1f : JunkShare) * areaScore)
        {
            Doing("chasing", loot.LootType);
            _targetArea = null;
            Chase(loot);
            return;
        }

        _target = null;
        if (area is not null && (empty || areaDistance <= NearDistance))
        {
            _targetArea = area;
            Doing("flying to the area of", area.SpawnObject?.LootType);
            SteerTo(area.Transform.Position, 0f);
            return;
        }

        if (!empty)
        {
            Sell();
            return;
        }

        Doing("idle", null);
        _game.ReleaseStick();
    }

    private void Doing(string what, LootType? with)
    {
        _doing = what;
        _doingWith = with;
    }

    // The loot a line holds and still runs down, a held turret that would shoot the craft down before it is caught,
    // and the room that held or flying loot will take.
    private LootObject? HeldLoot(out int busySize, out LootObject? dangerous)
    {
        busySize = 0;
        dangerous = null;
        LootObject? held = null;
        var processing = ((AllCatchProcessing)_zone.Processing).Loots;
        for (var i = 0; i < processing.Count; i++)
        {
            var loot = processing[i];
            busySize += loot.LootInfo?.Size ?? 1;
            if (loot.IsCatched)
            {
                continue;
            }

            if (_turretOf.TryGetValue(loot, out var turret) && !Survives(turret, loot.LootInfo!))
            {
                dangerous = loot;
            }
            else
            {
                held ??= loot;
            }
        }

        return held;
    }

    private void Chase(LootObject loot)
    {
        if (loot != _target)
        {
            _target = loot;
            _targetInZoneSince = -1f;
        }

        // A loot that entered the zone while the lines were busy waits there until it leaves and comes back.
        var inZone = GameSession.Flat(loot.Transform.Position - Craft).Length() < ZoneRadius * 0.8f;
        if (!inZone)
        {
            _targetInZoneSince = -1f;
        }
        else if (_targetInZoneSince < 0f)
        {
            _targetInZoneSince = Now;
        }
        else if (Now - _targetInZoneSince > 1f)
        {
            _ignoredUntil[loot] = Now + 4f;
            _target = null;
        }

        SteerTo(loot.Transform.Position, 2f);
    }

    private void Sell()
    {
        Doing("selling", null);
        _target = null;
        if (Now < _leavePadUntil)
        {
            SteerTo(_sellPoint + new Vector3(0f, 0f, 10f), 0f);
            return;
        }

        // A sale happens on entering the pad: already standing on it, go out and come back.
        var onPad = GameSession.Flat(Craft - _sellPoint).Length() < 2f;
        if (!onPad)
        {
            _onPadSince = -1f;
        }
        else if (_onPadSince < 0f)
        {
            _onPadSince = Now;
        }
        else if (Now - _onPadSince > 0.3f)
        {
            _leavePadUntil = Now + 0.8f;
            _onPadSince = -1f;
        }

        SteerTo(_sellPoint, 0f);
    }

    private void Shop()
    {
        _target = null;
        _game.ReleaseStick();
        Tap(_hud._openUpgrades);
        var until = Now + 3f;
        while (!_shop.IsShown && Now < until)
        {
            _game.Step();
        }

        while (CheapestAffordable() is { } row)
        {
            var track = _tracks.GetUpdateInfoByType(row.ItemType)!;
            var level = track.Level;
            Tap(row.UpdateBtn);
            if (track.Level == level)
            {
                throw new InvalidOperationException("Tapping the " + row.ItemType + " row bought nothing.");
            }

            Milestones.Purchases++;
        }

        Tap(_shop.CloseBtn);
    }

    private UIShipUpdate? CheapestAffordable()
    {
        UIShipUpdate? cheapest = null;
        var price = float.MaxValue;
        foreach (var row in _shop.ShipUpdaters)
        {
            var track = _tracks.GetUpdateInfoByType(row.ItemType);
            if (track is not null && row.GameObject.ActiveInHierarchy && row.UpdateBtn.Interactable && track.Price() < price)
            {
                price = track.Price();
                cheapest = row;
            }
        }

        return cheapest;
    }

    private void Tap(Component element)
    {
        _game.Wait(TapPause);
        _game.Host.Input.EventSystem.UpdateLayout();
        var raw = _game.Host.Input.Raw;
        raw.MousePosition = ((RectTransform)element.Transform).ScreenRect.Center;
        raw.MouseDown = true;
        _game.Step();
        raw.MouseDown = false;
        _game.Step();
    }

    // The loot on screen that pays best for its time, fits and lies in a zone whose gate is open.
    private LootObject? BestVisibleLoot(int room, out float bestScore)
    {
        LootObject? best = null;
        bestScore = 0f;
        var craftZone = ZoneOf(Craft);
        foreach (var loot in _loots)
        {
            var info = loot.LootInfo;
            if (info is null || info.Size > room || loot.IsCatched || loot.IsCatchProcess || !loot.GameObject.ActiveInHierarchy)
            {
                continue;
            }

            if (_turretOf.TryGetValue(loot, out var turret) && (!turret.Enabled || !Survives(turret, info)))
            {
                continue;
            }

            if (_ignoredUntil.TryGetValue(loot, out var until) && Now < until)
            {
                continue;
            }

            var position = loot.Transform.Position;
            var zone = ZoneOf(position);
            // The loot being chased stays in mind while it slips past the screen's edge.
            var inMind = OnScreen(position) || (loot == _target && Distance(position) < RememberDistance);
            if ((zone >= 0 && !_gates[zone].IsOpen) || !inMind)
            {
                continue;
            }

            var score = Rate(info, PathLength(Craft, craftZone, position, zone)) * (loot == _target ? Stickiness : 1f);
            if (score > bestScore)
            {
                bestScore = score;
                best = loot;
            }
        }

        return best;
    }

    // The spawn area of an open zone, not the one the craft is at, whose loot fits and pays best for the way there.
    private SpawnArea? BestArea(int room, out float bestScore, out float bestDistance)
    {
        SpawnArea? best = null;
        bestScore = 0f;
        bestDistance = float.MaxValue;
        var craftZone = ZoneOf(Craft);
        foreach (var area in _knownAreas)
        {
            var info = _catalogue.GetLootInfoById(area.SpawnObject!.LootType);
            var position = area.Transform.Position;
            var zone = ZoneOf(position);
            if (info.Size > room || area.CurrenSpawnItems == 0 || (zone >= 0 && !_gates[zone].IsOpen)
                || GameSession.Flat(position - Craft).Length() < AreaReach)
            {
                continue;
            }

            var distance = PathLength(Craft, craftZone, position, zone);
            var score = Rate(info, distance) * (area == _targetArea ? Stickiness : 1f);
            if (score > bestScore)
            {
                bestScore = score;
                best = area;
                bestDistance = distance;
            }
        }

        return best;
    }

    private float Distance(Vector3 point) => GameSession.Flat(point - Craft).Length();

    // Coins a second: the sale price over the way there, the catch time and the flight in.
    private float Rate(LootInfo info, float distance) =>
        info.Cost / (distance / _game.Hero.playerSpeed + info.Health / Power + CatchOverhead);

    // Whether the craft's health lasts through the shots a turret fires while it is held, and one more on the way in.
    private bool Survives(TurretController turret, LootInfo info)
    {
        var shots = MathF.Floor(info.Health / Power / turret.ShootFire) + 1f;
        return shots * info.Damage < _game.Hero.Health!.CurrentHealth;
    }

    private bool InTurretRange()
    {
        foreach (var turret in _turrets)
        {
            if (turret.Enabled && turret.GameObject.ActiveInHierarchy
                && Vector3.Distance(turret.Transform.Position, Craft) < turret.FireDistance + TurretMargin)
            {
                return true;
            }
        }

        return false;
    }

    // A spawn area is known once its ground ring has been on screen.
    private void LookAround()
    {
        foreach (var area in _areas)
        {
            if (!_knownAreas.Contains(area) && RingOnScreen(area))
            {
                _knownAreas.Add(area);
            }
        }
    }

    private bool RingOnScreen(SpawnArea area)
    {
        var centre = area.Transform.Position;
        var radius = area.MoveAreaInfo.Radius;
        return OnScreen(centre)
            || OnScreen(centre + new Vector3(radius, 0f, 0f)) || OnScreen(centre - new Vector3(radius, 0f, 0f))
            || OnScreen(centre + new Vector3(0f, 0f, radius)) || OnScreen(centre - new Vector3(0f, 0f, radius));
    }

    // What the screen shows: a point inside the window, in front of the camera.
    private bool OnScreen(Vector3 point)
    {
        var screen = _camera.WorldToScreenPoint(point, ScreenSize);
        return screen.Z > 0f && screen.X >= 0f && screen.X <= ScreenSize.X && screen.Y >= 0f && screen.Y <= ScreenSize.Y;
    }

    // -1 for the home square, else the index of the gate whose wing holds the point.
    private int ZoneOf(Vector3 point)
    {
        var offset = GameSession.Flat(point - _home);
        if (MathF.Abs(offset.X) < _homeHalf && MathF.Abs(offset.Y) < _homeHalf)
        {
            return -1;
        }

        var best = -1;
        var bestDot = float.MinValue;
        for (var i = 0; i < _gates.Length; i++)
        {
            var dot = Vector2.Dot(offset, _gateOutward[i]);
            if (dot > bestDot)
            {
                bestDot = dot;
                best = i;
            }
        }

        return best;
    }

    // Straight within a zone, else by way of the gates between.
    private float PathLength(Vector3 from, int fromZone, Vector3 to, int toZone)
    {
        if (fromZone == toZone)
        {
            return GameSession.Flat(to - from).Length();
        }

        var length = 0f;
        var at = from;
        if (fromZone >= 0)
        {
            length += GameSession.Flat(_gates[fromZone].Transform.Position - at).Length();
            at = _gates[fromZone].Transform.Position;
        }

        if (toZone >= 0)
        {
            length += GameSession.Flat(_gates[toZone].Transform.Position - at).Length();
            at = _gates[toZone].Transform.Position;
        }

        return length + GameSession.Flat(to - at).Length();
    }

    // The next point on the way: the goal itself within a zone, else the near side of the gate to cross, and once the
    // craft is lined up on the gate's axis, a point straight through it.
    private Vector3 NextWaypoint(Vector3 goal, out bool final)
    {
        var craftZone = ZoneOf(Craft);
        var goalZone = ZoneOf(goal);
        final = craftZone == goalZone;
        if (final)
        {
            return goal;
        }

        var gateIndex = craftZone >= 0 ? craftZone : goalZone;
        var axis = _gateOutward[gateIndex] * (craftZone >= 0 ? -1f : 1f);
        var gate = _gates[gateIndex].Transform.Position;
        var offset = GameSession.Flat(Craft - gate);
        var along = Vector2.Dot(offset, axis);
        var lateral = MathF.Abs(offset.X * axis.Y - offset.Y * axis.X);
        var step = lateral < GateAlignment && along > -GateApproach - 2f ? axis * (GateApproach + 1f) : -axis * GateApproach;
        return gate + new Vector3(step.X, 0f, step.Y);
    }

    private void SteerTo(Vector3 goal, float slowDown)
    {
        var point = NextWaypoint(goal, out var final);
        var offset = GameSession.Flat(point - Craft);
        var distance = offset.Length();
        if (distance < 1e-3f)
        {
            _game.ReleaseStick();
            return;
        }

        var tilt = final && slowDown > 0f ? MathF.Min(1f, distance / slowDown) : 1f;
        var direction = offset / distance * tilt;

        // Held up by something at full tilt: slide sideways for a moment.
        if (Now - _lastMoveCheck > 1f)
        {
            var moved = GameSession.Flat(Craft - _lastPosition).Length();
            _lastMoveCheck = Now;
            _lastPosition = Craft;
            if (moved < 0.5f && tilt > 0.9f && distance > 2f)
            {
                _game.Steer(new Vector2(-direction.Y, direction.X));
                _game.Wait(0.3f);
                return;
            }
        }

        _game.Steer(direction);
    }

    private void RefreshLoots()
    {
        _loots.Clear();
        SceneObject.FindObjectsOfType(_loots, includeInactive: true);
    }

    private void OnBackpackChanged(LootType kind, int change)
    {
        if (change > 0)
        {
            Milestones.Catches++;
            Milestones.FirstCatch ??= Now;
        }
        else if (change < 0)
        {
            _sold = true;
        }
    }

    private void OnLevelChanged(int level)
    {
        if (level == 1)
        {
            Milestones.FirstLevelUp ??= Now;
        }

        foreach (var gate in _gates)
        {
            if (gate.IsOpen && !Milestones.Gates.ContainsKey(gate.GateLevel))
            {
                Milestones.GateOpened(gate.GateLevel, Now);
                Reveal(gate);
            }
        }

        if (Log is not null)
        {
            var tracks = "";
            foreach (var row in _shop.ShipUpdaters)
            {
                var track = _tracks.GetUpdateInfoByType(row.ItemType)!;
                tracks += $" {row.ItemType} {track.Level} ({track.CurrentValue():F1})";
            }

            Log($"level {level} at {Now:F1} s, upgrades{tracks}; "
                + $"{Milestones.Catches} catches, {Milestones.Deaths} times shot down");
        }
    }

    // The camera swings over to an opening gate: what lies near it beyond is seen.
    private void Reveal(GateController gate)
    {
        foreach (var area in _areas)
        {
            if (GameSession.Flat(area.Transform.Position - gate.Transform.Position).Length() < GateView)
            {
                _knownAreas.Add(area);
            }
        }
    }

    private void OnHeroDead()
    {
        if (Now - _lastDeath > 1f)
        {
            Milestones.Deaths++;
        }

        _lastDeath = Now;
    }
}
