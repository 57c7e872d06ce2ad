using System.Numerics;
using Skyhaul.Platform.Input;
using Skyhaul.Platform.Ui;

namespace Skyhaul.Platform.Tests.Ui;

public sealed class InputFieldTests : UiFixture
{
    private readonly InputField _field;
    private readonly Label _shown;
    private readonly Label _placeholder;
    private readonly List<string> _changes = new();
    private readonly List<string> _ends = new();

    public InputFieldTests()
    {
        var canvas = MakeCanvas();
        _field = Make<InputField>("field", canvas.Transform, Vector2.Zero, new Vector2(200, 40));
        _field.GameObject.AddComponent<Image>();
        _shown = Make<Label>("text", _field.Transform, Vector2.Zero, new Vector2(200, 40));
        _placeholder = Make<Label>("placeholder", _field.Transform, Vector2.Zero, new Vector2(200, 40));
        _field.TextComponent = _shown;
        _field.Placeholder = _placeholder;
        _field.Text = "100";
        _field.OnValueChanged.AddListener(_changes.Add);
        _field.OnEndEdit.AddListener(_ends.Add);
    }

    [Fact]
    public void Typing_goes_in_only_after_a_click_and_backspace_removes_the_last_character()
    {
        Type("5");
        Assert.Equal("100", _field.Text);

        Tap(Screen(0, 0));
        Assert.True(_field.IsFocused);
        Type("5x");
        Press(Key.Backspace);
        Press(Key.Backspace);
        Press(Key.Backspace);

        Assert.Equal("10", _field.Text);
        Assert.Equal("10", _shown.Text);
        Assert.Equal(new[] { "1005", "1005x", "1005", "100", "10" }, _changes);
    }

    [Fact]
    public void Enter_or_a_press_elsewhere_ends_the_edit_once()
    {
        Tap(Screen(0, 0));
        Type("1");
        Press(Key.Enter);
        Type("2");
        Tap(Screen(400, 200));

        Assert.Equal(new[] { "1001" }, _ends);
        Assert.False(_field.IsFocused);
        Assert.Equal("1001", _field.Text);
    }

    [Fact]
    public void The_placeholder_shows_while_the_text_is_empty_and_markup_is_shown_as_typed()
    {
        Assert.False(_placeholder.Enabled);
        _field.Text = string.Empty;
        Assert.True(_placeholder.Enabled);

        _field.Text = "<color=red>x</color>";
        Assert.Equal("<color=red>x</color>", _shown.Runs[0].Text);
    }

    [Fact]
    public void Each_backspace_pressed_and_released_between_two_frames_erases_one_character()
    {
        Tap(Screen(0, 0));
        var raw = Host.Input.Raw;
        raw.SetKey(Key.Backspace, true);
        raw.SetKey(Key.Backspace, false);
        Frame();
        Assert.Equal("10", _field.Text);

        raw.PressKey(Key.Backspace);
        raw.PressKey(Key.Backspace);
        Frame();
        Assert.Equal("", _field.Text);
    }

    private void Type(string text)
    {
        Host.Input.Raw.TypeText(text);
        Frame();
    }

    private void Press(Key key)
    {
        Host.Input.Raw.PressKey(key);
        Frame();
    }
}
