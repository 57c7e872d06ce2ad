using System.Numerics;

namespace Skyhaul.Platform;

/// <summary>
/// The game's random numbers, drawn from the running host's generator (<see cref="GameHost.Random"/>).
/// Float ranges include both ends; int ranges exclude the upper end.
/// </summary>
public static class Rand
{
    private static System.Random Generator => GameHost.Require().Random;

    /// <summary>Restarts the running host's draws from <paramref name="seed"/> (see also <see cref="HostServices.RandomSeed"/>).</summary>
    public static void Seed(int seed) => GameHost.Require().Reseed(seed);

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
