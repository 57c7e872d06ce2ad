/*
 * Checks the farm panel, which earns coins over time and pays them out on collect. Income arrives
 * in two ways: opening the panel works out the total from the clock time since the last stamp, and
 * while the panel is shown each frame adds a little. A collect or a farm purchase sets a new
 * stamp. The clock is a ManualClock that moves only on Advance, while Wait runs frames, so the
 * tests can tell the two kinds of income apart.
 */
using Skyhaul.Game.Economy;
using Skyhaul.Game.Hud;
using Skyhaul.Platform.Storage;

namespace Skyhaul.Game.Tests.Hud;

public sealed class FarmPanelTests : IDisposable
{
    private readonly MemoryPreferenceStore _store = new();
    private readonly ManualClock _clock = new();
    private readonly HudScene _scene;

    public FarmPanelTests()
    {
        // Speed 10 coins a minute, room for 140.
        _store.SetInt("updateFarmCapacity", 2);
        _store.SetFloat("currencyCoins", 1000f);
        _scene = new HudScene(_store);
        // The clock is swapped before the panel is first opened, so that each stamp comes from the
        // test's own time.
        Farm.Clock = _clock;
    }

    public void Dispose() => _scene.Dispose();

    private UIFarmPanel Farm => _scene.Layout.Farm;

    private float Coins => _scene.Currency.GetCurrency(СurrencyType.Coins);

    private void TapFarmSite(int farmId = 1) => _scene.Bus.Fire(new FarmClickedSignal { FarmId = farmId });

    /// <summary>
    /// Gives a test a known start: total 0, stamped at the clock's current time, panel closed. The
    /// first wait lets the fade-in end before the buttons are tapped, the second lets the panel
    /// close.
    /// </summary>
    private void OpenCollectAndClose()
    {
        TapFarmSite();
        _scene.Wait(1f);
        _scene.Tap(Farm.CollectBtn);
        _scene.Tap(Farm.CloseBtn);
        _scene.Wait(0.5f);
    }

    /// <summary>
    /// At 10 coins a minute, 90 s gives 15 and 600 s gives 100. 1200 s would give 200 but stops at
    /// 140, and a clock set back gives 0, not a loss.
    /// </summary>
    [Theory]
    [InlineData(0d, 0f)]
    [InlineData(90d, 15f)]
    [InlineData(600d, 100f)]
    [InlineData(1200d, 140f)]
    [InlineData(86400d, 140f)]
    [InlineData(-3600d, 0f)]
    public void Reopening_catches_up_the_time_since_the_collect_up_to_the_cap(double seconds, float total)
    {
        OpenCollectAndClose();
        _clock.Advance(seconds);

        TapFarmSite();

        Assert.Equal(total, Farm.TotalValue, 3);
        Assert.Equal(StringHelper.CountToString(total) + "/140", Farm.Progress._countTxt.Text);
    }

    [Fact]
    public void A_clock_set_back_takes_no_coins_and_the_next_catch_up_counts_from_the_new_stamp()
    {
        OpenCollectAndClose();
        // Two hours back puts the stamp in the future. The collect replaces it with the earlier
        // time; otherwise the minute added below would still count as nothing.
        _clock.Advance(-7200d);
        TapFarmSite();
        _scene.Tap(Farm.CollectBtn);
        Assert.Equal(0f, Farm.TotalValue);

        _clock.Advance(60d);
        TapFarmSite();

        Assert.Equal(10f, Farm.TotalValue, 3);
        Assert.True(Coins >= 1000f);
    }

    [Fact]
    public void Collecting_pays_the_whole_total_fraction_included_and_restarts_from_that_moment()
    {
        OpenCollectAndClose();
        _clock.Advance(225d);
        TapFarmSite();
        _scene.Wait(1f);
        float before = Coins;
        float paid = 0f;
        // Keeps the amount the signal reports, so the balance can be compared with what was really
        // paid.
        _scene.Bus.Subscribe<CurrencyChangedSignal>(s => paid = s.Count);

        Farm.OnCollectClk();

        // 225 s at 10 a minute is 37.5. The second spent waiting adds at most 10/60, about 0.17,
        // through the frames.
        Assert.InRange(paid, 37.5f, 37.8f);
        Assert.Equal(before + paid, Coins);
        Assert.Equal(0f, Farm.TotalValue);
        Assert.Equal("0/140", Farm.Progress._countTxt.Text);
        _scene.Tap(Farm.CloseBtn);
        _clock.Advance(60d);
        TapFarmSite();
        Assert.Equal(10f, Farm.TotalValue, 3);
    }

    [Fact]
    public void While_shown_the_income_rises_each_frame_and_stops_at_the_cap_with_the_full_badge()
    {
        OpenCollectAndClose();
        // 834 s gives 139, one coin below the cap. At 10 a minute that coin takes 6 s, so the 7 s
        // wait is enough to reach it.
        _clock.Advance(834d);
        TapFarmSite();
        Assert.Equal(139f, Farm.TotalValue, 3);
        _scene.Wait(1f);

        _scene.Wait(7f);

        // The frame that reaches the cap may pass it by its own share at most: a sixtieth of a
        // second's income.
        Assert.InRange(Farm.TotalValue, 140f, 140f + 10f / 60f / 60f);
        Assert.True(Farm.Progress._fullBadge!.ActiveSelf);
        float capped = Farm.TotalValue;
        _scene.Wait(2f);
        Assert.Equal(capped, Farm.TotalValue);
    }

    /// <summary>
    /// The clock stands still here, so a total above 0 could come only from frames, and these must
    /// not count until the fade-in is over.
    /// </summary>
    [Fact]
    public void Nothing_accrues_per_frame_during_the_fade_in()
    {
        TapFarmSite();

        _scene.Wait(0.9f);

        Assert.Equal(0f, Farm.TotalValue);
    }

    [Fact]
    public void A_farm_purchase_stamps_redraws_and_fires_no_upgrade_signal()
    {
        int fired = 0;
        _scene.Bus.Subscribe<UpgradeFireSignal>(() => fired++);
        OpenCollectAndClose();
        _clock.Advance(60d);
        TapFarmSite();
        _scene.Wait(1f);
        var speedRow = Farm.UIFarmUpdate[0];
        // Counts the levels of both farm tracks together: capacity starts at 2 and speed at 0. The
        // purchase below makes it 3.
        Assert.Equal("2/20", Farm.UpdateProgress._countTxt.Text);

        _scene.Tap(speedRow.UpdateBtn);

        Assert.Equal(0, fired);
        Assert.Equal(1, _scene.Track(UpdateType.FarmSpeed).Level);
        Assert.Equal("3/20", Farm.UpdateProgress._countTxt.Text);
        Assert.Equal("Level 1 > Level 2", speedRow.UpdateTxt.Text);

        // The new speed of 15 a minute counts only from the purchase on.
        float stamped = Farm.TotalValue;
        _scene.Tap(Farm.CloseBtn);
        _clock.Advance(60d);
        TapFarmSite();
        // Less the frames shown after the purchase, which the next opening replaces.
        Assert.InRange(Farm.TotalValue, stamped + 15f - 0.02f, stamped + 15f);
    }

    [Fact]
    public void A_track_at_its_last_level_hides_its_row()
    {
        // Level 10 is the last one for speed, so its row has nothing left to sell. Capacity, still
        // at 2 in the same store, keeps its row.
        _store.SetInt("updateFarmSpeed", 10);
        using var scene = new HudScene(_store);

        scene.Bus.Fire(new FarmClickedSignal { FarmId = 1 });

        Assert.False(scene.Layout.Farm.UIFarmUpdate[0].GameObject.ActiveSelf);
        Assert.True(scene.Layout.Farm.UIFarmUpdate[1].GameObject.ActiveSelf);
    }

    [Fact]
    public void Every_farm_site_opens_the_same_farm()
    {
        OpenCollectAndClose();
        _clock.Advance(90d);
        TapFarmSite(1);
        _scene.Tap(Farm.CloseBtn);

        TapFarmSite(2);

        // Both openings work from the same stamp, so 90 s gives 15 once. A farm for each site, or
        // a total added up at each opening, would give another number.
        Assert.Equal(15f, Farm.TotalValue, 3);
    }

    [Fact]
    public void Resuming_the_application_reopens_a_farm_that_exists_even_when_closed()
    {
        // The farm has not been opened yet, so there is nothing to resume and the panel stays
        // closed.
        _scene.Host.SetApplicationPaused(true);
        _scene.Host.SetApplicationPaused(false);
        _scene.Wait(1f);
        Assert.False(Farm.IsShown);

        OpenCollectAndClose();
        _scene.Host.SetApplicationPaused(true);
        _clock.Advance(90d);
        _scene.Host.SetApplicationPaused(false);
        _scene.Wait(1f);

        Assert.True(Farm.IsShown);
        // The 90 s away give 15, and the second of waiting adds less than 0.2 through the frames.
        Assert.InRange(Farm.TotalValue, 15f, 15.2f);
    }
}
