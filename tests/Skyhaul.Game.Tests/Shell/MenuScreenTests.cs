/*
 * Presses the menu's buttons, opens its screens and raises the reset event, then checks the game
 * state, the saved progress and the texts shown. Most tests use the loaded menu scene; the open,
 * close and reset rules of the base screen are checked on a small probe screen built in the same
 * host. Buttons are invoked directly through their click event, so a test can press one on a
 * screen that is not open.
 */
using Orvel;
using Skyhaul.Game.Shell;
using Skyhaul.Game.Shell.Serialization;
using Skyhaul.Platform.Scenes;
using Skyhaul.Platform.Ui;

namespace Skyhaul.Game.Tests.Shell;

public sealed class MenuScreenTests : IDisposable
{
    private readonly MenuScene _menu = new();

    public void Dispose() => _menu.Dispose();

    /// <summary>
    /// Read from the save service at each use, so two reads around a click can differ.
    /// </summary>
    private double Soft => _menu.Save.GetCurrency(CurrencyType.Soft);

    [Fact]
    public void The_start_button_switches_the_game_to_play()
    {
        MenuScene.ButtonOf(_menu.Main, "StartButton").OnClick.Invoke();

        Assert.Equal(GameState.Gameplay, _menu.States.CurrentGameState);
        Assert.Equal(new[] { nameof(GameplayScreen) }, _menu.OpenScreens());
    }

    /// <summary>
    /// The first press pays 100 and one level, and the second is ignored. Opening the screen again
    /// does not arm the button; only the reset event does, after which a press brings the totals to
    /// 200 and 2.
    /// </summary>
    [Fact]
    public void Continue_pays_the_reward_and_a_level_once_until_the_screen_is_reset()
    {
        var next = MenuScene.ButtonOf(_menu.Complete, "ContinueButton");

        next.OnClick.Invoke();
        next.OnClick.Invoke();
        Assert.Equal((100d, 1), (Soft, _menu.Save.GameSaveData.overallLevel));
        _menu.Complete.Open();
        next.OnClick.Invoke();
        Assert.Equal(100d, Soft);

        EventManager.Raise(EventName.Reset);
        next.OnClick.Invoke();

        Assert.Equal((200d, 2), (Soft, _menu.Save.GameSaveData.overallLevel));
        Assert.Contains("\"Currencies\":[{\"CurrencyType\":0,\"Amount\":200}]", _menu.Shell.ReadSave());
    }

    /// <summary>
    /// Three skips give level 3 with no lock between presses and no reward. The two restart
    /// buttons, on the gameplay and the failed screen, leave both numbers alone.
    /// </summary>
    [Fact]
    public void Skip_raises_the_level_at_every_press_and_restart_changes_nothing()
    {
        var skip = MenuScene.ButtonOf(_menu.Gameplay, "SkipButton");
        var restart = MenuScene.ButtonOf(_menu.Gameplay, "RestartButton");

        skip.OnClick.Invoke();
        skip.OnClick.Invoke();
        restart.OnClick.Invoke();
        skip.OnClick.Invoke();
        MenuScene.ButtonOf(_menu.Failed, "RestartButton").OnClick.Invoke();

        Assert.Equal(3, _menu.Save.GameSaveData.overallLevel);
        Assert.Equal(0d, Soft);
    }

    /// <summary>
    /// The text counts from one, so an overall level of 4 is shown as level 5. The counter is set
    /// before Open, which is when the text is written.
    /// </summary>
    [Theory]
    [InlineData(0, "level 1")]
    [InlineData(4, "level 5")]
    public void The_level_complete_screen_shows_the_next_level_and_the_reward_when_it_opens(int overall, string level)
    {
        _menu.Save.GameSaveData.overallLevel = overall;

        _menu.Complete.Open();

        Assert.Equal(level, _menu.Complete.levelText!.Text);
        Assert.Equal("100", _menu.Complete.coinsCollectedText!.Text);
    }

    /// <summary>
    /// A null amount leaves the record without a soft entry, while 0 adds an entry of zero; both
    /// show 0. From the rows, 999 is written in full and 1234.7 is shortened to 1.2K.
    /// </summary>
    [Theory]
    [InlineData(null, "0")]
    [InlineData(0d, "0")]
    [InlineData(1234.7, "1.2K")]
    [InlineData(999d, "999")]
    public void The_currency_screen_writes_the_soft_balance_when_it_opens(double? amount, string shown)
    {
        if (amount is { } a)
        {
            _menu.Save.AddCurrency(CurrencyType.Soft, a);
        }

        _menu.Currency.Open();
        // This gain comes after the opening and must not change the text, which shows that the
        // screen does not follow the balance while open.
        _menu.Save.AddCurrency(CurrencyType.Soft, 5000);

        Assert.Equal(shown, _menu.Currency.currencyAmountText!.Text);
    }

    [Theory]
    [InlineData(true, true, true)]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    [InlineData(false, false, false)]
    public void A_screen_is_open_only_while_its_canvas_and_its_hit_test_are_both_on(bool canvasOn, bool hitsOn, bool opened)
    {
        var probe = _menu.Shell.Build(() =>
        {
            var go = new GameObject("Probe", new RectTransform());
            go.AddComponent<Canvas>().Enabled = canvasOn;
            go.AddComponent<GraphicRaycaster>().Enabled = hitsOn;
            return go.AddComponent<ProbeScreen>();
        });

        Assert.Equal(opened, probe.IsOpened);
    }

    /// <summary>
    /// The entry fires 0.5 s after its own opening. Openings at 0 s and 0.2 s therefore give one
    /// call by 0.5 s and two by 0.7 s; had the second opening restarted the first run, there would
    /// be none at 0.5 s.
    /// </summary>
    [Fact]
    public void Opening_shows_the_screen_at_once_while_its_sequence_waits_and_each_opening_is_a_run_of_its_own()
    {
        var calls = 0;
        var probe = _menu.Shell.Build(() =>
        {
            var go = new GameObject("Probe", new RectTransform());
            // Both components start switched off, so the screen can only be open below because
            // Open turned them on.
            go.AddComponent<Canvas>().Enabled = false;
            go.AddComponent<GraphicRaycaster>().Enabled = false;
            var show = go.AddComponent<UIAnimationSequence>();
            var entry = new UIAnimationSequence.AnimationData { delay = 0.5f };
            entry.action.AddListener(() => calls++);
            show.openSequence = new[] { entry };
            return go.AddComponent<ProbeScreen>();
        });

        probe.Open();
        Assert.True(probe.IsOpened);
        _menu.Shell.Seconds(0.2f);
        probe.Open();
        _menu.Shell.Seconds(0.3f);
        Assert.Equal(1, calls);
        _menu.Shell.Seconds(0.2f);
        Assert.Equal(2, calls);

        probe.Close();
        Assert.False(probe.IsOpened);
    }

    [Fact]
    public void Reset_opens_the_main_menu_again_and_replays_its_opening_show()
    {
        // One second lets the sequences from the scene's start settle before they are counted.
        _menu.Shell.Seconds(1f);
        var running = _menu.Shell.Host.Sequences.Count;
        Assert.True(MenuScene.IsOpen(_menu.Main));

        EventManager.Raise(EventName.Reset);

        Assert.True(MenuScene.IsOpen(_menu.Main));
        // The menu was open already, so being open proves little; the one extra running sequence
        // shows that it was opened again.
        Assert.Equal(running + 1, _menu.Shell.Host.Sequences.Count);
    }

    [Fact]
    public void Every_screen_answers_reset_once_with_its_own_reset_until_it_is_destroyed()
    {
        var probe = _menu.Shell.Build(() => new GameObject("Probe", new RectTransform()).AddComponent<ProbeScreen>());

        EventManager.Raise(EventName.Reset);
        SceneObject.Destroy(probe.GameObject);
        // A frame passes so that the destruction has taken effect before the second raise, which
        // must no longer reach the probe.
        _menu.Shell.Frames(1);
        EventManager.Raise(EventName.Reset);

        Assert.Equal(1, probe.Resets);
    }

    /// <summary>
    /// The smallest screen that can be built: it passes on the base class's open state and replaces
    /// Reset with a counter, so a reset changes nothing else on it.
    /// </summary>
    private sealed class ProbeScreen : BaseMenuScreen
    {
        public bool IsOpened => Opened;

        public int Resets { get; private set; }

        public override void Reset() => Resets++;
    }
}
