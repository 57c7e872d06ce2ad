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

    private readonly BodyList _bodies = new();
    private readonly LayerMatrix _layers = new();
    private readonly CharacterSlide _slide = new();
    private readonly List<Collider> _queued = new(256);
    private readonly List<int> _found = new(64);
    private readonly PhysicsStep _step;
    private int _nextStamp = 1;
    private int _layersSeen = -1;

    public PhysicsWorld()
    {
        Broad = new BroadPhase(4f);
        _step = new PhysicsStep(this, _layers);
    }

    /// <summary>Acceleration of bodies that use gravity.</summary>
    public Vector3 Gravity { get; set; } = new(0f, -9.81f, 0f);

    /// <summary>Cell edge of the broad phase, in world units; about twice a typical collider is best.</summary>
    public float CellSize
    {
        get => Broad.CellSize;
        set
        {
            if (!(value > 0f) || float.IsInfinity(value))
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "A cell needs a positive finite size.");
            }

            Broad.Rebuild(value);
        }
    }

    /// <summary>Colliders taking part now.</summary>
    public int ColliderCount => Broad.Count;

    /// <summary>Contacts found by the last step, triggers and solids together.</summary>
    public int ContactCount => _step.Contacts.Count;

    public void IgnoreLayerCollision(int layerA, int layerB, bool ignore = true) => _layers.Ignore(layerA, layerB, ignore);

    public bool GetIgnoreLayerCollision(int layerA, int layerB) => _layers.IsIgnored(layerA, layerB);

    internal BroadPhase Broad { get; }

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

        Flush();
        direction /= length;
        var ray = new RayVisitor(Broad, origin, direction, maxDistance, layerMask, hitTriggers);
        Broad.Cast(origin, direction, maxDistance, BroadPhase.GroupsOfLayers(layerMask), ref ray);
        if (ray.Found is null)
        {
            return false;
        }

        hit = new RaycastHit(origin + direction * ray.Best, ray.Normal, ray.Best, ray.Found);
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

    /// <summary>Fills <paramref name="results"/> (cleared first) with the colliders touching a ball, in registration order; returns how many.</summary>
    public int OverlapSphere(Vector3 center, float radius, List<Collider> results, int layerMask = AllLayers, bool hitTriggers = false)
    {
        ArgumentNullException.ThrowIfNull(results);
        results.Clear();
        Flush();
        var probe = WorldShape.Sphere(center, radius);
        _found.Clear();
        Broad.Query(probe.Min, probe.Max, BroadPhase.GroupsOfLayers(layerMask), _found);
        foreach (var item in _found)
        {
            var collider = Broad.ColliderOf(item)!;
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

        results.Sort(ByStamp);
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
        collider.Item = Broad.Add(collider);
        collider.BeginWatching();
        Queue(collider);
    }

    internal void Unregister(Collider collider)
    {
        if (collider.World != this)
        {
            return;
        }

        Broad.Remove(collider.Item);
        collider.EndWatching();
        collider.Item = -1;
        collider.World = null;
        collider.Stamp = 0;
    }

    /// <summary>Marks a collider whose box, group or body may have changed; the next step or query brings it up to date.</summary>
    internal void Queue(Collider collider)
    {
        if (!collider.Queued)
        {
            collider.Queued = true;
            _queued.Add(collider);
        }
    }

    /// <summary>Brings the broad phase up to date with every collider that changed since the last time.</summary>
    internal void Flush()
    {
        if (_layers.Version != _layersSeen)
        {
            Broad.SetRelevance(_layers);
            _layersSeen = _layers.Version;
        }

        for (var i = 0; i < _queued.Count; i++)
        {
            var collider = _queued[i];
            collider.Queued = false;
            if (collider.World == this)
            {
                Refresh(collider);
            }
        }

        _queued.Clear();
    }

    /// <summary>Puts a collider's present box (and its group, if that may have changed) into the broad phase.</summary>
    internal void Refresh(Collider collider)
    {
        ref readonly var shape = ref collider.Shape;
        int group;
        if (collider.RoleStale)
        {
            var active = collider.IsTrigger || collider.CachedBody is not null || collider is CharacterController;
            group = BroadPhase.GroupOf(collider.GameObject.Layer, active);
            collider.RoleStale = false;
        }
        else
        {
            group = Broad.GroupOfItem(collider.Item);
        }

        var reach = new Vector3(ContactOffset * 0.5f + collider.ContactReach);
        Broad.Update(collider.Item, shape.Min - reach, shape.Max + reach, group);
    }

    internal void AddBody(Rigidbody body) => _bodies.Add(body);

    internal void RemoveBody(Rigidbody body) => _bodies.Remove(body);

    internal CollisionFlags Slide(CharacterController mover, Vector3 motion, out Vector3 moved) =>
        _slide.Slide(this, mover, motion, out moved);

    /// <summary>Solid colliders near a mover that may stop it, in registration order: not its own parts, not on a layer it ignores.</summary>
    internal void CollectBlockers(CharacterController mover, Vector3 min, Vector3 max, List<Collider> results)
    {
        Flush();
        _found.Clear();
        Broad.Query(min, max, Broad.RelevantTo(BroadPhase.GroupOf(mover.GameObject.Layer, true)), _found);
        foreach (var item in _found)
        {
            var other = Broad.ColliderOf(item)!;
            if (other.IsTrigger || ReferenceEquals(other, mover))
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

        results.Sort(ByStamp);
    }

    /// <summary>Step 2 of the frame: move bodies, then find contacts and run their callbacks.</summary>
    internal void Simulate(float deltaTime) => _step.Run(deltaTime, _bodies, Gravity);

    private static readonly Comparison<Collider> ByStamp = static (a, b) => a.Stamp.CompareTo(b.Stamp);

    private static bool Accepts(Collider collider, int layerMask, bool hitTriggers) =>
        (layerMask & (1 << (collider.GameObject.Layer & 31))) != 0 && (hitTriggers || !collider.IsTrigger);

    /// <summary>The nearest hit so far; an equal hit goes to the collider registered first.</summary>
    private struct RayVisitor(BroadPhase broad, Vector3 origin, Vector3 direction, float maxDistance, int layerMask, bool hitTriggers)
        : IRayVisitor
    {
        private readonly Vector3 _inverse = Vector3.One / direction;

        public float Best = maxDistance;
        public Collider? Found;
        public Vector3 Normal;

        public readonly float Limit => Best;

        public void Item(int item)
        {
            var collider = broad.ColliderOf(item)!;
            if (!Accepts(collider, layerMask, hitTriggers))
            {
                return;
            }

            ref readonly var shape = ref collider.Shape;
            if (RayIntersection.HitsBounds(shape.Min, shape.Max, origin, _inverse, Best) &&
                RayIntersection.Cast(shape, origin, direction, out var distance, out var normal) &&
                (distance < Best || (distance <= Best && (Found is null || collider.Stamp < Found.Stamp))))
            {
                Best = distance;
                Found = collider;
                Normal = normal;
            }
        }
    }
}
