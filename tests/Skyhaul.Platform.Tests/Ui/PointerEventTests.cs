using System.Numerics;
using Skyhaul.Platform.Diagnostics;
using Skyhaul.Platform.Scenes;
using Skyhaul.Platform.Ui;

namespace Skyhaul.Platform.Tests.Ui;

public sealed class PointerEventTests : UiFixture
{
    private readonly List<string> _events = new();
    private readonly PointerRecorder _a;
    private readonly PointerRecorder _b;

    public PointerEventTests()
    {
        var canvas = MakeCanvas();
        _a = Recorder("a", new Vector2(-100, 0));
        _b = Recorder("b", new Vector2(100, 0));

        PointerRecorder Recorder(string name, Vector2 at)
        {
            var rt = MakeRect(name, canvas.Transform, at, new Vector2(100, 100));
            rt.GameObject.AddComponent<Image>();
            var recorder = rt.GameObject.AddComponent<PointerRecorder>();
            recorder.Events = _events;
            return recorder;
        }
    }

    [Fact]
    public void Down_and_up_on_the_same_element_click_it()
    {
        Press(Screen(-100, 0));
        Release(Screen(-90, 10));

        Assert.Equal(new[] { "a:enter", "a:down", "a:up", "a:click" }, _events);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void Clicks_pressed_and_released_between_two_frames_each_reach_the_element(int clicks)
    {
        var raw = Host.Input.Raw;
        raw.MousePosition = Screen(-100, 0);
        for (var i = 0; i < clicks; i++)
        {
            raw.MouseDown = true;
            raw.MouseDown = false;
        }

        Frame();

        var expected = new List<string> { "a:enter" };
        for (var i = 0; i < clicks; i++)
        {
            expected.AddRange(new[] { "a:down", "a:up", "a:click" });
        }

        Assert.Equal(expected, _events);
        Assert.False(Host.Input.Pointers[^1].Held);
    }

    [Fact]
    public void A_release_and_a_new_press_between_two_frames_end_one_click_and_begin_the_next()
    {
        Press(Screen(-100, 0));
        var raw = Host.Input.Raw;
        raw.MouseDown = false;
        raw.MouseDown = true;
        Frame();
        Release(Screen(-100, 0));

        Assert.Equal(new[] { "a:enter", "a:down", "a:up", "a:click", "a:down", "a:up", "a:click" }, _events);
    }

    [Fact]
    public void Down_on_one_element_and_up_on_another_clicks_neither()
    {
        Press(Screen(-100, 0));
        MouseAt(Screen(100, 0), down: true);
        Release(Screen(100, 0));

        Assert.Equal(new[] { "a:enter", "a:down", "a:exit", "b:enter", "a:up" }, _events);
    }

    [Fact]
    public void A_press_on_a_child_without_handlers_goes_to_the_nearest_parent_that_has_them()
    {
        var child = MakeRect("child", _a.Transform, Vector2.Zero, new Vector2(20, 20));
        child.GameObject.AddComponent<Image>();
        Tap(Screen(-100, 0));

        Assert.Equal(new[] { "a:enter", "a:down", "a:up", "a:click" }, _events);
    }

    [Fact]
    public void A_touch_enters_on_press_and_exits_after_release()
    {
        Host.Input.Raw.AddTouch(3, Screen(100, 0));
        Frame();
        Host.Input.Raw.ClearTouches();
        Frame();

        Assert.Equal(new[] { "b:enter", "b:down", "b:up", "b:click", "b:exit" }, _events);
    }

    [Fact]
    public void A_throwing_handler_is_logged_as_an_error_and_dispatch_goes_on()
    {
        var second = _a.GameObject.AddComponent<PointerRecorder>();
        second.Events = _events;
        _a.ThrowOnClick = true;

        Tap(Screen(-100, 0));
        Tap(Screen(100, 0));

        Assert.True(LogLines.Contains(LogLevel.Error, "handler failed"));
        Assert.Equal(2, _events.FindAll(e => e == "a:click").Count);
        Assert.Contains("b:click", _events);
    }

    [Theory]
    [InlineData(true, true, 1)]
    [InlineData(false, true, 0)]
    [InlineData(true, false, 0)]
    public void A_button_clicks_only_while_interactable(bool interactable, bool groupInteractable, int expected)
    {
        var canvas = MakeCanvas("buttons", sortingOrder: 1);
        var holder = MakeRect("holder", canvas.Transform, Vector2.Zero, new Vector2(200, 200));
        holder.GameObject.AddComponent<CanvasGroup>().Interactable = groupInteractable;
        var button = Make<Button>("button", holder, Vector2.Zero, new Vector2(100, 40));
        var image = button.GameObject.AddComponent<Image>();
        button.Interactable = interactable;
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);

        Tap(Screen(0, 0));

        Assert.Equal(expected, clicks);
        Assert.Equal(expected == 1 ? button.Colors.HighlightedColor : button.Colors.DisabledColor, image.DrawColor);
        Assert.Empty(_events);
    }

    [Fact]
    public void A_held_button_shows_its_pressed_tint()
    {
        var canvas = MakeCanvas("buttons", sortingOrder: 1);
        var button = Make<Button>("button", canvas.Transform, Vector2.Zero, new Vector2(100, 40));
        var image = button.GameObject.AddComponent<Image>();
        image.Color = new Color(1f, 0.5f, 0f);

        Press(Screen(0, 0));
        Assert.Equal(new Color(1f, 0.5f, 0f) * button.Colors.PressedColor, image.DrawColor);
        Release(Screen(0, 0));
        Assert.Equal(new Color(1f, 0.5f, 0f) * button.Colors.HighlightedColor, image.DrawColor);
    }
}
