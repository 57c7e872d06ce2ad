namespace Skyhaul.Platform.Physics;

/// <summary>The three convex cores a collider reduces to; spheres and capsules add a radius.</summary>
internal enum ShapeKind : byte
{
    Sphere,
    Capsule,
    Box,
}
