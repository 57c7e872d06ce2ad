using System.Numerics;
using Skyhaul.Game.Economy;
using Skyhaul.Game.Hud;
using Skyhaul.Game.Tests.Content;
using Skyhaul.Platform.Diagnostics;
using Skyhaul.Platform.Scenes;
using Skyhaul.Platform.Ui;
using Zintar.Game;

namespace Skyhaul.Game.Tests.Gameplay;

/// <summary>
/// The real game scene set up for catching on purpose: the craft waits on an empty patch of the home zone, and
/// loots of the first kind are taken from their spawn area and stood still where a test wants them. Kind 1 takes
/// one unit, 15 catch power-seconds, and does not come back once caught, whatever the shipped catalogue says.
/// </summary>
internal sealed class CatchDrill : IDisposable
{
    /// <summary>Far from every spawn area, the selling point, the farm and the walls.</summary>
    public static readonly Vector3 Patch = new(36f, 0f, -36f);

    private const float LootHeight = 0.6f;

    private readonly HashSet<LootObject> _taken = new();
    private readonly List<LootObject> _placed = new();

    public CatchDrill(params (UpdateType Track, int Level)[] tracks)
    {
        Game = new GameSession(GameSession.Progress(1, tracks), log: Logs, tweak: static data =>
        {
            var row = Array.Find(data.Catalogue, r => r.LootType == LootType.id1)!;
            row.Health = 15f;
            row.Size = 1;
            row.SpawnCooldown = 10000f;
        });

        // Out of the start overlay's way: it takes every tap while it is up.
        Game.Wait(3f);
        Game.Teleport(Patch);
        Game.Step();
    }

    public GameSession Game { get; }

    /// <summary>The game's log: a callback that fails is caught and written here.</summary>
    public MemoryLogSink Logs { get; } = new();

    public LootController Zone => SceneObject.FindObjectOfType<LootController>()!;

    public LootStorage Backpack => Game.Service<BackpackController>().Storage;

    public void Dispose() => Game.Dispose();

    /// <summary>Warnings and errors logged so far.</summary>
    public List<string> Problems()
    {
        var problems = new List<string>();
        foreach (var (level, message) in Logs.Lines)
        {
            if (level >= LogLevel.Warning)
            {
                problems.Add(message);
            }
        }

        return problems;
    }

    /// <summary>
    /// The drill's loot of that number, standing still in a row along x through the patch, well inside the zone
    /// (number 0 three metres west of its centre, each next one 1.5 m east). Taken from its spawn area and put in
    /// place at the first ask; the same loot afterwards.
    /// </summary>
    public LootObject Loot(int index)
    {
        while (_placed.Count <= index)
        {
            _placed.Add(StillLoot(new Vector3(-3f + 1.5f * _placed.Count, 0f, 1f)));
        }

        return _placed[index];
    }

    /// <summary>A loot that has not been put in place yet, in place.</summary>
    public LootObject NextLoot() => Loot(_placed.Count);

    /// <summary>The drill's first loots, in number order.</summary>
    public LootObject[] Loots(int count)
    {
        var loots = new LootObject[count];
        for (var i = 0; i < count; i++)
        {
            loots[i] = Loot(i);
        }

        return loots;
    }

    /// <summary>Stands a drill loot still somewhere else, offset from the patch's centre.</summary>
    public void Move(LootObject loot, Vector3 offset)
    {
        var at = new Vector3(Patch.X + offset.X, LootHeight, Patch.Z + offset.Z);
        loot.MoveAreaInfo = new MoveAreaInfo { StartPosition = at, Radius = 0.1f, InRadius = 0.1f };
        loot.Transform.Position = at;
    }

    /// <summary>Puts the craft where no drill loot is in its zone.</summary>
    public void StandAside()
    {
        Game.Teleport(Patch + new Vector3(0f, 0f, 30f));
        Game.Step(2);
    }

    /// <summary>Puts the craft over the patch.</summary>
    public void StandOnPatch() => Game.Teleport(Patch);

    /// <summary>Flies the craft off so every loot leaves the zone, and back onto the patch.</summary>
    public void LeaveAndComeBack()
    {
        StandAside();
        StandOnPatch();
        Game.Step(2);
    }

    /// <summary>Buys the next level of a track as a player does: coins, the shop button, the row's button, close.</summary>
    public void Buy(UpdateType track)
    {
        var currency = Game.Service<CurrencyController>();
        var shop = SceneObject.FindObjectOfType<UIUpgradePanel>()!;
        var row = Array.Find(shop.ShipUpdaters, r => r.ItemType == track)!;
        var level = Game.Service<UpdateInfoSettings>().GetUpdateInfoByType(track)!.Level;
        currency.ChangeCurrency(СurrencyType.Coins, MathF.Max(0f, 100000f - currency.GetCurrency(СurrencyType.Coins)));

        Tap(SceneObject.FindObjectOfType<UIMainCanvas>()!._openUpgrades);
        Game.Wait(1f);
        Tap(row.UpdateBtn);
        Tap(shop.CloseBtn);
        Game.Wait(0.5f);

        Assert.Equal(level + 1, Game.Service<UpdateInfoSettings>().GetUpdateInfoByType(track)!.Level);
    }

    public int Held(LootObject[] loots)
    {
        var held = 0;
        foreach (var loot in loots)
        {
            held += loot.IsCatchProcess ? 1 : 0;
        }

        return held;
    }

    /// <summary>Steps frames until the condition holds; fails after <paramref name="seconds"/> of game time.</summary>
    public void StepUntil(Func<bool> done, float seconds = 10f, string what = "the wait")
    {
        var end = Game.Elapsed + seconds;
        while (!done())
        {
            Assert.True(Game.Elapsed < end, what + " took over " + seconds + " s");
            Game.Step();
        }
    }

    /// <summary>The zone's ray that holds the loot, if one does.</summary>
    public RayController? RayOf(LootObject loot)
    {
        foreach (var ray in Zone.Rays)
        {
            if (ray.GameObject.ActiveSelf && ReferenceEquals(ray.LootTarget, loot.Transform))
            {
                return ray;
            }
        }

        return null;
    }

    private LootObject StillLoot(Vector3 offset)
    {
        foreach (var loot in Game.All<LootObject>())
        {
            if (loot.LootType != LootType.id1 || loot.IsCatched || !loot.GameObject.ActiveInHierarchy || !_taken.Add(loot))
            {
                continue;
            }

            var at = new Vector3(Patch.X + offset.X, LootHeight, Patch.Z + offset.Z);
            loot.ItemMover!.MoveSpeed = 0f;
            loot.ItemMover.CatchingMoveSpeed = 0f;
            loot.MoveAreaInfo = new MoveAreaInfo { StartPosition = at, Radius = 0.1f, InRadius = 0.1f };
            loot.Transform.Position = at;
            loot.IsCatchProcess = loot.IsCatchProcess; // aims its mover at the new spot
            return loot;
        }

        throw new InvalidOperationException("No free loot of kind 1 is left.");
    }

    private void Tap(Component element)
    {
        Game.Host.Input.EventSystem.UpdateLayout();
        var raw = Game.Host.Input.Raw;
        raw.MousePosition = ((RectTransform)element.Transform).ScreenRect.Center;
        raw.MouseDown = true;
        Game.Step();
        raw.MouseDown = false;
        Game.Step();
    }
}
