using System.Numerics;
using System.Runtime.InteropServices;
using Skyhaul.Platform.Physics;

namespace Skyhaul.Platform.Rendering;

/// <summary>
/// A triangle mesh built at run time. Triangles list vertex indices three at a time, clockwise when seen from the
/// front. Setting data copies it into the mesh's own buffers, so a mesh rebuilt every frame allocates nothing once
/// its buffers have grown.
/// </summary>
public sealed class Mesh
{
    private readonly List<Vector3> _vertices = new();
    private readonly List<Vector3> _normals = new();
    private readonly List<int> _triangles = new();

    public string Name { get; set; } = "Mesh";

    public IReadOnlyList<Vector3> Vertices => _vertices;

    /// <summary>One per vertex once set or recalculated; empty while they are missing.</summary>
    public IReadOnlyList<Vector3> Normals => _normals;

    public IReadOnlyList<int> Triangles => _triangles;

    public int VertexCount => _vertices.Count;

    /// <summary>The box around the vertices, in the mesh's own space (empty at the origin for no vertices).</summary>
    public Bounds Bounds { get; private set; }

    /// <summary>Bumped on every change, so a renderer knows when to upload the mesh again.</summary>
    public int Version { get; private set; }

    internal ReadOnlySpan<Vector3> VertexSpan => CollectionsMarshal.AsSpan(_vertices);

    internal ReadOnlySpan<Vector3> NormalSpan => CollectionsMarshal.AsSpan(_normals);

    internal ReadOnlySpan<int> TriangleSpan => CollectionsMarshal.AsSpan(_triangles);

    public void Clear()
    {
        _vertices.Clear();
        _normals.Clear();
        _triangles.Clear();
        Bounds = default;
        Version++;
    }

    public void SetVertices(List<Vector3> vertices) => SetVertices(CollectionsMarshal.AsSpan(vertices));

    /// <summary>Replaces the vertices; normals that no longer match them are dropped. Bounds follow.</summary>
    public void SetVertices(ReadOnlySpan<Vector3> vertices)
    {
        for (var i = 0; i < _triangles.Count; i++)
        {
            if (_triangles[i] >= vertices.Length)
            {
                throw new InvalidOperationException(
                    "The mesh's triangles use vertex " + _triangles[i] + "; clear the mesh before giving it fewer vertices.");
            }
        }

        _vertices.Clear();
        _vertices.AddRange(vertices);
        if (_normals.Count != _vertices.Count)
        {
            _normals.Clear();
        }

        RecalculateBounds();
        Version++;
    }

    public void SetTriangles(List<int> triangles) => SetTriangles(CollectionsMarshal.AsSpan(triangles));

    /// <summary>Replaces the triangles; every index must name an existing vertex.</summary>
    public void SetTriangles(ReadOnlySpan<int> triangles)
    {
        if (triangles.Length % 3 != 0)
        {
            throw new ArgumentException("Triangles come three indices at a time; got " + triangles.Length + ".",
                nameof(triangles));
        }

        foreach (var index in triangles)
        {
            if ((uint)index >= (uint)_vertices.Count)
            {
                throw new ArgumentOutOfRangeException(nameof(triangles), index,
                    "A triangle names a vertex the mesh does not have (" + _vertices.Count + " vertices).");
            }
        }

        _triangles.Clear();
        _triangles.AddRange(triangles);
        Version++;
    }

    public void SetNormals(ReadOnlySpan<Vector3> normals)
    {
        if (normals.Length != _vertices.Count)
        {
            throw new ArgumentException("A mesh needs one normal per vertex.", nameof(normals));
        }

        _normals.Clear();
        _normals.AddRange(normals);
        Version++;
    }

    /// <summary>
    /// Each vertex's normal becomes the normalised sum of its triangles' face normals, larger faces counting more.
    /// Vertices are not merged by position, so a seam keeps two normals. A vertex in no triangle gets zero.
    /// </summary>
    public void RecalculateNormals()
    {
        _normals.Clear();
        for (var i = 0; i < _vertices.Count; i++)
        {
            _normals.Add(Vector3.Zero);
        }

        var normals = CollectionsMarshal.AsSpan(_normals);
        var vertices = CollectionsMarshal.AsSpan(_vertices);
        for (var t = 0; t + 2 < _triangles.Count; t += 3)
        {
            int a = _triangles[t], b = _triangles[t + 1], c = _triangles[t + 2];
            // Clockwise from the front in a left-handed world: this cross product points out of the front.
            var face = Vector3.Cross(vertices[b] - vertices[a], vertices[c] - vertices[a]);
            normals[a] += face;
            normals[b] += face;
            normals[c] += face;
        }

        for (var i = 0; i < normals.Length; i++)
        {
            var length = normals[i].Length();
            normals[i] = length > 0f ? normals[i] / length : Vector3.Zero;
        }

        Version++;
    }

    public void RecalculateBounds()
    {
        if (_vertices.Count == 0)
        {
            Bounds = default;
            return;
        }

        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var v in _vertices)
        {
            min = Vector3.Min(min, v);
            max = Vector3.Max(max, v);
        }

        Bounds = Bounds.FromMinMax(min, max);
    }
}
