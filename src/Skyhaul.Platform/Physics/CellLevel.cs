/*
 * Files item numbers under the cubic cells their boxes touch and hands them back to a visitor, by
 * box or along a ray. Range turns a box into cells; Add, Remove and Move carry an item through
 * those cells, making a cell on its first item and deleting it with its last. A cell is found
 * through an open-addressed hash table, leads to a linked list of buckets, and each bucket to a
 * chain of chunks. All these records refer to each other by index and return to free lists for
 * reuse. Callers must remember the group and range an item was added with, since the level does
 * not store them per item.
 */
using System.Numerics;

namespace Skyhaul.Platform.Physics;

/// <summary>
/// One level of the broad phase: a hashed grid of cubic cells, kept from step to step and changed only where an
/// item's cells change. A cell holds one bucket of items per group (layer and role) and a mask of the groups it
/// holds, so a search passes over the groups it has no business with without looking at their items. Cells,
/// buckets and the chunks that hold a bucket's items are each one small record in one array, so a change or a
/// look at a cell touches few cache lines even with tens of thousands of moving items.
/// </summary>
internal sealed class CellLevel
{
    /// <summary>Cell coordinates are clamped to 21 bits each, so three fit one key.</summary>
    private const int CellLimit = 1 << 20;

    /// <summary>A chunk is one cache line of ints: this many items, then the next and the previous chunk.</summary>
    private const int ChunkItems = 14;
    /// <summary>
    /// 14 items and two links make 16 ints, or 64 bytes. The next link sits at offset 14 and the
    /// previous link at offset 15.
    /// </summary>
    private const int ChunkInts = 16;

    private readonly float _inverseCell;

    /// <summary>
    /// Open addressing with linear probing. The length stays a power of two, so masking with length
    /// minus one wraps a slot.
    /// </summary>
    private HashSlot[] _hash = new HashSlot[256];
    /// <summary>
    /// Always 64 minus the base-two logarithm of the table length, so Hash yields a valid slot: 256
    /// slots need 8 bits, hence a shift of 56.
    /// </summary>
    private int _hashShift = 64 - 8;

    /// <summary>
    /// Records indexed by cell number. The cell, free and occupied arrays grow together, so the two
    /// lists have room for all cell numbers without checks of their own.
    /// </summary>
    private Cell[] _cells = new Cell[64];
    private int[] _freeCells = new int[64];
    private int _freeCellCount;
    private int _cellsMade;
    /// <summary>
    /// The live cells' numbers packed at the front, in no lasting order; each cell's OccupiedSlot
    /// points back to its place here.
    /// </summary>
    private int[] _occupied = new int[64];
    private int _occupiedCount;

    private Bucket[] _buckets = new Bucket[128];
    private int[] _freeBuckets = new int[128];
    private int _freeBucketCount;
    private int _bucketsMade;

    // A bucket's items sit in a chain of chunks from one shared pool, so buckets that fill and empty as things
    // move reuse the same memory instead of growing arrays of their own.
    private int[] _chunks = new int[ChunkInts * 256];
    /// <summary>
    /// Holds the first-int index of each free chunk. Its length is also the pool's capacity in
    /// chunks, so it must stay one sixteenth of the length of _chunks.
    /// </summary>
    private int[] _freeChunks = new int[256];
    private int _freeChunkCount;
    private int _chunksMade;

    /// <summary>
    /// The smallest and largest occupied cell coordinates, both included. Making a cell widens them
    /// at once; deleting one only marks them loose, so they may be too wide but not too narrow.
    /// </summary>
    private int _minX, _minY, _minZ, _maxX, _maxY, _maxZ;
    private bool _boundsLoose;

    /// <summary>
    /// The size must be above zero, since coordinates are scaled by its inverse.
    /// </summary>
    public CellLevel(float cellSize)
    {
        CellSize = cellSize;
        _inverseCell = 1f / cellSize;
        ResetBounds();
    }

    public float CellSize { get; }

    public int OccupiedCount => _occupiedCount;

    /// <summary>
    /// Keeps the low 21 bits of each coordinate: x from bit 42, y from bit 21, z from bit 0.
    /// Negative values wrap, so -1 becomes 0x1FFFFF; within the range ToCell gives, two different
    /// cells cannot share a key.
    /// </summary>
    public static long Key(int x, int y, int z) =>
        ((long)(x & 0x1FFFFF) << 42) | ((long)(y & 0x1FFFFF) << 21) | (uint)(z & 0x1FFFFF);

    /// <summary>
    /// The cell holding a coordinate. Cells are centred on the multiples of the cell size, so their walls fall
    /// halfway between: things resting on a ground plane at 0 sit in one layer of cells instead of two.
    /// </summary>
    public int ToCell(float value)
    {
        // With a cell size of 2, 0.9 scales to 0.95 and lands in cell 0, while 1 scales to 1 and
        // lands in cell 1. Clamping before the cast keeps huge or infinite values in the outermost
        // cells, and NaN goes to cell 0.
        var scaled = value * _inverseCell + 0.5f;
        return float.IsNaN(scaled) ? 0 : (int)MathF.Floor(Math.Clamp(scaled, -CellLimit, CellLimit - 1));
    }

    public CellRange Range(Vector3 min, Vector3 max) =>
        new(ToCell(min.X), ToCell(min.Y), ToCell(min.Z), ToCell(max.X), ToCell(max.Y), ToCell(max.Z));

    /// <summary>
    /// Does not look for the item first, so adding it twice to a cell stores it twice. Both ends of
    /// the range are included, and a range whose end lies below its start adds nothing.
    /// </summary>
    public void Add(int item, int group, in CellRange range)
    {
        for (var x = range.X0; x <= range.X1; x++)
        {
            for (var y = range.Y0; y <= range.Y1; y++)
            {
                for (var z = range.Z0; z <= range.Z1; z++)
                {
                    AddToCell(FindOrMakeCell(x, y, z), group, item);
                }
            }
        }
    }

    /// <summary>
    /// Needs the group and range the item was filed under. A cell, bucket or item that is not found
    /// is passed over without an error.
    /// </summary>
    public void Remove(int item, int group, in CellRange range)
    {
        for (var x = range.X0; x <= range.X1; x++)
        {
            for (var y = range.Y0; y <= range.Y1; y++)
            {
                for (var z = range.Z0; z <= range.Z1; z++)
                {
                    var cell = FindCell(Key(x, y, z));
                    if (cell >= 0)
                    {
                        RemoveFromCell(cell, group, item);
                    }
                }
            }
        }
    }

    /// <summary>Moves an item from one range of cells to another, touching only the cells that differ.</summary>
    public void Move(int item, int group, in CellRange from, in CellRange to)
    {
        // Leaving comes before entering, so the freed chunks, buckets and cells can be reused at
        // once. Going from x 0..1 to x 1..2 leaves 0, enters 2 and does not touch 1. The group
        // must be the one the item already has, because shared cells keep it in its old bucket.
        for (var x = from.X0; x <= from.X1; x++)
        {
            for (var y = from.Y0; y <= from.Y1; y++)
            {
                for (var z = from.Z0; z <= from.Z1; z++)
                {
                    if (!to.Contains(x, y, z))
                    {
                        var cell = FindCell(Key(x, y, z));
                        if (cell >= 0)
                        {
                            RemoveFromCell(cell, group, item);
                        }
                    }
                }
            }
        }

        for (var x = to.X0; x <= to.X1; x++)
        {
            for (var y = to.Y0; y <= to.Y1; y++)
            {
                for (var z = to.Z0; z <= to.Z1; z++)
                {
                    if (!from.Contains(x, y, z))
                    {
                        AddToCell(FindOrMakeCell(x, y, z), group, item);
                    }
                }
            }
        }
    }

    /// <summary>Shows the visitor every item of the wanted groups in each occupied cell of the range, once per cell.</summary>
    public void Visit<TVisitor>(in CellRange range, ulong groups, ref TVisitor visitor)
        where TVisitor : struct, ICellVisitor
    {
        // Takes the cheaper loop: a range of 10 by 10 by 10 cells is 1000 lookups, but with 40
        // occupied cells the list needs only 40 checks.
        if (range.Count > _occupiedCount)
        {
            // Wider than what is here: walk what is here instead of the empty cells.
            for (var o = 0; o < _occupiedCount; o++)
            {
                // The visitor must not change this level while it is being shown items, as
                // deleting a cell moves another into its place in this list.
                var cell = _occupied[o];
                ref readonly var c = ref _cells[cell];
                if ((c.Groups & groups) != 0 && range.Contains(c.X, c.Y, c.Z))
                {
                    VisitCellAt(cell, groups, ref visitor);
                }
            }

            return;
        }

        for (var x = range.X0; x <= range.X1; x++)
        {
            for (var y = range.Y0; y <= range.Y1; y++)
            {
                for (var z = range.Z0; z <= range.Z1; z++)
                {
                    var cell = FindCell(Key(x, y, z));
                    if (cell >= 0 && (_cells[cell].Groups & groups) != 0)
                    {
                        VisitCellAt(cell, groups, ref visitor);
                    }
                }
            }
        }
    }

    /// <summary>
    /// Shows the visitor the items of each cell a ray passes, nearest cell first, until the ray leaves what this
    /// level holds or the visitor's limit. False when the walk would be too long; the caller then tests everything.
    /// </summary>
    public bool Walk<TVisitor>(Vector3 origin, Vector3 direction, float length, ulong groups, int maxCells, ref TVisitor visitor)
        where TVisitor : struct, IRayVisitor
    {
        // With no cells the bounds mean nothing, and there is nothing to test, so the walk counts
        // as complete.
        if (_occupiedCount == 0)
        {
            return true;
        }

        // Tightening waits until a ray needs it, so many deletions in a row cost one pass over the
        // cells.
        if (_boundsLoose)
        {
            RecomputeBounds();
        }

        // Clip the ray to the box of the occupied cells.
        var lo = (new Vector3(_minX, _minY, _minZ) - new Vector3(0.5f)) * CellSize;
        // Cells are centred on multiples of the size, so the box reaches half a cell past the
        // outer centres: cells 0 to 2 of size 2 span -1 to 5.
        var hi = (new Vector3(_maxX, _maxY, _maxZ) + new Vector3(0.5f)) * CellSize;
        // Ray positions are multiples of the direction vector, so length is a distance only if the
        // direction has unit length.
        var enter = 0f;
        var exit = length;
        if (!Clip(origin.X, direction.X, lo.X, hi.X, ref enter, ref exit) ||
            !Clip(origin.Y, direction.Y, lo.Y, hi.Y, ref enter, ref exit) ||
            !Clip(origin.Z, direction.Z, lo.Z, hi.Z, ref enter, ref exit))
        {
            return true;
        }

        var start = origin + direction * enter;
        var end = origin + direction * exit;
        // A point on the box's upper face belongs by ToCell to the next cell out, and rounding can
        // do the same elsewhere. Clamping brings it back to an occupied layer.
        int x = Math.Clamp(ToCell(start.X), _minX, _maxX), y = Math.Clamp(ToCell(start.Y), _minY, _maxY), z = Math.Clamp(ToCell(start.Z), _minZ, _maxZ);
        int endX = Math.Clamp(ToCell(end.X), _minX, _maxX), endY = Math.Clamp(ToCell(end.Y), _minY, _maxY), endZ = Math.Clamp(ToCell(end.Z), _minZ, _maxZ);
        // The sum is the number of walls between the first and last cell. Giving up here, before a
        // cell is visited, means a caller that then tests everything has not already been shown
        // some items.
        if ((long)Math.Abs(endX - x) + Math.Abs(endY - y) + Math.Abs(endZ - z) > maxCells)
        {
            return false;
        }

        var stepX = direction.X > 0f ? 1 : direction.X < 0f ? -1 : 0;
        var stepY = direction.Y > 0f ? 1 : direction.Y < 0f ? -1 : 0;
        var stepZ = direction.Z > 0f ? 1 : direction.Z < 0f ? -1 : 0;
        // The ray positions of the next wall on each axis; the deltas below are the spacing
        // between walls. An axis the ray does not move along gets infinity, so it is not chosen
        // for a step.
        var nextX = NextBoundary(origin.X, direction.X, x, stepX);
        var nextY = NextBoundary(origin.Y, direction.Y, y, stepY);
        var nextZ = NextBoundary(origin.Z, direction.Z, z, stepZ);
        // With a cell size of 2 and a direction part of 0.5, walls are 4 apart along the ray.
        var deltaX = stepX == 0 ? float.PositiveInfinity : CellSize / MathF.Abs(direction.X);
        var deltaY = stepY == 0 ? float.PositiveInfinity : CellSize / MathF.Abs(direction.Y);
        var deltaZ = stepZ == 0 ? float.PositiveInfinity : CellSize / MathF.Abs(direction.Z);
        var cellEnter = enter;
        for (var steps = 0; steps <= maxCells; steps++)
        {
            // The limit is read again for each cell, so a visitor that lowers it on a hit ends the
            // walk once the next cell begins farther away.
            if (cellEnter > visitor.Limit)
            {
                return true;
            }

            var cell = FindCell(Key(x, y, z));
            if (cell >= 0 && (_cells[cell].Groups & groups) != 0)
            {
                VisitCell(cell, groups, ref visitor);
            }

            if (x == endX && y == endY && z == endZ)
            {
                return true;
            }

            // Step across the nearest cell wall.
            if (nextX <= nextY && nextX <= nextZ)
            {
                // Ties go to x, then y, so a ray through an edge crosses one wall at a time and
                // also passes a cell beside the edge.
                cellEnter = nextX;
                nextX += deltaX;
                x += stepX;
            }
            else if (nextY <= nextZ)
            {
                cellEnter = nextY;
                nextY += deltaY;
                y += stepY;
            }
            else
            {
                cellEnter = nextZ;
                nextZ += deltaZ;
                z += stepZ;
            }

            // Rounding can carry the steps past the end cell without meeting it; leaving the
            // clipped stretch or the bounds then ends the walk.
            if (cellEnter > exit || x < _minX || x > _maxX || y < _minY || y > _maxY || z < _minZ || z > _maxZ)
            {
                return true;
            }
        }

        return true;
    }

    /// <summary>
    /// Narrows enter and exit to the part of the ray between two parallel planes, and is false when
    /// nothing is left. Called for the three axes in turn, it leaves the part inside the box.
    /// </summary>
    private static bool Clip(float origin, float direction, float lo, float hi, ref float enter, ref float exit)
    {
        // A ray parallel to the planes would divide by zero; it is between them for its whole
        // length or not at all.
        if (direction == 0f)
        {
            return origin >= lo && origin <= hi;
        }

        var t1 = (lo - origin) / direction;
        var t2 = (hi - origin) / direction;
        if (t1 > t2)
        {
            (t1, t2) = (t2, t1);
        }

        // From origin 0 with direction 0.5, planes at 1 and 3 give 2 and 6. A ray starting inside
        // keeps its enter of 0, since the first plane lies behind it.
        enter = MathF.Max(enter, t1);
        exit = MathF.Min(exit, t2);
        return enter <= exit;
    }

    private float NextBoundary(float origin, float direction, int cell, int step)
    {
        if (step == 0)
        {
            return float.PositiveInfinity;
        }

        // With size 2, stepping up from cell 1 meets the wall at 3; from origin 0 with direction
        // 0.5 that is position 6.
        var wall = (step > 0 ? cell + 0.5f : cell - 0.5f) * CellSize;
        return (wall - origin) / direction;
    }

    private void VisitCell<TVisitor>(int cell, ulong groups, ref TVisitor visitor)
        where TVisitor : struct, IRayVisitor
    {
        for (var b = _cells[cell].FirstBucket; b >= 0; b = _buckets[b].Next)
        {
            ref readonly var bucket = ref _buckets[b];
            // Groups are bits of a 64-bit mask, so a group number must lie from 0 to 63.
            if ((groups & (1UL << bucket.Group)) == 0)
            {
                continue;
            }

            // Only the last chunk may be partly filled, so the count tells how far to read: 20
            // items are 14 from the first chunk and 6 from the second.
            var left = bucket.Count;
            for (var chunk = bucket.FirstChunk; chunk >= 0; chunk = _chunks[chunk + ChunkItems])
            {
                var end = chunk + Math.Min(ChunkItems, left);
                left -= ChunkItems;
                for (var i = chunk; i < end; i++)
                {
                    visitor.Item(_chunks[i]);
                }
            }
        }
    }

    /// <summary>
    /// Works like VisitCell but also passes the cell's coordinates, so a visitor shown an item in
    /// several cells can tell them apart.
    /// </summary>
    private void VisitCellAt<TVisitor>(int cell, ulong groups, ref TVisitor visitor)
        where TVisitor : struct, ICellVisitor
    {
        ref readonly var c = ref _cells[cell];
        int x = c.X, y = c.Y, z = c.Z;
        for (var b = c.FirstBucket; b >= 0; b = _buckets[b].Next)
        {
            ref readonly var bucket = ref _buckets[b];
            if ((groups & (1UL << bucket.Group)) == 0)
            {
                continue;
            }

            var left = bucket.Count;
            for (var chunk = bucket.FirstChunk; chunk >= 0; chunk = _chunks[chunk + ChunkItems])
            {
                var end = chunk + Math.Min(ChunkItems, left);
                left -= ChunkItems;
                for (var i = chunk; i < end; i++)
                {
                    visitor.Item(_chunks[i], x, y, z);
                }
            }
        }
    }

    private void AddToCell(int cell, int group, int item)
    {
        var b = _cells[cell].FirstBucket;
        while (b >= 0 && _buckets[b].Group != group)
        {
            b = _buckets[b].Next;
        }

        if (b < 0)
        {
            // A new bucket goes to the front of the cell's list, and its bit is set in the same
            // step so that searches do not skip it.
            b = MakeBucket(group);
            ref var c = ref _cells[cell];
            _buckets[b].Next = c.FirstBucket;
            c.FirstBucket = b;
            c.Groups |= 1UL << group;
        }

        // Taken only after MakeBucket, which may replace the array; a reference from before would
        // write to the old one.
        ref var bucket = ref _buckets[b];
        // Zero means there is no chunk yet or the last one is full: the 15th item finds a count of
        // 14 and starts a second chunk.
        var at = bucket.Count % ChunkItems;
        if (at == 0)
        {
            var chunk = MakeChunk();
            _chunks[chunk + ChunkItems + 1] = bucket.LastChunk;
            if (bucket.LastChunk < 0)
            {
                bucket.FirstChunk = chunk;
            }
            else
            {
                _chunks[bucket.LastChunk + ChunkItems] = chunk;
            }

            bucket.LastChunk = chunk;
        }

        _chunks[bucket.LastChunk + at] = item;
        bucket.Count++;
    }

    private void RemoveFromCell(int cell, int group, int item)
    {
        // The list links forward only, so the bucket before is remembered for unlinking.
        var previous = -1;
        var b = _cells[cell].FirstBucket;
        while (b >= 0 && _buckets[b].Group != group)
        {
            previous = b;
            b = _buckets[b].Next;
        }

        if (b < 0)
        {
            return;
        }

        ref var bucket = ref _buckets[b];
        var at = -1;
        var left = bucket.Count;
        for (var chunk = bucket.FirstChunk; chunk >= 0 && at < 0; chunk = _chunks[chunk + ChunkItems])
        {
            // Searches only the used places, since those past the count can hold leftovers from
            // earlier items. The result is an index into the whole pool, not a place within the
            // bucket.
            at = Array.IndexOf(_chunks, item, chunk, Math.Min(ChunkItems, left));
            left -= ChunkItems;
        }

        if (at < 0)
        {
            return;
        }

        // The bucket's last item fills the gap; a chunk left empty goes back to the pool.
        var lastChunk = bucket.LastChunk;
        // The lowered count is also the last item's place, so its remainder finds that item in the
        // last chunk. Removing the last item itself just copies it onto itself. Item order is not
        // kept.
        var count = --bucket.Count;
        _chunks[at] = _chunks[lastChunk + count % ChunkItems];
        // Going from 15 items to 14 empties the second chunk, which is unlinked by way of its
        // previous link.
        if (count % ChunkItems == 0)
        {
            var before = _chunks[lastChunk + ChunkItems + 1];
            bucket.LastChunk = before;
            if (before < 0)
            {
                bucket.FirstChunk = -1;
            }
            else
            {
                _chunks[before + ChunkItems] = -1;
            }

            _freeChunks[_freeChunkCount++] = lastChunk;
        }

        if (count > 0)
        {
            return;
        }

        ref var c = ref _cells[cell];
        if (previous < 0)
        {
            c.FirstBucket = bucket.Next;
        }
        else
        {
            _buckets[previous].Next = bucket.Next;
        }

        // A cell has one bucket per group, so with this one gone no item of the group is left
        // here.
        c.Groups &= ~(1UL << group);
        _freeBuckets[_freeBucketCount++] = b;
        // Cells without items are deleted at once, so the occupied list and its count cover only
        // cells that hold something.
        if (c.FirstBucket < 0)
        {
            DeleteCell(cell);
        }
    }

    private int MakeBucket(int group)
    {
        int b;
        if (_freeBucketCount > 0)
        {
            b = _freeBuckets[--_freeBucketCount];
        }
        else
        {
            // Both arrays grow together, which leaves room for each bucket number on the free
            // list.
            if (_bucketsMade == _buckets.Length)
            {
                Array.Resize(ref _buckets, _bucketsMade * 2);
                Array.Resize(ref _freeBuckets, _bucketsMade * 2);
            }

            b = _bucketsMade++;
        }

        // Overwrites the whole record, as a reused one still holds its old values; the count
        // starts at zero.
        _buckets[b] = new Bucket { Group = group, Next = -1, FirstChunk = -1, LastChunk = -1 };
        return b;
    }

    /// <summary>A free chunk: the index of its first int.</summary>
    private int MakeChunk()
    {
        int chunk;
        if (_freeChunkCount > 0)
        {
            chunk = _freeChunks[--_freeChunkCount];
        }
        else
        {
            if (_chunksMade == _freeChunks.Length)
            {
                Array.Resize(ref _chunks, _chunks.Length * 2);
                Array.Resize(ref _freeChunks, _freeChunks.Length * 2);
            }

            // Chunks are referred to by their first int, so the third one made is 32.
            chunk = _chunksMade++ * ChunkInts;
        }

        // Ends the chain here; AddToCell writes the previous link, and the item places keep
        // whatever they held.
        _chunks[chunk + ChunkItems] = -1;
        return chunk;
    }

    /// <summary>
    /// An empty slot ends the search. The table is kept at most half full, so there is one to meet.
    /// </summary>
    private int FindCell(long key)
    {
        var mask = _hash.Length - 1;
        for (var slot = Hash(key); ; slot = (slot + 1) & mask)
        {
            ref readonly var entry = ref _hash[slot];
            if (entry.Cell == 0)
            {
                return -1;
            }

            if (entry.Key == key)
            {
                return entry.Cell - 1;
            }
        }
    }

    private int FindOrMakeCell(int x, int y, int z)
    {
        var key = Key(x, y, z);
        var mask = _hash.Length - 1;
        var slot = Hash(key);
        for (; _hash[slot].Cell != 0; slot = (slot + 1) & mask)
        {
            if (_hash[slot].Key == key)
            {
                return _hash[slot].Cell - 1;
            }
        }

        // Grows before the table would be more than half full: 256 slots take 128 cells, and the
        // next one doubles them. Growing moves the entries, so the free slot must be looked for
        // again.
        if ((_occupiedCount + 1) * 2 > _hash.Length)
        {
            GrowHash();
            mask = _hash.Length - 1;
            slot = Hash(key);
            while (_hash[slot].Cell != 0)
            {
                slot = (slot + 1) & mask;
            }
        }

        // Must come after GrowHash, which re-enters all listed cells; a cell made earlier would
        // end up in the table twice.
        var cell = MakeCell(key, x, y, z);
        _hash[slot] = new HashSlot(key, cell + 1);
        return cell;
    }

    private int MakeCell(long key, int x, int y, int z)
    {
        int cell;
        if (_freeCellCount > 0)
        {
            cell = _freeCells[--_freeCellCount];
        }
        else
        {
            if (_cellsMade == _cells.Length)
            {
                var size = _cellsMade * 2;
                Array.Resize(ref _cells, size);
                Array.Resize(ref _freeCells, size);
                Array.Resize(ref _occupied, size);
            }

            cell = _cellsMade++;
        }

        // The group mask starts empty, and the slot recorded is the place the next line fills.
        _cells[cell] = new Cell { Key = key, X = x, Y = y, Z = z, FirstBucket = -1, OccupiedSlot = _occupiedCount };
        _occupied[_occupiedCount++] = cell;
        _minX = Math.Min(_minX, x);
        _minY = Math.Min(_minY, y);
        _minZ = Math.Min(_minZ, z);
        _maxX = Math.Max(_maxX, x);
        _maxY = Math.Max(_maxY, y);
        _maxZ = Math.Max(_maxZ, z);
        return cell;
    }

    private void DeleteCell(int cell)
    {
        // Backward-shift deletion keeps the probe chains whole without tombstones.
        var mask = _hash.Length - 1;
        // The key is still in the record, and the search goes by cell number, which must be in the
        // table or the loop would not end.
        var slot = Hash(_cells[cell].Key);
        while (_hash[slot].Cell - 1 != cell)
        {
            slot = (slot + 1) & mask;
        }

        var hole = slot;
        for (var next = (hole + 1) & mask; _hash[next].Cell != 0; next = (next + 1) & mask)
        {
            var home = Hash(_hash[next].Key);
            // An entry may move back only if its home slot is not after the hole. With the hole at
            // 5 and an entry at 6, a home of 5 moves it (1 >= 1) but a home of 6 leaves it (0 >= 1
            // fails), as a search from 6 would miss it in 5.
            if (((next - home) & mask) >= ((next - hole) & mask))
            {
                _hash[hole] = _hash[next];
                hole = next;
            }
        }

        _hash[hole] = default;

        // The last listed cell takes the freed place and has its back reference corrected, so the
        // list stays packed.
        var at = _cells[cell].OccupiedSlot;
        var moved = _occupied[--_occupiedCount];
        _occupied[at] = moved;
        _cells[moved].OccupiedSlot = at;
        _freeCells[_freeCellCount++] = cell;
        _boundsLoose = true;
    }

    private void GrowHash()
    {
        _hash = new HashSlot[_hash.Length * 2];
        // Twice the slots need one more bit of the product.
        _hashShift--;
        var mask = _hash.Length - 1;
        // Rebuilds from the occupied list rather than the old table. The keys all differ, so the
        // first empty slot will do.
        for (var o = 0; o < _occupiedCount; o++)
        {
            var cell = _occupied[o];
            var key = _cells[cell].Key;
            var slot = Hash(key);
            while (_hash[slot].Cell != 0)
            {
                slot = (slot + 1) & mask;
            }

            _hash[slot] = new HashSlot(key, cell + 1);
        }
    }

    // Fibonacci hashing: the top bits of the product depend on every bit of the key.
    private int Hash(long key) => (int)(((ulong)key * 0x9E3779B97F4A7C15UL) >> _hashShift);

    private void RecomputeBounds()
    {
        ResetBounds();
        for (var o = 0; o < _occupiedCount; o++)
        {
            ref readonly var c = ref _cells[_occupied[o]];
            _minX = Math.Min(_minX, c.X);
            _minY = Math.Min(_minY, c.Y);
            _minZ = Math.Min(_minZ, c.Z);
            _maxX = Math.Max(_maxX, c.X);
            _maxY = Math.Max(_maxY, c.Y);
            _maxZ = Math.Max(_maxZ, c.Z);
        }

        _boundsLoose = false;
    }

    private void ResetBounds()
    {
        // Inverted extremes, so the first cell taken in sets both ends.
        _minX = _minY = _minZ = int.MaxValue;
        _maxX = _maxY = _maxZ = int.MinValue;
    }

    /// <summary>A cell's key and its number plus one; 0 marks an empty slot.</summary>
    private readonly record struct HashSlot(long Key, int Cell);

    private struct Cell
    {
        public long Key;
        /// <summary>
        /// Bit g is set exactly while the cell's list has a bucket for group g.
        /// </summary>
        public ulong Groups;
        public int X;
        public int Y;
        public int Z;
        public int FirstBucket;
        /// <summary>
        /// The cell's index in _occupied, which lets DeleteCell drop it without a search.
        /// </summary>
        public int OccupiedSlot;
    }

    private struct Bucket
    {
        public int Group;
        public int Next;
        /// <summary>
        /// Items across the whole chain, from which the fill of the last chunk is worked out.
        /// </summary>
        public int Count;
        public int FirstChunk;
        public int LastChunk;
    }
}
