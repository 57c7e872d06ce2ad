namespace Skyhaul.Platform.Scenes;

/// <summary>
/// The listeners of one transform. Most transforms that have any have one (the collider on them or below them),
/// so the first is kept inline and only the rest in an array. A listener keeps the slot it is given until it is
/// removed or told that it moved.
/// </summary>
internal struct TransformListeners
{
    private ITransformListener? _first;
    private ITransformListener[]? _more;
    private int _count;

    public readonly int Count => _count;

    public int Add(ITransformListener listener)
    {
        if (_count == 0)
        {
            _first = listener;
            return _count++;
        }

        _more ??= new ITransformListener[2];
        if (_count - 1 == _more.Length)
        {
            Array.Resize(ref _more, _more.Length * 2);
        }

        _more[_count - 1] = listener;
        return _count++;
    }

    /// <summary>Takes a slot's listener out; the last one fills the gap and is told its new slot.</summary>
    public void Remove(Transform owner, int slot)
    {
        var last = --_count;
        var moved = At(last);
        if (last == 0)
        {
            _first = null;
        }
        else
        {
            _more![last - 1] = null!;
        }

        if (slot == last)
        {
            return;
        }

        if (slot == 0)
        {
            _first = moved;
        }
        else
        {
            _more![slot - 1] = moved;
        }

        moved.OnListenerSlotMoved(owner, slot);
    }

    public readonly void NotifyMoved(Transform owner)
    {
        if (_count == 0)
        {
            return;
        }

        _first!.OnTransformMoved(owner);
        for (var i = 1; i < _count; i++)
        {
            _more![i - 1].OnTransformMoved(owner);
        }
    }

    public readonly void NotifyHierarchyChanged()
    {
        for (var i = 0; i < _count; i++)
        {
            At(i).OnHierarchyChanged();
        }
    }

    private readonly ITransformListener At(int slot) => slot == 0 ? _first! : _more![slot - 1];
}
