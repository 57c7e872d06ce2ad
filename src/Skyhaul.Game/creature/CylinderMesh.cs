using System.Collections;
using System.Numerics;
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
    private LineRenderer? myLine;
    private MeshRenderer? myFilter;
    private Mesh? mesh;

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

        mesh.Clear();
        vertices.Clear();
        triangles.Clear();
        angle = 360f / verticeCount;

        // An empty line has no end point to close the tube on: the mesh stays empty.
        var m = myLine.PositionCount;
        if (m == 0)
        {
            return;
        }

        var n = Math.Max(0, verticeCount);

        // One inverse per build rather than a walk up the parents per vertex; a flattened object has none.
        var flat = !Matrix4x4.Invert(Transform.LocalToWorldMatrix, out var toLocal);
        for (var i = 0; i < m - 1; i++)
        {
            var point = myLine.GetWorldPosition(i);
            var dir = CreatureMath.Normalize(myLine.GetWorldPosition(i + 1) - point);

            // The width curve is read at i / m, so the last ring never reaches the curve's end.
            var radius = myLine.WidthCurve.Evaluate(i / (float)m) * 0.5f;
            var r = Vector3.Cross(dir, Vector3.UnitY) * radius;
            var rot = CreatureMath.AngleAxis(angle, dir);
            for (var k = 0; k < n; k++)
            {
                vertices.Add(ToLocal(point + r, toLocal, flat));
                r = Vector3.Transform(r, rot);
            }
        }

        vertices.Add(ToLocal(myLine.GetWorldPosition(m - 1), toLocal, flat));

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

        mesh.SetVertices(vertices);
        mesh.SetTriangles(triangles);
        mesh.RecalculateNormals();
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

    private Vector3 ToLocal(Vector3 world, in Matrix4x4 toLocal, bool flat) =>
        flat ? Transform.InverseTransformPoint(world) : Vector3.Transform(world, toLocal);

    private void AddTriangle(int a, int b, int c)
    {
        triangles.Add(a);
        triangles.Add(b);
        triangles.Add(c);
    }
}
