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
    private readonly BroadPhaseGrid _grid = new();
    private readonly ContactTracker _contacts = new();
    private readonly ContactDispatcher _dispatcher = new();
    private readonly CharacterSlide _slide = new();
    private readonly List<int> _query = new(64);
    private Collider[] _stepColliders = new Collider[256];
    private Rigidbody?[] _stepBodies = new Rigidbody?[256];
    private int _nextStamp = 1;

    /// <summary>Acceleration of bodies that use gravity.</summary>
    public Vector3 Gravity { get; set; } = new(0f, -9.81f, 0f);

    /// <summary>Cell edge of the broad phase, in world units; about twice a typical collider is best.</summary>
    public float CellSize
    {
        get => _grid.CellSize;
        set => _grid.CellSize = value;
    }

    /// <summary>Colliders taking part now.</summary>
    public int ColliderCount => _colliders.Count;

    /// <summary>Contacts found by the last step, triggers and solids together.</summary>
    public int ContactCount => _contacts.Count;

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
            if (BoxesTouch(probe, shape, 0f) && ShapeDistance.Compute(probe, shape, out _) <= 0f)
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
    internal void Simulate(float deltaTime)
    {
        var count = _colliders.Count;
        PrepareStep(deltaTime, count);
        _grid.Build();
        for (var i = 0; i < _bodies.Count; i++)
        {
            var body = _bodies[i];
            if (body.IsSimulated)
            {
                MoveBody(body);
            }
        }

        _contacts.Begin();
        foreach (var pair in _grid.FindPairs())
        {
            TestPair(pair.A, pair.B);
        }

        _contacts.Finish();
        Array.Clear(_stepColliders, 0, count);
        Array.Clear(_stepBodies, 0, count);
        _dispatcher.Deliver(_contacts.Events);
    }

    private static bool BoxesTouch(in WorldShape a, in WorldShape b, float margin) =>
        a.Min.X <= b.Max.X + margin && a.Max.X + margin >= b.Min.X && a.Min.Y <= b.Max.Y + margin &&
        a.Max.Y + margin >= b.Min.Y && a.Min.Z <= b.Max.Z + margin && a.Max.Z + margin >= b.Min.Z;

    private static bool Accepts(Collider collider, int layerMask, bool hitTriggers) =>
        (layerMask & (1 << (collider.GameObject.Layer & 31))) != 0 && (hitTriggers || !collider.IsTrigger);

    private void PrepareStep(float deltaTime, int count)
    {
        if (_stepColliders.Length < count)
        {
            var size = Math.Max(count, _stepColliders.Length * 2);
            _stepColliders = new Collider[size];
            _stepBodies = new Rigidbody?[size];
        }

        for (var i = 0; i < _bodies.Count; i++)
        {
            var body = _bodies[i];
            body.StepColliders.Clear();
            if (body.IsSimulated)
            {
                body.BeginStep(deltaTime, Gravity);
            }
        }

        _grid.Begin(count);
        for (var i = 0; i < count; i++)
        {
            var collider = _colliders[i];
            ref readonly var shape = ref collider.Shape;
            var body = collider.AttachedRigidbody;
            if (body is not null && !body.IsSimulated)
            {
                body = null;
            }

            _stepColliders[i] = collider;
            _stepBodies[i] = body;
            var reach = new Vector3(ContactOffset * 0.5f + collider.ContactReach);
            var min = shape.Min - reach;
            var max = shape.Max + reach;
            if (body is not null)
            {
                body.StepColliders.Add(i);
                CoverMove(body, shape, ref min, ref max);
            }

            _grid.SetBounds(i, min, max);
        }
    }

    /// <summary>Grows a body collider's box to hold it wherever this step's move and turn can take it.</summary>
    private static void CoverMove(Rigidbody body, in WorldShape shape, ref Vector3 min, ref Vector3 max)
    {
        var delta = body.StepDelta;
        if (body.StepRotates)
        {
            var pivot = body.Transform.Position;
            var reach = new Vector3(Vector3.Distance(shape.Center, pivot) + shape.BoundingRadius + ContactOffset);
            min = Vector3.Min(min, pivot + delta - reach);
            max = Vector3.Max(max, pivot + delta + reach);
        }
        else if (delta != Vector3.Zero)
        {
            min = Vector3.Min(min, min + delta);
            max = Vector3.Max(max, max + delta);
        }
    }

    private void MoveBody(Rigidbody body)
    {
        body.ApplyPendingRotation();
        var delta = body.StepDelta;
        if (delta == Vector3.Zero)
        {
            body.EndStep();
            return;
        }

        var fraction = 1f;
        var normal = Vector3.Zero;
        if (!body.IsKinematic)
        {
            foreach (var index in body.StepColliders)
            {
                var collider = _stepColliders[index];
                if (!collider.IsTrigger)
                {
                    SweepCollider(body, collider, delta, ref fraction, ref normal);
                }
            }
        }

        body.Transform.Position += delta * fraction;
        if (normal != Vector3.Zero)
        {
            var into = Vector3.Dot(body.Velocity, normal);
            if (into < 0f)
            {
                body.Velocity -= normal * into;
            }
        }

        body.EndStep();
    }

    private void SweepCollider(Rigidbody body, Collider collider, Vector3 delta, ref float fraction, ref Vector3 normal)
    {
        ref readonly var shape = ref collider.Shape;
        var reach = new Vector3(SweepGap + ContactOffset);
        _query.Clear();
        _grid.Query(Vector3.Min(shape.Min, shape.Min + delta) - reach, Vector3.Max(shape.Max, shape.Max + delta) + reach, _query);
        var layer = collider.GameObject.Layer;
        foreach (var index in _query)
        {
            var other = _stepColliders[index];
            if (other.IsTrigger || ReferenceEquals(_stepBodies[index], body) || !_layers.Collide(layer, other.GameObject.Layer))
            {
                continue;
            }

            if (ShapeSweep.Cast(shape, delta, other.Shape, SweepGap, out var f, out var n) && f < fraction)
            {
                fraction = f;
                normal = n;
            }
        }
    }

    private void TestPair(int i, int j)
    {
        var a = _stepColliders[i];
        var b = _stepColliders[j];
        var bodyA = _stepBodies[i];
        var bodyB = _stepBodies[j];
        if (ReferenceEquals(a.GameObject, b.GameObject) || (bodyA is not null && ReferenceEquals(bodyA, bodyB)) ||
            !_layers.Collide(a.GameObject.Layer, b.GameObject.Layer))
        {
            return;
        }

        var isTrigger = a.IsTrigger || b.IsTrigger;
        var margin = 0f;
        if (!isTrigger)
        {
            if (bodyA is null && bodyB is null && a is not CharacterController && b is not CharacterController)
            {
                return;
            }

            margin = ContactOffset + a.ContactReach + b.ContactReach;
        }

        ref readonly var shapeA = ref a.Shape;
        ref readonly var shapeB = ref b.Shape;
        if (!BoxesTouch(shapeA, shapeB, margin) || ShapeDistance.Compute(shapeA, shapeB, out _) > margin)
        {
            return;
        }

        _contacts.Add(a.Stamp < b.Stamp
            ? new ContactPair(a, b, isTrigger, bodyA, bodyB)
            : new ContactPair(b, a, isTrigger, bodyB, bodyA));
    }
}
