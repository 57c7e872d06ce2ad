namespace Skyhaul.Platform.Rendering;

/// <summary>
/// Built-in shapes, each centred on its object's origin and one unit across, so the transform's scale is its size.
/// Cylinder and cone stand one unit tall along y (the cone's tip up); the plane lies in x-z facing up; the capsule
/// is one unit wide and two tall.
/// </summary>
public enum PrimitiveShape
{
    Cube,
    Sphere,
    Cylinder,
    Cone,
    Plane,
    Capsule,
}
