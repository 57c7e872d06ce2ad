using System.Numerics;

namespace Skyhaul.Platform.Physics;

/// <summary>
/// An upright capsule moved by code: <see cref="Move"/> slides it along solid colliders and keeps it
/// <see cref="SkinWidth"/> away from them. Setting its transform's position teleports it. Its height
/// follows the transform's y scale and its radius the larger of x and z; it does not turn.
/// </summary>
public sealed class CharacterController : RoundCollider
{
    private float _height = 2f;
    private float _skinWidth = 0.08f;

    public float Height
    {
        get => _height;
        set => Set(ref _height, MathF.Max(0f, value));
    }

    /// <summary>The gap kept to surfaces; small but above zero so the mover never starts a move inside one.</summary>
    public float SkinWidth
    {
        get => _skinWidth;
        set
        {
            _skinWidth = MathF.Max(0.0001f, value);
            MarkChanged();
        }
    }

    /// <summary>True when the last move touched something below.</summary>
    public bool IsGrounded => (CollisionFlags & CollisionFlags.Below) != 0;

    /// <summary>What the last move touched.</summary>
    public CollisionFlags CollisionFlags { get; private set; }

    internal override float ContactReach => _skinWidth;

    /// <summary>Moves by <paramref name="motion"/>, sliding along what is in the way; does nothing while switched off.</summary>
    public CollisionFlags Move(Vector3 motion)
    {
        if (!IsActiveAndEnabled || World is null)
        {
            return CollisionFlags.None;
        }

        CollisionFlags = World.Slide(this, motion, out var moved);
        if (moved != Vector3.Zero)
        {
            Transform.Position += moved;
        }

        return CollisionFlags;
    }

    internal override WorldShape BuildShape()
    {
        var scale = WorldScale();
        var radius = Radius * MaxAbs(scale.X, scale.Z);
        var half = MathF.Max(0f, _height * MathF.Abs(scale.Y) * 0.5f - radius);
        return WorldShape.Capsule(WorldPoint(Center), new Vector3(0f, half, 0f), radius);
    }
}
