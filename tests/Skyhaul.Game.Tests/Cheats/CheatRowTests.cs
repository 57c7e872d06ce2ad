/*
 * Checks the rows a cheat panel builds: their texts, what each button hands to its action and when
 * the value label changes. The constructor opens a FactoryPanel in a CheatScene, and Row picks a
 * row by its index on page 0. Tests then press buttons through simulated taps and look at two
 * things on the panel: Calls, which records what the actions received, and Shown, which supplies
 * the text for the value label.
 */
using Skyhaul.Game.Cheats;
using Skyhaul.Platform.Scenes;

namespace Skyhaul.Game.Tests.Cheats;

public sealed class CheatRowTests : IDisposable
{
    private readonly CheatScene<FactoryPanel> _scene = new();

    public CheatRowTests() => _scene.Open();

    public void Dispose() => _scene.Dispose();

    private FactoryPanel Panel => _scene.Panel;

    private Cheat2Btn1Input TwoButtons => Row<Cheat2Btn1Input>(FactoryPanel.TwoButtons);

    private Cheat2Btn1Dropdown Dropdown => Row<Cheat2Btn1Dropdown>(FactoryPanel.Dropdown);

    [Fact]
    public void The_factories_no_game_panel_calls_build_and_configure_their_rows()
    {
        // One row for each of the five FactoryPanel indexes these tests use.
        Assert.Equal(5, _scene.Page(0).ChildCount);

        var two = TwoButtons;
        Assert.Equal(("Scale", "up", "down", "2.5", "start"), (two._title.Text, two._btn1.Label.Text, two._btn2.Label.Text, two._input.Text, two._currentVal.Text));
        Assert.True(two._currentVal.GameObject.ActiveSelf);

        var dropdown = Dropdown;
        Assert.Equal(("Kind", "first", "second"), (dropdown._title.Text, dropdown._btn1.Label.Text, dropdown._btn2.Label.Text));
        Assert.Equal(["A", "B"], dropdown._input.Options.ConvertAll(o => o.Text));
        Assert.Equal(0, dropdown._input.Value);
        Assert.Empty(Row<Cheat2Btn1Dropdown>(FactoryPanel.EmptyDropdown)._input.Options);

        var plain = Row<Cheat1Btn1Input>(FactoryPanel.NoGetter);
        Assert.Equal("7", plain._input.Text);
        // With no getter there is no value to show, so the label starts switched off.
        Assert.False(plain._currentVal.GameObject.ActiveSelf);
        Assert.Equal("", plain._currentVal.Text);
        Assert.Equal("Idle", Row<CheatBtn>(FactoryPanel.NoAction)._btn.Label.Text);
    }

    // Typed text (null: the default), the button pressed → what its action got.
    [Theory]
    [InlineData(null, 1, "up 2.5")]
    [InlineData(null, 2, "down 2.5")]
    [InlineData("-4", 2, "down -4")]
    [InlineData("0.125", 1, "up 0.125")]
    public void Each_button_of_a_two_button_row_hands_the_typed_value_to_its_own_action(string? typed, int button, string call)
    {
        var row = TwoButtons;
        // Null skips the typing, so the field keeps its default of 2.5 and the action gets that.
        if (typed is not null)
        {
            _scene.Type(row._input, typed);
        }

        // Changed before the tap, so the label can turn from "start" to "after" only if the row
        // asks its getter again once the button is pressed.
        Panel.Shown = "after";
        _scene.Tap((button == 1 ? row._btn1 : row._btn2).ActionBtn);

        // A list of exactly one call also proves that the other button's action did not run.
        Assert.Equal([call], Panel.Calls);
        Assert.Equal("after", row._currentVal.Text);
    }

    [Fact]
    public void A_two_button_row_never_shows_or_hides_its_label()
    {
        var row = TwoButtons;
        // Hidden by hand so that the tap has something to undo: the text must be refreshed while
        // the label stays off.
        row._currentVal.GameObject.SetActive(false);
        Panel.Shown = "after";

        _scene.Tap(row._btn1.ActionBtn);

        Assert.False(row._currentVal.GameObject.ActiveSelf);
        Assert.Equal("after", row._currentVal.Text);
    }

    // Selected index, button pressed → what its action got.
    [Theory]
    [InlineData(0, 2, "second A")]
    [InlineData(0, 1, "first A")]
    [InlineData(1, 1, "first B")]
    public void A_dropdown_button_hands_the_selected_text_to_its_own_action(int selected, int button, string call)
    {
        var row = Dropdown;
        // Index 0 is "A" and 1 is "B"; the action must receive the option's text, not its index.
        row._input.Value = selected;

        _scene.Tap((button == 1 ? row._btn1 : row._btn2).ActionBtn);

        Assert.Equal([call], Panel.Calls);
    }

    [Fact]
    public void A_dropdown_with_no_options_logs_an_error_and_runs_no_action()
    {
        var row = Row<Cheat2Btn1Dropdown>(FactoryPanel.EmptyDropdown);

        _scene.Tap(row._btn1.ActionBtn);

        Assert.Empty(Panel.Calls);
        // With nothing selected the row reports one logged error instead of calling its action
        // with an invented value.
        Assert.Equal(1, _scene.ErrorCount);

        // The error must not disable the panel: a row with options still runs its action.
        _scene.Tap(Dropdown._btn1.ActionBtn);
        Assert.Equal(["first A"], Panel.Calls);
    }

    [Fact]
    public void A_row_without_a_getter_keeps_its_label_hidden_and_empty()
    {
        var row = Row<Cheat1Btn1Input>(FactoryPanel.NoGetter);

        _scene.Tap(row._btn1.ActionBtn);

        // The action still runs with the field's default of 7; only the label update is left out.
        Assert.Equal(["go 7"], Panel.Calls);
        Assert.False(row._currentVal.GameObject.ActiveSelf);
        Assert.Equal("", row._currentVal.Text);
    }

    [Fact]
    public void A_button_without_an_action_does_nothing()
    {
        _scene.Tap(Row<CheatBtn>(FactoryPanel.NoAction)._btn.ActionBtn);

        Assert.Empty(Panel.Calls);
        // A missing action is allowed, so the tap must not log an error either.
        Assert.Equal(0, _scene.ErrorCount);
    }

    private T Row<T>(int row)
        where T : Component => _scene.Row<T>(0, row);
}
