/*
 * Keeps a shadow copy of each item's box, group and liveness in plain arrays, applies the same
 * random changes to it and to one long-lived broad phase, and compares the two after each round.
 * The pair search, the box query and the ray walk are each checked against a loop over the shadow
 * arrays. Relevance has to be set before the first search, since it decides which groups are
 * paired at all. Item numbers come from Add and index the shadow arrays, so the shadow is only
 * right while both sides change together.
 */
using System.Numerics;
using Skyhaul.Platform.Physics;

namespace Skyhaul.Platform.Tests.Physics;

/// <summary>The broad phase against a test of every pair, over rounds of moves, group changes and removals.</summary>
public sealed class BroadPhaseTests
{
    /// <summary>
    /// Also the size of the shadow arrays. Numbers from Add must stay below it, which relies on
    /// removed numbers being reused.
    /// </summary>
    private const int Items = 300;

    [Theory]
    [InlineData(0.5f)]  // most items span several cells, many go to the coarse level or past it
    [InlineData(4f)]
    [InlineData(100f)]  // everything in a handful of cells
    public void Pairs_queries_and_ray_walks_match_a_test_of_every_item(float cellSize)
    {
        var random = new Random(11);
        var layers = new LayerMatrix();
        // Layer 1 ignores itself and layers 0 and 2 ignore each other, so both a same-layer and a
        // cross-layer exclusion are exercised.
        layers.Ignore(1, 1, true);
        layers.Ignore(0, 2, true);
        var broad = new BroadPhase(cellSize);
        broad.SetRelevance(layers);
        var min = new Vector3[Items];
        var max = new Vector3[Items];
        var group = new int[Items];
        var live = new bool[Items];
        // Maps each of the test's own slots to its broad phase number, with -1 for an empty slot.
        var slots = Enumerable.Repeat(-1, Items).ToArray();
        for (var round = 0; round < 6; round++)
        {
            // Each round adds some, moves most (a little or far), changes some groups and removes some; the items
            // are numbered by the broad phase, which hands out the numbers of removed ones again.
            for (var k = 0; k < Items; k++)
            {
                // An empty slot is filled on 0 to 6. A live one is removed on 0, nudged on 1 to 4,
                // placed anew on 5 to 7 and left alone on 8 and 9, so unchanged items are covered
                // too.
                var roll = random.Next(10);
                var i = slots[k];
                if (i < 0)
                {
                    if (roll < 7)
                    {
                        i = slots[k] = broad.Add(null);
                        live[i] = true;
                        Place(i);
                    }

                    continue;
                }

                if (roll == 0)
                {
                    broad.Remove(i);
                    live[i] = false;
                    slots[k] = -1;
                }
                else if (roll < 8)
                {
                    Place(i, nudge: roll < 5);
                }
            }

            var expected = new List<(int, int)>();
            for (var a = 0; a < Items; a++)
            {
                for (var b = a + 1; b < Items; b++)
                {
                    // A group holds its layer above bit 0 and a flag in bit 0, and a pair needs
                    // the flag on at least one side. Groups 0 and 4 are therefore left out, while
                    // 2 and 5 (layer 1, and layer 2 with the flag) can pair.
                    if (live[a] && live[b] && ((group[a] | group[b]) & 1) != 0 && layers.Collide(group[a] >> 1, group[b] >> 1) &&
                        Overlap(min[a], max[a], min[b], max[b]))
                    {
                        expected.Add((a, b));
                    }
                }
            }

            var found = new List<(int, int)>();
            foreach (var pair in broad.FindPairs())
            {
                found.Add((Math.Min(pair.A, pair.B), Math.Max(pair.A, pair.B)));
            }

            found.Sort();
            Assert.Equal(expected, found);

            var queryMin = new Vector3(-3, -3, -3);
            var queryMax = new Vector3(4, 2, 5);
            // Layers 0 and 2 only, which is why the expected items are those whose layer is not 1.
            var groups = BroadPhase.GroupsOfLayers(1 << 0 | 1 << 2);
            var hits = new List<int>();
            broad.Query(queryMin, queryMax, groups, hits);
            hits.Sort();
            Assert.Equal(Enumerable.Range(0, Items).Where(i => live[i] && (group[i] >> 1) != 1 && Overlap(min[i], max[i], queryMin, queryMax)), hits);

            // A ray must show at least every box it passes through, once; nearer cells first lets it stop early.
            var origin = new Vector3(-25, random.NextSingle() * 4 - 2, -18);
            var direction = Vector3.Normalize(new Vector3(1f, 0.1f, 0.8f));
            // One short ray, one long enough to cross the region, and one without an end.
            foreach (var length in new[] { 12f, 60f, float.PositiveInfinity })
            {
                var walk = new Collect(new List<int>());
                broad.Cast(origin, direction, length, BroadPhase.GroupsOfLayers(-1), ref walk);
                Assert.Equal(walk.Seen.Distinct().Count(), walk.Seen.Count);
                var crossed = Enumerable.Range(0, Items).Where(i => live[i] && Crosses(min[i], max[i], origin, direction, length));
                // Checked one way only: the walk may show items the ray misses, but may not leave
                // out one it crosses.
                Assert.Empty(crossed.Except(walk.Seen));
            }
        }

        // A nudge needs the item's earlier box, so a new item is always placed in full. Only a
        // full placing draws a new group.
        void Place(int i, bool nudge = false)
        {
            Vector3 centre;
            Vector3 half;
            if (nudge)
            {
                // Shifts each axis by -0.3 to 0.3 and keeps size and group, so with large cells
                // the item often stays where it was.
                centre = (min[i] + max[i]) * 0.5f + new Vector3(random.NextSingle(), random.NextSingle(), random.NextSingle()) * 0.6f - new Vector3(0.3f);
                half = (max[i] - min[i]) * 0.5f;
            }
            else
            {
                centre = new Vector3(random.NextSingle(), random.NextSingle(), random.NextSingle()) * 40f - new Vector3(20f);
                half = i % 37 == 0
                    ? new Vector3(30f, 0.5f, 30f)
                    : new Vector3(random.NextSingle(), random.NextSingle(), random.NextSingle()) * 2f;
                group[i] = BroadPhase.GroupOf(random.Next(3), random.Next(3) == 0);
            }

            min[i] = centre - half;
            max[i] = centre + half;
            broad.Update(i, min[i], max[i], group[i]);
        }
    }

    private static bool Overlap(Vector3 a0, Vector3 a1, Vector3 b0, Vector3 b1) =>
        a0.X <= b1.X && a1.X >= b0.X && a0.Y <= b1.Y && a1.Y >= b0.Y && a0.Z <= b1.Z && a1.Z >= b0.Z;

    /// <summary>
    /// Takes the reciprocal of the direction, which is finite here because the test's ray has no
    /// zero component.
    /// </summary>
    private static bool Crosses(Vector3 min, Vector3 max, Vector3 origin, Vector3 direction, float length) =>
        RayIntersection.HitsBounds(min, max, origin, Vector3.One / direction, length);

    private readonly struct Collect(List<int> seen) : IRayVisitor
    {
        public List<int> Seen => seen;

        /// <summary>
        /// Never shortens the ray, so the walk has to go its whole length and show all it can.
        /// </summary>
        public float Limit => float.PositiveInfinity;

        public void Item(int item) => seen.Add(item);
    }
}
