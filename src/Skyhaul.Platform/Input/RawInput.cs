using System.Numerics;

namespace Skyhaul.Platform.Input;

/// <summary>
/// Device state as the front end sees it, written before each step and latched by the frame's input poll.
/// Every change of a key or of the mouse button is also kept, in order, until the poll, so a press and a release
/// that both happen between two frames still reach the frame as a press and a release. Tests write it directly.
/// </summary>
public sealed class RawInput
{
    private readonly bool[] _held = new bool[KeyCount];
    private readonly List<KeyEdge> _keyEdges = new(16);
    private readonly List<MouseEdge> _mouseEdges = new(4);
    private readonly List<TouchPoint> _touches = new(10);
    private readonly List<char> _characters = new(16);
    private bool _mouseDown;

    internal const int KeyCount = (int)Key.F12 + 1;

    /// <summary>Window size in pixels.</summary>
    public Vector2 WindowSize { get; set; } = new(1280f, 720f);

    /// <summary>Mouse position in window pixels, origin top left.</summary>
    public Vector2 MousePosition { get; set; }

    /// <summary>Whether the primary mouse button is down; each change is kept as a press or release at <see cref="MousePosition"/>.</summary>
    public bool MouseDown
    {
        get => _mouseDown;
        set
        {
            if (value != _mouseDown)
            {
                _mouseDown = value;
                _mouseEdges.Add(new MouseEdge(value, MousePosition));
            }
        }
    }

    internal List<TouchPoint> Touches => _touches;

    internal bool[] Held => _held;

    /// <summary>Key presses and releases since the last poll, oldest first.</summary>
    internal List<KeyEdge> KeyEdges => _keyEdges;

    /// <summary>Mouse button presses and releases since the last poll, oldest first.</summary>
    internal List<MouseEdge> MouseEdges => _mouseEdges;

    internal List<char> Characters => _characters;

    /// <summary>The key's state now; a change is kept as a press or a release.</summary>
    public void SetKey(Key key, bool held)
    {
        if (_held[(int)key] != held)
        {
            _held[(int)key] = held;
            _keyEdges.Add(new KeyEdge(key, held));
        }
    }

    /// <summary>
    /// One more press of the key since the last poll: a held key's repeat, or, for a key that is up, a tap that went
    /// down and up again before the poll.
    /// </summary>
    public void PressKey(Key key)
    {
        _keyEdges.Add(new KeyEdge(key, Down: true));
        if (!_held[(int)key])
        {
            _keyEdges.Add(new KeyEdge(key, Down: false));
        }
    }

    /// <summary>A click shorter than a frame: the button went down and up again at <see cref="MousePosition"/> before the poll.</summary>
    public void ClickMouse()
    {
        if (_mouseDown)
        {
            return;
        }

        _mouseEdges.Add(new MouseEdge(Down: true, MousePosition));
        _mouseEdges.Add(new MouseEdge(Down: false, MousePosition));
    }

    /// <summary>A character typed since the last poll.</summary>
    public void TypeCharacter(char c) => _characters.Add(c);

    public void TypeText(string text)
    {
        foreach (var c in text)
        {
            _characters.Add(c);
        }
    }

    public void ClearTouches() => _touches.Clear();

    public void AddTouch(int id, Vector2 position) => _touches.Add(new TouchPoint(id, position));

    /// <summary>Moves a finger that is down, or puts a new one down.</summary>
    public void SetTouch(int id, Vector2 position)
    {
        for (var i = 0; i < _touches.Count; i++)
        {
            if (_touches[i].Id == id)
            {
                _touches[i] = new TouchPoint(id, position);
                return;
            }
        }

        _touches.Add(new TouchPoint(id, position));
    }

    public void RemoveTouch(int id)
    {
        for (var i = _touches.Count - 1; i >= 0; i--)
        {
            if (_touches[i].Id == id)
            {
                _touches.RemoveAt(i);
            }
        }
    }

    internal void ClearFrameEvents()
    {
        _keyEdges.Clear();
        _mouseEdges.Clear();
        _characters.Clear();
    }
}
