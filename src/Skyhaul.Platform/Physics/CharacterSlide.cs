using System.Numerics;

namespace Skyhaul.Platform.Physics;

/// <summary>
/// Collide-and-slide for a character mover: move until the skin touches a surface, drop the part of
/// the rest of the move that points into it, and go on along it, a few times at most.
/// </summary>
internal sealed class CharacterSlide
{
    private const int MaxIterations = 4;

    /// <summary>A surface normal this far up (or down) counts as ground (or ceiling); about 45 degrees.</summary>
    private const float FloorNormal = 0.7f;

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
        var reach = new Vector3(length + gap + PhysicsWorld.ContactOffset);
        _blockers.Clear();
        world.CollectBlockers(mover, shape.Min - reach, shape.Max + reach, _blockers);

        var flags = CollisionFlags.None;
        var remaining = motion;
        for (var i = 0; i < MaxIterations && remaining.LengthSquared() > 1e-12f; i++)
        {
            var fraction = 1f;
            var normal = Vector3.Zero;
            foreach (var blocker in _blockers)
            {
                if (ShapeSweep.Cast(shape, remaining, blocker.Shape, gap, out var f, out var n) && f < fraction)
                {
                    fraction = f;
                    normal = n;
                }
            }

            var step = remaining * fraction;
            moved += step;
            shape = shape.Translated(step);
            if (normal == Vector3.Zero)
            {
                break;
            }

            flags |= normal.Y >= FloorNormal ? CollisionFlags.Below
                : normal.Y <= -FloorNormal ? CollisionFlags.Above
                : CollisionFlags.Sides;
            var rest = remaining - step;
            remaining = rest - normal * MathF.Min(0f, Vector3.Dot(rest, normal));
        }

        _blockers.Clear();
        return flags;
    }
}
