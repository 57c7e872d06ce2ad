using System.Numerics;
using Raylib_cs;

namespace Skyhaul.Desktop.Rendering;

/// <summary>
/// Indexed meshes of the round built-in shapes, in raylib's space. raylib's own sphere, cylinder and cone repeat
/// each vertex for every triangle that uses it; a software renderer shades vertices on the frame's own thread, so
/// sharing them (smooth sides, flat caps) shades several times fewer.
/// </summary>
internal static unsafe class ShapeMeshBuilder
{
    /// <summary>A sphere of radius 0.5 about the origin.</summary>
    public static Raylib_cs.Mesh Sphere(int rings, int slices)
    {
        var positions = new List<Vector3>();
        var normals = new List<Vector3>();
        var triangles = new List<int>();
        for (var i = 0; i <= rings; i++)
        {
            var theta = MathF.PI * i / rings;
            for (var j = 0; j <= slices; j++)
            {
                var phi = 2f * MathF.PI * j / slices;
                var n = new Vector3(MathF.Sin(theta) * MathF.Cos(phi), MathF.Cos(theta), MathF.Sin(theta) * MathF.Sin(phi));
                positions.Add(n * 0.5f);
                normals.Add(n);
            }
        }

        for (var i = 0; i < rings; i++)
        {
            for (var j = 0; j < slices; j++)
            {
                var a = i * (slices + 1) + j;
                var b = a + slices + 1;
                Quad(triangles, a, a + 1, b + 1, b);
            }
        }

        return Upload(positions, normals, triangles, Vector3.Zero);
    }

    /// <summary>
    /// A cylinder of radius 0.5 from y 0 to 1, or a cone when <paramref name="topRadius"/> is 0 (as raylib's grow up
    /// from their base).
    /// </summary>
    public static Raylib_cs.Mesh Tube(int slices, float topRadius)
    {
        var positions = new List<Vector3>();
        var normals = new List<Vector3>();
        var triangles = new List<int>();
        const float bottomRadius = 0.5f;

        // The side: one ring at the bottom, one at the top, normals across the slope.
        var slope = bottomRadius - topRadius;
        for (var j = 0; j <= slices; j++)
        {
            var phi = 2f * MathF.PI * j / slices;
            var around = new Vector3(MathF.Cos(phi), 0f, MathF.Sin(phi));
            var normal = Vector3.Normalize(around + new Vector3(0f, slope, 0f));
            positions.Add(around * bottomRadius);
            normals.Add(normal);
            positions.Add(around * topRadius + Vector3.UnitY);
            normals.Add(normal);
        }

        for (var j = 0; j < slices; j++)
        {
            var a = 2 * j;
            Quad(triangles, a, a + 1, a + 3, a + 2);
        }

        Cap(positions, normals, triangles, slices, 0f, bottomRadius, -Vector3.UnitY);
        if (topRadius > 0f)
        {
            Cap(positions, normals, triangles, slices, 1f, topRadius, Vector3.UnitY);
        }

        return Upload(positions, normals, triangles, new Vector3(0f, 0.5f, 0f));
    }

    private static void Cap(List<Vector3> positions, List<Vector3> normals, List<int> triangles, int slices, float y, float radius, Vector3 normal)
    {
        var centre = positions.Count;
        positions.Add(new Vector3(0f, y, 0f));
        normals.Add(normal);
        for (var j = 0; j <= slices; j++)
        {
            var phi = 2f * MathF.PI * j / slices;
            positions.Add(new Vector3(MathF.Cos(phi) * radius, y, MathF.Sin(phi) * radius));
            normals.Add(normal);
        }

        for (var j = 0; j < slices; j++)
        {
            triangles.Add(centre);
            triangles.Add(centre + 1 + j);
            triangles.Add(centre + 2 + j);
        }
    }

    private static void Quad(List<int> triangles, int a, int b, int c, int d)
    {
        triangles.Add(a);
        triangles.Add(b);
        triangles.Add(c);
        triangles.Add(a);
        triangles.Add(c);
        triangles.Add(d);
    }

    // Every triangle is turned to face away from the shape's middle, raylib's front (counter-clockwise seen from
    // outside), so the order the loops above wrote them in does not matter. Degenerate ones at the poles are kept.
    private static Raylib_cs.Mesh Upload(List<Vector3> positions, List<Vector3> normals, List<int> triangles, Vector3 middle)
    {
        var mesh = new Raylib_cs.Mesh(positions.Count, triangles.Count / 3);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocIndices();
        for (var i = 0; i < positions.Count; i++)
        {
            mesh.Vertices[i * 3] = positions[i].X;
            mesh.Vertices[i * 3 + 1] = positions[i].Y;
            mesh.Vertices[i * 3 + 2] = positions[i].Z;
            mesh.Normals[i * 3] = normals[i].X;
            mesh.Normals[i * 3 + 1] = normals[i].Y;
            mesh.Normals[i * 3 + 2] = normals[i].Z;
        }

        for (var t = 0; t + 2 < triangles.Count; t += 3)
        {
            int a = triangles[t], b = triangles[t + 1], c = triangles[t + 2];
            var pa = positions[a];
            var face = Vector3.Cross(positions[b] - pa, positions[c] - pa);
            var outward = (pa + positions[b] + positions[c]) / 3f - middle;
            if (Vector3.Dot(face, outward) < 0f)
            {
                (b, c) = (c, b);
            }

            mesh.Indices[t] = (ushort)a;
            mesh.Indices[t + 1] = (ushort)b;
            mesh.Indices[t + 2] = (ushort)c;
        }

        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }
}
