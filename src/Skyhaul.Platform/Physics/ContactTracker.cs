namespace Skyhaul.Platform.Physics;

/// <summary>
/// The contacts of the last step and of this one in reused arrays. Each step's contacts are put in key order
/// through a small array of keys and places (sorting the contacts themselves would drag their references
/// along); walking the two orders side by side gives the enter and exit events in key order. Contacts whose
/// collider has left the world since are dropped without an event.
/// </summary>
internal sealed class ContactTracker
{
    private readonly List<ContactEvent> _events = new(64);
    private ContactPair[] _current = new ContactPair[64];
    private ContactPair[] _previous = new ContactPair[64];
    private KeyPlace[] _currentOrder = new KeyPlace[64];
    private KeyPlace[] _previousOrder = new KeyPlace[64];
    private int _currentCount;
    private int _previousCount;

    public IReadOnlyList<ContactEvent> Events => _events;

    public int Count => _currentCount;

    public void Begin()
    {
        (_current, _previous) = (_previous, _current);
        (_currentOrder, _previousOrder) = (_previousOrder, _currentOrder);
        _previousCount = _currentCount;
        _currentCount = 0;
        _events.Clear();
    }

    public void Add(in ContactPair pair)
    {
        if (_currentCount == _current.Length)
        {
            Array.Resize(ref _current, _current.Length * 2);
        }

        _current[_currentCount++] = pair;
    }

    public void Finish()
    {
        if (_currentOrder.Length < _currentCount)
        {
            _currentOrder = new KeyPlace[_current.Length];
        }

        for (var i = 0; i < _currentCount; i++)
        {
            _currentOrder[i] = new KeyPlace(_current[i].Key, i);
        }

        _currentOrder.AsSpan(0, _currentCount).Sort();
        int p = 0, c = 0;
        while (p < _previousCount || c < _currentCount)
        {
            var previousKey = p < _previousCount ? _previousOrder[p].Key : long.MaxValue;
            var currentKey = c < _currentCount ? _currentOrder[c].Key : long.MaxValue;
            if (previousKey == currentKey)
            {
                p++;
                c++;
            }
            else if (previousKey < currentKey)
            {
                ref readonly var gone = ref _previous[_previousOrder[p++].Place];
                if (gone.IsTrigger && gone.IsLive)
                {
                    _events.Add(new ContactEvent(gone, ContactKind.TriggerExit));
                }
            }
            else
            {
                ref readonly var found = ref _current[_currentOrder[c++].Place];
                _events.Add(new ContactEvent(found, found.IsTrigger ? ContactKind.TriggerEnter : ContactKind.CollisionEnter));
            }
        }

        // Drop references to colliders that are gone, so the world does not keep them alive.
        Array.Clear(_previous, 0, _previousCount);
    }

    public void Clear()
    {
        Array.Clear(_current, 0, _currentCount);
        _currentCount = 0;
        _events.Clear();
    }

    private readonly record struct KeyPlace(long Key, int Place) : IComparable<KeyPlace>
    {
        public int CompareTo(KeyPlace other) => Key.CompareTo(other.Key);
    }
}
