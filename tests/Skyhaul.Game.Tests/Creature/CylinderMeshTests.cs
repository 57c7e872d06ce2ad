/*
 * Checks the tube that CylinderMesh builds around a line: its vertex and triangle counts, ring
 * radius, normals and coordinate space. Tube assembles the object, steps one frame and returns the
 * mesh; each test then changes the line and steps again, because the mesh follows the line during
 * a frame. The tests keep reading that first mesh, so they also rely on it being refilled and not
 * replaced.
 */
using System.Numerics;
using Skyhaul.Game.Creature;
using Skyhaul.Platform;
using Skyhaul.Platform.Animation;
using Skyhaul.Platform.Rendering;
using Skyhaul.Platform.Scenes;

namespace Skyhaul.Game.Tests.Creature;

public sealed class CylinderMeshTests : CreatureFixture
{
    /// <summary>
    /// Five points with six vertices per ring make four rings and an end point, 4 * 6 + 1 = 25
    /// vertices; three bands of twelve triangles and a closing fan of six make 42. A ring count of
    /// zero or less leaves the end point alone, and a line without points leaves nothing.
    /// </summary>
    [Theory]
    // points on the line, vertices per ring: vertices and triangles of the tube
    [InlineData(2, 8, 9, 8)]
    [InlineData(1, 8, 1, 0)]
    [InlineData(5, 6, 25, 42)]
    [InlineData(3, 1, 3, 2)]
    [InlineData(4, 0, 1, 0)]
    [InlineData(4, -2, 1, 0)]
    [InlineData(0, 8, 0, 0)]
    public void TubeHasARingPerSegmentStartAndAnEndPoint(int points, int ringVertices, int vertices, int triangles)
    {
        var (tube, line, mesh) = Tube(ringVertices);
        line.PositionCount = points;
        for (var i = 0; i < points; i++)
        {
            line.SetPosition(i, new Vector3(0f, 0f, i));
        }

        Frame();

        Assert.Equal(vertices, mesh.VertexCount);
        Assert.Equal(triangles, mesh.Triangles.Count / 3);
        Assert.Equal(vertices, mesh.Normals.Count);
        if (points > 0)
        {
            Assert.Equal(new Vector3(0f, 0f, points - 1), mesh.Vertices[^1]);
        }

        // For zero ring vertices the float division gives infinity and does not throw; angle must
        // hold that same infinity.
        Assert.Equal(360f / ringVertices, tube.angle);
    }

    [Fact]
    public void RingsOfAStraightLineSitOnItsHalfWidthWithNormalsPointingOutwards()
    {
        var (_, line, mesh) = Tube(8, width: 1f);
        line.SetPositions(new[] { Vector3.Zero, new Vector3(0f, 0f, 1f), new Vector3(0f, 0f, 2f), new Vector3(0f, 0f, 3f) });

        Frame();

        // The first ring vertex is the segment direction crossed with up, at the half width.
        Assert.Equal(new Vector3(-0.5f, 0f, 0f), mesh.Vertices[0]);
        // Four points give three rings of eight, and the integer division v / 8 is both the ring's
        // index and its z.
        for (var v = 0; v < 3 * 8; v++)
        {
            var vertex = mesh.Vertices[v];
            var outward = new Vector3(vertex.X, vertex.Y, 0f);
            Assert.Equal(0.5f, outward.Length(), 4);
            Assert.Equal(v / 8, vertex.Z, 4);
            Assert.Equal(1f, mesh.Normals[v].Length(), 4);
            Assert.True(Vector3.Dot(mesh.Normals[v], outward) > 0f, "normal " + v + " points inwards");
        }

        // The end point closes the tube, so its normal runs along the line and not sideways.
        Assert.True(mesh.Normals[^1].Z > 0.9f);
    }

    [Fact]
    public void RingRadiusFollowsTheWidthCurveAtTheShareOfThePointCount()
    {
        var (_, line, mesh) = Tube(4);
        line.WidthCurve = AnimationCurve.Linear(0f, 0f, 1f, 1f);
        line.WidthMultiplier = 3f;
        line.SetPositions(new[] { Vector3.Zero, new Vector3(0f, 0f, 1f), new Vector3(0f, 0f, 2f), new Vector3(0f, 0f, 3f) });

        Frame();

        // Ring i at width i / 4 halved; the last ring at 2 / 4, never at the curve's end; the multiplier is not used.
        for (var ring = 0; ring < 3; ring++)
        {
            var v = mesh.Vertices[ring * 4];
            // The expected radii are 0, 0.125 and 0.25; applying the multiplier would triple them.
            Assert.Equal(0.5f * ring / 4f, new Vector2(v.X, v.Y).Length(), 4);
        }
    }

    /// <summary>
    /// Crossing an upward direction with up gives a zero vector, so the first ring has no radius.
    /// Exact equality also rules out the NaN that normalising such a vector could bring.
    /// </summary>
    [Fact]
    public void SegmentStraightUpGivesARingOnItsCentrePoint()
    {
        var (_, line, mesh) = Tube(6);
        line.SetPositions(new[] { new Vector3(1f, 0f, 1f), new Vector3(1f, 2f, 1f), new Vector3(3f, 2f, 1f) });

        Frame();

        for (var k = 0; k < 6; k++)
        {
            Assert.Equal(new Vector3(1f, 0f, 1f), mesh.Vertices[k]);
        }
    }

    [Fact]
    public void VerticesAreInTheTubeObjectsSpaceAndFollowTheLineEachFrame()
    {
        var (tube, line, mesh) = Tube(4);
        tube.Transform.Position = new Vector3(10f, 0f, 0f);
        tube.Transform.Rotation = Mathf.Euler(0f, 90f, 0f);
        line.SetPositions(new[] { new Vector3(10f, 0f, 0f), new Vector3(10f, 0f, 5f) });

        Frame();
        Assert.True(Vector3.Distance(tube.Transform.InverseTransformPoint(new Vector3(10f, 0f, 5f)), mesh.Vertices[^1]) < 1e-4f);
        // The object is turned a quarter about y, so five units along world z become -5 on its own
        // x axis.
        Assert.Equal(-5f, mesh.Vertices[^1].X, 4);

        line.SetPositions(new[] { new Vector3(10f, 0f, 0f), new Vector3(10f, 0f, 5f), new Vector3(10f, 0f, 7f) });
        Frame();
        // Three points with four vertices per ring: 2 * 4 + 1.
        Assert.Equal(9, mesh.VertexCount);

        // A flattened object has no inverse; its vertices still come out as numbers.
        tube.Transform.LocalScale = new Vector3(1f, 0f, 1f);
        Frame();
        Assert.All(mesh.Vertices, v => Assert.True(float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z)));
        Assert.Equal(-7f, mesh.Vertices[^1].X, 4);

        // Hiding the object must empty the mesh at once, with no frame in between, while showing
        // it again needs a frame to fill it.
        tube.GameObject.SetActive(false);
        Assert.Equal(0, mesh.VertexCount);
        tube.GameObject.SetActive(true);
        Frame();
        Assert.Equal(9, mesh.VertexCount);

        line.PositionCount = 0;
        Frame();
        Assert.Equal(0, mesh.VertexCount);
        Assert.Empty(mesh.Triangles);
    }

    private (CylinderMesh Tube, LineRenderer Line, Mesh Mesh) Tube(int ringVertices, float width = 0.4f)
    {
        var holder = new GameObject("tube");
        var line = holder.AddComponent<LineRenderer>();
        line.WidthCurve = AnimationCurve.Constant(0f, 1f, width);
        var renderer = holder.AddComponent<MeshRenderer>();
        var tube = holder.AddComponent<CylinderMesh>();
        tube.verticeCount = ringVertices;
        // The mesh is read only after this frame, and the ring count is set before it, so the
        // first build already uses it.
        Frame();
        return (tube, line, renderer.Mesh ?? throw new InvalidOperationException("The tube handed over no mesh."));
    }
}
