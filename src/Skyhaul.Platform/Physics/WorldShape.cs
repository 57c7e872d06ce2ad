using System.Numerics;

namespace Skyhaul.Platform.Physics;

/// <summary>
/// A collider in world space: a core (point, segment or oriented box) grown by a radius, plus its
/// world AABB. Spheres and capsules share the segment form; a sphere's segment has zero length.
/// </summary>
internal struct WorldShape
{
    public ShapeKind Kind;
    public Vector3 Center;

    /// <summary>Capsule: from the centre to one end of the core segment.</summary>
    public Vector3 HalfSegment;

    public Vector3 AxisX;
    public Vector3 AxisY;
    public Vector3 AxisZ;
    public Vector3 HalfExtents;
    public float Radius;
    public Vector3 Min;
    public Vector3 Max;

    public readonly bool IsBox => Kind == ShapeKind.Box;

    public readonly Vector3 SegmentStart => Center - HalfSegment;

    public readonly Vector3 SegmentEnd => Center + HalfSegment;

    /// <summary>Radius of a ball around <see cref="Center"/> that holds the whole shape.</summary>
    public readonly float BoundingRadius => IsBox ? HalfExtents.Length() : HalfSegment.Length() + Radius;

    public static WorldShape Sphere(Vector3 center, float radius) => Capsule(center, Vector3.Zero, radius, ShapeKind.Sphere);

    public static WorldShape Capsule(Vector3 center, Vector3 halfSegment, float radius) =>
        Capsule(center, halfSegment, radius, ShapeKind.Capsule);

    public static WorldShape Box(Vector3 center, Quaternion rotation, Vector3 halfExtents)
    {
        var shape = new WorldShape
        {
            Kind = ShapeKind.Box,
            Center = center,
            AxisX = Vector3.Transform(Vector3.UnitX, rotation),
            AxisY = Vector3.Transform(Vector3.UnitY, rotation),
            AxisZ = Vector3.Transform(Vector3.UnitZ, rotation),
            HalfExtents = Vector3.Abs(halfExtents),
        };
        var h = shape.HalfExtents;
        var reach = Vector3.Abs(shape.AxisX) * h.X + Vector3.Abs(shape.AxisY) * h.Y + Vector3.Abs(shape.AxisZ) * h.Z;
        shape.Min = center - reach;
        shape.Max = center + reach;
        return shape;
    }

    /// <summary>The farthest point of the core (radius left out) along <paramref name="direction"/>.</summary>
    public readonly Vector3 Support(Vector3 direction)
    {
        if (!IsBox)
        {
            return Vector3.Dot(direction, HalfSegment) >= 0f ? Center + HalfSegment : Center - HalfSegment;
        }

        var p = Center;
        p += (Vector3.Dot(direction, AxisX) >= 0f ? HalfExtents.X : -HalfExtents.X) * AxisX;
        p += (Vector3.Dot(direction, AxisY) >= 0f ? HalfExtents.Y : -HalfExtents.Y) * AxisY;
        p += (Vector3.Dot(direction, AxisZ) >= 0f ? HalfExtents.Z : -HalfExtents.Z) * AxisZ;
        return p;
    }

    /// <summary>Whether the world boxes come within <paramref name="margin"/> of each other.</summary>
    public readonly bool BoundsTouch(in WorldShape other, float margin) =>
        Min.X <= other.Max.X + margin && Max.X + margin >= other.Min.X && Min.Y <= other.Max.Y + margin &&
        Max.Y + margin >= other.Min.Y && Min.Z <= other.Max.Z + margin && Max.Z + margin >= other.Min.Z;

    public readonly WorldShape Translated(Vector3 delta)
    {
        var moved = this;
        moved.Center += delta;
        moved.Min += delta;
        moved.Max += delta;
        return moved;
    }

    /// <summary>Box space coordinates of a world point (unscaled: units along each axis).</summary>
    public readonly Vector3 ToBoxSpace(Vector3 worldPoint)
    {
        var d = worldPoint - Center;
        return new Vector3(Vector3.Dot(d, AxisX), Vector3.Dot(d, AxisY), Vector3.Dot(d, AxisZ));
    }

    public readonly Vector3 FromBoxSpace(Vector3 local) => Center + local.X * AxisX + local.Y * AxisY + local.Z * AxisZ;

    private static WorldShape Capsule(Vector3 center, Vector3 halfSegment, float radius, ShapeKind kind)
    {
        radius = MathF.Max(0f, radius);
        var reach = Vector3.Abs(halfSegment) + new Vector3(radius);
        return new WorldShape
        {
            Kind = kind,
            Center = center,
            HalfSegment = halfSegment,
            Radius = radius,
            Min = center - reach,
            Max = center + reach,
        };
    }
}
