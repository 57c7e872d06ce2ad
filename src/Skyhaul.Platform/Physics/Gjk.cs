using System.Numerics;

namespace Skyhaul.Platform.Physics;

/// <summary>Distance between two convex cores by the Gilbert–Johnson–Keerthi iteration.</summary>
internal static class Gjk
{
    private const int MaxIterations = 48;

    /// <summary>Distance between the cores (radii left out); 0 when they touch or overlap.</summary>
    public static float Distance(in WorldShape a, in WorldShape b, out Vector3 onA, out Vector3 onB)
    {
        var simplex = default(Simplex);
        var v = a.Center - b.Center;
        if (v.LengthSquared() < 1e-12f)
        {
            v = Vector3.UnitX;
        }

        simplex.Add(a.Support(-v), b.Support(v));
        simplex.Reduce(out v);
        var scale = MathF.Max(1f, MathF.Max(a.BoundingRadius, b.BoundingRadius));
        var touching = 1e-12f * scale * scale;
        for (var i = 0; i < MaxIterations; i++)
        {
            var vv = v.LengthSquared();
            if (vv <= touching)
            {
                simplex.ClosestPoints(out onA, out onB);
                return 0f;
            }

            var sa = a.Support(-v);
            var sb = b.Support(v);
            var w = sa - sb;
            if (vv - Vector3.Dot(v, w) <= 1e-6f * vv || simplex.Contains(w))
            {
                break;
            }

            var previous = simplex;
            simplex.Add(sa, sb);
            if (!simplex.Reduce(out var next))
            {
                simplex.ClosestPoints(out onA, out onB);
                return 0f;
            }

            if (next.LengthSquared() >= vv)
            {
                // Rounding stalled the descent: the last simplex is as close as float gets.
                simplex = previous;
                break;
            }

            v = next;
        }

        simplex.ClosestPoints(out onA, out onB);
        return MathF.Sqrt(v.LengthSquared());
    }
}
