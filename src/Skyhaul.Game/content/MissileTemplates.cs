/*
 * Makes the template for the turrets' missile and, nested in it, the template for its explosion.
 * The scene builder calls Missile once and gives the result to every turret, so they share one
 * setup and one explosion template. The objects themselves are made only when a template's
 * callback runs, which is also when the setup and looks are read. Each missile carries its
 * explosion template and its two particle streams on its ProjectileController.
 */
using System.Numerics;
using Skyhaul.Platform;
using Skyhaul.Platform.Physics;
using Skyhaul.Platform.Rendering;
using Skyhaul.Platform.Scenes;
using Zintar.Game;

namespace Skyhaul.Game.Content;

/// <summary>The turrets' homing missile, with its exhaust and smoke trail, and the explosion it leaves.</summary>
internal static class MissileTemplates
{
    /// <summary>
    /// Burst uses this as both particle lifetime and emitter duration, so fire and smoke share
    /// their timing.
    /// </summary>
    private const float ExplosionSeconds = 0.8f;

    public static Template<ProjectileController> Missile(MissileSetup setup, Looks looks)
    {
        var explosion = Explosion(looks);
        return new Template<ProjectileController>("Missile", () =>
        {
            // The layer is set on the root because the collider sits there; the visual children
            // keep the default layer.
            var root = new GameObject("Missile") { Layer = GameLayers.Missile };
            var body = root.AddComponent<Rigidbody>();
            var collider = root.AddComponent<SphereCollider>();
            collider.Radius = 0.35f;

            var missile = root.AddComponent<ProjectileController>();
            missile._Rigidbody = body;
            missile.speed = setup.Speed;
            missile.speedRotate = setup.SpeedRotate;
            missile.LifeTime = setup.LifeTime;
            // Every layer but bits 10, 11 and 12 (1024 + 2048 + 4096 = 7168, inverted). Keep it in
            // step with the pairs that GameLayers.Apply ignores.
            missile.collisionLayerMask = ~(1 << GameLayers.CatchZone | 1 << GameLayers.Relay | 1 << GameLayers.Missile);
            missile.rocketExplosion = explosion;

            // The capsule stands along y; turned to lie along the flight.
            var mesh = SceneBuild.Solid("body", root.Transform, PrimitiveShape.Capsule, Vector3.Zero, new Vector3(0.35f, 0.45f, 0.35f), looks.Missile);
            mesh.Transform.LocalRotation = Mathf.Euler(90f, 0f, 0f);
            missile.projectileMesh = mesh;
            SceneBuild.Solid("tip", root.Transform, PrimitiveShape.Sphere, new Vector3(0f, 0f, 0.45f), new Vector3(0.3f), looks.TurretSpark);

            // A stream flows along its forward axis, so the half turn sends the flame out behind
            // the missile.
            var exhaust = SceneBuild.Stream("exhaust", root.Transform, new Vector3(0f, 0f, -0.5f), looks.Flame, 60f, 3f, 0.35f, 0.15f);
            exhaust.Transform.LocalRotation = Mathf.Euler(0f, 180f, 0f);
            missile.disableOnHit = exhaust;

            // Slow particles left in world space draw the trail: at 18 units per second and 0.9
            // seconds of life it is about 16 units long.
            var trail = SceneBuild.Stream("trail", root.Transform, new Vector3(0f, 0f, -0.6f), looks.MissileTrail, 40f, 0.2f, 0.45f, 0.9f);
            missile.disableTrailOnHit = trail.GameObject;
            return missile;
        });
    }

    private static Template<GameObject> Explosion(Looks looks) => new("Explosion", () =>
    {
        var root = new GameObject("Explosion");
        var fire = SceneBuild.Burst("fire", root.Transform, Vector3.Zero, looks.Explosion, 40, 6f, 0.7f, ExplosionSeconds);
        // Burst turns this off, so it is set again here for the explosion to start by itself.
        fire.PlayOnAwake = true;
        var smoke = SceneBuild.Burst("smoke", root.Transform, Vector3.Zero, looks.MissileTrail, 16, 2f, 1.1f, ExplosionSeconds);
        smoke.PlayOnAwake = true;
        return root;
    });
}
