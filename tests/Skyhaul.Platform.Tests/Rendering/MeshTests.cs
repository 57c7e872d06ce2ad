/*
 * Checks how a mesh accepts vertices and triangles, derives normals and bounds, and counts its
 * changes. Vertices go in first, because a triangle list is checked against them, and normals are
 * worked out only when RecalculateNormals is called. A later vertex list must still cover the
 * indices the triangles use. Version moves when the data changes, while TopologyVersion stays put
 * when only vertices are replaced. AssertNear compares normals with a small tolerance.
 */
using System.Numerics;
using Skyhaul.Platform.Rendering;

namespace Skyhaul.Platform.Tests.Rendering;

public sealed class MeshTests
{
    [Fact]
    public void Recalculated_normals_point_out_of_clockwise_faces_and_average_over_shared_vertices()
    {
        // Two faces of a box edge sharing vertices 0 and 1: one faces -z (toward a viewer in front), one faces +x.
        var mesh = new Mesh();
        mesh.SetVertices(new Vector3[]
        {
            new(1, 0, 0), new(1, 1, 0), new(0, 0, 0), new(0, 1, 0), new(1, 0, 1), new(1, 1, 1), new(5, 5, 5),
        });
        // The four triangles have the same area, so each adds equally to the normals of its
        // corners and the expected sums are plain counts.
        mesh.SetTriangles(new[] { 2, 3, 1, 2, 1, 0, 0, 1, 5, 0, 5, 4 });

        mesh.RecalculateNormals();

        Assert.Equal(7, mesh.Normals.Count);
        AssertNear(-Vector3.UnitZ, mesh.Normals[2]);
        AssertNear(Vector3.UnitX, mesh.Normals[4]);
        AssertNear(Vector3.Normalize(new Vector3(2, 0, -1)), mesh.Normals[0]);   // one face -z, two +x
        AssertNear(Vector3.Normalize(new Vector3(1, 0, -2)), mesh.Normals[1]);   // two faces -z, one +x
        Assert.Equal(Vector3.Zero, mesh.Normals[6]);       // in no triangle
    }

    [Fact]
    public void A_bigger_face_counts_more_in_a_shared_normal()
    {
        var mesh = new Mesh();
        mesh.SetVertices(new Vector3[] { new(0, 0, 0), new(0, 2, 0), new(2, 0, 0), new(0, 0, 1), new(0, 1, 0) });
        mesh.SetTriangles(new[] { 0, 1, 2, 0, 3, 4 });    // area 2 facing -z, area 0.5 facing -x

        mesh.RecalculateNormals();

        // The normal is the area-weighted sum of the faces, normalized. Without the weights it
        // would lie halfway between -x and -z.
        AssertNear(Vector3.Normalize(new Vector3(-0.5f, 0, -2f)), mesh.Normals[0]);
    }

    [Fact]
    public void Rebuilding_replaces_the_data_bumps_the_version_and_keeps_bounds()
    {
        var mesh = new Mesh();
        mesh.SetVertices(new Vector3[] { new(-1, 0, 2), new(3, -4, 0), new(0, 5, 1) });
        mesh.SetTriangles(new[] { 0, 1, 2 });
        mesh.RecalculateNormals();
        // Taken after the normals are built, so that the later increase can only come from Clear.
        var version = mesh.Version;

        // The limits are found for each axis on its own: no single vertex is at (-1, -4, 0).
        Assert.Equal(new Vector3(-1, -4, 0), mesh.Bounds.Min);
        Assert.Equal(new Vector3(3, 5, 2), mesh.Bounds.Max);

        mesh.Clear();
        Assert.True(mesh.Version > version);
        Assert.Empty(mesh.Vertices);
        Assert.Empty(mesh.Triangles);
        Assert.Empty(mesh.Normals);
    }

    [Theory]
    [InlineData(new[] { 0, 1, 3 })]     // no vertex 3
    [InlineData(new[] { 0, -1, 2 })]
    [InlineData(new[] { 0, 1 })]        // not whole triangles
    public void Triangles_must_name_existing_vertices_three_at_a_time(int[] triangles)
    {
        var mesh = new Mesh();
        mesh.SetVertices(new Vector3[] { Vector3.Zero, Vector3.UnitX, Vector3.UnitY });

        // ThrowsAny also accepts types derived from ArgumentException, so the three faults need
        // not throw the same one.
        Assert.ThrowsAny<ArgumentException>(() => mesh.SetTriangles(triangles));
        // A refused list leaves nothing behind, not even its valid indices.
        Assert.Empty(mesh.Triangles);
    }

    [Fact]
    public void Fewer_vertices_than_the_triangles_use_are_refused_until_the_mesh_is_cleared()
    {
        var mesh = new Mesh();
        mesh.SetVertices(new Vector3[] { Vector3.Zero, Vector3.UnitX, Vector3.UnitY });
        mesh.SetTriangles(new[] { 0, 1, 2 });

        Assert.Throws<InvalidOperationException>(() => mesh.SetVertices(new Vector3[] { Vector3.Zero }));
        // The refused call keeps the old vertices, so the triangles still point at existing ones.
        Assert.Equal(3, mesh.VertexCount);
    }

    [Fact]
    public void Handing_over_the_triangles_it_holds_keeps_the_topology_while_new_ones_replace_it()
    {
        var mesh = new Mesh();
        mesh.SetVertices(new Vector3[] { Vector3.Zero, Vector3.UnitX, Vector3.UnitY, Vector3.One });
        mesh.SetTriangles(new[] { 0, 1, 2, 2, 1, 3 });
        var topology = mesh.TopologyVersion;
        var version = mesh.Version;

        // A new array with equal contents: the comparison is by value, and neither counter moves
        // when nothing differs.
        mesh.SetTriangles(new[] { 0, 1, 2, 2, 1, 3 });
        Assert.Equal((topology, version), (mesh.TopologyVersion, mesh.Version));

        // One vertex moves and the count stays the same, so the data is new but the topology is
        // not.
        mesh.SetVertices(new Vector3[] { Vector3.Zero, Vector3.UnitX, Vector3.UnitZ, Vector3.One });
        Assert.Equal(topology, mesh.TopologyVersion);
        Assert.True(mesh.Version > version);

        mesh.SetTriangles(new[] { 0, 1, 2 });
        Assert.True(mesh.TopologyVersion > topology);
        Assert.Equal(new[] { 0, 1, 2 }, mesh.Triangles);

        // The new list uses only the first three vertices, so three are enough now.
        mesh.SetVertices(new Vector3[] { Vector3.Zero, Vector3.UnitX, Vector3.UnitY });
        Assert.Equal(3, mesh.VertexCount);
        Assert.Throws<InvalidOperationException>(() => mesh.SetVertices(new Vector3[] { Vector3.Zero, Vector3.UnitX }));
    }

    [Fact]
    public void Normals_follow_a_new_triangle_list_and_a_new_vertex_count()
    {
        var mesh = new Mesh();
        mesh.SetVertices(new Vector3[] { new(0, 0, 0), new(0, 1, 0), new(1, 0, 0), new(0, 0, 1) });
        mesh.SetTriangles(new[] { 0, 1, 2 });
        mesh.RecalculateNormals();
        AssertNear(-Vector3.UnitZ, mesh.Normals[0]);
        Assert.Equal(Vector3.Zero, mesh.Normals[3]);

        // The same count of vertices in another face: vertex 2 leaves it, vertex 3 joins it.
        mesh.SetTriangles(new[] { 0, 3, 1 });
        mesh.RecalculateNormals();
        AssertNear(-Vector3.UnitX, mesh.Normals[0]);
        AssertNear(-Vector3.UnitX, mesh.Normals[3]);
        // Vertex 2 had a normal from the first list; it must go back to zero and not keep the old
        // one.
        Assert.Equal(Vector3.Zero, mesh.Normals[2]);

        mesh.SetVertices(new Vector3[] { new(0, 0, 0), new(0, 1, 0), new(1, 0, 0), new(0, 0, 1), new(0, 2, 2) });
        // The first triangle faces +z and the second +x, with equal areas. Vertex 0 is in both and
        // gets the diagonal, vertex 3 only in the second, vertex 4 in neither.
        mesh.SetTriangles(new[] { 0, 2, 1, 0, 1, 3 });
        mesh.RecalculateNormals();
        Assert.Equal(5, mesh.Normals.Count);
        AssertNear(Vector3.Normalize(new Vector3(1, 0, 1)), mesh.Normals[0]);
        AssertNear(Vector3.UnitX, mesh.Normals[3]);
        Assert.Equal(Vector3.Zero, mesh.Normals[4]);
    }

    /// <summary>
    /// Compares by distance, since normalizing leaves rounding errors that an exact comparison
    /// would trip over.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
