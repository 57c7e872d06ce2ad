using System.Collections;
using System.Numerics;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;
using Skyhaul.Platform;
using Skyhaul.Platform.Rendering;
using Skyhaul.Platform.Scenes;
using Skyhaul.Platform.Sequences;

namespace Skyhaul.Game.Creature;

/// <summary>
/// Gives a drawn line a solid body: every frame a tube is rebuilt around the line's current points, its radius
/// following the line's width curve, open at the start and closed by a cone at the end.
/// </summary>
public sealed class CylinderMesh : MonoBehaviour
{
    private static readonly WaitForSeconds OneSecond = new(1f);

    private readonly List<Vector3> vertices = new(256);
    private readonly List<int> triangles = new(1024);
    private readonly List<Vector3> normals = new(256);
    private Vector256<float>[] faceLanes = [];
    private LineRenderer? myLine;
    private MeshRenderer? myFilter;
    private Mesh? mesh;

    // The layout the triangle list was made for, and the mesh's version after the last build: the triangles depend
    // only on the point and ring counts, so while both stay and nobody else touched the mesh they are kept.
    private int layoutPoints = -1;
    private int layoutRing = -1;
    private int builtVersion = -1;

    // Each ring's centre, first offset from it and turn between its vertices, gathered before the vertices.
    private Vector3[] ringCentres = [];
    private Vector3[] ringOffsets = [];
    private Quaternion[] ringTurns = [];

    /// <summary>Vertices per ring.</summary>
    public int verticeCount;

    /// <summary>Degrees between neighbouring ring vertices, from the last build.</summary>
    public float angle { get; private set; }

    /// <summary>Rebuilds the tube from the line's points as they are now.</summary>
    public void BuildMesh()
    {
        if (myLine is null || mesh is null)
        {
            return;
        }

        angle = 360f / verticeCount;

        // An empty line has no end point to close the tube on: the mesh stays empty.
        var m = myLine.PositionCount;
        if (m == 0)
        {
            mesh.Clear();
            builtVersion = -1;
            return;
        }

        var n = Math.Max(0, verticeCount);
        var relaid = m != layoutPoints || n != layoutRing || mesh.Version != builtVersion;
        if (relaid)
        {
            // A shorter tube cannot take fewer vertices while the mesh still holds the longer tube's triangles.
            mesh.Clear();
            if (m != layoutPoints || n != layoutRing)
            {
                BuildTriangles(m, n);
            }
        }

        BuildVertices(m, n);
        mesh.SetVertices(vertices);
        if (relaid)
        {
            mesh.SetTriangles(triangles);
        }

        if (m >= 2 && TubeNormals.Fits(n))
        {
            // The same normals the mesh would recalculate, found from the tube's layout rather than its triangles.
            CollectionsMarshal.SetCount(normals, vertices.Count);
            if (faceLanes.Length < TubeNormals.FaceRoom(m - 1))
            {
                faceLanes = new Vector256<float>[Math.Max(TubeNormals.FaceRoom(m - 1), faceLanes.Length * 2)];
            }

            TubeNormals.Compute(CollectionsMarshal.AsSpan(vertices), m - 1, CollectionsMarshal.AsSpan(normals), faceLanes);
            mesh.SetNormals(CollectionsMarshal.AsSpan(normals));
        }
        else
        {
            mesh.RecalculateNormals();
        }

        builtVersion = mesh.Version;
    }

    protected override void Start()
    {
        myLine = GetComponent<LineRenderer>();
        myFilter = GetComponent<MeshRenderer>();
        mesh = new Mesh { Name = Name + " tube" };
        if (myFilter is not null)
        {
            myFilter.Mesh = mesh;
        }
    }

    protected override void Update() => BuildMesh();

    // A hidden tube would otherwise show its old shape for a frame when it is next shown, before it rebuilds.
    protected override void OnDisable() => mesh?.Clear();

    private IEnumerator WaitIt()
    {
        yield return OneSecond;
        BuildMesh();
    }

    private void BuildVertices(int m, int n)
    {
        var rings = m - 1;
        if (ringCentres.Length < rings)
        {
            var room = Math.Max(rings, ringCentres.Length * 2);
            ringCentres = new Vector3[room];
            ringOffsets = new Vector3[room];
            ringTurns = new Quaternion[room];
        }

        var line = myLine!;

        // Every ring turns by the same angle, each about its own direction: the half-angle's sine and cosine are the
        // same for all, so they are found once (as the parts of the turn about x).
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitX, angle * Mathf.Deg2Rad);
        var point = line.GetWorldPosition(0);
        for (var i = 0; i < rings; i++)
        {
            var next = line.GetWorldPosition(i + 1);
            var dir = CreatureMath.Normalize(next - point);

            // The width curve is read at i / m, so the last ring never reaches the curve's end.
            var radius = line.WidthCurve.Evaluate(i / (float)m) * 0.5f;
            ringCentres[i] = point;
            ringOffsets[i] = Vector3.Cross(dir, Vector3.UnitY) * radius;
            var axis = CreatureMath.Normalize(dir);
            ringTurns[i] = axis == Vector3.Zero ? Quaternion.Identity : new Quaternion(axis * turn.X, turn.W);
            point = next;
        }

        CollectionsMarshal.SetCount(vertices, rings * n + 1);
        var output = CollectionsMarshal.AsSpan(vertices);

        // One inverse per build rather than a walk up the parents per vertex; a flattened object has none.
        var flat = !Matrix4x4.Invert(Transform.LocalToWorldMatrix, out var toLocal);
        if (flat || !TubeRings.IsAccelerated)
        {
            for (var ring = 0; ring < rings; ring++)
            {
                var r = ringOffsets[ring];
                for (var k = 0; k < n; k++)
                {
                    output[ring * n + k] = ToLocal(ringCentres[ring] + r, toLocal, flat);
                    r = Vector3.Transform(r, ringTurns[ring]);
                }
            }
        }
        else
        {
            TubeRings.Build(ringCentres.AsSpan(0, rings), ringOffsets.AsSpan(0, rings), ringTurns.AsSpan(0, rings), n, toLocal, output);
        }

        output[^1] = ToLocal(point, toLocal, flat);
    }

    // Side strips between neighbouring rings, then a fan from the last ring to the end point; open at the start.
    private void BuildTriangles(int m, int n)
    {
        triangles.Clear();
        for (var i = 0; i < m - 2; i++)
        {
            var a = i * n;
            var b = (i + 1) * n;
            for (var j = 0; j < n; j++)
            {
                var next = (j + 1) % n;
                AddTriangle(a + j, a + next, b + j);
                AddTriangle(b + j, a + next, b + next);
            }
        }

        if (n >= 2 && m >= 2)
        {
            var c = (m - 2) * n;
            var e = (m - 1) * n;
            for (var j = 0; j < n; j++)
            {
                AddTriangle(c + j, c + (j + 1) % n, e);
            }
        }

        layoutPoints = m;
        layoutRing = n;
    }

    private Vector3 ToLocal(Vector3 world, in Matrix4x4 toLocal, bool flat) =>
        flat ? Transform.InverseTransformPoint(world) : Vector3.Transform(world, toLocal);

    private void AddTriangle(int a, int b, int c)
    {
        triangles.Add(a);
        triangles.Add(b);
        triangles.Add(c);
    }
}
