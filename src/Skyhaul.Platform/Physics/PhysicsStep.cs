using System.Numerics;

namespace Skyhaul.Platform.Physics;

/// <summary>
/// One physics step over reused buffers: boxes into the grid (grown to cover this step's body moves),
/// bodies moved and swept, contact pairs tested, then the callbacks delivered.
/// </summary>
internal sealed class PhysicsStep
{
    private readonly LayerMatrix _layers;
    private readonly ContactDispatcher _dispatcher = new();
    private readonly List<int> _query = new(64);
    private Collider[] _stepColliders = new Collider[256];
    private Rigidbody?[] _stepBodies = new Rigidbody?[256];

    public PhysicsStep(LayerMatrix layers) => _layers = layers;

    public BroadPhaseGrid Grid { get; } = new();

    public ContactTracker Contacts { get; } = new();

    public void Run(float deltaTime, List<Collider> colliders, List<Rigidbody> bodies, Vector3 gravity)
    {
        var count = colliders.Count;
        Prepare(deltaTime, colliders, bodies, gravity);
        Grid.Build();
        for (var i = 0; i < bodies.Count; i++)
        {
            var body = bodies[i];
            if (body.IsSimulated)
            {
                MoveBody(body);
            }
        }

        Contacts.Begin();
        foreach (var pair in Grid.FindPairs())
        {
            TestPair(pair.A, pair.B);
        }

        Contacts.Finish();
        Array.Clear(_stepColliders, 0, count);
        Array.Clear(_stepBodies, 0, count);
        _dispatcher.Deliver(Contacts.Events);
    }

    private void Prepare(float deltaTime, List<Collider> colliders, List<Rigidbody> bodies, Vector3 gravity)
    {
        var count = colliders.Count;
        if (_stepColliders.Length < count)
        {
            var size = Math.Max(count, _stepColliders.Length * 2);
            _stepColliders = new Collider[size];
            _stepBodies = new Rigidbody?[size];
        }

        foreach (var body in bodies)
        {
            body.StepColliders.Clear();
            if (body.IsSimulated)
            {
                body.BeginStep(deltaTime, gravity);
            }
        }

        Grid.Begin(count);
        for (var i = 0; i < count; i++)
        {
            var collider = colliders[i];
            ref readonly var shape = ref collider.Shape;
            var body = collider.AttachedRigidbody;
            if (body is not null && !body.IsSimulated)
            {
                body = null;
            }

            _stepColliders[i] = collider;
            _stepBodies[i] = body;
            var reach = new Vector3(PhysicsWorld.ContactOffset * 0.5f + collider.ContactReach);
            var min = shape.Min - reach;
            var max = shape.Max + reach;
            if (body is not null)
            {
                body.StepColliders.Add(i);
                CoverMove(body, shape, ref min, ref max);
            }

            Grid.SetBounds(i, min, max);
        }
    }

    /// <summary>Grows a body collider's box to hold it wherever this step's move and turn can take it.</summary>
    private static void CoverMove(Rigidbody body, in WorldShape shape, ref Vector3 min, ref Vector3 max)
    {
        var delta = body.StepDelta;
        if (body.StepRotates)
        {
            var pivot = body.Transform.Position;
            var reach = new Vector3(Vector3.Distance(shape.Center, pivot) + shape.BoundingRadius + PhysicsWorld.ContactOffset);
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
        var fraction = 1f;
        var normal = Vector3.Zero;
        if (!body.IsKinematic && delta != Vector3.Zero)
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

        body.FinishMove(fraction, normal);
    }

    private void SweepCollider(Rigidbody body, Collider collider, Vector3 delta, ref float fraction, ref Vector3 normal)
    {
        ref readonly var shape = ref collider.Shape;
        var reach = new Vector3(PhysicsWorld.SweepGap + PhysicsWorld.ContactOffset);
        _query.Clear();
        Grid.Query(Vector3.Min(shape.Min, shape.Min + delta) - reach, Vector3.Max(shape.Max, shape.Max + delta) + reach, _query);
        var layer = collider.GameObject.Layer;
        foreach (var index in _query)
        {
            var other = _stepColliders[index];
            if (other.IsTrigger || ReferenceEquals(_stepBodies[index], body) || !_layers.Collide(layer, other.GameObject.Layer))
            {
                continue;
            }

            if (ShapeSweep.Cast(shape, delta, other.Shape, PhysicsWorld.SweepGap, out var f, out var n) && f < fraction)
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

            margin = PhysicsWorld.ContactOffset + a.ContactReach + b.ContactReach;
        }

        ref readonly var shapeA = ref a.Shape;
        ref readonly var shapeB = ref b.Shape;
        if (!shapeA.BoundsTouch(shapeB, margin) || ShapeDistance.Compute(shapeA, shapeB, out _) > margin)
        {
            return;
        }

        Contacts.Add(a.Stamp < b.Stamp
            ? new ContactPair(a, b, isTrigger, bodyA, bodyB)
            : new ContactPair(b, a, isTrigger, bodyB, bodyA));
    }
}
