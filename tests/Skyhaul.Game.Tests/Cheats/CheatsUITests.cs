/*
 * Drives the CheatsUI panel in a small test scene that starts with 40 coins, tapping and typing as
 * a player would. A tap on a value row parses the field, changes the balance through the currency
 * controller and then refreshes the row's label. The tests watch that path at three points: the
 * signals recorded by the scene, the balances and labels, and the count of logged errors. Most
 * tests open the panel first, since its rows lie under a root that starts inactive.
 */
using Skyhaul.Game.Cheats;
using Skyhaul.Game.Economy;

namespace Skyhaul.Game.Tests.Cheats;

public sealed class CheatsUITests : IDisposable
{
    /// <summary>
    /// These are child positions on the Main page, so they must follow the order in which the panel
    /// creates its rows. TempError is a plain button row with no field or label, so ValueRow does
    /// not fit it.
    /// </summary>
    private const int Coins = 0;
    private const int Exp = 1;
    private const int TempError = 2;

    private readonly CheatScene<CheatsUI> _scene = new(coins: 40f);

    public void Dispose() => _scene.Dispose();

    private Cheat1Btn1Input ValueRow(int row) => _scene.Row<Cheat1Btn1Input>(0, row);

    [Fact]
    public void Starts_closed_with_one_main_group_of_coin_exp_and_error_rows()
    {
        Assert.True(_scene.Layout.OpenButton.GameObject.ActiveSelf);
        Assert.False(_scene.Layout.RootView.ActiveSelf);
        Assert.Equal(["Main"], _scene.TabLabels());
        Assert.Equal(1, _scene.Layout.Pages.ChildCount);
        Assert.Equal("Main", _scene.Page(0).Name);
        Assert.True(_scene.Page(0).GameObject.ActiveSelf);

        var page = _scene.Page(0);
        Assert.Equal(3, page.ChildCount);
        // Reads as title, button label, default field text and current balance; 40 is what the
        // scene was given.
        Assert.Equal(("Add COINS", "set", "100", "40"), Describe(ValueRow(Coins)));
        Assert.Equal(("Add EXP", "set", "10", "0"), Describe(ValueRow(Exp)));
        Assert.Equal("TEMP ERROR", _scene.Row<CheatBtn>(0, TempError)._btn.Label.Text);
    }

    [Fact]
    public void The_open_button_and_the_close_button_swap_the_panel_and_the_button()
    {
        _scene.Open();
        Assert.False(_scene.Layout.OpenButton.GameObject.ActiveSelf);
        Assert.True(_scene.Layout.RootView.ActiveSelf);
        // ActiveInHierarchy also needs each parent to be active, so this proves the page is really
        // showing, where ActiveSelf was already true while the panel was closed.
        Assert.True(_scene.Page(0).GameObject.ActiveInHierarchy);

        _scene.Tap(_scene.Layout.CloseButton);
        Assert.True(_scene.Layout.OpenButton.GameObject.ActiveSelf);
        Assert.False(_scene.Layout.RootView.ActiveSelf);
    }

    // Typed text (null: the default left as it is) → the change to the balance and the label after the tap.
    [Theory]
    [InlineData(Coins, null, СurrencyType.Coins, 100f, "140")]
    [InlineData(Coins, "-250", СurrencyType.Coins, -250f, "-210")]
    [InlineData(Coins, "  12.5 ", СurrencyType.Coins, 12.5f, "52.5")]
    [InlineData(Coins, "1e3", СurrencyType.Coins, 1000f, "1040")]
    [InlineData(Coins, "1,000", СurrencyType.Coins, 1000f, "1040")]
    [InlineData(Exp, null, СurrencyType.Exp, 10f, "0")]
    [InlineData(Exp, "3", СurrencyType.Exp, 3f, "3")]
    public void Set_adds_the_typed_value_through_the_currency_controller(int row, string? typed, СurrencyType type, float change, string label)
    {
        _scene.Open();
        var cheat = ValueRow(row);
        if (typed is not null)
        {
            _scene.Type(cheat._input, typed);
        }

        // Read before the tap, because the signal carries the new total and the test needs the old
        // one to check it.
        var before = _scene.Currency.GetCurrency(type);
        _scene.Tap(cheat._btn1.ActionBtn);

        var signal = Assert.Single(_scene.Signals);
        Assert.Equal(type, signal.СurrencyType);
        Assert.Equal(change, signal.Count);
        // The signal holds the total at the moment of the change. With the default 10 Exp it says
        // 10, yet the label then reads "0", because the level-up has emptied the balance by the
        // time the label is refreshed. Adding 3 stays below the 4 that level 0 needs, so that
        // label keeps "3".
        Assert.Equal(before + change, signal.AllValue);
        Assert.Equal(label, cheat._currentVal.Text);
        Assert.Equal(0, _scene.ErrorCount);
    }

    [Fact]
    public void A_coin_cheat_is_stored_like_any_coin_change()
    {
        _scene.Open();
        _scene.Tap(ValueRow(Coins)._btn1.ActionBtn);
        _scene.Tap(ValueRow(Coins)._btn1.ActionBtn);

        // Two taps of the default on the starting coins: 40 + 100 + 100 = 240. The stored value
        // must match the live one.
        Assert.Equal(240f, _scene.Currency.GetCurrency(СurrencyType.Coins));
        Assert.Equal(240f, GameStorage.GetCurrency(СurrencyType.Coins));
    }

    [Fact]
    public void Enough_experience_raises_the_level_as_a_catch_would()
    {
        _scene.Open();
        Assert.Equal(0, _scene.Experience.Level);

        // Level 0 needs 4: the default 10 reaches it, and the level-up empties the balance.
        _scene.Tap(ValueRow(Exp)._btn1.ActionBtn);

        Assert.Equal(1, _scene.Experience.Level);
        Assert.Equal(1, GameStorage.LevelIndex);
        Assert.Equal("0", ValueRow(Exp)._currentVal.Text);
    }

    [Fact]
    public void The_label_shows_changes_made_elsewhere_only_at_the_next_tap()
    {
        _scene.Open();
        _scene.Currency.ChangeCurrency(СurrencyType.Coins, 60f);
        // A frame passes so that a per-frame refresh, if the row had one, would show up here.
        _scene.Step();
        Assert.Equal("40", ValueRow(Coins)._currentVal.Text);

        // Adding 0 leaves the balance alone but still refreshes the label, which jumps from 40 to
        // 40 + 60 = 100.
        _scene.Type(ValueRow(Coins)._input, "0");
        _scene.Tap(ValueRow(Coins)._btn1.ActionBtn);
        Assert.Equal("100", ValueRow(Coins)._currentVal.Text);
    }

    // A failing tap: nothing changes, one error is logged, and the panel keeps answering.
    [Theory]
    [InlineData(Coins, "")]
    [InlineData(Coins, "   ")]
    [InlineData(Coins, "abc")]
    [InlineData(Coins, "5 coins")]
    [InlineData(Coins, "1.2.3")]
    [InlineData(Coins, "1e39")]
    [InlineData(Exp, "-1e39")]
    [InlineData(Coins, "NaN")]
    [InlineData(Coins, "nan")]
    [InlineData(Coins, "Infinity")]
    [InlineData(Exp, "-Infinity")]
    [InlineData(TempError, null)]
    public void A_failing_tap_changes_nothing_logs_one_error_and_the_panel_goes_on(int row, string? typed)
    {
        _scene.Open();
        // The error row is a different component with a single button, so its tap target is looked
        // up separately. Its cases pass null as the text, which keeps ValueRow from being asked
        // for that row below.
        var tapped = row == TempError ? _scene.Row<CheatBtn>(0, TempError)._btn.ActionBtn : ValueRow(row)._btn1.ActionBtn;
        if (typed is not null)
        {
            _scene.Type(ValueRow(row)._input, typed);
        }

        _scene.Tap(tapped);

        // No signal means the failure came before the currency controller announced a change, so
        // nothing listening to it reacted.
        Assert.Empty(_scene.Signals);
        Assert.Equal(40f, _scene.Currency.GetCurrency(СurrencyType.Coins));
        Assert.Equal(0f, _scene.Currency.GetCurrency(СurrencyType.Exp));
        Assert.Equal("40", ValueRow(Coins)._currentVal.Text);
        Assert.Equal("0", ValueRow(Exp)._currentVal.Text);
        Assert.Equal(1, _scene.ErrorCount);

        // The second tap must fail afresh and log again, which shows that the first failure did
        // not disable the button.
        _scene.Tap(tapped);
        Assert.Equal(2, _scene.ErrorCount);

        _scene.Type(ValueRow(Coins)._input, "7");
        _scene.Tap(ValueRow(Coins)._btn1.ActionBtn);
        // 40 + 7 = 47: the failed taps left nothing behind in the balance.
        Assert.Equal(47f, _scene.Currency.GetCurrency(СurrencyType.Coins));
        Assert.Equal("47", ValueRow(Coins)._currentVal.Text);
    }

    // The field once kept 16 characters of what was typed, so twenty nines added 1e16.
    [Fact]
    public void A_long_number_is_taken_as_typed_not_cut_short()
    {
        _scene.Open();
        _scene.Type(ValueRow(Coins)._input, "99999999999999999999");

        _scene.Tap(ValueRow(Coins)._btn1.ActionBtn);

        Assert.Equal("99999999999999999999", ValueRow(Coins)._input.Text);
        // The twenty nines round to the float nearest 1e20, so the exact comparison holds.
        Assert.Equal(1e20f, Assert.Single(_scene.Signals).Count);
        Assert.Equal(0, _scene.ErrorCount);
    }

    [Fact]
    public void An_add_that_would_overflow_the_balance_is_refused_with_an_error_and_the_panel_goes_on()
    {
        _scene.Open();
        _scene.Type(ValueRow(Coins)._input, "3e38");
        _scene.Tap(ValueRow(Coins)._btn1.ActionBtn);
        _scene.Tap(ValueRow(Coins)._btn1.ActionBtn);

        // The first tap fits in a float, but a second would make about 6e38, past the limit of
        // roughly 3.4e38. Only the first one may raise a signal.
        Assert.Single(_scene.Signals);
        // Neighbouring floats near 3e38 lie about 2e31 apart, so the 40 vanishes in the sum.
        // Writing the sum in the same way as the game keeps the comparison exact.
        Assert.Equal(3e38f + 40f, _scene.Currency.GetCurrency(СurrencyType.Coins));
        Assert.Equal(1, _scene.ErrorCount);

        _scene.Type(ValueRow(Coins)._input, "-3e38");
        _scene.Tap(ValueRow(Coins)._btn1.ActionBtn);
        // Taking 3e38 away again is a legal change, so a second signal shows that the refusal did
        // not block the row.
        Assert.Equal(2, _scene.Signals.Count);
    }

    private static (string Title, string Button, string Field, string Current) Describe(Cheat1Btn1Input row)
    {
        // Checked here so that every described row is also known to show its current value.
        Assert.True(row._currentVal.GameObject.ActiveSelf);
        return (row._title.Text, row._btn1.Label.Text, row._input.Text, row._currentVal.Text);
    }
}
