namespace Skyhaul.Platform.Physics;

/// <summary>A ball; its radius follows the largest axis of the transform's scale.</summary>
public sealed class SphereCollider : RoundCollider
{
    internal override WorldShape BuildShape()
    {
        var scale = WorldScale();
        var radius = Radius * MathF.Max(MathF.Abs(scale.X), MaxAbs(scale.Y, scale.Z));
        return WorldShape.Sphere(WorldPoint(Center), radius);
    }
}
