/*
 * Checks the backpack bar of the HUD against the storage behind it, in a HudScene over an
 * in-memory store. The bar is never told to redraw: tests change the storage or tap an upgrade
 * row, then read the text, fill and badge. Buying needs a fixed order: coins first, then the shop
 * button, a wait while the panel opens, and the row's button last.
 */
using Skyhaul.Game.Economy;
using Skyhaul.Platform.Storage;

namespace Skyhaul.Game.Tests.Hud;

public sealed class BackpackBarTests : IDisposable
{
    private readonly MemoryPreferenceStore _store = new();
    /// <summary>
    /// Not readonly: a test that needs stored values disposes this scene and builds another over
    /// the same store.
    /// </summary>
    private HudScene _scene;

    public BackpackBarTests()
    {
        _scene = new HudScene(_store);
    }

    public void Dispose() => _scene.Dispose();

    private Skyhaul.Game.Hud.UIProgress Bar => _scene.Layout.Backpack.uiProgress;

    [Fact]
    public void The_bar_starts_from_the_stored_backpack()
    {
        _scene.Dispose();
        // The backpack is read while the scene is built, so the value has to be stored before
        // that. Two id2 loots take 3 units each, hence 6 of 10.
        _store.SetInt("backpackid2", 2);
        _scene = new HudScene(_store);

        Assert.Equal("6/10", Bar._countTxt.Text);
        Assert.Equal(0.6f, Bar.ProgressView.FillAmount);
    }

    [Theory]
    [InlineData(LootType.id1, 4, "4/10", false)]
    [InlineData(LootType.id1, 10, "10/10", true)]
    [InlineData(LootType.id2, 3, "9/10", false)]
    public void The_bar_follows_the_backpack_and_shows_full_at_its_maximum(LootType kind, int count, string text, bool full)
    {
        _scene.Backpack.Storage.SetLootToStorage(kind, count);

        Assert.Equal(text, Bar._countTxt.Text);
        Assert.Equal(full, Bar._fullBadge!.ActiveSelf);
        Assert.Equal(!full, Bar.ProgressView.GameObject.ActiveSelf);
    }

    [Fact]
    public void Buying_capacity_redraws_with_the_tracks_new_value_even_for_an_empty_backpack()
    {
        _scene.SetCoins(20f);
        _scene.Tap(_scene.Layout.UpgradeButton);
        _scene.Wait(1f);
        var row = Array.Find(_scene.Layout.Upgrades.ShipUpdaters, r => r.ItemType == UpdateType.Capacity)!;

        _scene.Tap(row.UpdateBtn);

        // The backpack itself still holds its old maximum until the catch zone applies the new size.
        Assert.Equal(10, _scene.Backpack.Storage.MaxSize);
        Assert.Equal("0/4", Bar._countTxt.Text);
    }

    [Fact]
    public void Other_upgrades_leave_the_bar_alone()
    {
        _scene.Backpack.Storage.SetLootToStorage(LootType.id1, 2);
        _scene.SetCoins(5f);
        _scene.Tap(_scene.Layout.UpgradeButton);
        _scene.Wait(1f);
        // The Power row is bought through the same shop as capacity, so only the kind of track
        // differs. The level check below proves that the purchase went through.
        var row = Array.Find(_scene.Layout.Upgrades.ShipUpdaters, r => r.ItemType == UpdateType.Power)!;

        _scene.Tap(row.UpdateBtn);

        Assert.Equal(1, _scene.Track(UpdateType.Power).Level);
        Assert.Equal("2/10", Bar._countTxt.Text);
    }
}
