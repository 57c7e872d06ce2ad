/*
 * Checks the tube's vertices, the tube's normals and the leg curve's samples against a simple
 * reference worked out inside each test. Inputs come from a Random seeded by the case's own
 * numbers, so a failing case repeats with the same data. Results are compared through
 * AssertSameBits, so a change in the order of the arithmetic can fail a test even when the shape
 * looks the same.
 */
using System.Numerics;
using Skyhaul.Game.Creature;
using Skyhaul.Platform;
using Skyhaul.Platform.Animation;
using Skyhaul.Platform.Rendering;
using Skyhaul.Platform.Scenes;

namespace Skyhaul.Game.Tests.Creature;

/// <summary>
/// The tube and the curve are computed many lanes at a time; each lane must come out bit for bit as the plain
/// one-at-a-time arithmetic gives it, or the creature's shape would drift from what it was.
/// </summary>
public sealed class TubeLanesTests : CreatureFixture
{
    /// <summary>
    /// Counts such as 9, 13 and 41 are multiples of neither 4 nor 8, so work done in groups of that
    /// width leaves rings over.
    /// </summary>
    [Theory]
    // rings, vertices per ring
    [InlineData(1, 8)]
    [InlineData(8, 8)]
    [InlineData(9, 3)]
    [InlineData(41, 8)]
    [InlineData(13, 11)]
    public void RingVerticesAreThoseOfTurningOneRingAtATime(int rings, int n)
    {
        var random = new Random(rings * 31 + n);
        var centres = new Vector3[rings];
        var offsets = new Vector3[rings];
        var turns = new Quaternion[rings];
        for (var i = 0; i < rings; i++)
        {
            centres[i] = RandomVector(random, 20f);
            offsets[i] = RandomVector(random, 0.3f);
            // Rings 4, 9, 14 and so on do not turn, so their vertices all coincide; the rest turn
            // by 360 / n degrees around a random axis.
            turns[i] = i % 5 == 4
                ? Quaternion.Identity
                : Quaternion.CreateFromAxisAngle(Vector3.Normalize(RandomVector(random, 1f)), 360f / n * Mathf.Deg2Rad);
        }

        foreach (var toLocal in new[]
                 {
                     Matrix4x4.CreateTranslation(-3f, -1.5f, 7f),
                     Matrix4x4.CreateScale(1.5f, 0.5f, 2f) * Matrix4x4.CreateFromYawPitchRoll(0.3f, -1.1f, 2f) *
                     Matrix4x4.CreateTranslation(4f, 0.25f, -9f),
                 })
        {
            var lanes = new Vector3[rings * n];
            TubeRings.Build(centres, offsets, turns, n, toLocal, lanes);

            for (var i = 0; i < rings; i++)
            {
                var r = offsets[i];
                for (var k = 0; k < n; k++)
                {
                    // Vertex k has been turned k times in succession, which carries the rounding
                    // of each turn along; one turn by k times the angle would give other bits.
                    // Vertices lie ring after ring: with n = 8, vertex 3 of ring 2 is at 2 x 8 + 3
                    // = 19.
                    AssertSameBits(Vector3.Transform(centres[i] + r, toLocal), lanes[i * n + k]);
                    r = Vector3.Transform(r, turns[i]);
                }
            }
        }
    }

    [Theory]
    // points on the line; a segment straight up and a repeated point give rings and faces without area
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(42)]
    public void TubeNormalsAreThoseTheMeshRecalculates(int points)
    {
        var random = new Random(points);
        var holder = new GameObject("tube");
        var line = holder.AddComponent<LineRenderer>();
        line.WidthCurve = AnimationCurve.Linear(0f, 0.4f, 1f, 0.05f);
        var renderer = holder.AddComponent<MeshRenderer>();
        holder.AddComponent<CylinderMesh>().verticeCount = 8;
        Frame();

        var positions = new Vector3[points];
        for (var i = 0; i < points; i++)
        {
            positions[i] = new Vector3(MathF.Sin(i * 0.4f) * 2f, i * 0.1f, i * 0.3f) + RandomVector(random, 0.05f);
        }

        // The indices reach 9, so this block needs at least ten points; of the present cases only
        // 42 enters it. Points 8 and 9 become equal, which makes a segment of length zero.
        if (points > 3)
        {
            positions[5] = positions[4] + new Vector3(0f, 1f, 0f);
            positions[9] = positions[8];
        }

        line.SetPositions(positions);
        Frame();

        var tube = renderer.Mesh!;
        // The reference gets copies of the tube's vertices and triangles, so only the way the
        // normals are computed can differ.
        var reference = new Mesh();
        reference.SetVertices(tube.Vertices.ToArray());
        reference.SetTriangles(tube.Triangles.ToArray());
        reference.RecalculateNormals();
        Assert.Equal(reference.Normals.Count, tube.Normals.Count);
        for (var v = 0; v < tube.Normals.Count; v++)
        {
            AssertSameBits(reference.Normals[v], tube.Normals[v]);
        }
    }

    [Theory]
    [InlineData(8, 40, 1f)]
    [InlineData(8, 10, 0.37f)]
    [InlineData(3, 7, 0.99f)]
    [InlineData(16, 50, 1f)]
    public void CurveSamplesAreThoseOfFoldingEachAlone(int handleCount, int resolution, float t)
    {
        var random = new Random(handleCount * resolution);
        var handles = new Vector3[handleCount];
        for (var i = 0; i < handleCount; i++)
        {
            handles[i] = RandomVector(random, 10f);
        }

        var points = new List<Vector3>();
        // Both methods get their own clone of the handles, so whatever one call does to its array
        // cannot reach the next.
        Leg.GetSamplePoints((Vector3[])handles.Clone(), resolution, t, new Vector3[handleCount], points);

        var step = 1f / resolution;
        var s = 0f;
        // The parameter grows by repeated addition, not as i x step, because the two round
        // differently. The last point is left out and checked at exactly t: with t = 0.37 and a
        // step of 0.1, no whole number of steps lands there.
        for (var i = 0; i < points.Count - 1; i++, s += step)
        {
            AssertSameBits(Leg.GetPointOnCurve((Vector3[])handles.Clone(), s), points[i]);
        }

        AssertSameBits(Leg.GetPointOnCurve((Vector3[])handles.Clone(), t), points[^1]);
    }

    private static Vector3 RandomVector(Random random, float size) =>
        new Vector3((float)random.NextDouble() - 0.5f, (float)random.NextDouble() - 0.5f, (float)random.NextDouble() - 0.5f) * 2f * size;

    /// <summary>
    /// Comparing bits is stricter than comparing floats: 0 and -0 count as different, while a NaN
    /// matches a NaN with the same bits.
    /// </summary>
    private static void AssertSameBits(Vector3 expected, Vector3 actual)
    {
        if (BitConverter.SingleToInt32Bits(expected.X) != BitConverter.SingleToInt32Bits(actual.X)
            || BitConverter.SingleToInt32Bits(expected.Y) != BitConverter.SingleToInt32Bits(actual.Y)
            || BitConverter.SingleToInt32Bits(expected.Z) != BitConverter.SingleToInt32Bits(actual.Z))
        {
            Assert.Fail($"expected {expected:R}, got {actual:R}");
        }
    }
}
