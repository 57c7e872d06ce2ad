/*
 * Drives the input system through fake mouse, touch and key events and checks what game code reads
 * back: the on-screen joystick, the combined move vector, the eased and raw axes, and key edges.
 * Tests write to Input.Raw and then run a Frame, which turns everything written since the last
 * frame into the state the assertions read; after the pointer helpers Press, MouseAt, Release and
 * Tap the tests read results with no Frame of their own. Several tests also build a canvas,
 * because UI gets the first claim on presses and on the keyboard, and the joystick and move keys
 * get only what it leaves.
 */
using System.Numerics;
using Skyhaul.Platform.Input;
using Skyhaul.Platform.Tests.Ui;
using Skyhaul.Platform.Ui;

namespace Skyhaul.Platform.Tests.Input;

public sealed class InputSystemTests : UiFixture
{
    /// <summary>
    /// Hides the static Input type of the platform namespace inside this class, so tests that want
    /// the static one must spell out its path.
    /// </summary>
    private InputSystem Input => Host.Input;

    /// <summary>
    /// Offsets are in pixels with y pointing down, while the stick's y points up. The radius here
    /// is 90, so 45 gives 0.5 and 900 is capped at 1. The drag (-300, -400) has length 500, so it
    /// is capped to the direction (-0.6, -0.8) and y flips to 0.8.
    /// </summary>
    [Theory]
    [InlineData(45f, 0f, 0.5f, 0f)]
    [InlineData(0f, 45f, 0f, -0.5f)]
    [InlineData(900f, 0f, 1f, 0f)]
    [InlineData(-300f, -400f, -0.6f, 0.8f)]
    public void Dragging_from_the_press_point_gives_direction_and_strength_up_to_the_radius(float dx, float dy, float x, float y)
    {
        var start = new Vector2(300, 500);
        Press(start);
        Assert.True(Input.Joystick.IsVisible);
        Assert.Equal(start, Input.Joystick.Center);

        MouseAt(start + new Vector2(dx, dy), down: true);

        var value = Input.Joystick.Value;
        Assert.Equal(x, value.X, 4);
        Assert.Equal(y, value.Y, 4);
        // The knob is held to the radius as well as the value; the small allowance absorbs float
        // rounding when a long drag is scaled back.
        Assert.True((Input.Joystick.Knob - start).Length() <= Input.Joystick.RadiusPixels + 1e-3f);

        Release(start);
        Assert.False(Input.Joystick.IsVisible);
        Assert.Equal(Vector2.Zero, Input.Move);
    }

    [Fact]
    public void The_radius_scales_with_the_window_like_the_ui()
    {
        // Twice the width and height that the 90 pixel radius belongs to, so the radius becomes
        // 180 and the same 90 pixel drag yields only 0.5.
        Input.Raw.WindowSize = new Vector2(2560, 1440);
        Press(new Vector2(1000, 1000));
        MouseAt(new Vector2(1090, 1000), down: true);

        Assert.Equal(180f, Input.Joystick.RadiusPixels, 3);
        Assert.Equal(0.5f, Input.Joystick.Value.X, 4);
    }

    [Fact]
    public void A_press_that_ui_takes_never_reaches_the_joystick()
    {
        var canvas = MakeCanvas();
        var button = Make<Button>("button", canvas.Transform, Vector2.Zero, new Vector2(100, 100));
        // The Image gives the button a graphic for the pointer raycast to hit.
        button.GameObject.AddComponent<Image>();

        Press(Screen(0, 0));
        // The button reaches only 50 units from its centre, so this drag ends well outside it. Who
        // owns a pointer is settled at the press, and leaving the button must not hand it to the
        // stick.
        MouseAt(Screen(200, 0), down: true);

        Assert.False(Input.Joystick.IsVisible);
        Assert.Equal(Vector2.Zero, Input.Move);
    }

    [Fact]
    public void A_second_finger_on_a_button_leaves_the_held_joystick_alone()
    {
        var canvas = MakeCanvas();
        var button = Make<Button>("button", canvas.Transform, Vector2.Zero, new Vector2(100, 100));
        button.GameObject.AddComponent<Image>();
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);

        // Touch 0 lands on empty space and becomes the stick's pointer. It then moves 45 pixels in
        // the same frame in which touch 1 lands on the button, so both pointers have to be handled
        // side by side.
        Input.Raw.SetTouch(0, new Vector2(100, 600));
        Frame();
        Input.Raw.SetTouch(0, new Vector2(145, 600));
        Input.Raw.SetTouch(1, Screen(0, 0));
        Frame();
        // Lifting touch 1 over the button completes the click; it must not be taken for the
        // release of touch 0.
        Input.Raw.RemoveTouch(1);
        Frame();

        Assert.Equal(1, clicks);
        Assert.True(Input.Joystick.IsVisible);
        Assert.Equal(0, Input.Joystick.PointerId);
        Assert.Equal(0.5f, Input.Joystick.Value.X, 4);
    }

    /// <summary>
    /// Diagonals are scaled to length one, so W and D give 0.7071 on each axis. Opposite keys
    /// cancel to zero, and two keys for the same direction count once, so Up with W gives 1 and not
    /// 2.
    /// </summary>
    [Theory]
    [InlineData(new[] { Key.W }, 0f, 1f)]
    [InlineData(new[] { Key.Left }, -1f, 0f)]
    [InlineData(new[] { Key.W, Key.D }, 0.70710677f, 0.70710677f)]
    [InlineData(new[] { Key.Down, Key.A }, -0.70710677f, -0.70710677f)]
    [InlineData(new[] { Key.A, Key.D }, 0f, 0f)]
    [InlineData(new[] { Key.Up, Key.W }, 0f, 1f)]
    public void Keys_give_a_normalised_move_and_legacy_axes(Key[] keys, float x, float y)
    {
        var actions = new PlayerActions();
        actions.Enable();
        foreach (var key in keys)
        {
            Input.Raw.SetKey(key, true);
        }

        Frame();

        var move = actions.Move.ReadValue();
        Assert.Equal(x, move.X, 5);
        Assert.Equal(y, move.Y, 5);
        // The raw axes are not normalised: on a diagonal each reads a full 1 or -1 where the move
        // vector has 0.7071, hence the sign of the expected value.
        Assert.Equal(MathF.Sign(x), Platform.Input.Input.GetAxisRaw("Horizontal"));
        Assert.Equal(MathF.Sign(y), Platform.Input.Input.GetAxisRaw("Vertical"));
    }

    [Fact]
    public void Legacy_axes_ease_in_and_snap_through_zero()
    {
        // The axis climbs by 3 per second: 0.1 s gives 0.3, and a further 0.5 s would give 1.8 but
        // stops at 1.
        Input.Raw.SetKey(Key.D, true);
        Frame(0.1f);
        Assert.Equal(0.3f, Input.GetAxis("Horizontal"), 4);
        Frame(0.5f);
        Assert.Equal(1f, Input.GetAxis("Horizontal"));

        Input.Raw.SetKey(Key.D, false);
        // Reversing drops the old value to zero before easing the other way. Without the snap, 0.1
        // s would lead from 1 to 0.7 instead of -0.3.
        Input.Raw.SetKey(Key.A, true);
        Frame(0.1f);
        Assert.Equal(-0.3f, Input.GetAxis("Horizontal"), 4);
        // An axis name other than the known ones throws instead of reading as zero.
        Assert.Throws<ArgumentException>(() => Input.GetAxis("Jump"));
    }

    [Fact]
    public void Stick_and_keys_together_stay_within_length_one_and_disabled_actions_read_zero()
    {
        var actions = new PlayerActions();
        Input.Raw.SetKey(Key.W, true);
        Press(new Vector2(300, 300));
        MouseAt(new Vector2(390, 300), down: true);

        // Reads zero with both key and stick held, because actions start out disabled.
        Assert.Equal(Vector2.Zero, actions.Move.ReadValue());
        actions.Enable();
        var move = actions.Move.ReadValue();
        // W gives (0, 1) and the 90 pixel drag gives (1, 0). Their sum has length 1.41 and is
        // brought back to 1 with both parts equal.
        Assert.Equal(1f, move.Length(), 4);
        Assert.Equal(move.X, move.Y, 4);
        actions.Disable();
        Assert.Equal(Vector2.Zero, actions.Move.ReadValue());
    }

    [Fact]
    public void Key_edges_last_one_frame_and_a_short_tap_still_counts()
    {
        Input.Raw.SetKey(Key.Space, true);
        Frame();
        Assert.True(Input.GetKeyDown(Key.Space));
        Frame();
        // The down edge belongs to the first frame alone, while the held state lasts until the
        // release.
        Assert.False(Input.GetKeyDown(Key.Space));
        Assert.True(Input.GetKey(Key.Space));
        Input.Raw.SetKey(Key.Space, false);
        Frame();
        Assert.True(Input.GetKeyUp(Key.Space));

        // PressKey on a key that is up is a whole tap: the next frame sees the down edge, yet the
        // key is not held.
        Input.Raw.PressKey(Key.Enter);
        Frame();
        Assert.True(Input.GetKeyDown(Key.Enter));
        Assert.False(Input.GetKey(Key.Enter));
    }

    /// <summary>
    /// Edges are gathered from the events and not from comparing the state at two frames, which
    /// would be up both times here and lose the tap.
    /// </summary>
    [Fact]
    public void A_key_pressed_and_released_between_two_frames_is_down_and_up_in_the_next_and_not_held()
    {
        Input.Raw.SetKey(Key.Backspace, true);
        Input.Raw.SetKey(Key.Backspace, false);
        Input.Raw.PressKey(Key.Enter);
        Frame();

        foreach (var key in new[] { Key.Backspace, Key.Enter })
        {
            Assert.True(Input.GetKeyDown(key));
            Assert.True(Input.GetKeyUp(key));
            Assert.False(Input.GetKey(key));
            Assert.Equal(1, Input.GetKeyPressCount(key));
        }

        Frame();
        Assert.False(Input.GetKeyDown(Key.Backspace) || Input.GetKeyUp(Key.Backspace));
    }

    [Fact]
    public void A_held_key_let_go_and_pressed_again_between_frames_stays_held_and_counts_both_edges()
    {
        Input.Raw.SetKey(Key.W, true);
        Frame();
        Input.Raw.SetKey(Key.W, false);
        Input.Raw.SetKey(Key.W, true);
        // A press on a key that is already down adds to the count and leaves the key held. With
        // the SetKey press before it, that makes 2.
        Input.Raw.PressKey(Key.W);
        Frame();

        Assert.True(Input.GetKey(Key.W));
        Assert.True(Input.GetKeyUp(Key.W));
        Assert.Equal(2, Input.GetKeyPressCount(Key.W));
        Assert.Equal(1f, Input.Move.Y);
    }

    [Fact]
    public void A_click_between_two_frames_that_no_ui_takes_leaves_the_stick_down()
    {
        Input.Raw.MousePosition = new Vector2(300, 500);
        // Press and release both fall before the frame. If the press raised the stick after the
        // release was dealt with, it would stay up with no pointer to end it.
        Input.Raw.ClickMouse();
        Frame();

        Assert.False(Input.Joystick.IsVisible);
        Assert.Equal(Vector2.Zero, Input.Move);
    }

    [Fact]
    public void A_stick_let_go_and_pressed_again_between_frames_follows_the_new_press()
    {
        Press(new Vector2(300, 500));
        // The button is down at both frames, so only the release recorded in between tells that
        // this is a new press. Missing it would leave the centre at (300, 500).
        Input.Raw.MouseDown = false;
        Input.Raw.MousePosition = new Vector2(600, 200);
        Input.Raw.MouseDown = true;
        Frame();

        Assert.True(Input.Joystick.IsVisible);
        Assert.Equal(new Vector2(600, 200), Input.Joystick.Center);
    }

    /// <summary>
    /// Only the first case blocks. The others each take away one condition: the group stops
    /// raycasts, the raycaster is off, the image is no target, or the cover leaves part of the
    /// window free.
    /// </summary>
    [Theory]
    [InlineData("full screen", true)]
    [InlineData("full screen, group lets pointers through", false)]
    [InlineData("full screen, raycaster off", false)]
    [InlineData("full screen, not a hit target", false)]
    [InlineData("a window in the middle", false)]
    public void Move_keys_steer_nothing_while_an_element_that_takes_presses_covers_the_window(string cover, bool blocked)
    {
        var canvas = MakeCanvas("Popup");
        var size = cover == "a window in the middle" ? new Vector2(600, 600) : new Vector2(1280, 720);
        var image = Make<Image>("Backdrop", canvas.Transform, Vector2.Zero, size);
        image.RaycastTarget = cover != "full screen, not a hit target";
        canvas.GameObject.AddComponent<CanvasGroup>().BlocksRaycasts = cover != "full screen, group lets pointers through";
        canvas.GetComponent<GraphicRaycaster>()!.Enabled = cover != "full screen, raycaster off";

        Input.Raw.SetKey(Key.D, true);
        Input.Raw.SetKey(Key.Up, true);
        // Half a second is enough for the eased axis to reach its full 1 when nothing blocks it.
        Frame(0.5f);

        var steer = blocked ? 0f : 1f;
        Assert.Equal(blocked, Input.KeysBlocked);
        Assert.Equal(blocked ? Vector2.Zero : Vector2.Normalize(Vector2.One), Input.KeyMove);
        Assert.Equal(Input.KeyMove, Input.Move);
        Assert.Equal(steer, Input.GetAxisRaw("Horizontal"));
        Assert.Equal(steer, Input.GetAxisRaw("Vertical"));
        Assert.Equal(blocked ? 0f : 1f, Input.GetAxis("Vertical"));
        // Blocking affects steering only; the key itself still reads as held.
        Assert.True(Input.GetKey(Key.D));

        // A press beside the window meets the same fate: the stick comes up exactly where the keys steer.
        Press(Screen(500, 330));
        // The point (500, 330) is outside the 600 by 600 window, which ends at 300, but inside the
        // 1280 by 720 cover, which ends at 640 and 360.
        Assert.Equal(!blocked, Input.Joystick.IsVisible);
    }

    [Fact]
    public void Keys_blocked_by_a_popup_stop_at_once_and_steer_again_when_it_goes()
    {
        Input.Raw.SetKey(Key.W, true);
        Frame(0.5f);
        Assert.Equal(1f, Input.GetAxis("Vertical"));

        var canvas = MakeCanvas("Popup");
        Make<Image>("Backdrop", canvas.Transform, Vector2.Zero, new Vector2(1280, 720));
        Frame();
        // Down from 1 within a single frame: a blocked axis is cleared and does not ease out.
        Assert.Equal(0f, Input.GetAxis("Vertical"));
        Assert.Equal(Vector2.Zero, Input.Move);

        // W was held all along, so steering resumes without a new key press.
        canvas.GameObject.SetActive(false);
        Frame();
        Assert.Equal(new Vector2(0f, 1f), Input.Move);
    }

    [Fact]
    public void A_text_field_that_has_the_keyboard_keeps_the_letters_it_is_typed_from_steering()
    {
        var canvas = MakeCanvas();
        var field = Make<InputField>("field", canvas.Transform, new Vector2(0, -300), new Vector2(200, 40));
        field.GameObject.AddComponent<Image>();
        Tap(Screen(0, -300));
        Assert.True(field.IsFocused);

        // A real keystroke arrives twice, as a key state and as a character. The field must take
        // the character while the key state is kept from the move.
        Input.Raw.SetKey(Key.W, true);
        Input.Raw.TypeCharacter('w');
        Frame();
        Assert.Equal(Vector2.Zero, Input.Move);
        Assert.Equal("w", field.Text);

        // A press away from the field takes its focus, and W, still held, steers from then on.
        // KeyMove is read because it leaves out the stick.
        Press(Screen(0, 200));
        Assert.False(field.IsFocused);
        Assert.Equal(new Vector2(0f, 1f), Input.KeyMove);
    }
}
