using System.Numerics;

namespace Skyhaul.Platform.Physics;

/// <summary>
/// Collide-and-slide for a character mover. First out of anything it already sinks into; then, a few times at
/// most: move until the skin touches a surface, drop the part of the rest of the move that points into it, and
/// go on along it (along the crease where two surfaces meet). Against a flat face the rest keeps only its part
/// along the face, so a mover pushed straight at a wall stops and one pushed at a slant slides slower. Against a
/// rounded contact (a box's edge or corner, a ball, a capsule) it keeps the pace of the move: pushed slightly
/// off-centre into a post's end it goes round it instead of creeping round the bend for as long as the push
/// points nearly at its middle.
/// </summary>
internal sealed class CharacterSlide
{
    private const int MaxIterations = 4;

    /// <summary>A surface normal this far up (or down) counts as ground (or ceiling); about 45 degrees.</summary>
    private const float FloorNormal = 0.7f;

    /// <summary>How closely a normal must follow a box's face to count as that face rather than an edge.</summary>
    private const float FaceAlignment = 1f - 1e-5f;

    /// <summary>A rest this much along the surface, against its length, still counts as sliding; less is a dead stop.</summary>
    private const float MinSlideShare = 1e-4f;

    private readonly List<Collider> _blockers = new(32);

    public CollisionFlags Slide(PhysicsWorld world, CharacterController mover, Vector3 motion, out Vector3 moved)
    {
        moved = Vector3.Zero;
        var length = motion.Length();
        if (length < 1e-6f)
        {
            return CollisionFlags.None;
        }

        var shape = mover.Shape;
        var gap = mover.SkinWidth;

        // Wide enough for the way out of an overlap as well as for the move.
        var reach = new Vector3(length + gap + PhysicsWorld.ContactOffset + shape.BoundingRadius);
        _blockers.Clear();
        world.CollectBlockers(mover, shape.Min - reach, shape.Max + reach, _blockers);

        var flags = ResolvePenetration(ref shape, gap, ref moved);
        var remaining = motion;
        var previousNormal = Vector3.Zero;
        for (var i = 0; i < MaxIterations && remaining.LengthSquared() > 1e-12f; i++)
        {
            var fraction = 1f;
            var normal = Vector3.Zero;
            Collider? hit = null;
            foreach (var blocker in _blockers)
            {
                if (ShapeSweep.Cast(shape, remaining, blocker.Shape, gap, out var f, out var n) && f < fraction)
                {
                    fraction = f;
                    normal = n;
                    hit = blocker;
                }
            }

            var step = remaining * fraction;
            moved += step;
            shape = shape.Translated(step);
            if (hit is null)
            {
                break;
            }

            flags |= FlagsFor(normal);
            remaining = SlideAlong(remaining - step, normal, IsRounded(hit, normal));
            if (previousNormal != Vector3.Zero && Vector3.Dot(remaining, previousNormal) < 0f)
            {
                // Back into the surface met before: only the crease between the two is left.
                var crease = Vector3.Cross(previousNormal, normal);
                var creaseLength = crease.Length();
                remaining = creaseLength > 1e-4f ? crease / creaseLength * Vector3.Dot(remaining, crease / creaseLength) : Vector3.Zero;
            }

            previousNormal = normal;
        }

        _blockers.Clear();
        return flags;
    }

    private static Vector3 SlideAlong(Vector3 rest, Vector3 normal, bool rounded)
    {
        var into = Vector3.Dot(rest, normal);
        if (into >= 0f)
        {
            return rest;
        }

        var along = rest - normal * into;
        if (!rounded)
        {
            return along;
        }

        var alongLength = along.Length();
        var restLength = rest.Length();
        return alongLength > MinSlideShare * restLength ? along * (restLength / alongLength) : Vector3.Zero;
    }

    /// <summary>Pushes the mover out of every shape it sinks into, deepest first, to the skin's distance.</summary>
    private CollisionFlags ResolvePenetration(ref WorldShape shape, float gap, ref Vector3 moved)
    {
        var flags = CollisionFlags.None;
        for (var i = 0; i < MaxIterations; i++)
        {
            var deepest = 0f;
            var normal = Vector3.Zero;
            foreach (var blocker in _blockers)
            {
                ref readonly var other = ref blocker.Shape;
                if (!shape.BoundsTouch(other, 0f))
                {
                    continue;
                }

                // A mover whose core is inside a shape has no single way out (the normal is zero): it passes.
                var distance = ShapeDistance.Compute(shape, other, out var n);
                if (distance < deepest && n != Vector3.Zero)
                {
                    deepest = distance;
                    normal = n;
                }
            }

            if (normal == Vector3.Zero)
            {
                break;
            }

            var push = normal * (gap - deepest);
            moved += push;
            shape = shape.Translated(push);
            flags |= FlagsFor(normal);
        }

        return flags;
    }

    /// <summary>A contact on anything but the flat of a box's face: an edge or corner, or a round shape.</summary>
    private static bool IsRounded(Collider hit, Vector3 normal)
    {
        ref readonly var shape = ref hit.Shape;
        if (!shape.IsBox)
        {
            return true;
        }

        var alignment = MathF.Max(MathF.Abs(Vector3.Dot(normal, shape.AxisX)),
            MathF.Max(MathF.Abs(Vector3.Dot(normal, shape.AxisY)), MathF.Abs(Vector3.Dot(normal, shape.AxisZ))));
        return alignment < FaceAlignment;
    }

    private static CollisionFlags FlagsFor(Vector3 normal) =>
        normal.Y >= FloorNormal ? CollisionFlags.Below
        : normal.Y <= -FloorNormal ? CollisionFlags.Above
        : CollisionFlags.Sides;
}
