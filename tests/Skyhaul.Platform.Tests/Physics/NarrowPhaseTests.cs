/*
 * Checks ShapeDistance and ShapeSweep on random boxes, spheres and capsules by comparing them with
 * slower answers: vertices and edge pairs for two boxes, closely spaced points for a capsule's
 * core line, and sampled positions for a sweep. The references themselves rely on PointToBox and
 * ClosestOnSegments, so an error in those two can upset several tests at once. Seeds are fixed, so
 * a failing pose comes back on the next run, but adding or reordering random calls changes the
 * poses that follow.
 */
using System.Numerics;
using Skyhaul.Platform.Physics;

namespace Skyhaul.Platform.Tests.Physics;

/// <summary>The distance and sweep routines against brute-force references over seeded random poses.</summary>
public sealed class NarrowPhaseTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Box_to_box_distance_matches_the_nearest_vertex_or_edge_pair(int seed)
    {
        var random = new Random(seed);
        for (var i = 0; i < 200; i++)
        {
            var a = RandomBox(random, Vector3.Zero);
            var direction = RandomUnit(random);
            // The centres are placed 1.05 to 2.05 times a's bounding radius plus 2 apart. The
            // reference below holds for boxes that do not overlap.
            var apart = (a.BoundingRadius + 2f) * (1.05f + random.NextSingle());
            var b = RandomBox(random, direction * apart, halfMax: 2f);

            var expected = ReferenceBoxDistance(a, b);
            Assert.Equal(expected, ShapeDistance.Compute(a, b, out var normal), 3);
            // The sign matters to callers that push shapes apart: for Compute(a, b) the normal
            // must lean towards a, the first argument.
            Assert.True(Vector3.Dot(normal, a.Center - b.Center) > 0f, "the normal points from b to a");
        }
    }

    [Theory]
    [InlineData(4)]
    [InlineData(5)]
    public void Boxes_whose_centres_are_inside_each_other_overlap(int seed)
    {
        var random = new Random(seed);
        for (var i = 0; i < 200; i++)
        {
            var a = RandomBox(random, Vector3.Zero);
            // An offset shorter than a's smallest half size stays inside a however a is turned.
            // This puts b's centre inside a, which is enough for an overlap. Only the sign is
            // checked, not a depth.
            var inner = MathF.Min(a.HalfExtents.X, MathF.Min(a.HalfExtents.Y, a.HalfExtents.Z));
            var b = RandomBox(random, RandomUnit(random) * inner * random.NextSingle() * 0.99f);

            Assert.True(ShapeDistance.Compute(a, b, out _) <= 0f);
        }
    }

    [Theory]
    [InlineData(6)]
    [InlineData(7)]
    public void Capsule_to_box_distance_matches_a_sampled_segment(int seed)
    {
        var random = new Random(seed);
        for (var i = 0; i < 150; i++)
        {
            var box = RandomBox(random, Vector3.Zero);
            var center = RandomUnit(random) * (random.NextSingle() * 6f);
            // The second argument is half the core line, 0.2 to 2.2 long, and the radius is 0.1 to
            // 1.1.
            var capsule = WorldShape.Capsule(center, RandomUnit(random) * (0.2f + 2f * random.NextSingle()), 0.1f + random.NextSingle());

            var nearest = float.MaxValue;
            // The core is at most about 4.4 long, so 4000 steps put samples about 0.001 apart,
            // well within the two decimals compared below.
            for (var s = 0; s <= 4000; s++)
            {
                var p = Vector3.Lerp(capsule.SegmentStart, capsule.SegmentEnd, s / 4000f);
                nearest = MathF.Min(nearest, ShapeDistance.PointToBox(p, box, out _));
            }

            var actual = ShapeDistance.Compute(capsule, box, out _);
            // Outside the box the capsule's distance is the core's distance less the radius, so
            // 1.2 with radius 0.5 gives 0.7. Once the core enters the box the samples give no
            // exact depth to compare, so only an upper bound is checked.
            if (nearest > 0f)
            {
                Assert.Equal(nearest - capsule.Radius, actual, 2);
            }
            else
            {
                Assert.True(actual <= -capsule.Radius, $"core inside the box but distance {actual}");
            }
        }
    }

    [Theory]
    [InlineData(10)]
    [InlineData(11)]
    public void A_capsule_straight_out_from_one_face_measures_from_its_nearer_end_along_that_face(int seed)
    {
        // Resting on the ground or beside a wall; a few lean past the face's edge, where the general search answers.
        var random = new Random(seed);
        for (var i = 0; i < 150; i++)
        {
            var box = RandomBox(random, Vector3.Zero);
            var axis = random.Next(3);
            var side = random.Next(2) == 0 ? 1f : -1f;
            // A random point in box space, stretched by 1.2 so that some ends fall up to a fifth
            // past the face's edge.
            Vector3 Inside() => new Vector3(random.NextSingle() * 2 - 1, random.NextSingle() * 2 - 1, random.NextSingle() * 2 - 1) * box.HalfExtents * 1.2f;
            Vector3 Out(Vector3 p, float height)
            {
                // Replaces the coordinate on the chosen axis, putting the point 0 to 2 units
                // beyond the chosen face. Both ends use the same axis and side, so the whole core
                // lies out from one face.
                var h = Collider.AxisValue(box.HalfExtents, axis) + height;
                return axis == 0 ? p with { X = side * h } : axis == 1 ? p with { Y = side * h } : p with { Z = side * h };
            }

            var start = box.FromBoxSpace(Out(Inside(), random.NextSingle() * 2f));
            var end = box.FromBoxSpace(Out(Inside(), random.NextSingle() * 2f));
            var capsule = WorldShape.Capsule((start + end) * 0.5f, (end - start) * 0.5f, 0.1f + random.NextSingle());

            var nearest = float.MaxValue;
            for (var s = 0; s <= 4000; s++)
            {
                nearest = MathF.Min(nearest, ShapeDistance.PointToBox(Vector3.Lerp(start, end, s / 4000f), box, out _));
            }

            Assert.Equal(nearest - capsule.Radius, ShapeDistance.Compute(capsule, box, out var normal), 2);
            // The normal is certain only when both ends lie over the face. With an end past the
            // edge, the nearest feature may be an edge or corner, so only the distance is checked
            // then.
            if (WithinFace(box.ToBoxSpace(start)) && WithinFace(box.ToBoxSpace(end)))
            {
                var face = axis == 0 ? box.AxisX : axis == 1 ? box.AxisY : box.AxisZ;
                Assert.True(Vector3.Dot(normal, face * side) > 0.9999f, "the normal is the face's");
            }

            // The chosen axis is left out, because on it the ends lie at or beyond the half size
            // by construction.
            bool WithinFace(Vector3 p) =>
                (axis == 0 || MathF.Abs(p.X) < box.HalfExtents.X) && (axis == 1 || MathF.Abs(p.Y) < box.HalfExtents.Y) &&
                (axis == 2 || MathF.Abs(p.Z) < box.HalfExtents.Z);
        }
    }

    [Theory]
    [InlineData(8)]
    [InlineData(9)]
    public void A_sweep_stops_at_the_gap_and_a_little_further_would_be_too_close(int seed)
    {
        const float Gap = 0.01f;
        var random = new Random(seed);
        var hits = 0;
        for (var i = 0; i < 300; i++)
        {
            var target = random.Next(3) switch
            {
                0 => RandomBox(random, Vector3.Zero),
                1 => WorldShape.Sphere(Vector3.Zero, 0.5f + random.NextSingle()),
                _ => WorldShape.Capsule(Vector3.Zero, RandomUnit(random), 0.5f),
            };
            var start = RandomUnit(random) * 8f;
            var moving = random.Next(3) switch
            {
                0 => RandomBox(random, start, halfMax: 0.6f),
                1 => WorldShape.Sphere(start, 0.3f),
                _ => WorldShape.Capsule(start, RandomUnit(random) * 0.5f, 0.3f),
            };
            // Aims at a point 3 units from the target's centre and goes half as far again, so some
            // sweeps hit, some graze and some miss, and the path does not end at the aim point.
            // From (8, 0, 0) towards (0, 3, 0) the move is (-12, 4.5, 0).
            var delta = (RandomUnit(random) * 3f - start) * 1.5f;

            if (!ShapeSweep.Cast(moving, delta, target, Gap, out var fraction, out _))
            {
                // A miss: nowhere along the way is the shape nearer than the gap.
                for (var s = 0; s <= 200; s++)
                {
                    Assert.True(ShapeDistance.Compute(moving.Translated(delta * (s / 200f)), target, out _) > Gap - 1e-3f);
                }

                continue;
            }

            hits++;
            // The fraction is a share of delta, not a length. At the stop the distance must equal
            // the gap within 0.001 on both sides, so stopping too early fails as well as stopping
            // too late.
            var atStop = ShapeDistance.Compute(moving.Translated(delta * fraction), target, out _);
            Assert.InRange(atStop, Gap - 1e-3f, Gap + 1e-3f);
            // Samples the way up to the stop, since a sweep could report a later contact after
            // passing through an earlier one.
            for (var s = 0; s < 50; s++)
            {
                Assert.True(ShapeDistance.Compute(moving.Translated(delta * (fraction * s / 50f)), target, out _) > Gap - 1e-3f);
            }
        }

        // Without this, a Cast that found too few hits would leave the checks at the stop almost
        // unused. More than 50 of the 300 must hit.
        Assert.True(hits > 50, "the fixture should mostly hit");
    }

    private static WorldShape RandomBox(Random random, Vector3 center, float halfMax = 2f)
    {
        // halfMax is a scale rather than a strict limit: a half size is 0.05 to 1.05 times it, so
        // 2 gives 0.1 to 2.1. The 0.05 keeps boxes from becoming flat.
        var half = new Vector3(0.05f + random.NextSingle(), 0.05f + random.NextSingle(), 0.05f + random.NextSingle()) * halfMax;
        var rotation = Quaternion.Normalize(new Quaternion(random.NextSingle() - 0.5f, random.NextSingle() - 0.5f,
            random.NextSingle() - 0.5f, random.NextSingle() - 0.5f));
        return WorldShape.Box(center, rotation, half);
    }

    private static Vector3 RandomUnit(Random random)
    {
        while (true)
        {
            var v = new Vector3(random.NextSingle() * 2 - 1, random.NextSingle() * 2 - 1, random.NextSingle() * 2 - 1);
            var length = v.Length();
            // Points outside the unit ball are drawn again, as keeping the cube's corners would
            // favour diagonal directions. Very short vectors are dropped too, so the division
            // stays well conditioned.
            if (length is > 0.1f and <= 1f)
            {
                return v / length;
            }
        }
    }

    /// <summary>For separated boxes the nearest points are a vertex against the other box, or two edges.</summary>
    private static float ReferenceBoxDistance(in WorldShape a, in WorldShape b)
    {
        var best = float.MaxValue;
        var va = Vertices(a);
        var vb = Vertices(b);
        foreach (var v in va)
        {
            best = MathF.Min(best, ShapeDistance.PointToBox(v, b, out _));
        }

        foreach (var v in vb)
        {
            best = MathF.Min(best, ShapeDistance.PointToBox(v, a, out _));
        }

        // Vertices alone miss two edges that cross at a distance, where the nearest points lie
        // inside both edges. 12 edges on each box make 144 pairs.
        foreach (var (a0, a1) in Edges(va))
        {
            foreach (var (b0, b1) in Edges(vb))
            {
                ShapeDistance.ClosestOnSegments(a0, a1, b0, b1, out var pa, out var pb);
                best = MathF.Min(best, Vector3.Distance(pa, pb));
            }
        }

        return best;
    }

    private static Vector3[] Vertices(in WorldShape box)
    {
        var result = new Vector3[8];
        for (var i = 0; i < 8; i++)
        {
            // Bits 0, 1 and 2 of the index choose the sign on x, y and z, so index 5 is (+, -, +).
            // Edges depends on this numbering.
            var local = new Vector3((i & 1) == 0 ? -1 : 1, (i & 2) == 0 ? -1 : 1, (i & 4) == 0 ? -1 : 1) * box.HalfExtents;
            result[i] = box.FromBoxSpace(local);
        }

        return result;
    }

    private static IEnumerable<(Vector3, Vector3)> Edges(Vector3[] v)
    {
        for (var i = 0; i < 8; i++)
        {
            // Two corners share an edge when their indices differ in one bit. Starting only where
            // the bit is clear yields an edge once: corner 1 pairs with 3 and 5, and its edge to 0
            // came from corner 0.
            for (var bit = 1; bit < 8; bit <<= 1)
            {
                if ((i & bit) == 0)
                {
                    yield return (v[i], v[i | bit]);
                }
            }
        }
    }
}
