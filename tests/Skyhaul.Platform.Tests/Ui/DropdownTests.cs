using System.Numerics;
using Skyhaul.Platform.Ui;

namespace Skyhaul.Platform.Tests.Ui;

public sealed class DropdownTests : UiFixture
{
    private readonly Dropdown _dropdown;
    private readonly Label _caption;
    private readonly List<int> _changes = new();

    public DropdownTests()
    {
        var canvas = MakeCanvas();
        _dropdown = Make<Dropdown>("dropdown", canvas.Transform, new Vector2(0, 100), new Vector2(200, 40));
        _dropdown.GameObject.AddComponent<Image>();
        _caption = Make<Label>("caption", _dropdown.Transform, Vector2.Zero, new Vector2(200, 40));
        _dropdown.CaptionText = _caption;
        _dropdown.AddOptions(new[] { "Coins", "Exp", "Fuel" });
        _dropdown.OnValueChanged.AddListener(_changes.Add);
    }

    [Fact]
    public void A_click_opens_rows_below_and_a_click_on_a_row_selects_it_and_closes()
    {
        Assert.Equal("Coins", _caption.Text);
        Tap(Screen(0, 100));
        Assert.True(_dropdown.IsExpanded);

        // Rows are 40 high, starting at the dropdown's bottom edge (y = 80).
        Tap(Screen(0, 80 - 40 - 20));

        Assert.False(_dropdown.IsExpanded);
        Assert.Equal(1, _dropdown.Value);
        Assert.Equal("Exp", _caption.Text);
        Assert.Equal(new[] { 1 }, _changes);
    }

    [Fact]
    public void A_click_outside_the_open_list_closes_it_without_a_change()
    {
        Tap(Screen(0, 100));
        Tap(Screen(500, -300));
        Frame();

        Assert.False(_dropdown.IsExpanded);
        Assert.Equal(0, _dropdown.Value);
        Assert.Empty(_changes);
        Assert.Null(Host.Input.EventSystem.Raycast(Screen(500, -300)));
    }

    [Theory]
    [InlineData(2, 2)]
    [InlineData(7, 2)]
    [InlineData(-3, 0)]
    public void Value_is_kept_within_the_options(int set, int expected)
    {
        _dropdown.Value = set;

        Assert.Equal(expected, _dropdown.Value);
    }

    [Fact]
    public void Without_options_the_value_stays_and_the_caption_is_empty()
    {
        _dropdown.ClearOptions();
        _dropdown.Value = 2;

        Assert.Equal(0, _dropdown.Value);
        Assert.Equal(string.Empty, _caption.Text);
        Tap(Screen(0, 100));
        Assert.False(_dropdown.IsExpanded);
    }
}
