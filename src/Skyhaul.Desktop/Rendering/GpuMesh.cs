using System.Numerics;
using Raylib_cs;
using Skyhaul.Platform.Diagnostics;

namespace Skyhaul.Desktop.Rendering;

/// <summary>
/// The GPU copy of one run-time mesh. Its buffers are made with room to spare and refilled in place when the mesh
/// changes; only growing past that room makes new ones. Vertices and normals are refilled after every change, the
/// indices only when the triangle list changed.
/// </summary>
internal sealed unsafe class GpuMesh : IDisposable
{
    // raylib indexes meshes with 16-bit numbers.
    public const int MaxVertices = ushort.MaxValue + 1;

    private Raylib_cs.Mesh _mesh;
    private int _vertexRoom;
    private int _triangleRoom;
    private bool _uploaded;
    private bool _warnedTooBig;

    public MeshUploadState State { get; } = new();

    public int LastUsedFrame { get; set; }

    public Raylib_cs.Mesh Mesh => _mesh;

    public bool IsDrawable => _uploaded && _mesh.TriangleCount > 0;

    /// <summary>Copies the mesh into the GPU buffers, mirrored into raylib's space; false when it cannot be drawn.</summary>
    public bool Upload(Skyhaul.Platform.Rendering.Mesh source)
    {
        var vertices = source.VertexSpan;
        var normals = source.NormalSpan;
        var triangles = source.TriangleSpan;
        if (vertices.Length > MaxVertices && !_warnedTooBig)
        {
            _warnedTooBig = true;
            Log.Warning("Mesh " + source.Name + " has " + vertices.Length + " vertices; only meshes of up to " +
                        MaxVertices + " are drawn.");
        }

        if (vertices.Length == 0 || triangles.Length == 0 || vertices.Length > MaxVertices)
        {
            _mesh.TriangleCount = 0;
            State.Skipped(source);
            return false;
        }

        var triangleCount = triangles.Length / 3;
        var indices = State.NeedsIndices(source);
        if (!_uploaded || vertices.Length > _vertexRoom || triangleCount > _triangleRoom)
        {
            Allocate(Math.Min(MaxVertices, Grow(vertices.Length)), Grow(triangleCount));
            indices = true;
        }

        for (var i = 0; i < vertices.Length; i++)
        {
            var p = RaylibSpace.Point(vertices[i]);
            var n = normals.Length == vertices.Length ? RaylibSpace.Point(normals[i]) : Vector3.Zero;
            _mesh.Vertices[i * 3] = p.X;
            _mesh.Vertices[i * 3 + 1] = p.Y;
            _mesh.Vertices[i * 3 + 2] = p.Z;
            _mesh.Normals[i * 3] = n.X;
            _mesh.Normals[i * 3 + 1] = n.Y;
            _mesh.Normals[i * 3 + 2] = n.Z;
        }

        Raylib.UpdateMeshBuffer(_mesh, 0, _mesh.Vertices, vertices.Length * 3 * sizeof(float), 0);
        Raylib.UpdateMeshBuffer(_mesh, 2, _mesh.Normals, vertices.Length * 3 * sizeof(float), 0);
        if (indices)
        {
            // The picture on screen does not change with the mirror, so our clockwise fronts stay clockwise there;
            // raylib's fronts are counter-clockwise, so each triangle turns the other way round.
            for (var i = 0; i + 2 < triangles.Length; i += 3)
            {
                _mesh.Indices[i] = (ushort)triangles[i];
                _mesh.Indices[i + 1] = (ushort)triangles[i + 2];
                _mesh.Indices[i + 2] = (ushort)triangles[i + 1];
            }

            Raylib.UpdateMeshBuffer(_mesh, 6, _mesh.Indices, triangles.Length * sizeof(ushort), 0);
        }

        _mesh.VertexCount = vertices.Length;
        _mesh.TriangleCount = triangleCount;
        State.Uploaded(source, indices);
        return true;
    }

    public void Dispose()
    {
        if (_uploaded)
        {
            Raylib.UnloadMesh(_mesh);
            _uploaded = false;
        }
    }

    private static int Grow(int needed) => Math.Max(64, (int)BitOperations.RoundUpToPowerOf2((uint)needed));

    private void Allocate(int vertexRoom, int triangleRoom)
    {
        Dispose();
        _mesh = new Raylib_cs.Mesh(vertexRoom, triangleRoom)
        {
            Vertices = (float*)Raylib.MemAlloc((uint)(vertexRoom * 3 * sizeof(float))),
            Normals = (float*)Raylib.MemAlloc((uint)(vertexRoom * 3 * sizeof(float))),
            Indices = (ushort*)Raylib.MemAlloc((uint)(triangleRoom * 3 * sizeof(ushort))),
        };
        Raylib.UploadMesh(ref _mesh, true);
        _vertexRoom = vertexRoom;
        _triangleRoom = triangleRoom;
        _uploaded = true;
    }
}
