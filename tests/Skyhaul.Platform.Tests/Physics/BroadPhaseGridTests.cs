/*
 * Checks the uniform grid against a brute-force answer, for overlapping pairs and for a box query.
 * Each round follows the order the grid is used in: Begin with the item count, SetBounds for each
 * index, Build, and only then FindPairs and Query. One grid serves three rounds of growing size,
 * so leftovers from an earlier round would show up as wrong results.
 */
using System.Numerics;
using Skyhaul.Platform.Physics;

namespace Skyhaul.Platform.Tests.Physics;

public sealed class BroadPhaseGridTests
{
    [Theory]
    [InlineData(0.5f)]  // most items span several cells, many are too big for the grid
    [InlineData(4f)]
    [InlineData(100f)]  // everything in a handful of cells
    public void Pairs_and_queries_match_a_test_of_every_pair(float cellSize)
    {
        // A fixed seed keeps a failure repeatable.
        var random = new Random(11);
        var grid = new BroadPhaseGrid { CellSize = cellSize };
        var min = new Vector3[300];
        var max = new Vector3[300];
        for (var round = 0; round < 3; round++)
        {
            // Rebuilding with another count reuses the arrays, as a step does.
            var count = 100 * (round + 1);
            grid.Begin(count);
            for (var i = 0; i < count; i++)
            {
                var center = new Vector3(random.NextSingle(), random.NextSingle(), random.NextSingle()) * 40f - new Vector3(20f);
                // One item in 37 is a slab 60 wide and 1 high, wider than the 40 unit region the
                // centres lie in.
                var half = i % 37 == 0
                    ? new Vector3(30f, 0.5f, 30f)
                    : new Vector3(random.NextSingle(), random.NextSingle(), random.NextSingle()) * 2f;
                min[i] = center - half;
                max[i] = center + half;
                grid.SetBounds(i, min[i], max[i]);
            }

            grid.Build();
            var found = new List<(int, int)>();
            foreach (var pair in grid.FindPairs())
            {
                // The grid may report a pair either way round, so the smaller index goes first to
                // match the expected list.
                found.Add((Math.Min(pair.A, pair.B), Math.Max(pair.A, pair.B)));
            }

            var expected = new List<(int, int)>();
            for (var a = 0; a < count; a++)
            {
                for (var b = a + 1; b < count; b++)
                {
                    if (Overlap(min[a], max[a], min[b], max[b]))
                    {
                        expected.Add((a, b));
                    }
                }
            }

            found.Sort();
            // Comparing lists and not sets also catches a pair reported twice. The expected list
            // is already in sorted order from its loops.
            Assert.Equal(expected, found);

            var queryMin = new Vector3(-3, -3, -3);
            var queryMax = new Vector3(4, 2, 5);
            var hits = new List<int>();
            grid.Query(queryMin, queryMax, hits);
            hits.Sort();
            var inside = Enumerable.Range(0, count).Where(i => Overlap(min[i], max[i], queryMin, queryMax));
            Assert.Equal(inside, hits);
        }
    }

    /// <summary>
    /// Bounds are closed, so boxes that merely touch count as overlapping.
    /// </summary>
    private static bool Overlap(Vector3 a0, Vector3 a1, Vector3 b0, Vector3 b1) =>
        a0.X <= b1.X && a1.X >= b0.X && a0.Y <= b1.Y && a1.Y >= b0.Y && a0.Z <= b1.Z && a1.Z >= b0.Z;
}
