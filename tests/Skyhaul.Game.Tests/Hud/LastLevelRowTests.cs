/*
 * Guards against the price of -1 passing for a bargain, since even an empty balance covers it. One
 * test binds a finished track to a shop row and watches the badge and finger; the other buys a
 * last level in the farm panel. Both rely on levels stored before the scene is created.
 */
using Skyhaul.Game.Economy;
using Skyhaul.Game.Hud;
using Skyhaul.Platform.Storage;

namespace Skyhaul.Game.Tests.Hud;

/// <summary>A row whose track has no further level (price -1) is gone and never counts as something to buy.</summary>
public sealed class LastLevelRowTests : IDisposable
{
    private readonly MemoryPreferenceStore _store = new();
    private readonly HudScene _scene;

    public LastLevelRowTests()
    {
        // Speed is one purchase short of its last level and capacity already there, so the tests
        // can reach the end both by buying and by loading.
        _store.SetInt("updateFarmSpeed", 9);
        _store.SetInt("updateFarmCapacity", 10);
        _scene = new HudScene(_store);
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

        // The level cost 5000 - 3000 = 2000. The 3000 left would still cover a price of -1, so the
        // false from Refresh has to come from the finished track, not from a lack of coins.
        Assert.Equal(10, _scene.Track(UpdateType.FarmSpeed).Level);
        Assert.Equal(3000f, _scene.Currency.GetCurrency(СurrencyType.Coins));
        Assert.False(speedRow.GameObject.ActiveSelf);
        Assert.False(speedRow.Refresh());
        Assert.False(farm.UIFarmUpdate[1].Refresh());
    }
}
