using System.Numerics;
using System.Runtime.InteropServices;
using Skyhaul.Platform.Cameras;
using Skyhaul.Platform.Ui;

namespace Skyhaul.Platform.Input;

/// <summary>
/// The host's input: the front end writes raw device state into <see cref="Raw"/>; the frame's input phase
/// latches it, and its UI-events phase lets the UI hit-test and dispatch pointer events and then gives the
/// presses that no UI element took to the on-screen stick. Everything read here stays fixed for the rest of the frame.
/// </summary>
public sealed class InputSystem
{
    // Keyboard axes ease in and out like a classic input manager: 3 units a second each way, snapping through zero.
    private const float KeySensitivity = 3f;
    private const float KeyGravity = 3f;

    private readonly bool[] _held = new bool[RawInput.KeyCount];
    private readonly bool[] _down = new bool[RawInput.KeyCount];
    private readonly bool[] _up = new bool[RawInput.KeyCount];
    private readonly int[] _presses = new int[RawInput.KeyCount];
    private readonly List<char> _typed = new(16);
    private readonly List<int> _takenByUi = new(4);
    private List<PointerSample> _pointers = new(11);
    private List<PointerSample> _previous = new(11);
    private Vector2 _smoothedKeys;
    private Vector2 _keyAxes;

    private readonly FrameClock _clock;

    internal InputSystem(FrameClock clock, CameraRegistry cameras)
    {
        _clock = clock;
        EventSystem = new EventSystem(this, cameras);
    }

    /// <summary>What the front end writes before each step.</summary>
    public RawInput Raw { get; } = new();

    /// <summary>The UI's pointer and keyboard dispatch, and the list of canvases it draws from.</summary>
    public EventSystem EventSystem { get; }

    public FloatingJoystick Joystick { get; } = new();

    public Vector2 WindowSize { get; private set; } = new(1280f, 720f);

    public Vector2 MousePosition { get; private set; }

    /// <summary>
    /// This frame's pointers: fingers when any are down, otherwise the mouse. A pointer pressed and released more
    /// than once since the last frame has a sample per release, in order; its last sample is its state now.
    /// </summary>
    public IReadOnlyList<PointerSample> Pointers => _pointers;

    /// <summary>Characters typed since the last frame.</summary>
    public ReadOnlySpan<char> TypedCharacters => CollectionsMarshal.AsSpan(_typed);

    /// <summary>WASD and arrow keys as a direction, x right and y forward, normalised on diagonals; zero while <see cref="KeysBlocked"/>.</summary>
    public Vector2 KeyMove { get; private set; }

    /// <summary>
    /// True when move keys are held but steer nothing this frame: the UI covers the whole window (no press could
    /// reach the stick there either) or a text field has the keyboard.
    /// </summary>
    public bool KeysBlocked { get; private set; }

    /// <summary>The stick and the keys together, at most length 1; what <see cref="MoveAction"/> reads.</summary>
    public Vector2 Move { get; private set; }

    public bool GetKey(Key key) => _held[(int)key];

    /// <summary>True in the frame the key went down, also when it came up again before the frame.</summary>
    public bool GetKeyDown(Key key) => _down[(int)key];

    /// <summary>True in the frame the key came up.</summary>
    public bool GetKeyUp(Key key) => _up[(int)key];

    /// <summary>How many times the key went down (or repeated) since the last frame.</summary>
    public int GetKeyPressCount(Key key) => _presses[(int)key];

    /// <summary>The legacy "Horizontal" or "Vertical" axis in [-1, 1]; keys ease in and out, the stick does not.</summary>
    public float GetAxis(string axisName) => Larger(Pick(axisName, _smoothedKeys), Pick(axisName, Joystick.Value));

    /// <summary>The legacy axis without easing: -1, 0 or 1 from the keys (0 while they are blocked), or the stick's value if that is larger.</summary>
    public float GetAxisRaw(string axisName) => Larger(Pick(axisName, _keyAxes), Pick(axisName, Joystick.Value));

    /// <summary>The input phase: this frame's keys, typed characters and pointers from the raw state.</summary>
    internal void Latch()
    {
        LatchKeys();
        LatchPointers();
        Raw.ClearFrameEvents();
    }

    /// <summary>The UI-events phase, after the layout: UI first, then the stick and the move axes.</summary>
    internal void Dispatch()
    {
        _takenByUi.Clear();
        EventSystem.Process(_pointers, _takenByUi);

        Joystick.Update(_pointers, _takenByUi, CanvasScaler.DefaultScaleFactor(WindowSize));
        var keys = RawKeyAxes();
        KeysBlocked = keys != Vector2.Zero && (EventSystem.CurrentSelected is not null || EventSystem.CoversWindow());
        if (KeysBlocked)
        {
            // Behind a panel or the overlay the keys steer nothing, as a press there reaches no stick.
            keys = Vector2.Zero;
            _smoothedKeys = Vector2.Zero;
        }

        _keyAxes = keys;
        KeyMove = keys.LengthSquared() > 1f ? Vector2.Normalize(keys) : keys;
        var move = KeyMove + Joystick.Value;
        Move = move.LengthSquared() > 1f ? Vector2.Normalize(move) : move;
        SmoothKeys(keys, _clock.UnscaledDeltaTime);
    }

    private static float Larger(float a, float b) => MathF.Abs(a) >= MathF.Abs(b) ? a : b;

    private static float Pick(string axisName, Vector2 value) => axisName switch
    {
        "Horizontal" => value.X,
        "Vertical" => value.Y,
        _ => throw new ArgumentException("Input axis " + axisName + " is not set up.", nameof(axisName)),
    };

    private static float Ease(float current, float target, float dt)
    {
        if (target != 0f && current != 0f && MathF.Sign(target) != MathF.Sign(current))
        {
            current = 0f;
        }

        var rate = target == 0f ? KeyGravity : KeySensitivity;
        return Mathf.MoveTowards(current, target, rate * dt);
    }

    private Vector2 RawKeyAxes()
    {
        var x = (GetKey(Key.D) || GetKey(Key.Right) ? 1f : 0f) - (GetKey(Key.A) || GetKey(Key.Left) ? 1f : 0f);
        var y = (GetKey(Key.W) || GetKey(Key.Up) ? 1f : 0f) - (GetKey(Key.S) || GetKey(Key.Down) ? 1f : 0f);
        return new Vector2(x, y);
    }

    private void SmoothKeys(Vector2 target, float dt) =>
        _smoothedKeys = new Vector2(Ease(_smoothedKeys.X, target.X, dt), Ease(_smoothedKeys.Y, target.Y, dt));

    // Every edge the front end kept counts, so a key pressed and released between two frames is both down and up in one.
    private void LatchKeys()
    {
        Array.Clear(_down);
        Array.Clear(_up);
        Array.Clear(_presses);
        var edges = Raw.KeyEdges;
        for (var i = 0; i < edges.Count; i++)
        {
            var k = (int)edges[i].Key;
            if (edges[i].Down)
            {
                _down[k] = true;
                _presses[k]++;
            }
            else
            {
                _up[k] = true;
            }
        }

        Array.Copy(Raw.Held, _held, _held.Length);
        _typed.Clear();
        _typed.AddRange(Raw.Characters);
    }

    private void LatchPointers()
    {
        WindowSize = Raw.WindowSize;
        MousePosition = Raw.MousePosition;
        (_previous, _pointers) = (_pointers, _previous);
        _pointers.Clear();

        var touches = Raw.Touches;
        if (touches.Count > 0)
        {
            for (var i = 0; i < touches.Count; i++)
            {
                var t = touches[i];
                _pointers.Add(new PointerSample(t.Id, t.Position, Held: true, Pressed: !WasHeld(t.Id), Released: false, IsTouch: true));
            }
        }
        else
        {
            LatchMouse();
        }

        // A pointer that was held and is gone now is reported released once, where it was last seen.
        for (var i = 0; i < _previous.Count; i++)
        {
            var old = _previous[i];
            if (old.Held && IndexOf(_pointers, old.Id) < 0)
            {
                _pointers.Add(old with { Held = false, Pressed = false, Released = true });
            }
        }
    }

    // Each release is a sample of its own, where it happened, so a click within one frame is a press and a release
    // there, and a second click in the same frame is another sample after it.
    private void LatchMouse()
    {
        const int id = PointerSample.MouseId;
        var held = WasHeld(id);
        var pressed = false;
        var released = false;
        var edges = Raw.MouseEdges;
        for (var i = 0; i < edges.Count; i++)
        {
            var edge = edges[i];
            if (edge.Down)
            {
                pressed |= !held;
                held = true;
            }
            else if (held)
            {
                _pointers.Add(new PointerSample(id, edge.Position, Held: false, pressed, Released: true, IsTouch: false));
                held = false;
                pressed = false;
                released = true;
            }
        }

        // The mouse was not latched while fingers were down: its state now is what counts.
        if (Raw.MouseDown && !held)
        {
            held = true;
            pressed = true;
        }
        else if (!Raw.MouseDown && held)
        {
            _pointers.Add(new PointerSample(id, Raw.MousePosition, Held: false, pressed, Released: true, IsTouch: false));
            held = false;
            pressed = false;
            released = true;
        }

        if (held || !released)
        {
            _pointers.Add(new PointerSample(id, Raw.MousePosition, held, pressed, Released: false, IsTouch: false));
        }
    }

    private bool WasHeld(int id)
    {
        var i = IndexOf(_previous, id);
        return i >= 0 && _previous[i].Held;
    }

    // The last sample of a pointer is its state at the end of the frame.
    private static int IndexOf(List<PointerSample> list, int id)
    {
        for (var i = list.Count - 1; i >= 0; i--)
        {
            if (list[i].Id == id)
            {
                return i;
            }
        }

        return -1;
    }
}
