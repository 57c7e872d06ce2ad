/*
 * Builds the craft of the catch test and returns its catch zone, through which the other catch
 * parts are reached. Build makes the craft and body, lets BuildZone and BuildRay make the zone and
 * the rays, and then stores the catch root, effects and rays on the zone. Zone and rays are
 * children of the craft and fly with it. The ground parts are placed by subtracting the hover
 * height, which holds while the craft keeps that height.
 */
using System.Numerics;
using Skyhaul.Platform;
using Skyhaul.Platform.Animation;
using Skyhaul.Platform.Physics;
using Skyhaul.Platform.Rendering;
using Skyhaul.Platform.Scenes;
using Zintar.Game;

namespace Skyhaul.Game.Content.CatchTest;

/// <summary>
/// The stand-in craft: a body on the hero layer, the catch zone reaching down to the ground with its marker,
/// the catch root under the body, the rays with their ribbons, markers and impact effects, and the landing effects.
/// </summary>
public static class CraftBuilder
{
    private static readonly Vector3 CatchRootOffset = new(0f, -0.6f, 0f);

    public static LootController Build(CraftSetup setup)
    {
        var craft = new GameObject("Craft");
        // Start is a ground point, so the hover height is added: (2, 0, 5) with height 3 puts the
        // craft at (2, 3, 5).
        craft.Transform.Position = setup.Start + new Vector3(0f, setup.Height, 0f);
        craft.AddComponent<JoystickMover>().Speed = setup.Speed;

        var body = SceneBuild.Solid("Body", craft.Transform, PrimitiveShape.Sphere, Vector3.Zero, new Vector3(2f, 1f, 2f), setup.BodyColor);
        // Relay triggers collide with the Hero layer alone, so without this layer the body could
        // not set off the selling point.
        body.GameObject.Layer = GameLayers.Hero;
        body.GameObject.AddComponent<SphereCollider>();
        // As a child of the body the dome inherits its (2, 1, 2) scale, so 0.5 across becomes 1 in
        // the craft's units.
        SceneBuild.Solid("Dome", body.Transform, PrimitiveShape.Sphere, new Vector3(0f, 0.35f, 0f), new Vector3(0.5f, 0.8f, 0.5f), "#90D8FF");

        var root = SceneBuild.Child("CatchRoot", craft.Transform, CatchRootOffset).Transform;
        var zone = BuildZone(craft.Transform, setup);
        zone.CatchRoot = root;
        zone.CatchFx = [Burst("CatchFx", root, setup.CatchFxColor), Burst("TurretFx", root, setup.TurretFxColor)];
        // A negative ray count in the data gives no rays instead of an exception.
        var rays = new RayController[Math.Max(0, setup.Rays)];
        for (var i = 0; i < rays.Length; i++)
        {
            rays[i] = BuildRay("Ray " + (i + 1), craft.Transform, setup);
        }

        zone.Rays = rays;
        return zone;
    }

    /// <summary>
    /// The zone must stay a direct child of the craft: CatchTestScene takes the zone's parent as
    /// the camera's follow target.
    /// </summary>
    private static LootController BuildZone(Transform craft, CraftSetup setup)
    {
        // At ground level: its height of 5 then spans the loot below the craft.
        var go = SceneBuild.Child("CatchZone", craft, new Vector3(0f, -setup.Height, 0f));
        go.Layer = GameLayers.CatchZone;
        var trigger = go.AddComponent<CapsuleCollider>();
        trigger.IsTrigger = true;
        var zone = go.AddComponent<LootController>();
        zone.IdleCatchColor = Color.FromHex(setup.ZoneIdleColor);
        zone.ActionCatchColor = Color.FromHex(setup.ZoneActionColor);

        var view = SceneBuild.Child("TargetView", go.Transform, Vector3.Zero);
        zone.TargetView = view.Transform;
        zone.TargetMaterial = SceneBuild.Disc("Marker", view.Transform, new Vector3(0f, 0.02f, 0f), 1f, setup.ZoneIdleColor);
        return zone;
    }

    /// <summary>
    /// Makes one ray with two ribbons, a ground marker and an impact effect, all under one object
    /// so they switch on and off together.
    /// </summary>
    private static RayController BuildRay(string name, Transform craft, CraftSetup setup)
    {
        var go = SceneBuild.Child(name, craft, Vector3.Zero);
        var ray = go.AddComponent<RayController>();
        ray.Liner = Ribbon("Beam", go.Transform, 1f, setup.RayColor);
        ray.Liner2 = Ribbon("Core", go.Transform, 0.3f, setup.RayCoreColor);

        // Cancels the hover height to lie 0.03 above the ground: at height 3 the local y is -2.97.
        // That is 0.01 over the zone's marker, so the two discs don't flicker into each other.
        var marker = SceneBuild.Child("Target", go.Transform, new Vector3(0f, 0.03f - setup.Height, 0f));
        var disc = SceneBuild.Disc("Ring", marker.Transform, new Vector3(0f, 0f, 0f), 1f, setup.RayColor);
        disc.Transform.LocalScale = new Vector3(2.2f, 0.02f, 2.2f);
        ray.Target = marker.Transform;

        var impact = SceneBuild.Child("ImpactFX", go.Transform, Vector3.Zero);
        SceneBuild.Solid("Spark", impact.Transform, PrimitiveShape.Cube, Vector3.Zero, new Vector3(0.5f, 0.05f, 0.5f), setup.ImpactColor);
        var sparks = impact.AddComponent<ParticleSystem>();
        sparks.EmissionRate = 24f;
        sparks.StartLifetime = 0.35f;
        sparks.StartSpeed = 3f;
        sparks.StartSize = 0.18f;
        sparks.StartColor = Color.FromHex(setup.ImpactColor);
        // Sparks already emitted stay where they were when the ray's end moves on.
        sparks.SimulateInWorldSpace = true;
        ray.ImpactFX = impact.Transform;

        // A ray starts hidden and has to be activated by its user, which gets it through the
        // zone's Rays.
        go.SetActive(false);
        return ray;
    }

    /// <summary>
    /// Makes a two-point line that narrows to 45% of its width and fades to 60% of its alpha at the
    /// far end; an alpha of 0.75 ends at 0.45. The end points are left for the ray's user to set.
    /// </summary>
    private static LineRenderer Ribbon(string name, Transform parent, float width, string color)
    {
        var line = SceneBuild.Child(name, parent, Vector3.Zero).AddComponent<LineRenderer>();
        line.PositionCount = 2;
        line.WidthCurve = AnimationCurve.Linear(0f, width, 1f, width * 0.45f);
        var c = Color.FromHex(color);
        line.StartColor = c;
        line.EndColor = c.WithAlpha(c.A * 0.6f);
        return line;
    }

    /// <summary>A one-shot burst that waits to be played.</summary>
    internal static ParticleSystem Burst(string name, Transform parent, string color) =>
        SceneBuild.Burst(name, parent, Vector3.Zero, color, 24, 4f, 0.25f, 0.6f);
}
