/*
 * Checks the numbers the HUD shows: coins, level and experience, and the health and farm bars.
 * Counters are driven through the currency controller and must follow it unaided, while bars are
 * fed directly through ViewProgress. The tests then read the text, fill and badge. The scene sits
 * on an in-memory store, so a starting balance can be written before the scene is built.
 */
using Skyhaul.Game.Economy;
using Skyhaul.Platform.Storage;

namespace Skyhaul.Game.Tests.Hud;

public sealed class CountersTests : IDisposable
{
    private readonly MemoryPreferenceStore _store = new();
    private HudScene _scene;

    public CountersTests()
    {
        _scene = new HudScene(_store);
    }

    public void Dispose() => _scene.Dispose();

    /// <summary>
    /// Digits are cut and never rounded up: 999.5 reads 999, and 1000 is the first value written
    /// with a K. Small balances keep their fraction, as 57.25 does.
    /// </summary>
    [Theory]
    [InlineData(999.5f, "999")]
    [InlineData(1000f, "1K")]
    [InlineData(57.25f, "57.25")]
    [InlineData(0f, "0")]
    public void The_coin_counter_shows_the_new_balance_short(float balance, string shown)
    {
        _scene.SetCoins(balance);

        Assert.Equal(shown, _scene.Layout.Coins._setTxt.Text);
    }

    [Fact]
    public void The_coin_counter_starts_from_the_stored_balance_and_ignores_experience()
    {
        // The counter takes its first value when the scene is built, so the old scene goes and the
        // balance is stored before the new one is made. 2500 reads 2K, as the rest is cut.
        _scene.Dispose();
        _store.SetFloat("currencyCoins", 2500f);
        _scene = new HudScene(_store);
        Assert.Equal("2K", _scene.Layout.Coins._setTxt.Text);

        // Both currencies announce changes in the same way, so the counter has to pass over those
        // that are not coins.
        _scene.Currency.ChangeCurrency(СurrencyType.Exp, 3f);

        Assert.Equal("2K", _scene.Layout.Coins._setTxt.Text);
    }

    [Fact]
    public void The_experience_view_shows_the_level_and_the_whole_experience_of_it()
    {
        var view = _scene.Layout.Experience;
        Assert.Equal("0", view._levelTxt.Text);
        Assert.Equal("0/4", view._progress._countTxt.Text);

        // The bar shows whole experience only: 2.7 reads 2. The fraction is still kept, because
        // adding 1.3 reaches the 4 that level 0 needs.
        _scene.Currency.ChangeCurrency(СurrencyType.Exp, 2.7f);
        Assert.Equal("2/4", view._progress._countTxt.Text);

        // Level 0 needs 4: the level changes first, then the bar restarts at the new level's need.
        _scene.Currency.ChangeCurrency(СurrencyType.Exp, 1.3f);
        Assert.Equal("1", view._levelTxt.Text);
        Assert.Equal("0/80", view._progress._countTxt.Text);
    }

    [Fact]
    public void The_hud_buttons_announce_the_shop_and_the_settings()
    {
        var heard = new List<string>();
        _scene.Bus.Subscribe<UpgradeClickedSignal>(() => heard.Add("upgrade"));
        _scene.Bus.Subscribe<SettingsClickedSignal>(() => heard.Add("settings"));

        _scene.Tap(_scene.Layout.UpgradeButton);
        _scene.Tap(_scene.Layout.SettingsButton);

        Assert.Equal(new[] { "upgrade", "settings" }, heard);
    }

    /// <summary>
    /// The fill stops at 1 even for 12 of 10, while the text keeps the real numbers. A maximum of 0
    /// gives an empty fill, not a division by zero. The fill stays visible at full health.
    /// </summary>
    [Theory]
    [InlineData(5, 10, "HP 5/10", 0.5f, true)]
    [InlineData(10, 10, "HP 10/10", 1f, true)]
    [InlineData(12, 10, "HP 12/10", 1f, true)]
    [InlineData(1500, 3000, "HP 1K/3K", 0.5f, true)]
    [InlineData(0, 0, "HP 0/0", 0f, true)]
    public void The_health_bar_reads_its_pattern(int current, int max, string text, float fill, bool fillShown)
    {
        var bar = _scene.Layout.HealthBar;

        bar.ViewProgress(current, max);

        Assert.Equal(text, bar._countTxt.Text);
        Assert.Equal(fill, bar.ProgressView.FillAmount);
        Assert.Equal(fillShown, bar.ProgressView.GameObject.ActiveSelf);
    }

    /// <summary>
    /// Full means at or above the maximum, but 0 of 0 counts as empty, so a bar without a maximum
    /// does not show the badge.
    /// </summary>
    [Theory]
    [InlineData(5f, 10f, false)]
    [InlineData(10f, 10f, true)]
    [InlineData(12f, 10f, true)]
    [InlineData(0f, 0f, false)]
    public void A_bar_with_a_badge_swaps_its_fill_for_the_badge_while_full(float current, float max, bool full)
    {
        var bar = _scene.Layout.Farm.Progress;

        bar.ViewProgress(current, max);

        Assert.Equal(full, bar._fullBadge!.ActiveSelf);
        Assert.Equal(!full, bar.ProgressView.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_float_bar_keeps_fractions_below_a_hundred()
    {
        var bar = _scene.Layout.Farm.Progress;

        bar.ViewProgress(12.5f, 20f);

        // A fraction is written with two decimals, while the whole 20 gets none.
        Assert.Equal("12.50/20", bar._countTxt.Text);
    }
}
