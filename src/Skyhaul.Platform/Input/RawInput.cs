using System.Numerics;

namespace Skyhaul.Platform.Input;

/// <summary>
/// Device state as the front end sees it, written before each step and latched by the frame's input poll.
/// Tests write it directly.
/// </summary>
public sealed class RawInput
{
    private readonly bool[] _held = new bool[KeyCount];
    private readonly bool[] _pressed = new bool[KeyCount];
    private readonly List<TouchPoint> _touches = new(10);
    private readonly List<char> _characters = new(16);

    internal const int KeyCount = (int)Key.F12 + 1;

    /// <summary>Window size in pixels.</summary>
    public Vector2 WindowSize { get; set; } = new(1280f, 720f);

    /// <summary>Mouse position in window pixels, origin top left.</summary>
    public Vector2 MousePosition { get; set; }

    /// <summary>Whether the primary mouse button is down.</summary>
    public bool MouseDown { get; set; }

    internal List<TouchPoint> Touches => _touches;

    internal bool[] Held => _held;

    internal bool[] PressedKeys => _pressed;

    internal List<char> Characters => _characters;

    public void SetKey(Key key, bool held) => _held[(int)key] = held;

    /// <summary>Counts as a key press in the next poll even when the key is no longer held (short taps, key repeat).</summary>
    public void PressKey(Key key) => _pressed[(int)key] = true;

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
        Array.Clear(_pressed);
        _characters.Clear();
    }
}
