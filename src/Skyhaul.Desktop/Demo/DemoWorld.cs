/*
 * Builds the demo's 3D scene and holds the behaviours that run it. Build places the animated
 * shapes, then the player, and then the zone, tether and camera, of which the last two need the
 * player to follow. Each frame DemoPlayer moves from input or its autopilot, and on starting or
 * stopping it switches the flame and tweens the camera distance. It shares one FramingBody with
 * the virtual camera for that purpose. DemoZone reacts to trigger events, and DemoTether redraws
 * its ribbon in LateUpdate.
 */
using System.Numerics;
using Skyhaul.Platform;
using Skyhaul.Platform.Animation;
using Skyhaul.Platform.Cameras;
using Skyhaul.Platform.Input;
using Skyhaul.Platform.Physics;
using Skyhaul.Platform.Rendering;
using Skyhaul.Platform.Scenes;
using Skyhaul.Platform.Tweening;
using Color = Skyhaul.Platform.Color;
using Material = Skyhaul.Platform.Rendering.Material;

namespace Skyhaul.Desktop.Demo;

/// <summary>The demo's 3D part: ground, shapes, a trigger zone, a ribbon line, particles and the camera rig.</summary>
internal static class DemoWorld
{
    private static readonly Color Grass = Color.FromHex("#5fa85a");
    private static readonly Color ZoneIdle = new(0.25f, 0.55f, 1f, 0.3f);
    private static readonly Color ZoneLit = new(1f, 0.85f, 0.2f, 0.55f);

    public static void Build(GameHost host)
    {
        // Everything is created inside this construction scope; the finally block completes it
        // even if a step throws.
        var scope = host.BeginConstruction();
        try
        {
            Shape("Ground", PrimitiveShape.Plane, new Vector3(0, 0, 0), new Vector3(40, 1, 40), Grass);
            Shape("Crate", PrimitiveShape.Cube, new Vector3(-6, 0.75f, 6), new Vector3(1.5f), Color.FromHex("#e0913a"));
            Shape("Pillar", PrimitiveShape.Cylinder, new Vector3(-3, 1.5f, 8), new Vector3(1, 3, 1), Color.FromHex("#b7b0a6"));
            Shape("Capsule", PrimitiveShape.Capsule, new Vector3(3, 1f, 8), new Vector3(1f), Color.FromHex("#8e6cd9"));
            var beacon = Shape("Beacon", PrimitiveShape.Cone, new Vector3(6, 1f, 6), new Vector3(1.2f, 2f, 1.2f), Color.FromHex("#e04f5f"));
            Animate(beacon, new StateMotion { Spin = new Vector3(0, 60, 0), Pulse = 0.08f, PulseFrequency = 1f });
            var orb = Shape("Orb", PrimitiveShape.Sphere, new Vector3(0, 2.5f, 10), new Vector3(1.4f), Color.FromHex("#41c1c9"));
            Animate(orb, new StateMotion { Bob = new Vector3(0, 0.5f, 0), BobFrequency = 0.5f });

            var gem = Shape("Gem", PrimitiveShape.Cube, new Vector3(2.5f, 1.4f, 3.5f), new Vector3(0.8f), Color.FromHex("#ffd54a"));
            // Replaces the cube chosen a line earlier. The renderer cannot be missing, since Shape
            // adds one to each object it makes.
            gem.GetComponent<MeshRenderer>()!.Mesh = Octahedron();
            Animate(gem, new StateMotion { Spin = new Vector3(0, 45, 0), Bob = new Vector3(0, 0.3f, 0), BobFrequency = 0.4f });

            var player = Player();
            Zone(new Vector3(6, 0.75f, -2));
            Tether(new Vector3(-6, 4, -4), player.Transform);
            CameraRig(player);
        }
        finally
        {
            scope.Complete();
        }
    }

    /// <summary>
    /// Each call makes its own Material, so fading the zone's colour leaves the other shapes as
    /// they are.
    /// </summary>
    private static GameObject Shape(string name, PrimitiveShape shape, Vector3 position, Vector3 scale, Color color)
    {
        var go = new GameObject(name);
        go.Transform.Position = position;
        go.Transform.LocalScale = scale;
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.Shape = shape;
        renderer.Material = new Material(color);
        return go;
    }

    private static void Animate(GameObject target, StateMotion motion) =>
        target.AddComponent<Animator>().AddState("Idle", motion);

    /// <summary>A mesh made at run time: one triangle per face with its own vertices, so each face is flat.</summary>
    private static Mesh Octahedron()
    {
        // The four corners round the middle, in order; the top and bottom tips are added per face
        // below.
        Vector3[] ring = [Vector3.UnitX, Vector3.UnitZ, -Vector3.UnitX, -Vector3.UnitZ];
        var vertices = new List<Vector3>(24);
        for (var i = 0; i < ring.Length; i++)
        {
            var a = ring[i];
            // The modulo closes the ring: the last corner pairs with the first.
            var b = ring[(i + 1) % ring.Length];
            // One upper and one lower face per side, 4 x 6 = 24 vertices. The order of a and b is
            // swapped between the two so that both wind the same way seen from outside; with one
            // order for both, half the faces would point inwards.
            vertices.AddRange([Vector3.UnitY, b, a, -Vector3.UnitY, a, b]);
        }

        var triangles = new List<int>(vertices.Count);
        // No vertex is shared between faces, so the indices simply count from 0 to 23.
        for (var i = 0; i < vertices.Count; i++)
        {
            triangles.Add(i);
        }

        var mesh = new Mesh { Name = "Gem" };
        mesh.SetVertices(vertices);
        mesh.SetTriangles(triangles);
        // Has to follow both setters, as normals are worked out from the vertices and triangles.
        mesh.RecalculateNormals();
        return mesh;
    }

    private static DemoPlayer Player()
    {
        var body = Shape("Player", PrimitiveShape.Sphere, new Vector3(0, 0.8f, 0), new Vector3(1.2f), Color.FromHex("#f4f1e8"));
        body.AddComponent<SphereCollider>().Radius = 0.5f;
        var fin = Shape("Fin", PrimitiveShape.Cube, Vector3.Zero, new Vector3(0.25f, 0.5f, 0.8f), Color.FromHex("#3d8bfd"));
        // Without keeping the world position, the fin takes on the body's scale: its 0.25 width
        // becomes 0.25 x 1.2 = 0.3. The local position is set after this, relative to the body.
        fin.Transform.SetParent(body.Transform, worldPositionStays: false);
        fin.Transform.LocalPosition = new Vector3(0, 0.35f, -0.35f);

        var flame = new GameObject("Flame");
        flame.Transform.SetParent(body.Transform, worldPositionStays: false);
        flame.Transform.LocalPosition = new Vector3(0, -0.2f, -0.5f);
        // Half a turn about the vertical axis points the flame to the rear, away from the
        // direction of travel.
        flame.Transform.LocalEulerAngles = new Vector3(0, 180, 0);
        var fx = flame.AddComponent<ParticleSystem>();
        // DemoPlayer starts and stops the flame as movement begins and ends.
        fx.PlayOnAwake = false;
        fx.Shape = ParticleShape.Cone;
        fx.ConeAngle = 18f;
        // Particles already emitted stay where they are instead of moving with the player, which
        // leaves a trail.
        fx.SimulateInWorldSpace = true;
        fx.EmissionRate = 40f;
        fx.StartLifetime = 0.35f;
        fx.StartSpeed = 3f;
        fx.StartSize = 0.22f;
        fx.StartColor = Color.FromHex("#ffb340");

        var player = body.AddComponent<DemoPlayer>();
        player.Flame = fx;
        return player;
    }

    private static void Zone(Vector3 position)
    {
        var zone = Shape("Trigger Zone", PrimitiveShape.Cube, position, new Vector3(3, 1.5f, 3), ZoneIdle);
        var box = zone.AddComponent<BoxCollider>();
        // A trigger reports overlaps to DemoZone.
        box.IsTrigger = true;
        var burst = zone.AddComponent<ParticleSystem>();
        // Nothing here plays this system; its particles come from the Emit call in DemoZone.
        burst.PlayOnAwake = false;
        burst.Loop = false;
        burst.SimulateInWorldSpace = true;
        burst.StartLifetime = 0.9f;
        burst.StartSpeed = 4f;
        burst.StartSize = 0.25f;
        burst.StartColor = Color.FromHex("#ffe27a");
        zone.AddComponent<DemoZone>().Burst = burst;
    }

    private static void Tether(Vector3 anchor, Transform target)
    {
        // Centred at half the anchor's height and as tall as the anchor is high: for y = 4 it
        // stands at 2 and reaches from 0 to 4, where the ribbon starts.
        Shape("Tower", PrimitiveShape.Cylinder, anchor with { Y = anchor.Y * 0.5f }, new Vector3(0.6f, anchor.Y, 0.6f),
            Color.FromHex("#6c757d"));
        var line = new GameObject("Tether").AddComponent<LineRenderer>();
        // Widest at the anchor, narrowest halfway, wider again at the target.
        line.WidthCurve = new AnimationCurve(new Keyframe(0f, 0.5f), new Keyframe(0.5f, 0.15f), new Keyframe(1f, 0.35f));
        line.StartColor = Color.FromHex("#7cf3ff");
        line.EndColor = Color.FromHex("#3d8bfd").WithAlpha(0.8f);
        var tether = line.GameObject.AddComponent<DemoTether>();
        tether.Line = line;
        tether.Anchor = anchor;
        tether.Target = target;
    }

    private static void CameraRig(DemoPlayer player)
    {
        var eye = new GameObject("Main Camera");
        eye.AddComponent<Camera>();
        eye.AddComponent<CameraBrain>();

        var shot = new GameObject("Follow Camera").AddComponent<VirtualCamera>();
        shot.Transform.EulerAngles = new Vector3(50, 0, 0);
        // Starts at the distance DemoPlayer returns to when it stops, so the first stop causes no
        // jump.
        var framing = new FramingBody { CameraDistance = DemoPlayer.StandingDistance, Damping = 0.25f };
        shot.Body = framing;
        shot.Follow = player.Transform;
        shot.FieldOfView = 50f;
        // The same object the camera uses, so the player's tween on CameraDistance moves the shot
        // directly.
        player.Framing = framing;
    }

    /// <summary>Flies with the move input; with no input it circles on its own, stopping now and then.</summary>
    private sealed class DemoPlayer : MonoBehaviour
    {
        public const float StandingDistance = 15f;
        private const float MovingDistance = 21f;
        private const float Speed = 5f;
        /// <summary>
        /// Of every 6 seconds on autopilot, the player moves for about 4 and rests for the
        /// remainder.
        /// </summary>
        private const float AutopilotCycle = 6f;
        private const float AutopilotMoving = 4f;

        private PlayerActions? _actions;
        /// <summary>
        /// Last frame's state, compared in Update to spot a start or a stop.
        /// </summary>
        private bool _moving;
        /// <summary>
        /// Seconds spent on autopilot. Input does not reset it, so the circle resumes where it was
        /// left.
        /// </summary>
        private float _autopilot;
        /// <summary>
        /// Seconds since the last move input; the autopilot takes over once it passes 2.
        /// </summary>
        private float _idle;

        public FramingBody? Framing { get; set; }

        public ParticleSystem? Flame { get; set; }

        protected override void Awake()
        {
            _actions = new PlayerActions();
            _actions.Enable();
        }

        protected override void Update()
        {
            var dt = Time.DeltaTime;
            var input = _actions!.Move.ReadValue();
            var move = new Vector3(input.X, 0, input.Y);
            if (move.LengthSquared() > 1e-4f)
            {
                _idle = 0f;
            }
            else if ((_idle += dt) > 2f)
            {
                move = Autopilot(dt);
            }

            var moving = move.LengthSquared() > 1e-4f;
            if (moving)
            {
                // The length of move scales the speed; the autopilot's unit vector gives the full
                // 5 units per second.
                Transform.Position += move * (Speed * dt);
                Transform.Rotation = Mathf.LookRotation(move);
            }

            // Acts on changes only; otherwise the camera tween would be killed and restarted every
            // frame.
            if (moving != _moving)
            {
                _moving = moving;
                PullCamera(moving ? MovingDistance : StandingDistance);
                if (moving)
                {
                    Flame?.Play();
                }
                else
                {
                    Flame?.Stop();
                }
            }
        }

        private Vector3 Autopilot(float dt)
        {
            _autopilot += dt;
            // At 9 seconds the remainder is 3 and the player moves; at 10.5 it is 4.5 and the
            // player rests. The clock runs on during a rest, so the point being chased moves
            // ahead.
            if (_autopilot % AutopilotCycle > AutopilotMoving)
            {
                return Vector3.Zero;
            }

            // Steer round a circle that passes through the trigger zone.
            var toward = new Vector3(MathF.Cos(_autopilot * 0.5f), 0, MathF.Sin(_autopilot * 0.5f)) * 6f +
                         new Vector3(0, Transform.Position.Y, -2f) - Transform.Position;
            // Normalizing a zero vector would give NaN and spoil the position, so arriving on the
            // point counts as standing still.
            return toward.LengthSquared() > 1e-4f ? Vector3.Normalize(toward) : Vector3.Zero;
        }

        private void PullCamera(float distance)
        {
            if (Framing is not { } framing)
            {
                return;
            }

            // A start and a stop can come within 1.5 seconds of each other. Without this, the old
            // and the new tween would both write CameraDistance.
            Tweens.Kill(framing);
            Tweens.To(framing, () => framing.CameraDistance, d => framing.CameraDistance = d, distance, 1.5f);
        }
    }

    /// <summary>Lights up and bursts while something is inside its trigger.</summary>
    private sealed class DemoZone : MonoBehaviour
    {
        /// <summary>
        /// How many colliders are inside at the moment; relies on each enter being matched by one
        /// exit.
        /// </summary>
        private int _inside;

        public ParticleSystem? Burst { get; set; }

        protected internal override void OnTriggerEnter(Collider other)
        {
            // Only the step from 0 to 1 lights the zone and bursts; a second collider arriving
            // meanwhile just raises the count.
            if (_inside++ == 0)
            {
                GetComponent<MeshRenderer>()?.Material.DOColor(ZoneLit, 0.2f);
                Burst?.Emit(60);
            }
        }

        protected internal override void OnTriggerExit(Collider other)
        {
            // The colour fades back when the last collider leaves, not at each exit.
            if (--_inside == 0)
            {
                GetComponent<MeshRenderer>()?.Material.DOColor(ZoneIdle, 0.4f);
            }
        }
    }

    /// <summary>Keeps a ribbon stretched from a fixed anchor to a moving target, sagging in the middle.</summary>
    private sealed class DemoTether : MonoBehaviour
    {
        /// <summary>
        /// Needs to be at least 2, since LateUpdate divides by Points - 1.
        /// </summary>
        private const int Points = 12;

        public LineRenderer? Line { get; set; }

        public Vector3 Anchor { get; set; }

        public Transform? Target { get; set; }

        /// <summary>
        /// Runs after the frame's Update calls, so the ribbon ends where the player is now and not
        /// where it was a frame ago.
        /// </summary>
        protected override void LateUpdate()
        {
            // Without a line or a living target nothing is written, and the ribbon keeps its last
            // points.
            if (Line is null || !Target.Exists())
            {
                return;
            }

            Line.PositionCount = Points;
            var end = Target!.Position;
            for (var i = 0; i < Points; i++)
            {
                // Dividing by 11 rather than 12 makes t reach exactly 1 at the last point, so the
                // ribbon touches the target.
                var t = i / (float)(Points - 1);
                // Half a sine wave: no sag at either end and the most near the middle. Point 5 has
                // t of about 0.45 and hangs about 1.19 below the straight line.
                var sag = MathF.Sin(t * MathF.PI) * 1.2f;
                Line.SetPosition(i, Vector3.Lerp(Anchor, end, t) - new Vector3(0, sag, 0));
            }
        }
    }
}
