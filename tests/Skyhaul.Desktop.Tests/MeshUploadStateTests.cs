/*
 * Checks when a changed mesh must send its index list again and when vertices alone will do. Each
 * case starts from Uploaded(), a mesh and state that agree, then changes the mesh and asks
 * IsCurrent whether anything is stale and NeedsIndices whether that includes the triangles.
 */
using System.Numerics;
using Skyhaul.Desktop.Rendering;
using Skyhaul.Platform.Rendering;

namespace Skyhaul.Desktop.Tests;

public class MeshUploadStateTests
{
    private static readonly Vector3[] Quad = [Vector3.Zero, Vector3.UnitX, Vector3.UnitY, Vector3.One];
    private static readonly int[] TwoTriangles = [0, 1, 2, 2, 1, 3];

    [Fact]
    public void Moving_vertices_on_the_same_triangles_uploads_vertices_but_not_indices()
    {
        var (mesh, state) = Uploaded();

        // What a rebuilt tube does every frame: new positions, the same triangle list handed over again.
        mesh.SetVertices(Quad.Select(v => v * 2f).ToArray());
        mesh.SetTriangles(TwoTriangles);
        mesh.RecalculateNormals();

        Assert.False(state.IsCurrent(mesh));
        Assert.False(state.NeedsIndices(mesh));
    }

    [Fact]
    public void A_new_triangle_list_or_a_cleared_mesh_uploads_indices_again()
    {
        var (mesh, state) = Uploaded();
        mesh.SetTriangles(new[] { 0, 2, 1, 2, 3, 1 });
        Assert.True(state.NeedsIndices(mesh));

        (mesh, state) = Uploaded();
        // The vertices and triangles set after the clear equal the old ones, yet the indices must
        // still go up again.
        mesh.Clear();
        mesh.SetVertices(Quad);
        mesh.SetTriangles(TwoTriangles);
        Assert.True(state.NeedsIndices(mesh));
    }

    [Fact]
    public void A_mesh_that_could_not_be_drawn_sends_everything_once_it_can()
    {
        var (mesh, state) = Uploaded();
        mesh.SetVertices(Quad);
        // Skipping marks this version of the mesh as dealt with although nothing was sent, so the
        // indices stay owed when the next change makes it stale.
        state.Skipped(mesh);
        Assert.True(state.IsCurrent(mesh));

        mesh.RecalculateNormals();

        Assert.False(state.IsCurrent(mesh));
        Assert.True(state.NeedsIndices(mesh));
    }

    /// <summary>
    /// Asserts the state before and after the upload, so a test's later result comes from its own
    /// change.
    /// </summary>
    private static (Mesh Mesh, MeshUploadState State) Uploaded()
    {
        var mesh = new Mesh();
        mesh.SetVertices(Quad);
        mesh.SetTriangles(TwoTriangles);
        mesh.RecalculateNormals();
        var state = new MeshUploadState();
        Assert.True(state.NeedsIndices(mesh));
        state.Uploaded(mesh, indices: true);
        Assert.True(state.IsCurrent(mesh));
        Assert.False(state.NeedsIndices(mesh));
        return (mesh, state);
    }
}
