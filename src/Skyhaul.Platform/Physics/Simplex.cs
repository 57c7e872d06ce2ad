/*
 * Holds the working points of a GJK-style search for the nearest points of two convex shapes. Add
 * appends a pair of support points, Reduce weights the vertices and packs those that matter to the
 * front, and ClosestPoints applies the same weights to each shape's own points. Reduce needs at
 * least one point and must run after Add before ClosestPoints is read, since a new point has
 * weight 0. When Reduce returns false the four points stay as they were.
 */
using System.Numerics;
using System.Runtime.CompilerServices;

namespace Skyhaul.Platform.Physics;

/// <summary>
/// Up to four points of the Minkowski difference A − B (with the support points of A and B that made
/// them) and the weights of the point nearest the origin. Reduction keeps only the feature that holds it.
/// </summary>
internal struct Simplex
{
    public int Count;
    /// <summary>
    /// Parallel arrays: index i is the same vertex in all four, with _w[i] equal to _a[i] - _b[i].
    /// Entries from Count on are leftovers.
    /// </summary>
    private Points _w;
    private Points _a;
    private Points _b;
    private Weights _l;

    public void Add(Vector3 sa, Vector3 sb)
    {
        _w[Count] = sa - sb;
        _a[Count] = sa;
        _b[Count] = sb;
        _l[Count] = 0f;
        Count++;
    }

    /// <summary>
    /// The limit is on squared distance, so points closer than 1e-6 count as the same.
    /// </summary>
    public readonly bool Contains(Vector3 w)
    {
        for (var i = 0; i < Count; i++)
        {
            if (Vector3.DistanceSquared(_w[i], w) < 1e-12f)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The nearest point to the origin as weighted support points on A and B.</summary>
    public readonly void ClosestPoints(out Vector3 onA, out Vector3 onB)
    {
        onA = Vector3.Zero;
        onB = Vector3.Zero;
        for (var i = 0; i < Count; i++)
        {
            onA += _l[i] * _a[i];
            onB += _l[i] * _b[i];
        }
    }

    /// <summary>Moves to the sub-feature nearest the origin; false when a tetrahedron holds the origin.</summary>
    public bool Reduce(out Vector3 nearest)
    {
        switch (Count)
        {
            case 1:
                _l[0] = 1f;
                break;
            case 2:
                ReduceSegment(0, 1);
                break;
            case 3:
                ReduceTriangle(0, 1, 2);
                break;
            default:
                if (!ReduceTetrahedron())
                {
                    nearest = Vector3.Zero;
                    return false;
                }

                break;
        }

        nearest = Vector3.Zero;
        for (var i = 0; i < Count; i++)
        {
            nearest += _l[i] * _w[i];
        }

        return true;
    }

    /// <summary>
    /// Gives 0 for a vanishing denominator, so two coincident points reduce to the first instead of
    /// producing NaN.
    /// </summary>
    private static float SafeRatio(float num, float den) => den > 1e-20f || den < -1e-20f ? num / den : 0f;

    private void ReduceSegment(int ia, int ib)
    {
        var a = _w[ia];
        var ab = _w[ib] - a;
        // Projects the origin onto the segment: from (-1, 1, 0) to (3, 1, 0) this is 4 / 16 =
        // 0.25, giving weights 0.75 and 0.25 and the nearest point (0, 1, 0).
        var t = Math.Clamp(SafeRatio(-Vector3.Dot(a, ab), ab.LengthSquared()), 0f, 1f);
        Keep(ia, 1f - t, ib, t);
    }

    private void ReduceTriangle(int ia, int ib, int ic)
    {
        var (la, lb, lc) = TriangleWeights(_w[ia], _w[ib], _w[ic]);
        Keep(ia, la, ib, lb, ic, lc);
    }

    private bool ReduceTetrahedron()
    {
        // Faces with the vertex opposite each; the origin is inside when it is behind none of them.
        ReadOnlySpan<int> faces = [0, 1, 2, 3, 0, 2, 3, 1, 0, 3, 1, 2, 1, 3, 2, 0];
        var best = float.MaxValue;
        var bestFace = -1;
        float bl0 = 0f, bl1 = 0f, bl2 = 0f;
        for (var f = 0; f < 4; f++)
        {
            int i0 = faces[f * 4], i1 = faces[f * 4 + 1], i2 = faces[f * 4 + 2], io = faces[f * 4 + 3];
            // The origin can be outside several faces at once, so each such face is measured and
            // the nearest wins.
            if (!OriginOutside(_w[i0], _w[i1], _w[i2], _w[io]))
            {
                continue;
            }

            var (l0, l1, l2) = TriangleWeights(_w[i0], _w[i1], _w[i2]);
            var p = l0 * _w[i0] + l1 * _w[i1] + l2 * _w[i2];
            var d = p.LengthSquared();
            if (d < best)
            {
                best = d;
                bestFace = f;
                (bl0, bl1, bl2) = (l0, l1, l2);
            }
        }

        if (bestFace < 0)
        {
            return false;
        }

        Keep(faces[bestFace * 4], bl0, faces[bestFace * 4 + 1], bl1, faces[bestFace * 4 + 2], bl2);
        return true;
    }

    private static bool OriginOutside(Vector3 a, Vector3 b, Vector3 c, Vector3 opposite)
    {
        var n = Vector3.Cross(b - a, c - a);
        var sideOrigin = Vector3.Dot(-a, n);
        // The normal may point either way, so the opposite vertex shows which side is inside, and
        // the winding of the faces does not matter.
        var sideOpposite = Vector3.Dot(opposite - a, n);

        // A flat tetrahedron cannot enclose anything: test every face then.
        var scale = n.LengthSquared() * (opposite - a).LengthSquared();
        // Scaling by both squared lengths makes the flatness test independent of the shapes' size.
        // An origin exactly on the plane of a face gives a product of 0 and does not count as
        // outside.
        return sideOpposite * sideOpposite <= 1e-12f * scale || sideOrigin * sideOpposite < 0f;
    }

    /// <summary>Barycentric weights of the triangle point nearest the origin (Voronoi regions).</summary>
    private static (float A, float B, float C) TriangleWeights(Vector3 a, Vector3 b, Vector3 c)
    {
        var ab = b - a;
        var ac = c - a;
        var d1 = Vector3.Dot(ab, -a);
        var d2 = Vector3.Dot(ac, -a);
        if (d1 <= 0f && d2 <= 0f)
        {
            return (1f, 0f, 0f);
        }

        var d3 = Vector3.Dot(ab, -b);
        var d4 = Vector3.Dot(ac, -b);
        if (d3 >= 0f && d4 <= d3)
        {
            return (0f, 1f, 0f);
        }

        // vc, vb and va are unscaled weights of c, b and a; one that is not positive puts the
        // origin's projection on or beyond the edge opposite that vertex.
        var vc = d1 * d4 - d3 * d2;
        if (vc <= 0f && d1 >= 0f && d3 <= 0f)
        {
            // d1 - d3 is the squared length of ab, so v is the fraction of the way from a to b.
            var v = SafeRatio(d1, d1 - d3);
            return (1f - v, v, 0f);
        }

        var d5 = Vector3.Dot(ab, -c);
        var d6 = Vector3.Dot(ac, -c);
        if (d6 >= 0f && d5 <= d6)
        {
            return (0f, 0f, 1f);
        }

        var vb = d5 * d2 - d1 * d6;
        if (vb <= 0f && d2 >= 0f && d6 <= 0f)
        {
            var w = SafeRatio(d2, d2 - d6);
            return (1f - w, 0f, w);
        }

        var va = d3 * d6 - d5 * d4;
        if (va <= 0f && d4 - d3 >= 0f && d5 - d6 >= 0f)
        {
            var w = SafeRatio(d4 - d3, d4 - d3 + (d5 - d6));
            return (0f, 1f - w, w);
        }

        // The sum equals the squared length of the cross product of ab and ac, so it vanishes for
        // a triangle with no area; vertex a then stands in.
        var denom = va + vb + vc;
        if (denom <= 1e-20f)
        {
            return (1f, 0f, 0f);
        }

        var fv = vb / denom;
        var fw = vc / denom;
        return (1f - fv - fw, fv, fw);
    }

    private void Keep(int i0, float l0, int i1, float l1, int i2 = -1, float l2 = 0f)
    {
        // Put writes to the front of the arrays while old indices are still being read, so it
        // needs copies: for the face 0, 3, 1, vertex 3 lands in slot 1 before vertex 1 is fetched.
        var w = _w;
        var a = _a;
        var b = _b;
        Count = 0;
        Put(w, a, b, i0, l0);
        Put(w, a, b, i1, l1);
        if (i2 >= 0)
        {
            Put(w, a, b, i2, l2);
        }

        // Keeps the simplex from becoming empty when no weight is positive.
        if (Count == 0)
        {
            _w[0] = w[i0];
            _a[0] = a[i0];
            _b[0] = b[i0];
            _l[0] = 1f;
            Count = 1;
        }
    }

    private void Put(Points w, Points a, Points b, int index, float weight)
    {
        // Dropping unweighted vertices is what shrinks the simplex: triangle weights (0.5, 0.5, 0)
        // leave a segment.
        if (weight <= 0f)
        {
            return;
        }

        _w[Count] = w[index];
        _a[Count] = a[index];
        _b[Count] = b[index];
        _l[Count] = weight;
        Count++;
    }

    /// <summary>
    /// Stored inside the struct, so assigning a Points value copies all four elements, which Keep
    /// relies on.
    /// </summary>
    [InlineArray(4)]
    private struct Points
    {
        private Vector3 _element;
    }

    [InlineArray(4)]
    private struct Weights
    {
        private float _element;
    }
}
