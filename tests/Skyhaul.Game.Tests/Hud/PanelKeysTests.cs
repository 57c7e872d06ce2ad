/*
 * Drives keyboard input through the full game session and reads the outcome from the craft's
 * position and the panels' state. Panels are opened by bus signals or a direct button invoke,
 * while keys go through raw input and stepped frames. Escape closes one panel per press, the
 * topmost first, and a popup blocks steering while the developer panel does not.
 */
using Skyhaul.Game.Cheats;
using Skyhaul.Game.Economy;
using Skyhaul.Game.Hud;
using Skyhaul.Game.Tests.Content;
using Skyhaul.Platform.Injection;
using Skyhaul.Platform.Input;
using Skyhaul.Platform.Scenes;

namespace Skyhaul.Game.Tests.Hud;

/// <summary>The keyboard in the real game scene: what the open panels let through, and Escape.</summary>
public sealed class PanelKeysTests : IDisposable
{
    private readonly GameSession _game = new();

    public PanelKeysTests() => _game.Wait(0.5f);

    public void Dispose() => _game.Dispose();

    private UIUpgradePanel Shop => SceneObject.FindObjectOfType<UIUpgradePanel>()!;

    private CheatsUI Cheats => SceneObject.FindObjectOfType<CheatsUI>()!;

    [Theory]
    [InlineData("shop")]
    [InlineData("farm")]
    [InlineData("settings")]
    public void Held_move_keys_steer_nothing_behind_an_open_popup_and_steer_again_once_escape_closed_it(string popup)
    {
        var panel = Open(popup);
        _game.Wait(1f);
        Assert.True(panel.IsShown);

        // Exact equality is intended: even a slight drift behind the popup is a failure. Both S
        // and the Down arrow are tried, as either could steer.
        var before = _game.CraftPosition;
        Hold(Key.S, 0.5f);
        Assert.Equal(before, _game.CraftPosition);
        Hold(Key.Down, 0.2f);
        Assert.Equal(before, _game.CraftPosition);

        Press(Key.Escape);
        Assert.False(panel.IsShown);
        // The panel stops counting as shown at once, but its fade-out lasts half a second, so
        // steering is tested after that.
        _game.Wait(0.5f);
        Hold(Key.S, 0.5f);
        Assert.True(_game.CraftPosition.Z < before.Z - 0.5f, "the craft did not fly south once the " + popup + " closed");
    }

    [Fact]
    public void Escape_closes_the_developer_panel_above_the_shop_first_then_the_shop()
    {
        Open("shop");
        _game.Wait(1f);
        Cheats._cheetPanelBtn.OnClick.Invoke();
        Assert.True(Cheats._rootView.ActiveSelf);

        Press(Key.Escape);
        Assert.False(Cheats._rootView.ActiveSelf);
        Assert.True(Cheats._cheetPanelBtn.GameObject.ActiveSelf);
        Assert.True(Shop.IsShown);

        Press(Key.Escape);
        Assert.False(Shop.IsShown);
    }

    [Fact]
    public void Escape_with_no_panel_open_or_one_still_fading_in_closes_nothing()
    {
        Press(Key.Escape);
        Assert.False(Cheats._rootView.ActiveSelf);
        Assert.True(Cheats._cheetPanelBtn.GameObject.ActiveSelf);

        // Its close button takes no tap until the fade-in ends, and Escape is that tap.
        Open("shop");
        // Half a second is midway through the one-second fade-in. The further 0.6 takes the total
        // past its end, so a shown panel proves the early Escape was dropped, not kept for later.
        _game.Wait(0.5f);
        Press(Key.Escape);
        _game.Wait(0.6f);
        Assert.True(Shop.IsShown);
    }

    [Fact]
    public void The_keys_still_steer_beside_the_developer_panel_which_covers_only_its_corner()
    {
        Cheats._cheetPanelBtn.OnClick.Invoke();
        var before = _game.CraftPosition;
        Hold(Key.W, 0.5f);

        Assert.True(_game.CraftPosition.Z > before.Z + 0.5f);
    }

    /// <summary>
    /// Fires the same signal a click would lead to, so the tests don't depend on a pointer reaching
    /// a button. Any name other than shop or farm opens the settings.
    /// </summary>
    private UIPanel Open(string popup)
    {
        var bus = _game.Service<SignalBus>();
        switch (popup)
        {
            case "shop":
                bus.Fire(new UpgradeClickedSignal());
                return Shop;
            case "farm":
                bus.Fire(new FarmClickedSignal());
                return SceneObject.FindObjectOfType<UIFarmPanel>()!;
            default:
                bus.Fire(new SettingsClickedSignal());
                return SceneObject.FindObjectOfType<UISettingsPanel>()!;
        }
    }

    /// <summary>
    /// The extra frame after the release lets the game see the key up before the position is read
    /// or another key goes down.
    /// </summary>
    private void Hold(Key key, float seconds)
    {
        _game.Host.Input.Raw.SetKey(key, true);
        _game.Wait(seconds);
        _game.Host.Input.Raw.SetKey(key, false);
        _game.Step();
    }

    private void Press(Key key)
    {
        _game.Host.Input.Raw.PressKey(key);
        _game.Step();
    }
}
