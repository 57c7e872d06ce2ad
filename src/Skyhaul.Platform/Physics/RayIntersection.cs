/*
 * Finds the first point where a ray enters a sphere, capsule or box, with the surface normal
 * there. Cast chooses the path: a box is clipped in its own axes, a sphere is one quadratic, and a
 * capsule is two end spheres and a side wall with the nearest hit kept. Directions must be unit
 * length, because the sphere quadratic takes its leading coefficient as 1. HitsBounds stands
 * apart, taking the reciprocal of the direction and answering only yes or no.
 */
using System.Numerics;

namespace Skyhaul.Platform.Physics;

/// <summary>
/// First hit of a ray on a shape. As in the usual engines a ray that starts inside a shape does not
/// hit it, so a cast from inside a volume sees what lies beyond.
/// </summary>
internal static class RayIntersection
{
    /// <summary>
    /// Read distance and normal only on true: the exit for an origin inside a capsule can leave the
    /// first sphere's hit in them.
    /// </summary>
    public static bool Cast(in WorldShape shape, Vector3 origin, Vector3 direction, out float distance, out Vector3 normal)
    {
        if (shape.IsBox)
        {
            return CastBox(shape, origin, direction, out distance, out normal);
        }

        var found = CastSphere(shape.SegmentStart, shape.Radius, origin, direction, out distance, out normal);
        if (shape.Kind == ShapeKind.Sphere)
        {
            return found;
        }

        // An origin midway along a capsule can lie outside both end spheres and would strike one
        // from within: with radius 1, ends at 0 and 10 and a start at 5 heading for 10, the second
        // sphere would report 4.
        if (InsideCapsule(shape, origin))
        {
            return false;
        }

        // A miss leaves distance at 0, which no hit could beat, so found has to be tested first.
        if (CastSphere(shape.SegmentEnd, shape.Radius, origin, direction, out var d, out var n) && (!found || d < distance))
        {
            (found, distance, normal) = (true, d, n);
        }

        if (CastCylinder(shape, origin, direction, out d, out n) && (!found || d < distance))
        {
            (found, distance, normal) = (true, d, n);
        }

        return found;
    }

    /// <summary>Slab test of an AABB; a quick reject before the exact test.</summary>
    public static bool HitsBounds(Vector3 min, Vector3 max, Vector3 origin, Vector3 inverseDirection, float maxDistance)
    {
        // A zero direction component has an infinite inverse: an origin between the planes gets
        // minus and plus infinity, so that axis sets no limit.
        var t1 = (min - origin) * inverseDirection;
        var t2 = (max - origin) * inverseDirection;
        var near = Vector3.Min(t1, t2);
        var far = Vector3.Max(t1, t2);

        // NaN (0 × ∞ on a face plane) must not reject: take the max/min ignoring it.
        var enter = MaxIgnoringNaN(MaxIgnoringNaN(near.X, near.Y), MaxIgnoringNaN(near.Z, 0f));
        // The 0 and maxDistance bounds keep only the used part of the ray: bounds from 2 to 4 with
        // maxDistance 1 give enter 2, exit 1 and no hit.
        var exit = MinIgnoringNaN(MinIgnoringNaN(far.X, far.Y), MinIgnoringNaN(far.Z, maxDistance));
        return enter <= exit;
    }

    private static float MaxIgnoringNaN(float a, float b) => float.IsNaN(a) ? b : float.IsNaN(b) ? a : MathF.Max(a, b);

    private static float MinIgnoringNaN(float a, float b) => float.IsNaN(a) ? b : float.IsNaN(b) ? a : MathF.Min(a, b);

    private static bool InsideCapsule(in WorldShape shape, Vector3 point)
    {
        ShapeDistance.ClosestOnSegments(point, point, shape.SegmentStart, shape.SegmentEnd, out _, out var onAxis);
        return Vector3.DistanceSquared(point, onAxis) <= shape.Radius * shape.Radius;
    }

    private static bool CastSphere(Vector3 center, float radius, Vector3 origin, Vector3 direction, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = Vector3.Zero;
        var m = origin - center;
        var b = Vector3.Dot(m, direction);
        var c = Vector3.Dot(m, m) - radius * radius;
        if (c <= 0f || b > 0f)
        {
            return false;
        }

        var discriminant = b * b - c;
        if (discriminant < 0f)
        {
            return false;
        }

        // The smaller root is the entry: a centre 10 ahead with radius 2 gives b = -10, c = 96,
        // discriminant 4 and distance 8.
        distance = MathF.Max(0f, -b - MathF.Sqrt(discriminant));
        normal = SafeNormalize(origin + direction * distance - center);
        return true;
    }

    /// <summary>The side wall of a capsule, between its two end spheres.</summary>
    private static bool CastCylinder(in WorldShape shape, Vector3 origin, Vector3 direction, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = Vector3.Zero;
        var start = shape.SegmentStart;
        var axis = shape.SegmentEnd - start;
        var length = axis.Length();
        if (length < 1e-6f)
        {
            return false;
        }

        axis /= length;
        var m = origin - start;
        // Without the part along the axis the wall becomes a circle in the perpendicular plane,
        // while t still measures along the full direction.
        var mPerp = m - axis * Vector3.Dot(m, axis);
        var dPerp = direction - axis * Vector3.Dot(direction, axis);
        var a = Vector3.Dot(dPerp, dPerp);
        if (a < 1e-12f)
        {
            return false;
        }

        var b = Vector3.Dot(mPerp, dPerp);
        var c = Vector3.Dot(mPerp, mPerp) - shape.Radius * shape.Radius;
        var discriminant = b * b - a * c;
        if (c <= 0f || b > 0f || discriminant < 0f)
        {
            return false;
        }

        var t = (-b - MathF.Sqrt(discriminant)) / a;
        // The quadratic treats the wall as endless; hits past either end are left to the end
        // spheres.
        var along = Vector3.Dot(m + direction * t, axis);
        if (along < 0f || along > length)
        {
            return false;
        }

        distance = t;
        normal = SafeNormalize(mPerp + dPerp * t);
        return true;
    }

    private static bool CastBox(in WorldShape box, Vector3 origin, Vector3 direction, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = Vector3.Zero;
        var o = box.ToBoxSpace(origin);
        var d = new Vector3(Vector3.Dot(direction, box.AxisX), Vector3.Dot(direction, box.AxisY), Vector3.Dot(direction, box.AxisZ));
        var h = box.HalfExtents;
        if (MathF.Abs(o.X) <= h.X && MathF.Abs(o.Y) <= h.Y && MathF.Abs(o.Z) <= h.Z)
        {
            return false;
        }

        var enter = float.NegativeInfinity;
        var exit = float.PositiveInfinity;
        var enterAxis = -1;
        for (var axis = 0; axis < 3; axis++)
        {
            var oa = axis == 0 ? o.X : axis == 1 ? o.Y : o.Z;
            var da = axis == 0 ? d.X : axis == 1 ? d.Y : d.Z;
            var ha = axis == 0 ? h.X : axis == 1 ? h.Y : h.Z;
            // A ray parallel to this pair of faces never crosses them, so it misses if it starts
            // outside them and is otherwise unlimited by this axis.
            if (MathF.Abs(da) < 1e-9f)
            {
                if (MathF.Abs(oa) > ha)
                {
                    return false;
                }

                continue;
            }

            var t1 = (-ha - oa) / da;
            var t2 = (ha - oa) / da;
            if (t1 > t2)
            {
                (t1, t2) = (t2, t1);
            }

            // The last face plane crossed on the way in is the one struck; on a tie the earlier
            // axis keeps the hit.
            if (t1 > enter)
            {
                enter = t1;
                enterAxis = axis;
            }

            exit = MathF.Min(exit, t2);
            if (enter > exit)
            {
                return false;
            }
        }

        // No entering axis means a direction of almost zero length; a negative entry means the box
        // lies behind the origin.
        if (enterAxis < 0 || enter < 0f)
        {
            return false;
        }

        distance = enter;
        var sign = (enterAxis == 0 ? d.X : enterAxis == 1 ? d.Y : d.Z) > 0f ? -1f : 1f;
        normal = sign * (enterAxis == 0 ? box.AxisX : enterAxis == 1 ? box.AxisY : box.AxisZ);
        return true;
    }

    private static Vector3 SafeNormalize(Vector3 v)
    {
        var length = v.Length();
        return length > 1e-9f ? v / length : Vector3.Zero;
    }
}
