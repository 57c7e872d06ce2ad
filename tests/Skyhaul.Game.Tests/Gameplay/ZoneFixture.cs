using System.Numerics;
using Skyhaul.Game.Content;
using CraftBuilder = Skyhaul.Game.Content.Craft;
using Skyhaul.Game.Economy;
using Skyhaul.Platform.Injection;
using Skyhaul.Platform.Scenes;
using Zintar.Game;

namespace Skyhaul.Game.Tests.Gameplay;

/// <summary>The game's craft with its catch zone over the origin, flying at 3, and the services of the catch, made by hand.</summary>
public class ZoneFixture : LootFixture
{
    protected ZoneFixture()
    {
        GameLayers.Apply(Host.Physics);
        Bus.DeclareSignal<BackpackChangedSignal>();
        Bus.DeclareSignal<CurrencyChangedSignal>();
        Bus.DeclareSignal<UpgradeFireSignal>();

        // Catch power starts at 15: these take 0.2 s (id1, id3, turret) and 0.4 s (id2).
        foreach (var row in Catalogue.LootInfos)
        {
            row.Health *= 3f;
        }
    }

    protected SignalBus Bus { get; } = new();

    /// <summary>The level the craft and the selling point are built for: only its flight height and sale spot matter here.</summary>
    protected LevelLayout Level { get; } = new() { FlightHeight = 3f };

    protected UpdateInfoSettings Upgrades { get; private set; } = null!;

    protected BackpackController Backpack { get; private set; } = null!;

    protected CurrencyController Currency { get; private set; } = null!;

    protected ExperienceController Experience { get; private set; } = null!;

    protected LootController Zone { get; private set; } = null!;

    protected Transform Craft => Zone.Transform.Parent!;

    /// <summary>
    /// Builds the zone once the store holds the upgrade levels a test wants (lines, capacity, radius), keeping the first
    /// <paramref name="rays"/> of the craft's three rays.
    /// </summary>
    protected void BuildZone(int rays = 3, int lineLevel = 0, int capacityLevel = 0)
    {
        GameStorage.SetUpdateIndex(UpdateType.CatchLine, lineLevel);
        GameStorage.SetUpdateIndex(UpdateType.Capacity, capacityLevel);
        Upgrades = new UpdateInfoSettings();
        Backpack = new BackpackController(Bus, Catalogue);
        Currency = new CurrencyController(Bus);
        Experience = new ExperienceController();
        Experience.Construct(Bus, Currency);

        using var scope = Host.BeginConstruction();
        Zone = CraftBuilder.Build(Level, Looks).Zone;
        Zone.Rays = Zone.Rays[..rays];
        Zone.Construct(Upgrades, Backpack, Bus, Currency, Catalogue);
        scope.Complete();
    }

    /// <summary>A still loot (it flees on the spot) of the catalogue's kind at a ground point.</summary>
    protected LootObject PlaceLoot(LootType kind, Vector3 position)
    {
        var loot = SceneObject.Instantiate(LootTemplates.For(kind, Looks).Template, position, Quaternion.Identity);
        loot.Intialize(Catalogue.GetLootInfoById(kind));
        loot.MoveAreaInfo = new MoveAreaInfo { StartPosition = position, Radius = 0.1f, InRadius = 0.1f };
        loot.IsCatchProcess = false; // aim the mover at its own spot
        return loot;
    }

    /// <summary>Ground points far from the zone, where loots wait to be moved in.</summary>
    protected static Vector3 Outside(int index) => new(60f + 5f * index, 0f, 60f);

    /// <summary>Ground points well inside the zone (radius 7.5 at catch radius 15).</summary>
    protected static Vector3 Inside(int index) => new(-3f + 1.5f * index, 0f, 1f);

    protected static void MoveTo(LootObject loot, Vector3 position)
    {
        loot.Transform.Position = position;
        loot.MoveAreaInfo.StartPosition = position;
        loot.IsCatchProcess = loot.IsCatchProcess;
    }

    /// <summary>Steps 0.1 s frames until the loot has landed and been hidden; returns the frames taken.</summary>
    protected int StepUntilLanded(LootObject loot, int maxFrames = 40)
    {
        for (int i = 1; i <= maxFrames; i++)
        {
            Frame();
            if (!loot.GameObject.ActiveSelf)
            {
                return i;
            }
        }

        throw new Xunit.Sdk.XunitException(loot.Name + " did not land within " + maxFrames + " frames.");
    }

    protected RayController? RayOf(LootObject loot)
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

    protected int BoundRays()
    {
        int count = 0;
        foreach (var ray in Zone.Rays)
        {
            count += ray.GameObject.ActiveSelf ? 1 : 0;
        }

        return count;
    }
}
