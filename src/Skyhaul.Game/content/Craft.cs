using System.Numerics;
using Skyhaul.Game.Content.Hud;
using Skyhaul.Platform;
using Skyhaul.Platform.Physics;
using Skyhaul.Platform.Rendering;
using Skyhaul.Platform.Scenes;
using Skyhaul.Platform.Ui;
using Zintar.Game;

namespace Skyhaul.Game.Content;

/// <summary>
/// The player's craft: a saucer on a character mover, its engine flame, the catch zone with its marker, rays and
/// landing effects, the home arrow with its distance label, and the point turrets aim at.
/// </summary>
internal static class Craft
{
    private const int RayCount = 3;
    private const float ArrowScale = 0.03f;

    public static BuiltCraft Build(LevelLayout level, Looks looks)
    {
        var root = new GameObject("Craft") { Layer = GameLayers.Hero };
        root.Transform.Position = level.MainStart + new Vector3(0f, level.FlightHeight, 0f);
        var mover = root.AddComponent<CharacterController>();
        mover.Radius = 1.3f;
        mover.Height = 2.6f;
        var health = root.AddComponent<HealthController>();

        var arrow = SceneBuild.Child("ModelArrow", root.Transform, Vector3.Zero);
        var facing = SceneBuild.Child("ModelPlayer", root.Transform, Vector3.Zero);
        var model = SceneBuild.Child("Model", root.Transform, Vector3.Zero);
        // The model follows ModelArrow, which looks away from the travel: its nose is on its back (-z).
        SceneBuild.Solid("hull", model.Transform, PrimitiveShape.Sphere, Vector3.Zero, new Vector3(3.2f, 0.8f, 3.2f), looks.CraftBody);
        SceneBuild.Solid("dome", model.Transform, PrimitiveShape.Sphere, new Vector3(0f, 0.45f, 0.1f), new Vector3(1.4f, 1f, 1.4f), looks.CraftDome);
        SceneBuild.Solid("nose", model.Transform, PrimitiveShape.Sphere, new Vector3(0f, 0f, -1.45f), new Vector3(0.6f, 0.4f, 0.6f), looks.CraftNose);
        SceneBuild.Solid("fin left", model.Transform, PrimitiveShape.Cube, new Vector3(-1.2f, 0.2f, 1.3f), new Vector3(0.2f, 0.6f, 0.9f), looks.CraftNose);
        SceneBuild.Solid("fin right", model.Transform, PrimitiveShape.Cube, new Vector3(1.2f, 0.2f, 1.3f), new Vector3(0.2f, 0.6f, 0.9f), looks.CraftNose);

        // The flame trails behind the travel direction.
        var flame = SceneBuild.Child("Flame", facing.Transform, new Vector3(0f, 0f, -1.7f));
        var cone = SceneBuild.Solid("cone", flame.Transform, PrimitiveShape.Cone, new Vector3(0f, 0f, -0.5f), new Vector3(0.7f, 1.4f, 0.7f), looks.Flame);
        cone.Transform.LocalRotation = Mathf.Euler(-90f, 0f, 0f);
        var sparks = SceneBuild.Stream("sparks", flame.Transform, Vector3.Zero, looks.Flame, 50f, 6f, 0.35f, 0.25f);
        sparks.Transform.LocalRotation = Mathf.Euler(0f, 180f, 0f);
        flame.SetActive(false);

        // The craft flies over the creature, whose legs arch higher than its hull: it is drawn in front of the
        // world, so nothing it passes over can cover it.
        foreach (var part in new[] { model.Transform, flame.Transform })
        {
            InFront(part);
        }

        var aim = SceneBuild.Child("AimPoint", root.Transform, Vector3.Zero);
        var zone = Zone(root.Transform, level, looks);
        var hero = root.AddComponent<HeroController>();
        hero._healthController = health;
        hero.Model = model.Transform;
        hero.ModelPlayer = facing.Transform;
        hero.ModelArrow = arrow.Transform;
        hero.FXMoveFire = flame;
        HomeArrow(hero, root.Transform);
        return new BuiltCraft(hero, health, zone, aim.Transform);
    }

    private static LootController Zone(Transform craft, LevelLayout level, Looks looks)
    {
        // Centred near the ground so the sphere's widest ring sweeps the loot's height.
        var zoneObject = SceneBuild.Child("CatchZone", craft, new Vector3(0f, 1f - level.FlightHeight, 0f), GameLayers.CatchZone);
        var trigger = zoneObject.AddComponent<SphereCollider>();
        trigger.IsTrigger = true;
        trigger.Radius = 0.5f;
        var zone = zoneObject.AddComponent<LootController>();

        // The zone's height scale (5) would thicken the marker: it is flattened again inside.
        var view = SceneBuild.Child("marker", zoneObject.Transform, new Vector3(0f, -0.19f, 0f));
        var disc = SceneBuild.Solid("disc", view.Transform, PrimitiveShape.Cylinder, Vector3.Zero, new Vector3(1f, 0.004f, 1f), looks.ZoneIdle);
        zone.TargetView = view.Transform;
        zone.TargetMaterial = disc;
        zone.IdleCatchColor = Color.FromHex(looks.ZoneIdle);
        zone.ActionCatchColor = Color.FromHex(looks.ZoneAction);

        var root = SceneBuild.Child("CatchRoot", craft, new Vector3(0f, -0.4f, 0f));
        zone.CatchRoot = root.Transform;
        zone.CatchFx =
        [
            SceneBuild.Burst("catch fx", root.Transform, Vector3.Zero, looks.CatchSpark, 24, 5f, 0.35f, 0.6f),
            SceneBuild.Burst("turret fx", root.Transform, Vector3.Zero, looks.TurretSpark, 40, 7f, 0.5f, 0.8f),
        ];

        var rays = new RayController[RayCount];
        for (var i = 0; i < RayCount; i++)
        {
            rays[i] = Ray(craft, i, level, looks);
        }

        zone.Rays = rays;
        return zone;
    }

    private static RayController Ray(Transform craft, int index, LevelLayout level, Looks looks)
    {
        var go = SceneBuild.Child("Ray " + index, craft, Vector3.Zero);
        var ray = go.AddComponent<RayController>();
        ray.Liner = Line(go.Transform, "beam", looks.Ray, 0.6f);
        ray.Liner2 = Line(go.Transform, "core", looks.RayCore, 0.18f);
        var marker = SceneBuild.Disc("target", go.Transform, new Vector3(0f, 0.06f - level.FlightHeight, 0f), 2.4f, looks.Ray);
        ray.Target = marker.Transform;
        var impact = SceneBuild.Child("impact", go.Transform, Vector3.Zero);
        SceneBuild.Solid("ring", impact.Transform, PrimitiveShape.Cylinder, Vector3.Zero, new Vector3(1.6f, 0.05f, 1.6f), looks.RayCore);
        SceneBuild.Solid("spark", impact.Transform, PrimitiveShape.Cube, new Vector3(0.6f, 0f, 0f), new Vector3(0.25f), looks.Ray);
        ray.ImpactFX = impact.Transform;
        go.SetActive(false);
        return ray;
    }

    private static LineRenderer Line(Transform parent, string name, string color, float width)
    {
        var line = SceneBuild.Child(name, parent, Vector3.Zero).AddComponent<LineRenderer>();
        line.PositionCount = 2;
        line.WidthMultiplier = width;
        line.StartColor = Color.FromHex(color);
        line.EndColor = Color.FromHex(color).WithAlpha(0.35f);
        return line;
    }

    private static void InFront(Transform part)
    {
        if (part.GameObject.GetComponent<MeshRenderer>() is { } renderer)
        {
            renderer.DrawInFront = true;
        }

        for (var i = 0; i < part.ChildCount; i++)
        {
            InFront(part.GetChild(i));
        }
    }

    // A flat world canvas around the craft: the arrow circles it toward home, the label rides on the arrow.
    private static void HomeArrow(HeroController hero, Transform craft)
    {
        var canvas = SceneBuild.WorldCanvas("HomeArrow", craft, new Vector3(0f, -1f, 0f), ArrowScale, new Vector2(400f, 400f));
        // Over the loot's bars and labels and the farm's button, which it would otherwise pass under.
        canvas.SortingOrder = WorldUiOrder.HomeArrow;
        // Lying flat, so its forward axis points down and the turn toward home takes the right sign.
        canvas.Transform.LocalRotation = Mathf.Euler(90f, 0f, 0f);
        var group = canvas.GameObject.AddComponent<CanvasGroup>();
        group.Alpha = 0f;
        group.BlocksRaycasts = false;

        var pivot = UiBuild.Rect("Arrow", canvas.Transform, UiBuild.Centre, Vector2.Zero, Vector2.Zero);
        UiBuild.Image("tip", pivot, UiBuild.Centre, new Vector2(0f, 190f), new Vector2(70f, 70f), HudStyle.Gold, HudStyle.Arrow);
        var label = UiBuild.Label("distance", pivot, UiBuild.Centre, new Vector2(0f, 130f), new Vector2(160f, 44f), "", HudStyle.Heading, HudStyle.White, bold: true);

        hero.homeArrow = pivot;
        hero.homeArrowCanvasGroup = group;
        hero.homeArrowText = label;
    }
}
