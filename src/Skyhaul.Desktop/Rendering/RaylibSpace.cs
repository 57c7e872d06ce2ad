using System.Numerics;
using Raylib_cs;
using Skyhaul.Platform.Cameras;

namespace Skyhaul.Desktop.Rendering;

/// <summary>
/// Our world is left-handed (z forward), raylib's right-handed. Mirroring z at this boundary keeps x to the right
/// and y up on screen. Meshes handed to raylib live in its space (built-in shapes as made, run-time meshes mirrored
/// when uploaded), so an object's transform gets a mirror on each side.
/// </summary>
internal static class RaylibSpace
{
    private static readonly Matrix4x4 Mirror = Matrix4x4.CreateScale(1f, 1f, -1f);

    public static Vector3 Point(Vector3 p) => new(p.X, p.Y, -p.Z);

    /// <summary>A local-to-world matrix of ours as a model matrix for raylib (already in its memory order).</summary>
    public static Matrix4x4 Model(Matrix4x4 localToWorld) => Matrix4x4.Transpose(Mirror * localToWorld * Mirror);

    /// <summary>Same, with a shape's own offset applied first, in raylib's space.</summary>
    public static Matrix4x4 Model(Matrix4x4 offset, Matrix4x4 localToWorld) =>
        Matrix4x4.Transpose(offset * Mirror * localToWorld * Mirror);

    public static Camera3D Camera(Camera camera)
    {
        var t = camera.Transform;
        var position = Point(t.Position);
        return new Camera3D(position, position + Point(t.Forward), Point(t.Up), camera.FieldOfView,
            CameraProjection.Perspective);
    }
}
