using System.Numerics;
using System.Text;
using Raylib_cs;
using Skyhaul.Desktop.X11;
using Skyhaul.Platform;
using Skyhaul.Platform.Input;

namespace Skyhaul.Desktop.Ui;

/// <summary>
/// Copies mouse, touch and keyboard state from the window into the host's input, once per frame before its step.
/// raylib records only the last state of a key or button in each poll of the window's events, so a key pressed
/// and released within one poll is neither down nor pressed there; its key queue (GetKeyPressed) still holds the
/// press, and that is read here as a tap. The mouse button has no such queue: a click whose press and release
/// land in the same poll leaves no trace in raylib 5.5, so where the X display offers XInput2 the button's presses and
/// releases come from its raw events instead (<see cref="XRawButtonStream"/>), and from raylib's poll elsewhere.
/// </summary>
internal sealed class DesktopInput
{
    private static readonly (Key Key, KeyboardKey Raylib)[] Keys = BuildKeys();
    private static readonly Dictionary<KeyboardKey, Key> KeyOf = BuildKeyOf();

    // Keys whose press this frame was already written as their state change.
    private readonly bool[] _pressWritten = new bool[(int)Key.F12 + 1];
    private readonly XRawButtonStream? _buttons;
    private readonly List<ButtonTransition> _transitions = new(8);

    /// <param name="buttons">The mouse buttons' ordered presses and releases; null to take them from raylib's poll.</param>
    public DesktopInput(XRawButtonStream? buttons) => _buttons = buttons;

    public void Update(GameHost host)
    {
        var raw = host.Input.Raw;
        raw.WindowSize = new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        var mouse = Raylib.GetMousePosition();
        raw.MousePosition = mouse;
        var mouseDown = Raylib.IsMouseButtonDown(MouseButton.Left);
        ReadButtons(raw, mouseDown);
        ReadTouches(raw, mouse, mouseDown);
        ReadKeys(raw);
        ReadCharacters(raw);
    }

    private void ReadButtons(RawInput raw, bool polledDown)
    {
        List<ButtonTransition>? stream = null;
        if (_buttons is not null)
        {
            _transitions.Clear();
            _buttons.Read(_transitions);
            stream = _transitions;
        }

        MouseButtonReconciler.Update(raw, stream, Raylib.IsWindowFocused(), Raylib.IsCursorOnScreen(), polledDown);
    }

    // raylib's held mouse, not the game's: it is raylib that mirrors its own button state as a touch.
    private static void ReadTouches(RawInput raw, Vector2 mouse, bool mouseDown)
    {
        raw.ClearTouches();
        var count = Raylib.GetTouchPointCount();
        // On the desktop raylib mirrors the held mouse as touch point 0; that one is the mouse, not a finger.
        if (count == 1 && mouseDown && Vector2.DistanceSquared(Raylib.GetTouchPosition(0), mouse) < 1f)
        {
            return;
        }

        for (var i = 0; i < count; i++)
        {
            raw.AddTouch(Raylib.GetTouchPointId(i), Raylib.GetTouchPosition(i));
        }
    }

    private void ReadKeys(RawInput raw)
    {
        foreach (var (key, raylibKey) in Keys)
        {
            raw.SetKey(key, Raylib.IsKeyDown(raylibKey));
            _pressWritten[(int)key] = Raylib.IsKeyPressed(raylibKey);
            if (Raylib.IsKeyPressedRepeat(raylibKey))
            {
                raw.PressKey(key);
            }
        }

        // Every press in the queue beyond the one the state change already told is a tap (or a re-press) of its own.
        for (var code = Raylib.GetKeyPressed(); code != 0; code = Raylib.GetKeyPressed())
        {
            if (!KeyOf.TryGetValue((KeyboardKey)code, out var key))
            {
                continue;
            }

            if (_pressWritten[(int)key])
            {
                _pressWritten[(int)key] = false;
            }
            else if (Raylib.IsKeyDown((KeyboardKey)code))
            {
                // Held before and now, yet pressed: it was let go and pressed again within the poll.
                raw.SetKey(key, false);
                raw.SetKey(key, true);
            }
            else
            {
                raw.PressKey(key);
            }
        }
    }

    private static void ReadCharacters(RawInput raw)
    {
        Span<char> units = stackalloc char[2];
        for (var codepoint = Raylib.GetCharPressed(); codepoint > 0; codepoint = Raylib.GetCharPressed())
        {
            if (!Rune.TryCreate(codepoint, out var rune))
            {
                continue;
            }

            var length = rune.EncodeToUtf16(units);
            for (var i = 0; i < length; i++)
            {
                raw.TypeCharacter(units[i]);
            }
        }
    }

    private static Dictionary<KeyboardKey, Key> BuildKeyOf()
    {
        var map = new Dictionary<KeyboardKey, Key>();
        foreach (var (key, raylibKey) in Keys)
        {
            map[raylibKey] = key;
        }

        return map;
    }

    private static (Key, KeyboardKey)[] BuildKeys()
    {
        var keys = new List<(Key, KeyboardKey)>();
        for (var i = 0; i < 26; i++)
        {
            keys.Add((Key.A + i, KeyboardKey.A + i));
        }

        for (var i = 0; i < 10; i++)
        {
            keys.Add((Key.Digit0 + i, KeyboardKey.Zero + i));
        }

        for (var i = 0; i < 12; i++)
        {
            keys.Add((Key.F1 + i, KeyboardKey.F1 + i));
        }

        keys.AddRange(new[]
        {
            (Key.Space, KeyboardKey.Space), (Key.Enter, KeyboardKey.Enter), (Key.Escape, KeyboardKey.Escape),
            (Key.Backspace, KeyboardKey.Backspace), (Key.Tab, KeyboardKey.Tab), (Key.Delete, KeyboardKey.Delete),
            (Key.Left, KeyboardKey.Left), (Key.Right, KeyboardKey.Right), (Key.Up, KeyboardKey.Up),
            (Key.Down, KeyboardKey.Down), (Key.LeftShift, KeyboardKey.LeftShift), (Key.RightShift, KeyboardKey.RightShift),
            (Key.LeftControl, KeyboardKey.LeftControl), (Key.RightControl, KeyboardKey.RightControl),
        });
        return keys.ToArray();
    }
}
