using System.Numerics;

namespace Skyhaul.Platform.Physics;

/// <summary>
/// A capsule along one local axis (<see cref="Direction"/> 0 = x, 1 = y, 2 = z). Its height follows the
/// scale of that axis and its radius the larger scale of the other two.
/// </summary>
public sealed class CapsuleCollider : RoundCollider
{
    private float _height = 2f;
    private int _direction = 1;

    /// <summary>End to end, caps included; a height under twice the radius makes a ball.</summary>
    public float Height
    {
        get => _height;
        set => Set(ref _height, MathF.Max(0f, value));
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

            Set(ref _direction, value);
        }
    }

    internal override WorldShape BuildShape()
    {
        var scale = WorldScale();
        var along = MathF.Abs(AxisValue(scale, _direction));
        var across = MaxAbs(AxisValue(scale, (_direction + 1) % 3), AxisValue(scale, (_direction + 2) % 3));
        var radius = Radius * across;
        var half = MathF.Max(0f, _height * along * 0.5f - radius);
        var axis = Vector3.Transform(Axis(_direction), WorldRotation());
        return WorldShape.Capsule(WorldPoint(Center), axis * half, radius);
    }
}
