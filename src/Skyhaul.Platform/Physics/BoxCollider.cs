/*
 * Turns a local center and size into a world-space box when asked for its shape.
 */
using System.Numerics;

namespace Skyhaul.Platform.Physics;

/// <summary>An oriented box that turns and scales with its transform.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 _center;
    private Vector3 _size = Vector3.One;

    public Vector3 Center
    {
        get => _center;
        set => Set(ref _center, value);
    }

    public Vector3 Size
    {
        get => _size;
        // Stores edges without sign: (-2, 1, 1) becomes (2, 1, 1).
        set => Set(ref _size, Vector3.Abs(value));
    }

    /// <summary>
    /// Passes half edges: size 2 at scale 3 gives 3.
    /// </summary>
    internal override WorldShape BuildShape() =>
        WorldShape.Box(WorldPoint(_center), WorldRotation(), _size * WorldScale() * 0.5f);
}
