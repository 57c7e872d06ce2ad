/*
 * Drives the CoreCheatsUI panel, which has two groups, in the same kind of test scene as a panel
 * with one. The tests read the built rows by position, tap each Main button to show that it leaves
 * the game state alone, and switch tabs to show that one page is visible at a time.
 */
using Skyhaul.Game.Cheats;
using Skyhaul.Game.Economy;

namespace Skyhaul.Game.Tests.Cheats;

public sealed class CoreCheatsUITests : IDisposable
{
    /// <summary>
    /// Listed in row order and compared by position, so the repeated "Predefeat" at indexes 2 and 6
    /// is intended to match twice.
    /// </summary>
    private static readonly string[] MainLabels =
        ["HideCheatBtn", "God Mode", "Predefeat", "Win Game", "Boss Crate", "Lose Game", "Predefeat", "Kill All"];

    private readonly CheatScene<CoreCheatsUI> _scene = new(coins: 40f);

    public void Dispose() => _scene.Dispose();

    [Fact]
    public void Builds_main_with_eight_buttons_then_an_empty_items_group_and_shows_main()
    {
        Assert.Equal(["Main", "Items"], _scene.TabLabels());
        var main = _scene.Page(0);
        // Sized from the page and not from the expected list, so an extra or missing row fails the
        // comparison.
        var labels = new string[main.ChildCount];
        for (var i = 0; i < labels.Length; i++)
        {
            labels[i] = _scene.Row<CheatBtn>(0, i)._btn.Label.Text;
        }

        Assert.Equal(MainLabels, labels);
        Assert.Equal("Items", _scene.Page(1).Name);
        Assert.Equal(0, _scene.Page(1).ChildCount);
        Assert.True(main.GameObject.ActiveSelf);
        Assert.False(_scene.Page(1).GameObject.ActiveSelf);
    }

    [Fact]
    public void Every_main_button_changes_nothing()
    {
        _scene.Open();
        for (var i = 0; i < MainLabels.Length; i++)
        {
            _scene.Tap(_scene.Row<CheatBtn>(0, i)._btn.ActionBtn);
        }

        Assert.Empty(_scene.Signals);
        Assert.Equal(40f, _scene.Currency.GetCurrency(СurrencyType.Coins));
        Assert.Equal(0, _scene.Experience.Level);
        Assert.Equal(0, _scene.ErrorCount);
        // The first button tapped is "HideCheatBtn", and the panel must still be open after it and
        // the others.
        Assert.True(_scene.Layout.RootView.ActiveSelf);
    }

    [Fact]
    public void A_tab_shows_its_page_alone_and_the_choice_outlives_closing()
    {
        _scene.Open();
        _scene.Tap(_scene.Tab(1)._btn.ActionBtn);
        Assert.False(_scene.Page(0).GameObject.ActiveSelf);
        Assert.True(_scene.Page(1).GameObject.ActiveSelf);

        _scene.Tap(_scene.Layout.CloseButton);
        _scene.Open();
        // The second page was chosen before closing; reopening must not fall back to Main.
        Assert.True(_scene.Page(1).GameObject.ActiveInHierarchy);
        Assert.False(_scene.Page(0).GameObject.ActiveSelf);

        _scene.Tap(_scene.Tab(0)._btn.ActionBtn);
        Assert.True(_scene.Page(0).GameObject.ActiveSelf);
        Assert.False(_scene.Page(1).GameObject.ActiveSelf);
    }
}
