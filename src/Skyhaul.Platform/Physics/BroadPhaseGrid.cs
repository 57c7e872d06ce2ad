/*
 * Finds overlapping boxes by hashing grid cells into an open-addressed table whose slots head
 * linked lists of item indices. A round runs Begin with the item count, SetBounds for each index
 * below it, then Build, after which FindPairs and Query read the result. Boxes and cell size must
 * stay unchanged between Build and those reads, because cells are worked out from them again.
 * Arrays are reused and only grow, and stamps tell current table slots and query marks from stale
 * ones.
 */
using System.Numerics;

namespace Skyhaul.Platform.Physics;

/// <summary>
/// A hashed uniform grid over item boxes, rebuilt each step into reused arrays. An item is listed in
/// every cell its box touches; a pair is reported only by the cell that holds the low corner of the two
/// boxes' overlap, so it comes once without a set. Items too big for the grid (the ground, long walls)
/// are kept aside and tested against everything.
/// </summary>
internal sealed class BroadPhaseGrid
{
    private const int MaxCellsPerItem = 64;
    private const int MaxCellsPerQuery = 512;
    private const int CellLimit = 1 << 20;

    private readonly List<int> _large = new(16);
    private Vector3[] _min = new Vector3[64];
    private Vector3[] _max = new Vector3[64];
    private bool[] _isLarge = new bool[64];
    private int[] _queryMark = new int[64];
    private int _queryStamp;
    private int _count;
    private float _inverseCell = 0.25f;

    private long[] _keys = new long[128];
    /// <summary>
    /// A slot is occupied only while its stamp equals _tableStamp, so raising that number empties
    /// the whole table.
    /// </summary>
    private int[] _slotStamp = new int[128];
    private int[] _heads = new int[128];
    private int[] _cellX = new int[128];
    private int[] _cellY = new int[128];
    private int[] _cellZ = new int[128];
    private int[] _occupied = new int[128];
    private int _occupiedCount;
    private int _tableMask = 127;
    private int _tableStamp;

    private int[] _entryItem = new int[128];
    /// <summary>
    /// Index of the next entry in the same cell, or -1 at the end.
    /// </summary>
    private int[] _entryNext = new int[128];
    private int _entryCount;

    private IndexPair[] _pairs = new IndexPair[256];
    private int _pairCount;

    /// <summary>Edge of one grid cell in world units; about twice a typical collider.</summary>
    public float CellSize
    {
        get => 1f / _inverseCell;
        set
        {
            // Written as a negated comparison so that NaN is rejected too.
            if (!(value > 0f) || float.IsInfinity(value))
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "A cell needs a positive finite size.");
            }

            _inverseCell = 1f / value;
        }
    }

    public int Count => _count;

    /// <summary>
    /// Old boxes are not cleared, so an index that gets no SetBounds would enter Build with the box
    /// of an earlier round.
    /// </summary>
    public void Begin(int count)
    {
        if (_min.Length < count)
        {
            var size = Math.Max(count, _min.Length * 2);
            Array.Resize(ref _min, size);
            Array.Resize(ref _max, size);
            Array.Resize(ref _isLarge, size);
            Array.Resize(ref _queryMark, size);
        }

        _count = count;
    }

    public void SetBounds(int item, Vector3 min, Vector3 max)
    {
        _min[item] = min;
        _max[item] = max;
    }

    public void Build()
    {
        _large.Clear();
        // The first pass sorts out large items and counts cell entries, because Insert writes into
        // the entry arrays without checking their length.
        var entries = 0;
        for (var i = 0; i < _count; i++)
        {
            var cells = CellCount(_min[i], _max[i]);
            _isLarge[i] = cells > MaxCellsPerItem;
            if (_isLarge[i])
            {
                _large.Add(i);
            }
            else
            {
                entries += (int)cells;
            }
        }

        PrepareTable(entries);
        for (var i = 0; i < _count; i++)
        {
            if (_isLarge[i])
            {
                continue;
            }

            Cell(_min[i], out var x0, out var y0, out var z0);
            Cell(_max[i], out var x1, out var y1, out var z1);
            for (var x = x0; x <= x1; x++)
            {
                for (var y = y0; y <= y1; y++)
                {
                    for (var z = z0; z <= z1; z++)
                    {
                        Insert(x, y, z, i);
                    }
                }
            }
        }
    }

    /// <summary>Every pair of items whose boxes overlap, each once, in no particular order.</summary>
    public ReadOnlySpan<IndexPair> FindPairs()
    {
        _pairCount = 0;
        for (var o = 0; o < _occupiedCount; o++)
        {
            var slot = _occupied[o];
            for (var p = _heads[slot]; p >= 0; p = _entryNext[p])
            {
                var a = _entryItem[p];
                // Starting after p lets two entries of a cell meet once. Insert pushes to the
                // front and Build goes upward, so a is the higher index here.
                for (var q = _entryNext[p]; q >= 0; q = _entryNext[q])
                {
                    var b = _entryItem[q];
                    if (Overlap(a, b) && OwnsPair(slot, a, b))
                    {
                        AddPair(a, b);
                    }
                }
            }
        }

        foreach (var a in _large)
        {
            for (var b = 0; b < _count; b++)
            {
                // Large items are in no cell, so the loop above never meets them. Two large items
                // are compared from the lower index only: 2 and 7 pair when a is 2.
                if (b != a && (!_isLarge[b] || b > a) && Overlap(a, b))
                {
                    AddPair(a, b);
                }
            }
        }

        // The span looks into the reused buffer, so the next call overwrites it.
        return _pairs.AsSpan(0, _pairCount);
    }

    /// <summary>Adds to <paramref name="results"/> each item whose box overlaps the given one, once.</summary>
    public void Query(Vector3 min, Vector3 max, List<int> results)
    {
        // A wide box is cheaper to test against each item than to look up cell by cell. With cells
        // of 4, a cube from 0 to 40 covers 11 cells per axis, 1331 in all, and takes this path, as
        // does a non-finite box.
        if (CellCount(min, max) > MaxCellsPerQuery)
        {
            for (var i = 0; i < _count; i++)
            {
                if (Overlaps(i, min, max))
                {
                    results.Add(i);
                }
            }

            return;
        }

        if (++_queryStamp == int.MaxValue)
        {
            Array.Clear(_queryMark);
            _queryStamp = 1;
        }

        Cell(min, out var x0, out var y0, out var z0);
        Cell(max, out var x1, out var y1, out var z1);
        for (var x = x0; x <= x1; x++)
        {
            for (var y = y0; y <= y1; y++)
            {
                for (var z = z0; z <= z1; z++)
                {
                    var slot = Find(Key(x, y, z));
                    for (var p = slot < 0 ? -1 : _heads[slot]; p >= 0; p = _entryNext[p])
                    {
                        var item = _entryItem[p];
                        if (_queryMark[item] != _queryStamp)
                        {
                            // Marked before the overlap test, so an item listed in several of the
                            // visited cells is tested and added at most once.
                            _queryMark[item] = _queryStamp;
                            if (Overlaps(item, min, max))
                            {
                                results.Add(item);
                            }
                        }
                    }
                }
            }
        }

        foreach (var item in _large)
        {
            if (Overlaps(item, min, max))
            {
                results.Add(item);
            }
        }
    }

    /// <summary>
    /// Packs 21 bits per axis; masking keeps the sign bits of a negative cell from spilling into
    /// its neighbours' fields.
    /// </summary>
    private static long Key(int x, int y, int z) =>
        ((long)(x & 0x1FFFFF) << 42) | ((long)(y & 0x1FFFFF) << 21) | (uint)(z & 0x1FFFFF);

    private static int ToCell(float value, float inverse)
    {
        var scaled = value * inverse;
        // Floor rather than a plain cast keeps cells even across zero: with cells of 4, -1 lands
        // in cell -1, not 0. The clamp bounds the value before the cast to int.
        return float.IsNaN(scaled) ? 0 : (int)MathF.Floor(Math.Clamp(scaled, -CellLimit, CellLimit));
    }

    private void Cell(Vector3 p, out int x, out int y, out int z)
    {
        x = ToCell(p.X, _inverseCell);
        y = ToCell(p.Y, _inverseCell);
        z = ToCell(p.Z, _inverseCell);
    }

    private long CellCount(Vector3 min, Vector3 max)
    {
        // One NaN or infinity makes the sum non-finite, and the huge count then sends an item to
        // the large list.
        if (!float.IsFinite(min.X + min.Y + min.Z + max.X + max.Y + max.Z))
        {
            return long.MaxValue;
        }

        Cell(min, out var x0, out var y0, out var z0);
        Cell(max, out var x1, out var y1, out var z1);
        return (long)(x1 - x0 + 1) * (y1 - y0 + 1) * (z1 - z0 + 1);
    }

    private bool Overlap(int a, int b) => Overlaps(a, _min[b], _max[b]);

    private bool Overlaps(int item, Vector3 min, Vector3 max)
    {
        var a0 = _min[item];
        var a1 = _max[item];
        // Bounds are inclusive, so boxes that only touch overlap; a NaN bound fails its
        // comparison.
        return a0.X <= max.X && a1.X >= min.X && a0.Y <= max.Y && a1.Y >= min.Y && a0.Z <= max.Z && a1.Z >= min.Z;
    }

    private bool OwnsPair(int slot, int a, int b)
    {
        // With cells of 4, boxes spanning 1 to 9 and 6 to 11 on x share cells 1 and 2; the corner
        // at 6 lies in cell 1, so cell 2 stays silent.
        var corner = Vector3.Max(_min[a], _min[b]);
        Cell(corner, out var x, out var y, out var z);
        return x == _cellX[slot] && y == _cellY[slot] && z == _cellZ[slot];
    }

    private void AddPair(int a, int b)
    {
        if (_pairCount == _pairs.Length)
        {
            Array.Resize(ref _pairs, _pairs.Length * 2);
        }

        _pairs[_pairCount++] = new IndexPair(a, b);
    }

    private void PrepareTable(int entries)
    {
        if (_entryItem.Length < entries)
        {
            var size = Math.Max(entries, _entryItem.Length * 2);
            Array.Resize(ref _entryItem, size);
            Array.Resize(ref _entryNext, size);
        }

        // The size stays a power of two for the mask, and at least twice the entries, so probing
        // always reaches an empty slot: 100 entries ask for 256.
        var wanted = 128;
        while (wanted < entries * 2)
        {
            wanted *= 2;
        }

        if (_keys.Length < wanted)
        {
            // Fresh arrays instead of resized ones, since a key's slot depends on the mask; their
            // zero stamps are stale once the counter restarts at 1.
            _keys = new long[wanted];
            _slotStamp = new int[wanted];
            _heads = new int[wanted];
            _cellX = new int[wanted];
            _cellY = new int[wanted];
            _cellZ = new int[wanted];
            _occupied = new int[wanted];
            _tableMask = wanted - 1;
            _tableStamp = 0;
        }

        if (++_tableStamp == int.MaxValue)
        {
            Array.Clear(_slotStamp);
            _tableStamp = 1;
        }

        _occupiedCount = 0;
        _entryCount = 0;
    }

    /// <summary>
    /// Takes the upper half of the product, where the key's low bits have been mixed in, then cuts
    /// it to a valid slot.
    /// </summary>
    private int Hash(long key) => (int)((ulong)(key * unchecked((long)0x9E3779B97F4A7C15)) >> 32) & _tableMask;

    private int Find(long key)
    {
        // Slots are not freed within a round, so the first stale one proves the key absent.
        for (var slot = Hash(key); _slotStamp[slot] == _tableStamp; slot = (slot + 1) & _tableMask)
        {
            if (_keys[slot] == key)
            {
                return slot;
            }
        }

        return -1;
    }

    private void Insert(int x, int y, int z, int item)
    {
        var key = Key(x, y, z);
        var slot = Hash(key);
        while (_slotStamp[slot] == _tableStamp && _keys[slot] != key)
        {
            slot = (slot + 1) & _tableMask;
        }

        // First item in this cell: claim the slot and start an empty list, overwriting whatever an
        // earlier round left.
        if (_slotStamp[slot] != _tableStamp)
        {
            _slotStamp[slot] = _tableStamp;
            _keys[slot] = key;
            _heads[slot] = -1;
            _cellX[slot] = x;
            _cellY[slot] = y;
            _cellZ[slot] = z;
            _occupied[_occupiedCount++] = slot;
        }

        var entry = _entryCount++;
        _entryItem[entry] = item;
        _entryNext[entry] = _heads[slot];
        _heads[slot] = entry;
    }
}
