/*
 * Puts upgrade rows in states where no purchase is possible and checks their visibility, the
 * result of Refresh and the shop's badge and finger. The store is seeded before the HudScene is
 * built, leaving one farm track a single purchase from its end and another already there. A row
 * reaches a finished track by being bound to it or by buying its last level.
 */
using Skyhaul.Game.Economy;
using Skyhaul.Game.Hud;
using Skyhaul.Platform.Diagnostics;
using Skyhaul.Platform.Storage;

namespace Skyhaul.Game.Tests.Hud;

/// <summary>
/// Rows with nothing to sell: a track with no further level (price -1) hides its row, a row bound to no track
/// stays as laid out; neither ever counts as something to buy.
/// </summary>
public sealed class ShopRowEdgeTests : IDisposable
{
    private readonly MemoryPreferenceStore _store = new();
    private readonly MemoryLogSink _log = new();
    private readonly HudScene _scene;

    public ShopRowEdgeTests()
    {
        // Level 9 leaves one purchase, to level 10, where the track ends. Both values must be
        // stored before the scene is built, because the tracks take their levels from the store.
        _store.SetInt("updateFarmSpeed", 9);
        _store.SetInt("updateFarmCapacity", 10);
        _scene = new HudScene(_store, log: _log);
    }

    public void Dispose() => _scene.Dispose();

    [Fact]
    public void A_shop_row_at_the_last_level_hides_and_leaves_the_badge_off()
    {
        var shop = _scene.Layout.Upgrades;
        var row = shop.ShipUpdaters[0];
        row.Initialize(_scene.Track(UpdateType.FarmCapacity));

        // Nothing else is affordable with no coins: only the finished row could light the badge.
        _scene.SetCoins(0f);

        Assert.False(row.GameObject.ActiveSelf);
        Assert.False(shop._bageUpdate.ActiveSelf);
        Assert.False(shop._fingerUpdate.ActiveSelf);
    }

    [Fact]
    public void Buying_a_tracks_last_level_hides_its_row_which_reports_nothing_to_buy_whatever_the_balance()
    {
        var farm = _scene.Layout.Farm;
        _scene.SetCoins(5000f);
        _scene.Bus.Fire(new FarmClickedSignal { FarmId = 1 });
        _scene.Wait(1f);
        var speedRow = farm.UIFarmUpdate[0];
        Assert.True(speedRow.GameObject.ActiveSelf);
        Assert.True(speedRow.UpdateBtn.Interactable);

        _scene.Tap(speedRow.UpdateBtn);

        Assert.Equal(10, _scene.Track(UpdateType.FarmSpeed).Level);
        // The last level cost 2000, and 3000 coins remain, so the row's false from Refresh comes
        // from the finished track and not from a short balance.
        Assert.Equal(3000f, _scene.Currency.GetCurrency(СurrencyType.Coins));
        Assert.False(speedRow.GameObject.ActiveSelf);
        Assert.False(speedRow.Refresh());
        Assert.False(farm.UIFarmUpdate[1].Refresh());
    }

    [Fact]
    public void A_row_bound_to_no_track_reports_nothing_to_buy_and_ignores_a_tap()
    {
        var shop = _scene.Layout.Upgrades;
        var row = shop.ShipUpdaters[0];
        _scene.SetCoins(10f);
        _scene.Tap(_scene.Layout.UpgradeButton);
        _scene.Wait(1f);
        row.Initialize(null);
        // Forced on so that a disabled button cannot stop the tap; the row itself has to cope with
        // having no track.
        row.UpdateBtn.Interactable = true;
        var told = 0;
        row.OnUpdate += _ => told++;
        _scene.Tap(row.UpdateBtn);

        // A balance change refreshes the shop's rows, the unbound one included, and that pass must
        // log no warning or worse.
        _scene.SetCoins(0f);
        Assert.DoesNotContain(_log.Lines, l => l.Level >= LogLevel.Warning);

        Assert.False(row.Refresh());
        Assert.True(row.GameObject.ActiveSelf);
        Assert.Equal(0, told);
        Assert.Equal(0, _scene.Track(UpdateType.Power).Level);
        Assert.False(shop._bageUpdate.ActiveSelf);
    }
}
