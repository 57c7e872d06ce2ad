using System.Numerics;
using Skyhaul.Platform;

namespace Zintar.Game;

/// <summary>The circle a loot wanders in: centre, outer radius and the inner radius free loots keep to.</summary>
/// <remarks>A spawn area shares one instance with all of its loots.</remarks>
public sealed class MoveAreaInfo
{
    public Vector3 StartPosition { get; set; }

    public float Radius { get; set; }

    public float InRadius { get; set; }

    /// <summary>A random point at the centre's height, within the inner circle or the outer one.</summary>
    public Vector3 GetRandomPosition(bool isInRadius) => StartPosition + RandOnCircle(isInRadius ? InRadius : Radius);

    // The distance is drawn uniformly, not by area, so points crowd toward the centre; that is the intended look.
    private static Vector3 RandOnCircle(float radius)
    {
        var r = Rand.Range(0.1f, radius);
        var a = Rand.Range(0f, 6.2831855f);
        return new Vector3(r * MathF.Cos(a), 0f, r * MathF.Sin(a));
    }
}
