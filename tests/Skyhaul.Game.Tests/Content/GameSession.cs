using System.Numerics;
using Skyhaul.Game.Content;
using Skyhaul.Game.Economy;
using Skyhaul.Platform;
using Skyhaul.Platform.Assets;
using Skyhaul.Platform.Diagnostics;
using Skyhaul.Platform.Injection;
using Skyhaul.Platform.Scenes;
using Skyhaul.Platform.Storage;
using Zintar.Game;

namespace Skyhaul.Game.Tests.Content;

/// <summary>
/// The real game scene, loaded by its address from the shipped data, driven by real frames and steered
/// through the on-screen joystick with a scripted mouse drag.
/// </summary>
public sealed class GameSession : IDisposable
{
    public const float Frame = 1f / 60f;
    private const float StickRadius = 90f;
    private static readonly Vector2 StickCentre = new(640f, 400f);

    private readonly List<SceneObject> _found = new();
    private bool _pressed;

    /// <param name="store">Progress to start from; a fresh store when null.</param>
    /// <param name="tweak">Changes to a fresh copy of the shipped data before the scene is built.</param>
    /// <param name="log">Hears the game's log lines; warnings and errors go to the console when null.</param>
    /// <param name="urlOpener">Opens web pages; none (a host without a browser) when null.</param>
    public GameSession(MemoryPreferenceStore? store = null, Action<DesignData>? tweak = null, ILogSink? log = null,
        Action<string>? urlOpener = null)
    {
        Store = store ?? new MemoryPreferenceStore();
        Host = new GameHost(new HostServices
        {
            Preferences = Store, RandomSeed = 11, LogSinks = log is null ? [] : [log], UrlOpener = urlOpener,
        });
        var loader = Host.Assets;
        DesignData? data = null;
        if (tweak is not null)
        {
            data = DesignData.Load(DesignData.DefaultFolder);
            tweak(data);
        }

        GameContent.Register(loader.Registry, data);
        Load = loader.LoadSceneAsync(GameScene.Address);
        Step(3);

        Hero = SceneObject.FindObjectOfType<HeroController>() ?? throw new InvalidOperationException("The game scene has no craft.");
        Container = SceneObject.FindObjectOfType<SceneContext>()!.Container;
    }

    public GameHost Host { get; }

    public SceneLoadRequest Load { get; }

    public MemoryPreferenceStore Store { get; }

    public HeroController Hero { get; }

    public DiContainer Container { get; }

    public T Service<T>()
        where T : class => Container.Resolve<T>();

    public Vector3 CraftPosition => Hero.Transform.Position;

    public float Elapsed => Host.Clock.Elapsed;

    public void Dispose() => Host.Dispose();

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Host.Step(Frame);
        }
    }

    public void Wait(float seconds) => Step((int)MathF.Ceiling(seconds / Frame - 1e-3f));

    /// <summary>Holds the stick toward a world direction on the ground (x right, z forward), full strength at length 1.</summary>
    public void Steer(Vector2 direction)
    {
        var raw = Host.Input.Raw;
        if (!_pressed)
        {
            raw.MousePosition = StickCentre;
            raw.MouseDown = true;
            _pressed = true;
            Step();
        }

        if (direction.LengthSquared() > 1f)
        {
            direction = Vector2.Normalize(direction);
        }

        raw.MousePosition = StickCentre + new Vector2(direction.X, -direction.Y) * StickRadius;
        Step();
    }

    public void ReleaseStick()
    {
        Host.Input.Raw.MouseDown = false;
        _pressed = false;
        Step();
    }

    /// <summary>Flies toward a ground point until the craft is within <paramref name="reach"/> of it or time runs out.</summary>
    public bool FlyTo(Vector3 point, float reach = 1.5f, float seconds = 30f)
    {
        var end = Elapsed + seconds;
        while (Elapsed < end)
        {
            var offset = Flat(point - CraftPosition);
            if (offset.Length() <= reach)
            {
                ReleaseStick();
                return true;
            }

            Steer(offset / MathF.Max(offset.Length(), 1e-3f));
        }

        ReleaseStick();
        return false;
    }

    public List<T> All<T>()
        where T : class
    {
        var results = new List<T>();
        SceneObject.FindObjectsOfType(results);
        return results;
    }

    public GateController Gate(int level)
    {
        foreach (var gate in All<GateController>())
        {
            if (gate.GateLevel == level)
            {
                return gate;
            }
        }

        throw new InvalidOperationException("No gate of level " + level + ".");
    }

    public TurretController Turret(LootType kind)
    {
        foreach (var turret in All<TurretController>())
        {
            if (turret.LootType == kind)
            {
                return turret;
            }
        }

        throw new InvalidOperationException("No turret " + kind + ".");
    }

    /// <summary>The free loot nearest the craft among those whose ground point passes <paramref name="allowed"/>.</summary>
    public LootObject? NearestLoot(Func<Vector3, bool> allowed)
    {
        LootObject? best = null;
        var bestDistance = float.MaxValue;
        foreach (var loot in All<LootObject>())
        {
            if (loot.IsCatched || loot.GetComponent<TurretController>() is not null || !allowed(loot.Transform.Position))
            {
                continue;
            }

            var distance = Flat(loot.Transform.Position - CraftPosition).Length();
            if (distance < bestDistance)
            {
                best = loot;
                bestDistance = distance;
            }
        }

        return best;
    }

    public static Vector2 Flat(Vector3 v) => new(v.X, v.Z);

    /// <summary>A store holding a player level and upgrade levels, as a returning player's would.</summary>
    public static MemoryPreferenceStore Progress(int level, params (UpdateType Track, int Level)[] tracks)
    {
        var store = new MemoryPreferenceStore();
        using (new GameHost(new HostServices { Preferences = store }))
        {
            GameStorage.LevelIndex = level;
            foreach (var (track, trackLevel) in tracks)
            {
                GameStorage.SetUpdateIndex(track, trackLevel);
            }
        }

        return store;
    }

    /// <summary>Puts the craft on a ground point at its flight height, at once.</summary>
    public void Teleport(Vector3 groundPoint) =>
        Hero.Transform.Position = new Vector3(groundPoint.X, Hero.Transform.Position.Y, groundPoint.Z);
}
