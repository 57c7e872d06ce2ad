using System.Numerics;

namespace Skyhaul.Platform.Physics;

/// <summary>
/// Signed distance between two shapes and the direction that separates them. Negative means overlap;
/// the normal points from <c>b</c> toward <c>a</c>, and is zero when the cores themselves overlap
/// (there is no single way out then).
/// </summary>
internal static class ShapeDistance
{
    public static float Compute(in WorldShape a, in WorldShape b, out Vector3 normal)
    {
        if (!a.IsBox && !b.IsBox)
        {
            ClosestOnSegments(a.SegmentStart, a.SegmentEnd, b.SegmentStart, b.SegmentEnd, out var pa, out var pb);
            return FromCores(pa, pb, a.Radius + b.Radius, out normal);
        }

        if (a.IsBox && b.IsBox)
        {
            var d = Gjk.Distance(a, b, out var pa, out var pb);
            return FromGjk(d, pa, pb, 0f, out normal);
        }

        var flip = a.IsBox;
        ref readonly var box = ref flip ? ref a : ref b;
        ref readonly var round = ref flip ? ref b : ref a;
        float distance;
        if (round.Kind == ShapeKind.Sphere)
        {
            distance = PointToBox(round.Center, box, out normal) - round.Radius;
        }
        else if (!FacingOneFace(round, box, out distance, out normal))
        {
            var core = Gjk.Distance(round, box, out var pr, out var pbox);
            distance = core > 0f
                ? FromGjk(core, pr, pbox, round.Radius, out normal)
                : DeepCapsuleInBox(round, box, out normal);
        }

        if (flip)
        {
            normal = -normal;
        }

        return distance;
    }

    /// <summary>Distance from a point to a box; inside, minus the depth to the nearest face, with that face's normal.</summary>
    public static float PointToBox(Vector3 point, in WorldShape box, out Vector3 normal)
    {
        var local = box.ToBoxSpace(point);
        var h = box.HalfExtents;
        var clamped = Vector3.Clamp(local, -h, h);
        var outside = local - clamped;
        var outsideLength = outside.Length();
        if (outsideLength > 0f)
        {
            normal = Vector3.Normalize(outside.X * box.AxisX + outside.Y * box.AxisY + outside.Z * box.AxisZ);
            return outsideLength;
        }

        var depthX = h.X - MathF.Abs(local.X);
        var depthY = h.Y - MathF.Abs(local.Y);
        var depthZ = h.Z - MathF.Abs(local.Z);
        if (depthX <= depthY && depthX <= depthZ)
        {
            normal = (local.X >= 0f ? 1f : -1f) * box.AxisX;
            return -depthX;
        }

        if (depthY <= depthZ)
        {
            normal = (local.Y >= 0f ? 1f : -1f) * box.AxisY;
            return -depthY;
        }

        normal = (local.Z >= 0f ? 1f : -1f) * box.AxisZ;
        return -depthZ;
    }

    /// <summary>
    /// A capsule whose two core ends both lie straight out from the same face of a box (the common case of a
    /// body resting on the ground or a mover beside a wall): the nearest point is on that face, and the distance
    /// is the nearer end's height above it. False when that does not hold; the general search then decides.
    /// </summary>
    private static bool FacingOneFace(in WorldShape capsule, in WorldShape box, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = Vector3.Zero;
        var a = box.ToBoxSpace(capsule.SegmentStart);
        var b = box.ToBoxSpace(capsule.SegmentEnd);
        var axis = OutsideAxis(a, box.HalfExtents);
        if (axis < 0 || OutsideAxis(b, box.HalfExtents) != axis)
        {
            return false;
        }

        var ha = Collider.AxisValue(a, axis);
        var hb = Collider.AxisValue(b, axis);
        if ((ha > 0f) != (hb > 0f))
        {
            return false;
        }

        var half = Collider.AxisValue(box.HalfExtents, axis);
        distance = MathF.Min(MathF.Abs(ha), MathF.Abs(hb)) - half - capsule.Radius;
        var faceAxis = axis == 0 ? box.AxisX : axis == 1 ? box.AxisY : box.AxisZ;
        normal = ha > 0f ? faceAxis : -faceAxis;
        return true;
    }

    /// <summary>The one axis along which a box-space point lies beyond the box, or -1 (inside, or beyond two).</summary>
    private static int OutsideAxis(Vector3 p, Vector3 half)
    {
        var x = MathF.Abs(p.X) > half.X;
        var y = MathF.Abs(p.Y) > half.Y;
        var z = MathF.Abs(p.Z) > half.Z;
        return x && !y && !z ? 0 : y && !x && !z ? 1 : z && !x && !y ? 2 : -1;
    }

    /// <summary>Nearest points of segments p1–q1 and p2–q2 (either may be a single point).</summary>
    public static void ClosestOnSegments(Vector3 p1, Vector3 q1, Vector3 p2, Vector3 q2, out Vector3 c1, out Vector3 c2)
    {
        const float Tiny = 1e-12f;
        var d1 = q1 - p1;
        var d2 = q2 - p2;
        var r = p1 - p2;
        var a = Vector3.Dot(d1, d1);
        var e = Vector3.Dot(d2, d2);
        var f = Vector3.Dot(d2, r);
        float s;
        float t;
        if (a <= Tiny && e <= Tiny)
        {
            s = 0f;
            t = 0f;
        }
        else if (a <= Tiny)
        {
            s = 0f;
            t = Math.Clamp(f / e, 0f, 1f);
        }
        else
        {
            var c = Vector3.Dot(d1, r);
            if (e <= Tiny)
            {
                t = 0f;
                s = Math.Clamp(-c / a, 0f, 1f);
            }
            else
            {
                var b = Vector3.Dot(d1, d2);
                var denom = a * e - b * b;
                s = denom > Tiny ? Math.Clamp((b * f - c * e) / denom, 0f, 1f) : 0f;
                t = (b * s + f) / e;
                if (t < 0f)
                {
                    t = 0f;
                    s = Math.Clamp(-c / a, 0f, 1f);
                }
                else if (t > 1f)
                {
                    t = 1f;
                    s = Math.Clamp((b - c) / a, 0f, 1f);
                }
            }
        }

        c1 = p1 + d1 * s;
        c2 = p2 + d2 * t;
    }

    private static float FromCores(Vector3 pa, Vector3 pb, float radii, out Vector3 normal)
    {
        var between = pa - pb;
        var length = between.Length();
        normal = length > 1e-6f ? between / length : Vector3.Zero;
        return length - radii;
    }

    private static float FromGjk(float coreDistance, Vector3 pa, Vector3 pb, float radii, out Vector3 normal)
    {
        if (coreDistance <= 0f)
        {
            normal = Vector3.Zero;
            return -radii;
        }

        return FromCores(pa, pb, radii, out normal);
    }

    /// <summary>A capsule whose core segment reaches into a box: out along the face nearest an end that is inside.</summary>
    private static float DeepCapsuleInBox(in WorldShape capsule, in WorldShape box, out Vector3 normal)
    {
        var d0 = PointToBox(capsule.SegmentStart, box, out var n0);
        var d1 = PointToBox(capsule.SegmentEnd, box, out var n1);
        var deepest = MathF.Min(d0, d1);
        normal = deepest > 0f ? Vector3.Zero : d0 <= d1 ? n0 : n1;
        return MathF.Min(deepest, 0f) - capsule.Radius;
    }
}
