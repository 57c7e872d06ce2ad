using System.Numerics;
using System.Runtime.Intrinsics;

namespace Skyhaul.Game.Creature;

/// <summary>
/// Points of one Bézier curve at many parameters, eight at a time: the same De Casteljau folding as
/// <see cref="Leg.GetPointOnCurve"/>, one parameter per lane, so every point comes out exactly as it would alone.
/// </summary>
internal static class CurveBatch
{
    private const int MaxHandles = 16;

    private const int Lanes = 8;

    /// <summary>Whether a curve of this many handles is sampled here (on hardware with eight-lane vectors).</summary>
    public static bool Fits(int handles) => handles is > 0 and <= MaxHandles && Vector256.IsHardwareAccelerated;

    /// <summary>Fills <paramref name="output"/> with the points at 0, step, 2 step and so on (summed in single precision).</summary>
    public static void Sample(ReadOnlySpan<Vector3> handles, float step, Span<Vector3> output)
    {
        var n = handles.Length;
        Span<Vector256<float>> x = stackalloc Vector256<float>[MaxHandles];
        Span<Vector256<float>> y = stackalloc Vector256<float>[MaxHandles];
        Span<Vector256<float>> z = stackalloc Vector256<float>[MaxHandles];
        Span<float> parameters = stackalloc float[Lanes];
        var s = 0f;
        for (var first = 0; first < output.Length; first += Lanes)
        {
            var batch = Math.Min(Lanes, output.Length - first);
            for (var lane = 0; lane < Lanes; lane++)
            {
                parameters[lane] = lane < batch ? Math.Clamp(s, 0f, 1f) : 0f;
                if (lane < batch)
                {
                    s += step;
                }
            }

            var at = Vector256.Create<float>(parameters);
            for (var j = 0; j < n; j++)
            {
                x[j] = Vector256.Create(handles[j].X);
                y[j] = Vector256.Create(handles[j].Y);
                z[j] = Vector256.Create(handles[j].Z);
            }

            for (var level = n - 1; level >= 1; level--)
            {
                for (var j = 0; j < level; j++)
                {
                    x[j] += (x[j + 1] - x[j]) * at;
                    y[j] += (y[j + 1] - y[j]) * at;
                    z[j] += (z[j + 1] - z[j]) * at;
                }
            }

            for (var lane = 0; lane < batch; lane++)
            {
                output[first + lane] = new Vector3(x[0].GetElement(lane), y[0].GetElement(lane), z[0].GetElement(lane));
            }
        }
    }
}
