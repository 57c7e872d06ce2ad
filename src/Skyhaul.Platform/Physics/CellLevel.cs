using System.Numerics;

namespace Skyhaul.Platform.Physics;

/// <summary>
/// One level of the broad phase: a hashed grid of cubic cells, kept from step to step and changed only where an
/// item's cells change. A cell holds one bucket of items per group (layer and role) and a mask of the groups it
/// holds, so a search passes over the groups it has no business with without looking at their items.
/// </summary>
internal sealed class CellLevel
{
    /// <summary>Cell coordinates are clamped to 21 bits each, so three fit one key.</summary>
    private const int CellLimit = 1 << 20;
    private const int ChunkSize = 8;

    private readonly float _inverseCell;

    private long[] _hashKeys = new long[256];
    private int[] _hashCells = new int[256];
    private int _hashMask = 255;
    private int _hashShift = 64 - 8;

    private long[] _cellKey = new long[64];
    private int[] _cellX = new int[64];
    private int[] _cellY = new int[64];
    private int[] _cellZ = new int[64];
    private ulong[] _cellGroups = new ulong[64];
    private int[] _cellFirstBucket = new int[64];
    private int[] _cellOccupiedSlot = new int[64];
    private int[] _freeCells = new int[64];
    private int _freeCellCount;
    private int _cellsMade;
    private int[] _occupied = new int[64];
    private int _occupiedCount;

    private int[] _bucketGroup = new int[128];
    private int[] _bucketNext = new int[128];
    private int[] _bucketCount = new int[128];
    private int[] _bucketFirstChunk = new int[128];
    private int[] _bucketLastChunk = new int[128];
    private int[] _freeBuckets = new int[128];
    private int _freeBucketCount;
    private int _bucketsMade;

    // A bucket's items sit in a chain of small chunks from one shared pool, so buckets that fill and empty as
    // things move reuse the same memory instead of growing arrays of their own.
    private int[] _chunkItems = new int[ChunkSize * 256];
    private int[] _chunkNext = new int[256];
    private int[] _chunkPrevious = new int[256];
    private int[] _freeChunks = new int[256];
    private int _freeChunkCount;
    private int _chunksMade;

    private int _minX, _minY, _minZ, _maxX, _maxY, _maxZ;
    private bool _boundsLoose;

    public CellLevel(float cellSize)
    {
        CellSize = cellSize;
        _inverseCell = 1f / cellSize;
        ResetBounds();
    }

    public float CellSize { get; }

    public int OccupiedCount => _occupiedCount;

    public static long Key(int x, int y, int z) =>
        ((long)(x & 0x1FFFFF) << 42) | ((long)(y & 0x1FFFFF) << 21) | (uint)(z & 0x1FFFFF);

    /// <summary>
    /// The cell holding a coordinate. Cells are centred on the multiples of the cell size, so their walls fall
    /// halfway between: things resting on a ground plane at 0 sit in one layer of cells instead of two.
    /// </summary>
    public int ToCell(float value)
    {
        var scaled = value * _inverseCell + 0.5f;
        return float.IsNaN(scaled) ? 0 : (int)MathF.Floor(Math.Clamp(scaled, -CellLimit, CellLimit - 1));
    }

    public CellRange Range(Vector3 min, Vector3 max) =>
        new(ToCell(min.X), ToCell(min.Y), ToCell(min.Z), ToCell(max.X), ToCell(max.Y), ToCell(max.Z));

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
        if (range.Count > _occupiedCount)
        {
            // Wider than what is here: walk what is here instead of the empty cells.
            for (var o = 0; o < _occupiedCount; o++)
            {
                var cell = _occupied[o];
                if ((_cellGroups[cell] & groups) != 0 && range.Contains(_cellX[cell], _cellY[cell], _cellZ[cell]))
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
                    if (cell >= 0 && (_cellGroups[cell] & groups) != 0)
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
        if (_occupiedCount == 0)
        {
            return true;
        }

        if (_boundsLoose)
        {
            RecomputeBounds();
        }

        // Clip the ray to the box of the occupied cells.
        var lo = (new Vector3(_minX, _minY, _minZ) - new Vector3(0.5f)) * CellSize;
        var hi = (new Vector3(_maxX, _maxY, _maxZ) + new Vector3(0.5f)) * CellSize;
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
        int x = Math.Clamp(ToCell(start.X), _minX, _maxX), y = Math.Clamp(ToCell(start.Y), _minY, _maxY), z = Math.Clamp(ToCell(start.Z), _minZ, _maxZ);
        int endX = Math.Clamp(ToCell(end.X), _minX, _maxX), endY = Math.Clamp(ToCell(end.Y), _minY, _maxY), endZ = Math.Clamp(ToCell(end.Z), _minZ, _maxZ);
        if ((long)Math.Abs(endX - x) + Math.Abs(endY - y) + Math.Abs(endZ - z) > maxCells)
        {
            return false;
        }

        var stepX = direction.X > 0f ? 1 : direction.X < 0f ? -1 : 0;
        var stepY = direction.Y > 0f ? 1 : direction.Y < 0f ? -1 : 0;
        var stepZ = direction.Z > 0f ? 1 : direction.Z < 0f ? -1 : 0;
        var nextX = NextBoundary(origin.X, direction.X, x, stepX);
        var nextY = NextBoundary(origin.Y, direction.Y, y, stepY);
        var nextZ = NextBoundary(origin.Z, direction.Z, z, stepZ);
        var deltaX = stepX == 0 ? float.PositiveInfinity : CellSize / MathF.Abs(direction.X);
        var deltaY = stepY == 0 ? float.PositiveInfinity : CellSize / MathF.Abs(direction.Y);
        var deltaZ = stepZ == 0 ? float.PositiveInfinity : CellSize / MathF.Abs(direction.Z);
        var cellEnter = enter;
        for (var steps = 0; steps <= maxCells; steps++)
        {
            if (cellEnter > visitor.Limit)
            {
                return true;
            }

            var cell = FindCell(Key(x, y, z));
            if (cell >= 0 && (_cellGroups[cell] & groups) != 0)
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

            if (cellEnter > exit || x < _minX || x > _maxX || y < _minY || y > _maxY || z < _minZ || z > _maxZ)
            {
                return true;
            }
        }

        return true;
    }

    /// <summary>Empties the level, keeping its arrays.</summary>
    public void Clear()
    {
        while (_occupiedCount > 0)
        {
            var cell = _occupied[0];
            while (_cellFirstBucket[cell] >= 0)
            {
                var bucket = _cellFirstBucket[cell];
                _cellFirstBucket[cell] = _bucketNext[bucket];
                FreeBucket(bucket);
            }

            DeleteCell(cell);
        }
    }

    private static bool Clip(float origin, float direction, float lo, float hi, ref float enter, ref float exit)
    {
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

        var wall = (step > 0 ? cell + 0.5f : cell - 0.5f) * CellSize;
        return (wall - origin) / direction;
    }

    private void VisitCell<TVisitor>(int cell, ulong groups, ref TVisitor visitor)
        where TVisitor : struct, IRayVisitor
    {
        for (var b = _cellFirstBucket[cell]; b >= 0; b = _bucketNext[b])
        {
            if ((groups & (1UL << _bucketGroup[b])) == 0)
            {
                continue;
            }

            var left = _bucketCount[b];
            for (var chunk = _bucketFirstChunk[b]; chunk >= 0; chunk = _chunkNext[chunk])
            {
                var start = chunk * ChunkSize;
                var end = start + Math.Min(ChunkSize, left);
                left -= ChunkSize;
                for (var i = start; i < end; i++)
                {
                    visitor.Item(_chunkItems[i]);
                }
            }
        }
    }

    private void VisitCellAt<TVisitor>(int cell, ulong groups, ref TVisitor visitor)
        where TVisitor : struct, ICellVisitor
    {
        int x = _cellX[cell], y = _cellY[cell], z = _cellZ[cell];
        for (var b = _cellFirstBucket[cell]; b >= 0; b = _bucketNext[b])
        {
            if ((groups & (1UL << _bucketGroup[b])) == 0)
            {
                continue;
            }

            var left = _bucketCount[b];
            for (var chunk = _bucketFirstChunk[b]; chunk >= 0; chunk = _chunkNext[chunk])
            {
                var start = chunk * ChunkSize;
                var end = start + Math.Min(ChunkSize, left);
                left -= ChunkSize;
                for (var i = start; i < end; i++)
                {
                    visitor.Item(_chunkItems[i], x, y, z);
                }
            }
        }
    }

    private void AddToCell(int cell, int group, int item)
    {
        var bucket = _cellFirstBucket[cell];
        while (bucket >= 0 && _bucketGroup[bucket] != group)
        {
            bucket = _bucketNext[bucket];
        }

        if (bucket < 0)
        {
            bucket = MakeBucket(group);
            _bucketNext[bucket] = _cellFirstBucket[cell];
            _cellFirstBucket[cell] = bucket;
            _cellGroups[cell] |= 1UL << group;
        }

        var count = _bucketCount[bucket];
        var at = count % ChunkSize;
        if (at == 0)
        {
            var chunk = MakeChunk();
            var last = _bucketLastChunk[bucket];
            _chunkPrevious[chunk] = last;
            if (last < 0)
            {
                _bucketFirstChunk[bucket] = chunk;
            }
            else
            {
                _chunkNext[last] = chunk;
            }

            _bucketLastChunk[bucket] = chunk;
        }

        _chunkItems[_bucketLastChunk[bucket] * ChunkSize + at] = item;
        _bucketCount[bucket] = count + 1;
    }

    private void RemoveFromCell(int cell, int group, int item)
    {
        var previous = -1;
        var bucket = _cellFirstBucket[cell];
        while (bucket >= 0 && _bucketGroup[bucket] != group)
        {
            previous = bucket;
            bucket = _bucketNext[bucket];
        }

        if (bucket < 0)
        {
            return;
        }

        var count = _bucketCount[bucket];
        var at = -1;
        var left = count;
        for (var chunk = _bucketFirstChunk[bucket]; chunk >= 0 && at < 0; chunk = _chunkNext[chunk])
        {
            var found = Array.IndexOf(_chunkItems, item, chunk * ChunkSize, Math.Min(ChunkSize, left));
            left -= ChunkSize;
            at = found;
        }

        if (at < 0)
        {
            return;
        }

        // The bucket's last item fills the gap; a chunk left empty goes back to the pool.
        var lastChunk = _bucketLastChunk[bucket];
        var lastAt = lastChunk * ChunkSize + (count - 1) % ChunkSize;
        _chunkItems[at] = _chunkItems[lastAt];
        _bucketCount[bucket] = --count;
        if (count % ChunkSize == 0)
        {
            var previousChunk = _chunkPrevious[lastChunk];
            _bucketLastChunk[bucket] = previousChunk;
            if (previousChunk < 0)
            {
                _bucketFirstChunk[bucket] = -1;
            }
            else
            {
                _chunkNext[previousChunk] = -1;
            }

            _freeChunks[_freeChunkCount++] = lastChunk;
        }

        if (count > 0)
        {
            return;
        }

        if (previous < 0)
        {
            _cellFirstBucket[cell] = _bucketNext[bucket];
        }
        else
        {
            _bucketNext[previous] = _bucketNext[bucket];
        }

        _cellGroups[cell] &= ~(1UL << group);
        FreeBucket(bucket);
        if (_cellFirstBucket[cell] < 0)
        {
            DeleteCell(cell);
        }
    }

    private int MakeBucket(int group)
    {
        int bucket;
        if (_freeBucketCount > 0)
        {
            bucket = _freeBuckets[--_freeBucketCount];
        }
        else
        {
            if (_bucketsMade == _bucketGroup.Length)
            {
                var size = _bucketsMade * 2;
                Array.Resize(ref _bucketGroup, size);
                Array.Resize(ref _bucketNext, size);
                Array.Resize(ref _bucketCount, size);
                Array.Resize(ref _bucketFirstChunk, size);
                Array.Resize(ref _bucketLastChunk, size);
                Array.Resize(ref _freeBuckets, size);
            }

            bucket = _bucketsMade++;
        }

        _bucketGroup[bucket] = group;
        _bucketCount[bucket] = 0;
        _bucketNext[bucket] = -1;
        _bucketFirstChunk[bucket] = -1;
        _bucketLastChunk[bucket] = -1;
        return bucket;
    }

    private void FreeBucket(int bucket)
    {
        for (var chunk = _bucketFirstChunk[bucket]; chunk >= 0; chunk = _chunkNext[chunk])
        {
            _freeChunks[_freeChunkCount++] = chunk;
        }

        _bucketCount[bucket] = 0;
        _bucketFirstChunk[bucket] = -1;
        _bucketLastChunk[bucket] = -1;
        _freeBuckets[_freeBucketCount++] = bucket;
    }

    private int MakeChunk()
    {
        int chunk;
        if (_freeChunkCount > 0)
        {
            chunk = _freeChunks[--_freeChunkCount];
        }
        else
        {
            if (_chunksMade == _chunkNext.Length)
            {
                var size = _chunksMade * 2;
                Array.Resize(ref _chunkItems, size * ChunkSize);
                Array.Resize(ref _chunkNext, size);
                Array.Resize(ref _chunkPrevious, size);
                Array.Resize(ref _freeChunks, size);
            }

            chunk = _chunksMade++;
        }

        _chunkNext[chunk] = -1;
        return chunk;
    }

    private int FindCell(long key)
    {
        for (var slot = Hash(key); ; slot = (slot + 1) & _hashMask)
        {
            var cell = _hashCells[slot] - 1;
            if (cell < 0)
            {
                return -1;
            }

            if (_hashKeys[slot] == key)
            {
                return cell;
            }
        }
    }

    private int FindOrMakeCell(int x, int y, int z)
    {
        var key = Key(x, y, z);
        var slot = Hash(key);
        for (; _hashCells[slot] != 0; slot = (slot + 1) & _hashMask)
        {
            if (_hashKeys[slot] == key)
            {
                return _hashCells[slot] - 1;
            }
        }

        if ((_occupiedCount + 1) * 2 > _hashKeys.Length)
        {
            GrowHash();
            slot = Hash(key);
            while (_hashCells[slot] != 0)
            {
                slot = (slot + 1) & _hashMask;
            }
        }

        var cell = MakeCell(key, x, y, z);
        _hashKeys[slot] = key;
        _hashCells[slot] = cell + 1;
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
            if (_cellsMade == _cellKey.Length)
            {
                var size = _cellsMade * 2;
                Array.Resize(ref _cellKey, size);
                Array.Resize(ref _cellX, size);
                Array.Resize(ref _cellY, size);
                Array.Resize(ref _cellZ, size);
                Array.Resize(ref _cellGroups, size);
                Array.Resize(ref _cellFirstBucket, size);
                Array.Resize(ref _cellOccupiedSlot, size);
                Array.Resize(ref _freeCells, size);
                Array.Resize(ref _occupied, size);
            }

            cell = _cellsMade++;
        }

        _cellKey[cell] = key;
        _cellX[cell] = x;
        _cellY[cell] = y;
        _cellZ[cell] = z;
        _cellGroups[cell] = 0;
        _cellFirstBucket[cell] = -1;
        _cellOccupiedSlot[cell] = _occupiedCount;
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
        var slot = Hash(_cellKey[cell]);
        while (_hashCells[slot] - 1 != cell)
        {
            slot = (slot + 1) & _hashMask;
        }

        var hole = slot;
        for (var next = (hole + 1) & _hashMask; _hashCells[next] != 0; next = (next + 1) & _hashMask)
        {
            var home = Hash(_hashKeys[next]);
            if (((next - home) & _hashMask) >= ((next - hole) & _hashMask))
            {
                _hashKeys[hole] = _hashKeys[next];
                _hashCells[hole] = _hashCells[next];
                hole = next;
            }
        }

        _hashCells[hole] = 0;

        var at = _cellOccupiedSlot[cell];
        var moved = _occupied[--_occupiedCount];
        _occupied[at] = moved;
        _cellOccupiedSlot[moved] = at;
        _freeCells[_freeCellCount++] = cell;
        _boundsLoose = true;
    }

    private void GrowHash()
    {
        var size = _hashKeys.Length * 2;
        _hashKeys = new long[size];
        _hashCells = new int[size];
        _hashMask = size - 1;
        _hashShift--;
        for (var o = 0; o < _occupiedCount; o++)
        {
            var cell = _occupied[o];
            var slot = Hash(_cellKey[cell]);
            while (_hashCells[slot] != 0)
            {
                slot = (slot + 1) & _hashMask;
            }

            _hashKeys[slot] = _cellKey[cell];
            _hashCells[slot] = cell + 1;
        }
    }

    // Fibonacci hashing: the top bits of the product depend on every bit of the key.
    private int Hash(long key) => (int)(((ulong)key * 0x9E3779B97F4A7C15UL) >> _hashShift);

    private void RecomputeBounds()
    {
        ResetBounds();
        for (var o = 0; o < _occupiedCount; o++)
        {
            var cell = _occupied[o];
            _minX = Math.Min(_minX, _cellX[cell]);
            _minY = Math.Min(_minY, _cellY[cell]);
            _minZ = Math.Min(_minZ, _cellZ[cell]);
            _maxX = Math.Max(_maxX, _cellX[cell]);
            _maxY = Math.Max(_maxY, _cellY[cell]);
            _maxZ = Math.Max(_maxZ, _cellZ[cell]);
        }

        _boundsLoose = false;
    }

    private void ResetBounds()
    {
        _minX = _minY = _minZ = int.MaxValue;
        _maxX = _maxY = _maxZ = int.MinValue;
    }
}
