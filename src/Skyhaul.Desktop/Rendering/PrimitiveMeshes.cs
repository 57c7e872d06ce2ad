using System.Numerics;
using Raylib_cs;
using Skyhaul.Platform.Rendering;

namespace Skyhaul.Desktop.Rendering;

/// <summary>The built-in shapes as GPU meshes, made once, with the offsets that centre them on their origin.</summary>
internal sealed class PrimitiveMeshes : IDisposable
{
    private readonly Raylib_cs.Mesh _cube;
    private readonly Raylib_cs.Mesh _sphere;
    private readonly Raylib_cs.Mesh _smallSphere;
    private readonly Raylib_cs.Mesh _cylinder;
    private readonly Raylib_cs.Mesh _cone;
    private readonly Raylib_cs.Mesh _plane;

    public PrimitiveMeshes()
    {
        _cube = Raylib.GenMeshCube(1f, 1f, 1f);
        _sphere = ShapeMeshBuilder.Sphere(14, 20);
        _smallSphere = ShapeMeshBuilder.Sphere(7, 10);
        _cylinder = ShapeMeshBuilder.Tube(20, 0.5f);
        _cone = ShapeMeshBuilder.Tube(20, 0f);
        _plane = Raylib.GenMeshPlane(1f, 1f, 1, 1);
    }

    // raylib grows cylinders and cones up from their base; ours stand on their centre.
    public static Matrix4x4 HalfDown { get; } = Matrix4x4.CreateTranslation(0f, -0.5f, 0f);

    public static Matrix4x4 CapTop { get; } = Matrix4x4.CreateTranslation(0f, 0.5f, 0f);

    /// <summary>Spheres of a smaller radius on screen, in pixels, are drawn coarse.</summary>
    public const float SmallSpherePixels = 14f;

    public Raylib_cs.Mesh Cylinder => _cylinder;

    public Raylib_cs.Mesh Sphere => _sphere;

    /// <summary>
    /// The mesh of a shape and its offset; a capsule is drawn from a cylinder and two spheres instead. A sphere
    /// only a few pixels across gets a coarser mesh: its facets are too small to see, but not to rasterise.
    /// </summary>
    public Raylib_cs.Mesh For(PrimitiveShape shape, float pixelRadius, out Matrix4x4 offset)
    {
        offset = Matrix4x4.Identity;
        switch (shape)
        {
            case PrimitiveShape.Sphere:
                return pixelRadius < SmallSpherePixels ? _smallSphere : _sphere;
            case PrimitiveShape.Cylinder:
            case PrimitiveShape.Capsule:
                offset = HalfDown;
                return _cylinder;
            case PrimitiveShape.Cone:
                offset = HalfDown;
                return _cone;
            case PrimitiveShape.Plane:
                return _plane;
            default:
                return _cube;
        }
    }

    public void Dispose()
    {
        Raylib.UnloadMesh(_cube);
        Raylib.UnloadMesh(_sphere);
        Raylib.UnloadMesh(_smallSphere);
        Raylib.UnloadMesh(_cylinder);
        Raylib.UnloadMesh(_cone);
        Raylib.UnloadMesh(_plane);
    }
}
