using System.Numerics;

namespace Skyhaul.Platform.Physics;

/// <summary>A collider made of a point or a segment grown by a radius: spheres, capsules and the character mover.</summary>
public abstract class RoundCollider : Collider
{
    private Vector3 _center;
    private float _radius = 0.5f;

    /// <summary>Local offset of the shape's middle from the transform.</summary>
    public Vector3 Center
    {
        get => _center;
        set => Set(ref _center, value);
    }

    public float Radius
    {
        get => _radius;
        set => Set(ref _radius, MathF.Max(0f, value));
    }
}
