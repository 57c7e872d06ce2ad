namespace Skyhaul.Platform.Physics;

/// <summary>
/// The contacts of the last step and of this one, kept sorted in reused arrays; comparing the two
/// gives the enter and exit events in key order. Contacts whose collider has left the world since
/// are dropped without an event.
/// </summary>
internal sealed class ContactTracker
{
    private readonly List<ContactEvent> _events = new(64);
    private ContactPair[] _current = new ContactPair[64];
    private ContactPair[] _previous = new ContactPair[64];
    private int _currentCount;
    private int _previousCount;

    public IReadOnlyList<ContactEvent> Events => _events;

    public int Count => _currentCount;

    public void Begin()
    {
        (_current, _previous) = (_previous, _current);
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
        _current.AsSpan(0, _currentCount).Sort();
        int p = 0, c = 0;
        while (p < _previousCount || c < _currentCount)
        {
            var previousKey = p < _previousCount ? _previous[p].Key : long.MaxValue;
            var currentKey = c < _currentCount ? _current[c].Key : long.MaxValue;
            if (previousKey == currentKey)
            {
                p++;
                c++;
            }
            else if (previousKey < currentKey)
            {
                var gone = _previous[p++];
                if (gone.IsTrigger && gone.IsLive)
                {
                    _events.Add(new ContactEvent(gone, ContactKind.TriggerExit));
                }
            }
            else
            {
                var found = _current[c++];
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
}
