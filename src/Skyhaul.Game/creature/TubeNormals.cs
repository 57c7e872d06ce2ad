using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;

namespace Skyhaul.Game.Creature;

/// <summary>
/// The tube's vertex normals straight from its layout, a ring at a time with one ring vertex per lane, instead of
/// walking the triangle list. Each normal is the sum of its triangles' face normals in triangle-list order, then
/// normalised, with the same products, sums and roundings as <see cref="Skyhaul.Platform.Rendering.Mesh.RecalculateNormals"/>,
/// so the result is bit for bit the same. A ring of eight vertices fills the lanes exactly; other rings are left to
/// the mesh.
/// </summary>
internal static class TubeNormals
{
    private const int Lanes = 8;

    /// <summary>Whether rings of this many vertices are done here: eight, on hardware with eight-lane vectors.</summary>
    public static bool Fits(int ringVertices) => ringVertices == Lanes && Vector256.IsHardwareAccelerated;

    /// <summary>Room <see cref="Compute"/> needs for the faces of a tube of <paramref name="rings"/> rings.</summary>
    public static int FaceRoom(int rings) => 6 * Math.Max(0, rings - 1);

    /// <summary>
    /// <paramref name="vertices"/>: <paramref name="rings"/> rings of eight vertices and the end vertex,
    /// triangulated as the tube is (side strips between neighbouring rings, a fan from the last ring to the end
    /// vertex). <paramref name="faces"/> holds <see cref="FaceRoom"/> lanes of scratch.
    /// </summary>
    public static void Compute(ReadOnlySpan<Vector3> vertices, int rings, Span<Vector3> normals, Span<Vector256<float>> faces)
    {
        const int n = Lanes;
        var corners = MemoryMarshal.Cast<Vector3, float>(vertices);
        var output = MemoryMarshal.Cast<Vector3, float>(normals);
        var end = vertices[rings * n];
        var tip = new Lanes3(Vector256.Create(end.X), Vector256.Create(end.Y), Vector256.Create(end.Z));

        // First the two triangles at every lane of every strip: the first (ring j, ring j + 1, far ring j) and the
        // second (far ring j, ring j + 1, far ring j + 1). Then the fan's triangles, from the last ring to the end.
        var ring = Lanes3.Load(corners[..(3 * n)]);
        var ringNext = ring.Shuffled(Next);
        for (var strip = 0; strip + 1 < rings; strip++)
        {
            var far = Lanes3.Load(corners.Slice((strip + 1) * 3 * n, 3 * n));
            var farNext = far.Shuffled(Next);
            Lanes3.Cross(ringNext - ring, far - ring).Store(faces, 6 * strip);
            Lanes3.Cross(ringNext - far, farNext - far).Store(faces, 6 * strip + 3);
            ring = far;
            ringNext = farNext;
        }

        var fan = Lanes3.Cross(ringNext - ring, tip - ring);

        // Then each vertex sums its triangles in the order the triangle list has them. Lanes from 1 on meet them in
        // one order; lane 0, where the ring closes, in another.
        var lane0 = Vector256.Create(-1, 0, 0, 0, 0, 0, 0, 0).AsSingle();
        for (var i = 0; i < rings; i++)
        {
            var main = default(Lanes3);
            var first = default(Lanes3);
            if (i >= 1)
            {
                // The strip behind: this ring is its far side.
                var t1 = Lanes3.Load(faces, 6 * (i - 1));
                var t2 = Lanes3.Load(faces, 6 * (i - 1) + 3);
                var t2Before = t2.Shuffled(Previous);
                main = main + t2Before + t1 + t2;
                first = first + t1 + t2 + t2Before;
            }

            if (i + 1 < rings)
            {
                // The strip ahead: this ring is its near side.
                var t1 = Lanes3.Load(faces, 6 * i);
                var t1Before = t1.Shuffled(Previous);
                var t2Before = Lanes3.Load(faces, 6 * i + 3).Shuffled(Previous);
                main = main + t1Before + t2Before + t1;
                first = first + t1 + t1Before + t2Before;
            }
            else
            {
                // The last ring closes on the end vertex.
                var fanBefore = fan.Shuffled(Previous);
                main = main + fanBefore + fan;
                first = first + fan + fanBefore;
            }

            Lanes3.Select(lane0, first, main).Normalized().Store(output.Slice(i * 3 * n, 3 * n));
        }

        Span<float> x = stackalloc float[Lanes];
        Span<float> y = stackalloc float[Lanes];
        Span<float> z = stackalloc float[Lanes];
        fan.CopyTo(x, y, z);
        var endSum = Vector3.Zero;
        for (var k = 0; k < n; k++)
        {
            endSum += new Vector3(x[k], y[k], z[k]);
        }

        var length = endSum.Length();
        normals[rings * n] = length > 0f ? endSum / length : Vector3.Zero;
    }

    // Lane k read from lane k + 1, or from lane k - 1, round the ring.
    private static Vector256<int> Next => Vector256.Create(1, 2, 3, 4, 5, 6, 7, 0);

    private static Vector256<int> Previous => Vector256.Create(7, 0, 1, 2, 3, 4, 5, 6);

    /// <summary>Eight 3D vectors, one per lane.</summary>
    private readonly struct Lanes3(Vector256<float> x, Vector256<float> y, Vector256<float> z)
    {
        private static Vector256<float> Lanes036 => Vector256.Create(-1, 0, 0, -1, 0, 0, -1, 0).AsSingle();

        private static Vector256<float> Lanes147 => Vector256.Create(0, -1, 0, 0, -1, 0, 0, -1).AsSingle();

        private static Vector256<float> Lanes25 => Vector256.Create(0, 0, -1, 0, 0, -1, 0, 0).AsSingle();

        private readonly Vector256<float> _x = x;
        private readonly Vector256<float> _y = y;
        private readonly Vector256<float> _z = z;

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public static Lanes3 operator +(Lanes3 a, Lanes3 b) => new(a._x + b._x, a._y + b._y, a._z + b._z);

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public static Lanes3 operator -(Lanes3 a, Lanes3 b) => new(a._x - b._x, a._y - b._y, a._z - b._z);

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public static Lanes3 Cross(Lanes3 a, Lanes3 b) =>
            new(a._y * b._z - a._z * b._y, a._z * b._x - a._x * b._z, a._x * b._y - a._y * b._x);

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        private static Vector256<float> Pick(Vector256<float> mask, Vector256<float> whereSet, Vector256<float> elsewhere) =>
            Vector256.ConditionalSelect(mask, whereSet, elsewhere);

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public static Lanes3 Select(Vector256<float> mask, Lanes3 whereSet, Lanes3 elsewhere) => new(
            Vector256.ConditionalSelect(mask, whereSet._x, elsewhere._x),
            Vector256.ConditionalSelect(mask, whereSet._y, elsewhere._y),
            Vector256.ConditionalSelect(mask, whereSet._z, elsewhere._z));

        /// <summary>Each lane divided by its length, or zero where that is not above zero.</summary>
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public Lanes3 Normalized()
        {
            var length = Vector256.Sqrt(_x * _x + _y * _y + _z * _z);
            var keep = Vector256.GreaterThan(length, Vector256<float>.Zero);
            return new Lanes3(_x / length & keep, _y / length & keep, _z / length & keep);
        }

        /// <summary>Eight vectors stored one after another (x, y, z, x, y, z, ...), read into lanes.</summary>
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public static Lanes3 Load(ReadOnlySpan<float> floats)
        {
            var d0 = Vector256.Create(floats[..Lanes]);
            var d1 = Vector256.Create(floats.Slice(Lanes, Lanes));
            var d2 = Vector256.Create(floats.Slice(2 * Lanes, Lanes));
            return new Lanes3(
                Vector256.Shuffle(Pick(Lanes036, d0, Pick(Lanes147, d1, d2)), Vector256.Create(0, 3, 6, 1, 4, 7, 2, 5)),
                Vector256.Shuffle(Pick(Lanes147, d0, Pick(Lanes25, d1, d2)), Vector256.Create(1, 4, 7, 2, 5, 0, 3, 6)),
                Vector256.Shuffle(Pick(Lanes25, d0, Pick(Lanes036, d1, d2)), Vector256.Create(2, 5, 0, 3, 6, 1, 4, 7)));
        }

        /// <summary>The lanes written out as eight vectors one after another.</summary>
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public void Store(Span<float> floats)
        {
            var x = Vector256.Shuffle(_x, Vector256.Create(0, 3, 6, 1, 4, 7, 2, 5));
            var y = Vector256.Shuffle(_y, Vector256.Create(5, 0, 3, 6, 1, 4, 7, 2));
            var z = Vector256.Shuffle(_z, Vector256.Create(2, 5, 0, 3, 6, 1, 4, 7));
            Pick(Lanes036, x, Pick(Lanes147, y, z)).CopyTo(floats[..Lanes]);
            Pick(Lanes147, x, Pick(Lanes25, y, z)).CopyTo(floats.Slice(Lanes, Lanes));
            Pick(Lanes25, x, Pick(Lanes036, y, z)).CopyTo(floats.Slice(2 * Lanes, Lanes));
        }

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public static Lanes3 Load(ReadOnlySpan<Vector256<float>> lanes, int at) => new(lanes[at], lanes[at + 1], lanes[at + 2]);

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public void Store(Span<Vector256<float>> lanes, int at)
        {
            lanes[at] = _x;
            lanes[at + 1] = _y;
            lanes[at + 2] = _z;
        }

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public Lanes3 Shuffled(Vector256<int> indices) =>
            new(Vector256.Shuffle(_x, indices), Vector256.Shuffle(_y, indices), Vector256.Shuffle(_z, indices));

        public void CopyTo(Span<float> x, Span<float> y, Span<float> z)
        {
            _x.CopyTo(x);
            _y.CopyTo(y);
            _z.CopyTo(z);
        }
    }
}
