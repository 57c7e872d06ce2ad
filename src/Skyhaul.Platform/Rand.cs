using System.Numerics;

namespace Skyhaul.Platform;

/// <summary>
/// The game's random numbers. Float ranges include both ends; int ranges exclude the upper end.
/// Seed it in tests to make draws repeatable.
/// </summary>
public static class Rand
{
    // One generator per thread: the game runs on one thread, and parallel tests must not share draws.
    [ThreadStatic]
    private static System.Random? _generator;

    private static System.Random Generator => _generator ??= new System.Random();

    public static void Seed(int seed) => _generator = new System.Random(seed);

    /// <summary>A float in [0, 1].</summary>
    public static float Value => Range(0f, 1f);

    public static float Range(float min, float max)
    {
        // NextDouble never returns 1; scale over int.MaxValue - 1 draws so both ends can appear.
        var t = Generator.Next(int.MaxValue) / (double)(int.MaxValue - 1);
        return (float)(min + (max - min) * Math.Min(t, 1.0));
    }

    public static int Range(int minInclusive, int maxExclusive) =>
        maxExclusive <= minInclusive ? minInclusive : Generator.Next(minInclusive, maxExclusive);

    public static Vector3 OnUnitSphere
    {
        get
        {
            // Uniform on the sphere: uniform height, uniform angle (Archimedes).
            var z = Range(-1f, 1f);
            var a = Range(0f, MathF.PI * 2f);
            var r = MathF.Sqrt(MathF.Max(0f, 1f - z * z));
            return new Vector3(r * MathF.Cos(a), r * MathF.Sin(a), z);
        }
    }

    public static Vector2 InsideUnitCircle
    {
        get
        {
            var r = MathF.Sqrt(Range(0f, 1f));
            var a = Range(0f, MathF.PI * 2f);
            return new Vector2(r * MathF.Cos(a), r * MathF.Sin(a));
        }
    }
}
