using System.Numerics;

namespace Skyhaul.Platform.Physics;

/// <summary>
/// Which colliders may touch, kept between steps. Each registered collider is an item with a box, a group (its
/// layer and whether it is active: a trigger, a mover or carried by a body) and a place: the fine grid, a coarse
/// grid for big items (the ground, long walls) or, past both, a short list tested against everything. An item
/// changes cells only when its box leaves them. Pairs always have an active side, since two passive solids never
/// report anything: each active item searches the cells its box covers, in the groups its layer touches.
/// </summary>
internal sealed class BroadPhase
{
    /// <summary>An item covering more cells than this goes to the next, coarser level.</summary>
    public const int MaxCellsPerItem = 64;

    private const int CoarseFactor = 16;
    private const int MaxRayCells = 4096;
    private const sbyte Fine = 0;
    private const sbyte Coarse = 1;
    private const sbyte Huge = 2;
    private const sbyte Unplaced = -1;

    private readonly ulong[] _relevant = new ulong[64];
    private readonly ulong[] _search = new ulong[64];
    private readonly int[] _groupCount = new int[64];
    private readonly int[] _levelGroupCount = new int[3 * 64];
    private readonly ulong[] _levelGroups = new ulong[3];
    private Collider?[] _colliders = new Collider?[64];
    private bool[] _inUse = new bool[64];
    private Item[] _items = new Item[64];
    private int[] _activeSlot = new int[64];
    private int[] _hugeSlot = new int[64];
    private int[] _mark = new int[64];
    private int[] _free = new int[64];
    private int _freeCount;
    private int _made;
    private int _markStamp;

    private int[] _active = new int[64];
    private int _activeCount;
    private int[] _huge = new int[8];
    private int _hugeCount;

    private IndexPair[] _pairs = new IndexPair[256];
    private int _pairCount;

    private CellLevel _fine;
    private CellLevel _coarse;

    public BroadPhase(float cellSize)
    {
        _fine = new CellLevel(cellSize);
        _coarse = new CellLevel(cellSize * CoarseFactor);
    }

    public float CellSize => _fine.CellSize;

    public int Count { get; private set; }

    /// <summary>Upper end of the item numbers in use, for walking every item.</summary>
    public int Span => _made;

    public static int GroupOf(int layer, bool active) => ((layer & 31) << 1) | (active ? 1 : 0);

    /// <summary>The groups of the layers in a layer mask, active and passive alike.</summary>
    public static ulong GroupsOfLayers(int layerMask)
    {
        var groups = 0UL;
        for (var layer = 0; layer < 32; layer++)
        {
            if ((layerMask & (1 << layer)) != 0)
            {
                groups |= 3UL << (layer * 2);
            }
        }

        return groups;
    }

    public Collider? ColliderOf(int item) => _colliders[item];

    public int GroupOfItem(int item) => _items[item].Group;

    /// <summary>Learns again which groups each group may touch, after the layer matrix changed.</summary>
    public void SetRelevance(LayerMatrix layers)
    {
        for (var a = 0; a < 32; a++)
        {
            var groups = 0UL;
            for (var b = 0; b < 32; b++)
            {
                if (layers.Collide(a, b))
                {
                    groups |= 3UL << (b * 2);
                }
            }

            _relevant[a * 2] = groups;
            _relevant[a * 2 + 1] = groups;
        }
    }

    /// <summary>The groups an item of <paramref name="group"/> may touch.</summary>
    public ulong RelevantTo(int group) => _relevant[group];

    /// <summary>A new item for a collider; it takes part once it has a box.</summary>
    public int Add(Collider? collider)
    {
        int item;
        if (_freeCount > 0)
        {
            item = _free[--_freeCount];
        }
        else
        {
            if (_made == _colliders.Length)
            {
                Grow();
            }

            item = _made++;
        }

        _colliders[item] = collider;
        _inUse[item] = true;
        _items[item].Level = Unplaced;
        _items[item].Group = -1;
        Count++;
        return item;
    }

    public void Remove(int item)
    {
        Unplace(item);
        _colliders[item] = null;
        _inUse[item] = false;
        _free[_freeCount++] = item;
        Count--;
    }

    /// <summary>Gives an item its box and group; its cells change only if the box left them.</summary>
    public void Update(int item, Vector3 min, Vector3 max, int group)
    {
        var level = LevelFor(min, max, out var range);
        ref var data = ref _items[item];
        data.Min = min;
        data.Max = max;
        if (level == data.Level && group == data.Group)
        {
            if (level == Huge || range == data.Range)
            {
                return;
            }

            // The common change: a moving item crossed into the next cells of its level.
            (level == Fine ? _fine : _coarse).Move(item, group, data.Range, range);
            data.Range = range;
            return;
        }

        Unplace(item);
        Place(item, level, range, group);
    }

    /// <summary>Starts over with another cell size, keeping every item.</summary>
    public void Rebuild(float cellSize)
    {
        for (var item = 0; item < _made; item++)
        {
            if (_inUse[item])
            {
                Unplace(item);
            }
        }

        _fine = new CellLevel(cellSize);
        _coarse = new CellLevel(cellSize * CoarseFactor);
        for (var item = 0; item < _made; item++)
        {
            if (_inUse[item] && _items[item].Group >= 0)
            {
                var group = _items[item].Group;
                _items[item].Group = -1;
                Update(item, _items[item].Min, _items[item].Max, group);
            }
        }
    }

    /// <summary>Every pair of overlapping boxes with an active side whose layers touch, each once, in no set order.</summary>
    public ReadOnlySpan<IndexPair> FindPairs()
    {
        PlanSearches();
        _pairCount = 0;
        for (var k = 0; k < _activeCount; k++)
        {
            var a = _active[k];
            var search = _search[_items[a].Group];
            if (search == 0)
            {
                continue;
            }

            var min = _items[a].Min;
            var max = _items[a].Max;
            if ((search & _levelGroups[Fine]) != 0)
            {
                var visitor = new PairVisitor(this, a, _fine);
                _fine.Visit(_fine.Range(min, max), search, ref visitor);
            }

            if ((search & _levelGroups[Coarse]) != 0)
            {
                var visitor = new PairVisitor(this, a, _coarse);
                _coarse.Visit(_coarse.Range(min, max), search, ref visitor);
            }

            if ((search & _levelGroups[Huge]) != 0)
            {
                for (var h = 0; h < _hugeCount; h++)
                {
                    var b = _huge[h];
                    if (b != a && (search & (1UL << _items[b].Group)) != 0 && !(_items[b].Group == _items[a].Group && b < a) && Overlaps(b, min, max))
                    {
                        AddPair(a, b);
                    }
                }
            }
        }

        return _pairs.AsSpan(0, _pairCount);
    }

    /// <summary>Adds each item of the given groups whose box overlaps the given one, once.</summary>
    public void Query(Vector3 min, Vector3 max, ulong groups, List<int> results)
    {
        if ((groups & _levelGroups[Fine]) != 0)
        {
            var visitor = new QueryVisitor(this, min, max, _fine, results);
            _fine.Visit(_fine.Range(min, max), groups, ref visitor);
        }

        if ((groups & _levelGroups[Coarse]) != 0)
        {
            var visitor = new QueryVisitor(this, min, max, _coarse, results);
            _coarse.Visit(_coarse.Range(min, max), groups, ref visitor);
        }

        for (var h = 0; h < _hugeCount; h++)
        {
            var item = _huge[h];
            if ((groups & (1UL << _items[item].Group)) != 0 && Overlaps(item, min, max))
            {
                results.Add(item);
            }
        }
    }

    /// <summary>
    /// Shows the visitor each item of the given groups whose cells a ray passes, each once, nearer cells first
    /// within a level. A ray too long for the cells is shown every item instead.
    /// </summary>
    public void Cast<TVisitor>(Vector3 origin, Vector3 direction, float length, ulong groups, ref TVisitor visitor)
        where TVisitor : struct, IRayVisitor
    {
        if (++_markStamp == int.MaxValue)
        {
            Array.Clear(_mark);
            _markStamp = 1;
        }

        var once = new OnceVisitor<TVisitor>(this, visitor);
        var walked = ((groups & _levelGroups[Fine]) == 0 || _fine.Walk(origin, direction, length, groups, MaxRayCells, ref once)) &&
                     ((groups & _levelGroups[Coarse]) == 0 || _coarse.Walk(origin, direction, length, groups, MaxRayCells, ref once));
        if (walked)
        {
            for (var h = 0; h < _hugeCount; h++)
            {
                var item = _huge[h];
                if ((groups & (1UL << _items[item].Group)) != 0)
                {
                    once.Item(item);
                }
            }
        }
        else
        {
            for (var item = 0; item < _made; item++)
            {
                if (_inUse[item] && _items[item].Group >= 0 && (groups & (1UL << _items[item].Group)) != 0)
                {
                    once.Item(item);
                }
            }
        }

        visitor = once.Inner;
    }

    private bool Overlaps(int item, Vector3 min, Vector3 max)
    {
        var a0 = _items[item].Min;
        var a1 = _items[item].Max;
        return a0.X <= max.X && a1.X >= min.X && a0.Y <= max.Y && a1.Y >= min.Y && a0.Z <= max.Z && a1.Z >= min.Z;
    }

    private sbyte LevelFor(Vector3 min, Vector3 max, out CellRange range)
    {
        if (!float.IsFinite(min.X + min.Y + min.Z + max.X + max.Y + max.Z))
        {
            range = default;
            return Huge;
        }

        range = _fine.Range(min, max);
        if (range.Count <= MaxCellsPerItem)
        {
            return Fine;
        }

        range = _coarse.Range(min, max);
        return range.Count <= MaxCellsPerItem ? Coarse : Huge;
    }

    private void Place(int item, sbyte level, in CellRange range, int group)
    {
        _items[item].Level = level;
        _items[item].Range = range;
        _items[item].Group = group;
        _groupCount[group]++;
        if (_levelGroupCount[level * 64 + group]++ == 0)
        {
            _levelGroups[level] |= 1UL << group;
        }

        switch (level)
        {
            case Fine:
                _fine.Add(item, group, range);
                break;
            case Coarse:
                _coarse.Add(item, group, range);
                break;
            default:
                if (_hugeCount == _huge.Length)
                {
                    Array.Resize(ref _huge, _hugeCount * 2);
                }

                _hugeSlot[item] = _hugeCount;
                _huge[_hugeCount++] = item;
                break;
        }

        if ((group & 1) != 0)
        {
            _activeSlot[item] = _activeCount;
            _active[_activeCount++] = item;
        }
    }

    private void Unplace(int item)
    {
        var group = _items[item].Group;
        var level = _items[item].Level;
        if (level == Unplaced)
        {
            return;
        }

        _groupCount[group]--;
        if (--_levelGroupCount[level * 64 + group] == 0)
        {
            _levelGroups[level] &= ~(1UL << group);
        }

        switch (level)
        {
            case Fine:
                _fine.Remove(item, group, _items[item].Range);
                break;
            case Coarse:
                _coarse.Remove(item, group, _items[item].Range);
                break;
            default:
                var moved = _huge[--_hugeCount];
                _huge[_hugeSlot[item]] = moved;
                _hugeSlot[moved] = _hugeSlot[item];
                break;
        }

        if ((group & 1) != 0)
        {
            var moved = _active[--_activeCount];
            _active[_activeSlot[item]] = moved;
            _activeSlot[moved] = _activeSlot[item];
        }

        _items[item].Level = Unplaced;
    }

    /// <summary>
    /// Which groups each active group searches: every passive group its layer touches, its own, and of the other
    /// active groups those with more items (the smaller group searches the bigger one; a tie goes by number), so
    /// each pair of active groups is searched from one side only.
    /// </summary>
    private void PlanSearches()
    {
        for (var group = 1; group < 64; group += 2)
        {
            if (_groupCount[group] == 0)
            {
                continue;
            }

            var search = 0UL;
            var relevant = _relevant[group];
            for (var other = 0; other < 64; other++)
            {
                if ((relevant & (1UL << other)) == 0)
                {
                    continue;
                }

                if ((other & 1) == 0 || other == group || _groupCount[other] > _groupCount[group] ||
                    (_groupCount[other] == _groupCount[group] && other > group))
                {
                    search |= 1UL << other;
                }
            }

            _search[group] = search;
        }
    }

    private void AddPair(int a, int b)
    {
        if (_pairCount == _pairs.Length)
        {
            Array.Resize(ref _pairs, _pairs.Length * 2);
        }

        _pairs[_pairCount++] = new IndexPair(a, b);
    }

    private void Grow()
    {
        var size = _colliders.Length * 2;
        Array.Resize(ref _colliders, size);
        Array.Resize(ref _inUse, size);
        Array.Resize(ref _items, size);
        Array.Resize(ref _activeSlot, size);
        Array.Resize(ref _hugeSlot, size);
        Array.Resize(ref _mark, size);
        Array.Resize(ref _free, size);
        Array.Resize(ref _active, size);
    }

    /// <summary>
    /// A pair is reported by the one cell of the level that holds the low corner of the two boxes' overlap, so an
    /// item in several cells is met once; of two active items of one group only the lower-numbered one reports.
    /// </summary>
    private struct PairVisitor(BroadPhase broad, int item, CellLevel level) : ICellVisitor
    {
        private readonly Vector3 _min = broad._items[item].Min;
        private readonly Vector3 _max = broad._items[item].Max;

        public readonly void Item(int other, int x, int y, int z)
        {
            if (other == item || (other < item && broad._items[other].Group == broad._items[item].Group) || !broad.Overlaps(other, _min, _max))
            {
                return;
            }

            var corner = Vector3.Max(_min, broad._items[other].Min);
            if (level.ToCell(corner.X) == x && level.ToCell(corner.Y) == y && level.ToCell(corner.Z) == z)
            {
                broad.AddPair(item, other);
            }
        }
    }

    private readonly struct QueryVisitor(BroadPhase broad, Vector3 min, Vector3 max, CellLevel level, List<int> results) : ICellVisitor
    {
        public void Item(int other, int x, int y, int z)
        {
            if (!broad.Overlaps(other, min, max))
            {
                return;
            }

            var corner = Vector3.Max(min, broad._items[other].Min);
            if (level.ToCell(corner.X) == x && level.ToCell(corner.Y) == y && level.ToCell(corner.Z) == z)
            {
                results.Add(other);
            }
        }
    }

    private struct OnceVisitor<TVisitor>(BroadPhase broad, TVisitor inner) : IRayVisitor
        where TVisitor : struct, IRayVisitor
    {
        public TVisitor Inner = inner;

        public readonly float Limit => Inner.Limit;

        public void Item(int item)
        {
            if (broad._mark[item] != broad._markStamp)
            {
                broad._mark[item] = broad._markStamp;
                Inner.Item(item);
            }
        }
    }

    /// <summary>What the searches read of an item, together in one record.</summary>
    private struct Item
    {
        public Vector3 Min;
        public Vector3 Max;
        public CellRange Range;
        public int Group;
        public sbyte Level;
    }
}
