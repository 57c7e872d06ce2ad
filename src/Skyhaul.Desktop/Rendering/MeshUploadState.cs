using Mesh = Skyhaul.Platform.Rendering.Mesh;

namespace Skyhaul.Desktop.Rendering;

/// <summary>
/// Which versions of a run-time mesh its GPU copy holds: its vertex data is uploaded again after any change of the
/// mesh, its index buffer only after the triangle list changed (or the buffers were made anew), so a mesh whose
/// vertices move every frame on the same triangles sends only vertices and normals.
/// </summary>
internal sealed class MeshUploadState
{
    private int _version = -1;
    private int _topology = -1;

    /// <summary>Whether the GPU copy is of the mesh as it is now.</summary>
    public bool IsCurrent(Mesh mesh) => mesh.Version == _version;

    /// <summary>Whether the index buffer lacks the mesh's present triangle list.</summary>
    public bool NeedsIndices(Mesh mesh) => mesh.TopologyVersion != _topology;

    /// <summary>Records an upload of the vertex data, and of the indices when <paramref name="indices"/>.</summary>
    public void Uploaded(Mesh mesh, bool indices)
    {
        _version = mesh.Version;
        if (indices)
        {
            _topology = mesh.TopologyVersion;
        }
    }

    /// <summary>The mesh as it is now has nothing on the GPU: the next upload of a drawable version sends everything.</summary>
    public void Skipped(Mesh mesh)
    {
        _version = mesh.Version;
        _topology = -1;
    }
}
