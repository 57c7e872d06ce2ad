using System.Numerics;
using System.Runtime.InteropServices;
using Skyhaul.Platform.Physics;

namespace Skyhaul.Platform.Rendering;

/// <summary>
/// A triangle mesh built at run time. Triangles list vertex indices three at a time, clockwise when seen from the
/// front. Setting data copies it into the mesh's own buffers, so a mesh rebuilt every frame allocates nothing once
/// its buffers have grown; handing it the triangle list it already holds costs no more than a comparison, so a mesh
/// whose vertices move every frame keeps its triangles, and its renderer uploads only the vertices again.
/// </summary>
public sealed class Mesh
{
    private readonly List<Vector3> _vertices = new();
    private readonly List<Vector3> _normals = new();
    private readonly List<int> _triangles = new();

    // The highest vertex index the triangles use, -1 with no triangles: fewer vertices than that are refused.
    private int _highestIndex = -1;

    // Which triangles each vertex is a corner of, in triangle order, made once per triangle list and vertex count:
    // vertex v's corners are _cornerTriangles[_cornerStarts[v].._cornerStarts[v + 1]]. Normals are then summed
    // vertex by vertex from the face normals, in the same order as walking the triangles would add them.
    private int[] _cornerStarts = [];
    private int[] _cornerTriangles = [];
    private int _cornersTopology = -1;
    private int _cornersVertexCount = -1;
    private Vector3[] _faces = [];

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

    /// <summary>Bumped only when the triangle list changes, so a renderer uploads its indices only then.</summary>
    internal int TopologyVersion { get; private set; }

    internal ReadOnlySpan<Vector3> VertexSpan => CollectionsMarshal.AsSpan(_vertices);

    internal ReadOnlySpan<Vector3> NormalSpan => CollectionsMarshal.AsSpan(_normals);

    internal ReadOnlySpan<int> TriangleSpan => CollectionsMarshal.AsSpan(_triangles);

    public void Clear()
    {
        _vertices.Clear();
        _normals.Clear();
        _triangles.Clear();
        _highestIndex = -1;
        Bounds = default;
        Version++;
        TopologyVersion++;
    }

    public void SetVertices(List<Vector3> vertices) => SetVertices(CollectionsMarshal.AsSpan(vertices));

    /// <summary>Replaces the vertices; normals that no longer match them are dropped. Bounds follow.</summary>
    public void SetVertices(ReadOnlySpan<Vector3> vertices)
    {
        if (_highestIndex >= vertices.Length)
        {
            throw new InvalidOperationException(
                "The mesh's triangles use vertex " + FirstIndexBeyond(vertices.Length) +
                "; clear the mesh before giving it fewer vertices.");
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

        // The list the mesh holds was checked when it was set, and the vertices can never since have dropped
        // below what it uses.
        if (triangles.SequenceEqual(TriangleSpan))
        {
            return;
        }

        var highest = -1;
        foreach (var index in triangles)
        {
            if ((uint)index >= (uint)_vertices.Count)
            {
                throw new ArgumentOutOfRangeException(nameof(triangles), index,
                    "A triangle names a vertex the mesh does not have (" + _vertices.Count + " vertices).");
            }

            highest = Math.Max(highest, index);
        }

        _triangles.Clear();
        _triangles.AddRange(triangles);
        _highestIndex = highest;
        Version++;
        TopologyVersion++;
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
        var vertices = VertexSpan;
        var triangles = TriangleSpan;
        var faceCount = triangles.Length / 3;
        if (_faces.Length < faceCount)
        {
            _faces = new Vector3[Math.Max(faceCount, _faces.Length * 2)];
        }

        var faces = _faces.AsSpan(0, faceCount);
        for (var t = 0; t < faceCount; t++)
        {
            int a = triangles[3 * t], b = triangles[3 * t + 1], c = triangles[3 * t + 2];
            // Clockwise from the front in a left-handed world: this cross product points out of the front.
            faces[t] = Vector3.Cross(vertices[b] - vertices[a], vertices[c] - vertices[a]);
        }

        FindCorners();
        CollectionsMarshal.SetCount(_normals, vertices.Length);
        var normals = CollectionsMarshal.AsSpan(_normals);
        var starts = _cornerStarts;
        var corners = _cornerTriangles;
        for (var v = 0; v < normals.Length; v++)
        {
            var sum = Vector3.Zero;
            for (var corner = starts[v]; corner < starts[v + 1]; corner++)
            {
                sum += faces[corners[corner]];
            }

            var length = sum.Length();
            normals[v] = length > 0f ? sum / length : Vector3.Zero;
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
        foreach (var v in VertexSpan)
        {
            min = Vector3.Min(min, v);
            max = Vector3.Max(max, v);
        }

        Bounds = Bounds.FromMinMax(min, max);
    }

    private void FindCorners()
    {
        var vertexCount = _vertices.Count;
        if (_cornersTopology == TopologyVersion && _cornersVertexCount == vertexCount)
        {
            return;
        }

        var triangles = TriangleSpan;
        if (_cornerStarts.Length < vertexCount + 1)
        {
            _cornerStarts = new int[vertexCount + 1];
        }

        if (_cornerTriangles.Length < triangles.Length)
        {
            _cornerTriangles = new int[triangles.Length];
        }

        // Count each vertex's corners and turn the counts into where each vertex's run ends; then fill every run
        // from its end, walking the triangles backwards, so each run is in triangle order and its end moves back
        // to its start.
        var starts = _cornerStarts.AsSpan(0, vertexCount + 1);
        starts.Clear();
        foreach (var index in triangles)
        {
            starts[index]++;
        }

        var total = 0;
        for (var v = 0; v <= vertexCount; v++)
        {
            total += starts[v];
            starts[v] = total;
        }

        for (var i = triangles.Length - 1; i >= 0; i--)
        {
            _cornerTriangles[--starts[triangles[i]]] = i / 3;
        }

        _cornersTopology = TopologyVersion;
        _cornersVertexCount = vertexCount;
    }

    private int FirstIndexBeyond(int vertexCount)
    {
        foreach (var index in TriangleSpan)
        {
            if (index >= vertexCount)
            {
                return index;
            }
        }

        return _highestIndex;
    }
}
