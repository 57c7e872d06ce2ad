using System.Numerics;

namespace Skyhaul.Platform.Physics;

/// <summary>
/// Moves one shape along a straight line until it comes within a gap of another. The distance between
/// convex shapes is convex along a straight move, so Newton steps toward the gap never overshoot.
/// </summary>
internal static class ShapeSweep
{
    private const int MaxSteps = 32;
    private const float Tolerance = 1e-4f;

    /// <summary>
    /// The fraction of <paramref name="delta"/> (0 to 1) at which <paramref name="moving"/> comes within
    /// <paramref name="gap"/> of <paramref name="target"/>, and the surface normal there. Moves that leave or
    /// slide along a surface do not hit; shapes whose cores already overlap are passed through so that
    /// a mover caught inside can get out.
    /// </summary>
    public static bool Cast(in WorldShape moving, Vector3 delta, in WorldShape target, float gap, out float fraction, out Vector3 normal)
    {
        fraction = 0f;
        normal = Vector3.Zero;
        var length = delta.Length();
        if (length < 1e-7f)
        {
            return false;
        }

        var minClosing = 1e-5f * length;
        var t = 0f;
        var lastNormal = Vector3.Zero;
        for (var step = 0; step < MaxSteps; step++)
        {
            var shape = t == 0f ? moving : moving.Translated(delta * t);
            var distance = ShapeDistance.Compute(shape, target, out var n);
            if (n == Vector3.Zero)
            {
                return false;
            }

            lastNormal = n;
            var closing = -Vector3.Dot(delta, n);
            if (closing <= minClosing)
            {
                return false;
            }

            if (distance <= gap + Tolerance)
            {
                fraction = t;
                normal = n;
                return true;
            }

            t += (distance - gap) / closing;
            if (t > 1f)
            {
                return false;
            }
        }

        // Still closing in after every step: stop here rather than risk passing through.
        fraction = t;
        normal = lastNormal;
        return true;
    }
}
