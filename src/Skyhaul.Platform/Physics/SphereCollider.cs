using System.Numerics;

namespace Skyhaul.Platform.Physics;

/// <summary>A ball; its radius follows the largest axis of the transform's scale.</summary>
public sealed class SphereCollider : Collider
{
    private Vector3 _center;
    private float _radius = 0.5f;

    public Vector3 Center
    {
        get => _center;
        set
        {
            _center = value;
            SettingsChanged();
        }
    }

    public float Radius
    {
        get => _radius;
        set
        {
            _radius = MathF.Max(0f, value);
            SettingsChanged();
        }
    }

    internal override WorldShape BuildShape()
    {
        var scale = Transform.LossyScale;
        var radius = _radius * MathF.Max(MathF.Abs(scale.X), MaxAbs(scale.Y, scale.Z));
        return WorldShape.Sphere(Transform.TransformPoint(_center), radius);
    }
}
