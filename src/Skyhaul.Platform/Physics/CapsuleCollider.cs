using System.Numerics;

namespace Skyhaul.Platform.Physics;

/// <summary>
/// A capsule along one local axis (<see cref="Direction"/> 0 = x, 1 = y, 2 = z). Its height follows the
/// scale of that axis and its radius the larger scale of the other two.
/// </summary>
public sealed class CapsuleCollider : Collider
{
    private Vector3 _center;
    private float _radius = 0.5f;
    private float _height = 2f;
    private int _direction = 1;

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

    /// <summary>End to end, caps included; a height under twice the radius makes a ball.</summary>
    public float Height
    {
        get => _height;
        set
        {
            _height = MathF.Max(0f, value);
            SettingsChanged();
        }
    }

    public int Direction
    {
        get => _direction;
        set
        {
            if (value is < 0 or > 2)
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "A capsule runs along axis 0, 1 or 2.");
            }

            _direction = value;
            SettingsChanged();
        }
    }

    internal override WorldShape BuildShape()
    {
        var scale = Transform.LossyScale;
        var along = MathF.Abs(AxisValue(scale, _direction));
        var across = MaxAbs(AxisValue(scale, (_direction + 1) % 3), AxisValue(scale, (_direction + 2) % 3));
        var radius = _radius * across;
        var half = MathF.Max(0f, _height * along * 0.5f - radius);
        var axis = Transform.TransformDirection(Axis(_direction));
        return WorldShape.Capsule(Transform.TransformPoint(_center), axis * half, radius);
    }
}
