using System.Numerics;

namespace Skyhaul.Platform.Physics;

/// <summary>
/// One physics step: the broad phase brought up to date, bodies moved and swept, contact pairs tested, then the
/// callbacks delivered. The broad phase follows every move as it happens, so the pairs come from where the
/// colliders are after the moves.
/// </summary>
internal sealed class PhysicsStep
{
    private readonly PhysicsWorld _world;
    private readonly LayerMatrix _layers;
    private readonly ContactDispatcher _dispatcher = new();
    private readonly List<int> _query = new(64);

    public PhysicsStep(PhysicsWorld world, LayerMatrix layers)
    {
        _world = world;
        _layers = layers;
    }

    public ContactTracker Contacts { get; } = new();

    public void Run(float deltaTime, BodyList bodies, Vector3 gravity)
    {
        bodies.Compact();
        _world.Flush();

        // Every dynamic body's move is fixed before any body moves. A kinematic body's move depends on nothing
        // another body does, so it is fixed just before it moves, while its data are at hand.
        for (var i = 0; i < bodies.Count; i++)
        {
            if (!bodies.IsKinematic(i))
            {
                Begin(bodies[i]!, deltaTime, gravity);
            }
        }

        for (var i = 0; i < bodies.Count; i++)
        {
            var body = bodies[i]!;
            if (bodies.IsKinematic(i))
            {
                Begin(body, deltaTime, gravity);
            }

            if (body.StepSimulated)
            {
                MoveBody(body);
            }
        }

        // Moves were taken in as they happened; only what else changed meanwhile is left.
        _world.Flush();
        var broad = _world.Broad;
        Contacts.Begin();
        foreach (var pair in broad.FindPairs())
        {
            TestPair(broad.ColliderOf(pair.A)!, broad.ColliderOf(pair.B)!);
        }

        Contacts.Finish();
        _dispatcher.Deliver(Contacts.Events);
    }

    private static void Begin(Rigidbody body, float deltaTime, Vector3 gravity)
    {
        body.StepSimulated = body.IsSimulated;
        if (body.StepSimulated)
        {
            body.BeginStep(deltaTime, gravity);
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
            foreach (var collider in body.Attached)
            {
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
        var broad = _world.Broad;
        var layer = collider.GameObject.Layer;
        _query.Clear();
        broad.Query(Vector3.Min(shape.Min, shape.Min + delta) - reach, Vector3.Max(shape.Max, shape.Max + delta) + reach,
            broad.RelevantTo(BroadPhase.GroupOf(layer, true)), _query);
        foreach (var index in _query)
        {
            var other = broad.ColliderOf(index)!;
            if (other.IsTrigger || ReferenceEquals(other.StepBody, body) || !_layers.Collide(layer, other.GameObject.Layer))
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

    private void TestPair(Collider a, Collider b)
    {
        var bodyA = a.StepBody;
        var bodyB = b.StepBody;
        // The broad phase pairs only layers that touch.
        if (ReferenceEquals(a.GameObject, b.GameObject) || (bodyA is not null && ReferenceEquals(bodyA, bodyB)))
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
