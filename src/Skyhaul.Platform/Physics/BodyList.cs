namespace Skyhaul.Platform.Physics;

/// <summary>
/// The world's bodies in the order they joined, which is the order they move in. A body leaves its slot empty
/// at once; the gaps are closed at the start of the next step, so leaving costs nothing in between.
/// </summary>
internal sealed class BodyList
{
    private Rigidbody?[] _items = new Rigidbody?[16];
    private bool[] _kinematic = new bool[16];
    private int _holes;

    /// <summary>Slots in use, gaps included.</summary>
    public int Count { get; private set; }

    public Rigidbody? this[int slot] => _items[slot];

    /// <summary>The kinematic switch of the body in a slot, kept here so a step can pick out the others cheaply.</summary>
    public bool IsKinematic(int slot) => _kinematic[slot];

    public void SetKinematic(Rigidbody body, bool kinematic)
    {
        if (body.Slot >= 0 && body.Slot < Count && ReferenceEquals(_items[body.Slot], body))
        {
            _kinematic[body.Slot] = kinematic;
        }
    }

    public void Add(Rigidbody body)
    {
        if (body.Slot >= 0)
        {
            return;
        }

        if (Count == _items.Length)
        {
            Compact();
            if (Count == _items.Length)
            {
                Array.Resize(ref _items, _items.Length * 2);
                Array.Resize(ref _kinematic, _items.Length);
            }
        }

        body.Slot = Count;
        body.List = this;
        _kinematic[Count] = body.IsKinematic;
        _items[Count++] = body;
    }

    public void Remove(Rigidbody body)
    {
        var slot = body.Slot;
        if (slot < 0 || slot >= Count || !ReferenceEquals(_items[slot], body))
        {
            return;
        }

        _items[slot] = null;
        body.Slot = -1;
        body.List = null;
        _holes++;
    }

    /// <summary>Closes the gaps, keeping the order.</summary>
    public void Compact()
    {
        if (_holes == 0)
        {
            return;
        }

        var kept = 0;
        for (var i = 0; i < Count; i++)
        {
            var body = _items[i];
            if (body is not null)
            {
                body.Slot = kept;
                _kinematic[kept] = _kinematic[i];
                _items[kept++] = body;
            }
        }

        Array.Clear(_items, kept, Count - kept);
        Count = kept;
        _holes = 0;
    }
}
