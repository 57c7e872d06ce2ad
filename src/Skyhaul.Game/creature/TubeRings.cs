using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;

namespace Skyhaul.Game.Creature;

/// <summary>
/// The tube's ring vertices, eight rings at a time, one ring per lane. A ring's vertices come from turning its
/// offset again and again, each turn waiting for the last, so one ring at a time leaves the processor idle. The
/// turn and the move into the tube's space are written out as the exact sums and products that
/// <see cref="Vector3.Transform(Vector3, Quaternion)"/> and <see cref="Vector3.Transform(Vector3, Matrix4x4)"/>
/// perform, so every vertex comes out bit for bit as it does one at a time.
/// </summary>
internal static class TubeRings
{
    private const int Lanes = 8;

    /// <summary>Whether the hardware has eight-lane vectors; without them one ring at a time is quicker.</summary>
    public static bool IsAccelerated => Vector256.IsHardwareAccelerated;

    /// <summary>
    /// Vertex k of ring i, at output[i · n + k], is the ring's centre plus its offset turned k times, in the space
    /// <paramref name="toLocal"/> leads into.
    /// </summary>
    public static void Build(ReadOnlySpan<Vector3> centres, ReadOnlySpan<Vector3> offsets, ReadOnlySpan<Quaternion> turns,
        int n, in Matrix4x4 toLocal, Span<Vector3> output)
    {
        Span<float> x = stackalloc float[Lanes];
        Span<float> y = stackalloc float[Lanes];
        Span<float> z = stackalloc float[Lanes];
        Span<float> w = stackalloc float[Lanes];
        var rings = centres.Length;
        for (var first = 0; first < rings; first += Lanes)
        {
            // A short last batch repeats its last ring in the spare lanes and keeps only its own.
            var batch = Math.Min(Lanes, rings - first);
            Gather(centres, first, batch, x, y, z);
            Vector256<float> cx = Vector256.Create<float>(x), cy = Vector256.Create<float>(y), cz = Vector256.Create<float>(z);
            Gather(offsets, first, batch, x, y, z);
            Vector256<float> rx = Vector256.Create<float>(x), ry = Vector256.Create<float>(y), rz = Vector256.Create<float>(z);
            for (var lane = 0; lane < Lanes; lane++)
            {
                var q = turns[first + Math.Min(lane, batch - 1)];
                x[lane] = q.X;
                y[lane] = q.Y;
                z[lane] = q.Z;
                w[lane] = q.W;
            }

            Vector256<float> qx = Vector256.Create<float>(x), qy = Vector256.Create<float>(y);
            Vector256<float> qz = Vector256.Create<float>(z), qw = Vector256.Create<float>(w);
            for (var k = 0; k < n; k++)
            {
                Transform(cx + rx, cy + ry, cz + rz, toLocal, out var lx, out var ly, out var lz);
                lx.CopyTo(x);
                ly.CopyTo(y);
                lz.CopyTo(z);
                for (var lane = 0; lane < batch; lane++)
                {
                    output[(first + lane) * n + k] = new Vector3(x[lane], y[lane], z[lane]);
                }

                Rotate(qx, qy, qz, qw, ref rx, ref ry, ref rz);
            }
        }
    }

    /// <summary>
    /// v turned by q, as the quaternion product conj(q) · (v, 1) · q is formed: each product rounded, each sum
    /// rounded, in this order.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal static void Rotate(Vector256<float> qx, Vector256<float> qy, Vector256<float> qz, Vector256<float> qw,
        ref Vector256<float> vx, ref Vector256<float> vy, ref Vector256<float> vz)
    {
        Vector256<float> cx = -qx, cy = -qy, cz = -qz;
        var tx = cx + vx * qw + vy * cz - vz * cy;
        var ty = cy - vx * cz + vy * qw + vz * cx;
        var tz = cz + vx * cy - vy * cx + vz * qw;
        var tw = qw - vx * cx - vy * cy - vz * cz;
        vx = qw * tx + qx * tw + qy * tz - qz * ty;
        vy = qw * ty - qx * tz + qy * tw + qz * tx;
        vz = qw * tz + qx * ty - qy * tx + qz * tw;
    }

    /// <summary>p moved by m, its rows summed with multiply-adds as far as the hardware fuses them.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal static void Transform(Vector256<float> px, Vector256<float> py, Vector256<float> pz, in Matrix4x4 m,
        out Vector256<float> x, out Vector256<float> y, out Vector256<float> z)
    {
        x = Vector256.MultiplyAddEstimate(Vector256.Create(m.M31), pz, Vector256.MultiplyAddEstimate(Vector256.Create(m.M21), py, Vector256.Create(m.M11) * px)) + Vector256.Create(m.M41);
        y = Vector256.MultiplyAddEstimate(Vector256.Create(m.M32), pz, Vector256.MultiplyAddEstimate(Vector256.Create(m.M22), py, Vector256.Create(m.M12) * px)) + Vector256.Create(m.M42);
        z = Vector256.MultiplyAddEstimate(Vector256.Create(m.M33), pz, Vector256.MultiplyAddEstimate(Vector256.Create(m.M23), py, Vector256.Create(m.M13) * px)) + Vector256.Create(m.M43);
    }

    private static void Gather(ReadOnlySpan<Vector3> source, int first, int batch, Span<float> x, Span<float> y, Span<float> z)
    {
        for (var lane = 0; lane < Lanes; lane++)
        {
            var v = source[first + Math.Min(lane, batch - 1)];
            x[lane] = v.X;
            y[lane] = v.Y;
            z[lane] = v.Z;
        }
    }
}
