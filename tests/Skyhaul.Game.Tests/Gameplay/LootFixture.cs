/*
 * Gives loot tests a running host, a four-row catalogue and builders for loot objects and spawn
 * areas. A derived class gets a new host from the constructor, builds its objects through
 * BuildInitialized, BuildLoot or BuildArea, and advances time with Frame or Frames. The builders
 * work inside a construction scope, so references and services are in place before the components
 * wake when the scope completes.
 */
using System.Numerics;
using Skyhaul.Game.Content;
using Skyhaul.Game.Economy;
using Skyhaul.Platform;
using Skyhaul.Platform.Animation;
using Skyhaul.Platform.Physics;
using Skyhaul.Platform.Scenes;
using Skyhaul.Platform.Storage;
using Skyhaul.Platform.Ui;
using Zintar.Game;

namespace Skyhaul.Game.Tests.Gameplay;

/// <summary>A host with a fresh preference store, a small loot catalogue and a loot builder.</summary>
public class LootFixture : IDisposable
{
    protected LootFixture()
    {
        // The host comes first because the catalogue and later objects are created in it. The
        // fixed seed makes random choices, such as wander targets, repeat from run to run.
        Host = new GameHost(new HostServices { RandomSeed = 1 });
        Catalogue = new GameObject("catalogue").AddComponent<LootInfoStorage>();
        // Health is the time needed to catch a loot: 1 for id1 and 2 for id2. The cost of 2.5 on
        // id3 shows how the label writes decimals.
        Catalogue.LootInfos =
        [
            new LootInfo { LootType = LootType.id1, Health = 1f, Size = 1, Cost = 2f, Exp = 1f, Speed = 4f, Count = 3, Radius = 20f, SpawnCooldown = 2f },
            new LootInfo { LootType = LootType.id2, Health = 2f, Size = 2, Cost = 4f, Exp = 3f, Speed = 4f, Count = 2, Radius = 20f, SpawnCooldown = 2f },
            new LootInfo { LootType = LootType.id3, Health = 1f, Size = 3, Cost = 2.5f, Exp = 5f, Count = 0 },
            new LootInfo { LootType = LootType.id10_Turret_B, Health = 1f, Size = 1, Cost = 50f, Exp = 10f, Count = 1 },
        ];
    }

    protected GameHost Host { get; }

    protected LootInfoStorage Catalogue { get; }

    /// <summary>The default looks: every kind a plain sphere.</summary>
    protected Looks Looks { get; } = new();

    /// <summary>
    /// Ends the host together with what was built in it. The class is open to inheritance, so the
    /// finalizer is suppressed in case a derived class adds one.
    /// </summary>
    public void Dispose()
    {
        Host.Dispose();
        GC.SuppressFinalize(this);
    }

    protected void Frame(float dt = 0.1f) => Host.Step(dt);

    /// <summary>
    /// Runs equal frames one after another, so 3 frames of 0.1 pass 0.3 s in three updates rather
    /// than in one long one.
    /// </summary>
    protected void Frames(int count, float dt = 0.1f)
    {
        for (var i = 0; i < count; i++)
        {
            Host.Step(dt);
        }
    }

    /// <summary>A loot shaped as the content shapes one: the collider and the view on children of the loot's object.</summary>
    protected static LootObject BuildLoot(LootType kind = LootType.id1, Transform? parent = null)
    {
        // Without this scope the components would wake as they are added, before their collider,
        // animator and view had been assigned.
        using var scope = GameHost.Require().BeginConstruction();
        var root = new GameObject("loot " + kind);
        if (parent is not null)
        {
            // Passing false keeps the local position, so the loot sits at its parent's origin and
            // moves with it.
            root.Transform.SetParent(parent, worldPositionStays: false);
        }

        var loot = root.AddComponent<LootObject>();
        loot.LootType = kind;
        loot.ItemMover = root.AddComponent<ItemMover>();
        var animator = root.AddComponent<Animator>();
        loot.LootAnimator = root.AddComponent<LootAnimator>();
        loot.LootAnimator.Animator = animator;

        var body = new GameObject("body");
        body.Transform.SetParent(root.Transform, worldPositionStays: false);
        var collider = body.AddComponent<SphereCollider>();
        collider.Radius = 0.5f;
        loot.Collider = collider;
        // The mover gets the body as its model, while the mover itself sits on the root beside the
        // loot.
        loot.ItemMover.Model = body.Transform;

        loot.CatchView = BuildView(root.Transform);
        scope.Complete();
        return loot;
    }

    /// <summary>A spawn area as the game scene builds one, with its services given before it wakes.</summary>
    protected SpawnArea BuildArea(LootType kind, Vector3 position, GameManager gameManager)
    {
        using var scope = Host.BeginConstruction();
        var level = new GameObject("Level").Transform;
        var area = SpawnAreas.Build(new SpawnPlacement { Kind = kind, Position = position }, Looks, level);
        // The manager and the catalogue must be handed over before Complete, since the area wakes
        // there.
        area.Construct(gameManager, Catalogue);
        scope.Complete();
        return area;
    }

    /// <summary>
    /// Gives a loot with its catalogue row applied: full catch time, free, and carrying the cost of
    /// its own kind.
    /// </summary>
    protected LootObject BuildInitialized(LootType kind = LootType.id1)
    {
        var loot = BuildLoot(kind);
        loot.Intialize(Catalogue.GetLootInfoById(kind));
        return loot;
    }

    /// <summary>
    /// Builds the catch display two units above the loot: a world-space canvas with a fill image
    /// and a coin label. BuildLoot calls it while its scope is still open, so these parts are set
    /// before the view wakes.
    /// </summary>
    private static UICatchView BuildView(Transform parent)
    {
        var canvasObject = new GameObject("view", new RectTransform());
        canvasObject.Transform.SetParent(parent, worldPositionStays: false);
        canvasObject.Transform.LocalPosition = new Vector3(0f, 2f, 0f);
        var view = canvasObject.AddComponent<UICatchView>();
        view.Canvas = canvasObject.AddComponent<Canvas>();
        view.Canvas.RenderMode = RenderMode.WorldSpace;

        var fill = new GameObject("fill", new RectTransform());
        fill.Transform.SetParent(canvasObject.Transform, worldPositionStays: false);
        view.Progress = fill.AddComponent<Image>();
        view.Progress.Type = ImageType.Filled;

        var coins = new GameObject("coins", new RectTransform());
        coins.Transform.SetParent(canvasObject.Transform, worldPositionStays: false);
        // The object that is switched off when there are no coins also carries the label, so both
        // disappear together.
        view.CoinsObj = coins;
        view.CoinsCount = coins.AddComponent<Label>();
        return view;
    }
}
