using System.Numerics;
using Skyhaul.Platform.Scenes;

namespace Skyhaul.Platform.Physics;

/// <summary>
/// The physics of one host. Once per frame <see cref="Simulate"/> moves the rigid bodies, finds the
/// contacts of the live colliders and delivers trigger enter/exit and collision enter callbacks in a
/// stable order (by the colliders' registration order). Triggers touch every collider the layer matrix
/// allows; solid pairs report collisions only when a rigid body or a character mover takes part.
/// </summary>
public sealed class PhysicsWorld
{
    /// <summary>Every layer.</summary>
    public const int AllLayers = ~0;

    /// <summary>Every layer but "Ignore Raycast".</summary>
    public const int DefaultRaycastLayers = ~(1 << Layers.IgnoreRaycast);

    /// <summary>How close two solid shapes count as touching.</summary>
    internal const float ContactOffset = 0.01f;

    /// <summary>How far short of a surface a swept body stops; inside the contact offset, so the stop is a contact.</summary>
    internal const float SweepGap = 0.005f;

    private readonly List<Collider> _colliders = new(256);
    private readonly List<Rigidbody> _bodies = new(64);
    private readonly LayerMatrix _layers = new();
    private readonly CharacterSlide _slide = new();
    private readonly PhysicsStep _step;
    private int _nextStamp = 1;

    public PhysicsWorld() => _step = new PhysicsStep(_layers);

    /// <summary>Acceleration of bodies that use gravity.</summary>
    public Vector3 Gravity { get; set; } = new(0f, -9.81f, 0f);

    /// <summary>Cell edge of the broad phase, in world units; about twice a typical collider is best.</summary>
    public float CellSize
    {
        get => _step.Grid.CellSize;
        set => _step.Grid.CellSize = value;
    }

    /// <summary>Colliders taking part now.</summary>
    public int ColliderCount => _colliders.Count;

    /// <summary>Contacts found by the last step, triggers and solids together.</summary>
    public int ContactCount => _step.Contacts.Count;

    public void IgnoreLayerCollision(int layerA, int layerB, bool ignore = true) => _layers.Ignore(layerA, layerB, ignore);

    public bool GetIgnoreLayerCollision(int layerA, int layerB) => _layers.IsIgnored(layerA, layerB);

    /// <summary>
    /// The nearest collider on <paramref name="layerMask"/> along a ray (unlimited by default). Triggers are
    /// skipped unless asked for, and so is a shape the ray starts inside. A miss leaves the empty hit.
    /// </summary>
    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, bool hitTriggers = false)
    {
        hit = default;
        var length = direction.Length();
        if (!(length > 1e-12f) || !(maxDistance >= 0f) || !float.IsFinite(length))
        {
            return false;
        }

        direction /= length;
        var inverse = Vector3.One / direction;
        var best = maxDistance;
        Collider? found = null;
        var normal = Vector3.Zero;
        for (var i = 0; i < _colliders.Count; i++)
        {
            var collider = _colliders[i];
            if (!Accepts(collider, layerMask, hitTriggers))
            {
                continue;
            }

            ref readonly var shape = ref collider.Shape;
            if (RayIntersection.HitsBounds(shape.Min, shape.Max, origin, inverse, best) &&
                RayIntersection.Cast(shape, origin, direction, out var distance, out var n) &&
                (distance < best || (found is null && distance <= best)))
            {
                best = distance;
                found = collider;
                normal = n;
            }
        }

        if (found is null)
        {
            return false;
        }

        hit = new RaycastHit(origin + direction * best, normal, best, found);
        return true;
    }

    /// <summary>The first collider between two points; a line of no length hits nothing.</summary>
    public bool Linecast(Vector3 start, Vector3 end, out RaycastHit hit, int layerMask = DefaultRaycastLayers, bool hitTriggers = false)
    {
        var along = end - start;
        var length = along.Length();
        if (length < 1e-7f)
        {
            hit = default;
            return false;
        }

        return Raycast(start, along / length, out hit, length, layerMask, hitTriggers);
    }

    /// <summary>Fills <paramref name="results"/> (cleared first) with the colliders touching a ball; returns how many.</summary>
    public int OverlapSphere(Vector3 center, float radius, List<Collider> results, int layerMask = AllLayers, bool hitTriggers = false)
    {
        ArgumentNullException.ThrowIfNull(results);
        results.Clear();
        var probe = WorldShape.Sphere(center, radius);
        for (var i = 0; i < _colliders.Count; i++)
        {
            var collider = _colliders[i];
            if (!Accepts(collider, layerMask, hitTriggers))
            {
                continue;
            }

            ref readonly var shape = ref collider.Shape;
            if (probe.BoundsTouch(shape, 0f) && ShapeDistance.Compute(probe, shape, out _) <= 0f)
            {
                results.Add(collider);
            }
        }

        return results.Count;
    }

    internal void Register(Collider collider)
    {
        if (collider.World is not null)
        {
            return;
        }

        collider.World = this;
        collider.Stamp = _nextStamp++;
        _colliders.Add(collider);
    }

    internal void Unregister(Collider collider)
    {
        if (collider.World != this)
        {
            return;
        }

        _colliders.Remove(collider);
        collider.World = null;
        collider.Stamp = 0;
    }

    internal void AddBody(Rigidbody body) => _bodies.Add(body);

    internal void RemoveBody(Rigidbody body) => _bodies.Remove(body);

    internal CollisionFlags Slide(CharacterController mover, Vector3 motion, out Vector3 moved) =>
        _slide.Slide(this, mover, motion, out moved);

    /// <summary>Solid colliders near a mover that may stop it: not its own parts, not on a layer it ignores.</summary>
    internal void CollectBlockers(CharacterController mover, Vector3 min, Vector3 max, List<Collider> results)
    {
        var layer = mover.GameObject.Layer;
        for (var i = 0; i < _colliders.Count; i++)
        {
            var other = _colliders[i];
            if (other.IsTrigger || ReferenceEquals(other, mover) || !_layers.Collide(layer, other.GameObject.Layer))
            {
                continue;
            }

            ref readonly var shape = ref other.Shape;
            if (shape.Min.X <= max.X && shape.Max.X >= min.X && shape.Min.Y <= max.Y && shape.Max.Y >= min.Y &&
                shape.Min.Z <= max.Z && shape.Max.Z >= min.Z && !other.Transform.IsChildOf(mover.Transform))
            {
                results.Add(other);
            }
        }
    }

    /// <summary>Step 2 of the frame: move bodies, then find contacts and run their callbacks.</summary>
    internal void Simulate(float deltaTime) => _step.Run(deltaTime, _colliders, _bodies, Gravity);

    private static bool Accepts(Collider collider, int layerMask, bool hitTriggers) =>
        (layerMask & (1 << (collider.GameObject.Layer & 31))) != 0 && (hitTriggers || !collider.IsTrigger);
}
