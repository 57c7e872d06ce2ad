/*
 * Exercises the upgrade shop through a HudScene: the texts of a row, when its button and the badge
 * turn live, the order of steps in a purchase, and the life of the finger hint. SetCoins refreshes
 * rows and marks even while the shop is closed, whereas the tests that tap a row call OpenShop
 * first. Shop and Row go through the current _scene, so a test that builds a second scene over the
 * same _store reads the new panel.
 */
using Skyhaul.Game.Economy;
using Skyhaul.Game.Hud;
using Skyhaul.Platform.Storage;

namespace Skyhaul.Game.Tests.Hud;

public sealed class UpgradeShopTests : IDisposable
{
    private readonly MemoryPreferenceStore _store = new();
    private HudScene _scene;

    public UpgradeShopTests()
    {
        _scene = new HudScene(_store);
    }

    public void Dispose() => _scene.Dispose();

    private UIUpgradePanel Shop => _scene.Layout.Upgrades;

    /// <summary>
    /// Finds the row by its ItemType and not by position. With no match Array.Find returns null,
    /// and the caller fails at the first member it uses.
    /// </summary>
    private UIShipUpdate Row(UpdateType type) => Array.Find(Shop.ShipUpdaters, r => r.ItemType == type)!;

    private void OpenShop()
    {
        _scene.Tap(_scene.Layout.UpgradeButton);
        _scene.Wait(1f);
    }

    /// <summary>
    /// Capacity shows how prices grow: 20 at level 0, 25 at level 1 (seen in the purchase test) and
    /// 31.25 at level 2, each 1.25 times the one before. The 66K case covers the shortened form of
    /// large prices.
    /// </summary>
    [Theory]
    [InlineData(UpdateType.Power, 0, "5", "Update Power", "15", "16")]
    [InlineData(UpdateType.Capacity, 0, "20", "Update Capacity", "2", "4")]
    [InlineData(UpdateType.Capacity, 2, "31.25", "Update Capacity", "6", "9")]
    [InlineData(UpdateType.CatchLine, 0, "200", "Update CatchLine", "1", "2")]
    [InlineData(UpdateType.Speed, 1, "24", "Update Speed", "15.5", "16")]
    [InlineData(UpdateType.CatchRadius, 0, "150", "Update CatchRadius", "15", "15.5")]
    [InlineData(UpdateType.HP, 2, "675", "Update HP", "25.4616", "28.4109")]
    [InlineData(UpdateType.CatchLine, 7, "66K", "Update CatchLine", "8", "9")]
    public void A_row_reads_its_tracks_next_level(UpdateType type, int level, string price, string title, string current, string next)
    {
        // The constructor has already built a scene from an empty store, so it is replaced once
        // the level is stored. The key is "update" plus the enum name, for example updatePower.
        _scene.Dispose();
        _store.SetInt("update" + type, level);
        _scene = new HudScene(_store);

        var row = Row(type);

        Assert.Equal(price, row.PriceTxt.Text);
        Assert.Equal(title, row.TitleTxt.Text);
        // The next value comes first in the sentence, and the space after the second opening tag
        // is part of the expected text.
        Assert.Equal($"Up value to <color=yellow>{next}</color> from <color=yellow> {current}</color>", row.DescriptionTxt.Text);
        Assert.Equal($"Level {level} > Level {level + 1}", row.UpdateTxt.Text);
    }

    /// <summary>
    /// Power costs 5 at level 0, so the cases sit just under, on and over the price; a balance
    /// equal to the price is enough. The badge staying off at 4.99 also shows that no row is
    /// cheaper.
    /// </summary>
    [Theory]
    [InlineData(4.99f, false)]
    [InlineData(5f, true)]
    [InlineData(6f, true)]
    public void A_balance_that_covers_the_price_makes_the_row_and_the_badge_live(float coins, bool affordable)
    {
        _scene.SetCoins(coins);

        Assert.Equal(affordable, Row(UpdateType.Power).UpdateBtn.Interactable);
        Assert.Equal(affordable, Shop._bageUpdate.ActiveSelf);
    }

    [Fact]
    public void A_purchase_spends_then_raises_the_level_then_fires_one_upgrade_signal_after_the_refresh()
    {
        var log = new List<string>();
        var row = Row(UpdateType.Capacity);
        _scene.SetCoins(50f);
        OpenShop();
        // Subscribed after SetCoins, so the log starts with the purchase. Both handlers read the
        // level and the row's text while their signal is being fired, which is what exposes the
        // order: coins leave while the level is still 0, and the upgrade signal comes once the
        // level is stored and the row redrawn.
        _scene.Bus.Subscribe<CurrencyChangedSignal>(s =>
            log.Add($"spent {s.Count} at level {_scene.Track(UpdateType.Capacity).Level}, row shows {row.UpdateTxt.Text}"));
        _scene.Bus.Subscribe<UpgradeFireSignal>(s =>
            log.Add($"fired {s.UpdateType} at level {s.UpdaterInfo.Level}, stored {_store.GetInt("updateCapacity")}, row shows {row.UpdateTxt.Text} for {row.PriceTxt.Text}"));

        _scene.Tap(row.UpdateBtn);

        Assert.Equal(
            new[]
            {
                "spent -20 at level 0, row shows Level 0 > Level 1",
                "fired Capacity at level 1, stored 1, row shows Level 1 > Level 2 for 25",
            },
            log);
        Assert.Equal(30f, _scene.Currency.GetCurrency(СurrencyType.Coins));
        Assert.Same(_scene.Track(UpdateType.Capacity), _scene.Tracks.GetUpdateInfoByType(UpdateType.Capacity));
    }

    [Fact]
    public void A_stale_buy_button_never_drives_the_balance_negative()
    {
        // 150 coins fall short of the 200 that the first CatchLine level costs.
        _scene.SetCoins(150f);
        OpenShop();
        var row = Row(UpdateType.CatchLine);
        int fired = 0;
        _scene.Bus.Subscribe<UpgradeFireSignal>(() => fired++);

        // Drawn as affordable, though the balance no longer covers the price.
        row.UpdateBtn.Interactable = true;
        _scene.Tap(row.UpdateBtn);

        Assert.Equal(150f, _scene.Currency.GetCurrency(СurrencyType.Coins));
        Assert.Equal(0, _scene.Track(UpdateType.CatchLine).Level);
        Assert.Equal(0, fired);
        // The refused tap also brings the button back in line with the balance.
        Assert.False(row.UpdateBtn.Interactable);
    }

    [Fact]
    public void The_finger_shows_at_the_first_affordable_row_and_goes_for_good_when_the_shop_is_opened_to_it()
    {
        Assert.False(Shop._fingerUpdate.ActiveSelf);

        _scene.SetCoins(5f);
        Assert.True(Shop._fingerUpdate.ActiveSelf);

        OpenShop();
        Assert.False(Shop._fingerUpdate.ActiveSelf);
        // Opening the shop while the finger is showing is what stores this flag.
        Assert.Equal(1, _store.GetInt("IsTutorialUpdateShow"));

        _scene.Dispose();
        _scene = new HudScene(_store);
        // 100 coins light the badge in the new scene and would bring up the finger too, were it
        // not for the stored flag.
        _scene.SetCoins(100f);
        Assert.True(Shop._bageUpdate.ActiveSelf);
        Assert.False(Shop._fingerUpdate.ActiveSelf);
    }

    [Fact]
    public void A_refresh_with_nothing_affordable_hides_the_badge_but_leaves_the_finger()
    {
        // 5 coins show both marks. Dropping to 0 takes the badge away, since it follows the
        // balance, while the finger waits for the shop to be opened.
        _scene.SetCoins(5f);
        _scene.SetCoins(0f);

        Assert.False(Shop._bageUpdate.ActiveSelf);
        Assert.True(Shop._fingerUpdate.ActiveSelf);
    }

    [Fact]
    public void Opening_the_shop_without_the_finger_stores_nothing()
    {
        OpenShop();

        Assert.True(Shop.IsShown);
        Assert.False(_store.HasKey("IsTutorialUpdateShow"));
    }

    [Fact]
    public void The_close_button_hides_the_shop()
    {
        OpenShop();

        _scene.Tap(Shop.CloseBtn);

        Assert.False(Shop.IsShown);
    }
}
