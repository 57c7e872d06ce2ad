/*
 * Assembles a turret on top of the common loot body, so it can be caught like other loot while a
 * TurretController runs its shooting. Build lets LootTemplates.Dress set up the loot part, adds
 * the column, head, fire point and effects around it, and then wires them into the controller.
 * Sizes and heights follow from the look's size.
 */
using System.Numerics;
using Skyhaul.Platform;
using Skyhaul.Platform.Rendering;
using Skyhaul.Platform.Scenes;
using Zintar.Game;

namespace Skyhaul.Game.Content;

/// <summary>A turret placed on the ground: a catchable body, a turning head with a barrel, and its two effects.</summary>
internal static class Turrets
{
    public static TurretController Build(TurretPlacement placement, Looks looks, Transform parent, Transform craft, Transform aimPoint,
        Template<ProjectileController> missile)
    {
        var look = looks.Of(placement.Kind);
        var root = SceneBuild.Child("Turret " + placement.Kind, parent, placement.Position);
        var loot = LootTemplates.Dress(root, placement.Kind, look, moves: false);

        var size = look.Size;
        // The column is drawn on the collider's own object, so what is seen and what is caught
        // share one transform. Dress must have set the collider, as it is used here without a null
        // check.
        var body = loot.Collider!.Transform;
        var column = body.GameObject.AddComponent<MeshRenderer>();
        column.Shape = PrimitiveShape.Cylinder;
        column.Material = new Material(Color.FromHex(look.Color));
        SceneBuild.Solid("base", root.Transform, PrimitiveShape.Cylinder, new Vector3(0f, 0.15f, 0f), new Vector3(size * 1.4f, 0.3f, size * 1.4f), looks.TurretBase);

        // Dome and barrel hang under the head, so turning it carries both.
        var head = SceneBuild.Child("head", root.Transform, new Vector3(0f, size + 0.35f, 0f));
        SceneBuild.Solid("dome", head.Transform, PrimitiveShape.Sphere, Vector3.Zero, new Vector3(size * 0.7f), looks.TurretBase);
        // The barrel runs along +Z from 0.15 to 0.95 of the size, which makes +Z the head's
        // forward.
        SceneBuild.Solid("barrel", head.Transform, PrimitiveShape.Cube, new Vector3(0f, 0f, size * 0.55f), new Vector3(0.3f, 0.3f, size * 0.8f), look.Color);

        // Placed under the root, not the head, so the head's turning leaves it still; a size of 2
        // puts it 3.8 up.
        var fire = SceneBuild.Child("fire point", root.Transform, new Vector3(0f, size + 1.8f, 0f));
        var turret = root.AddComponent<TurretController>();
        turret.LootType = placement.Kind;
        turret.LootObject = loot;
        turret.FirePosition = fire.Transform;
        turret.Player = craft;
        turret.Target = aimPoint;
        turret.Head = head.Transform;
        turret.ShootFx = SceneBuild.Burst("shot", fire.Transform, Vector3.Zero, looks.Flame, 14, 4f, 0.4f, 0.4f);
        turret.EmojiFx = SceneBuild.Burst("alarm", root.Transform, new Vector3(0f, size + 3f, 0f), looks.TurretSpark, 20, 2.5f, 0.5f, 0.8f);
        turret.Rocket = missile;
        return turret;
    }
}
