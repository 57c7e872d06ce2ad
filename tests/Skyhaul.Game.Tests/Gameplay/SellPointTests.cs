/*
 * Drives a real sell point with a craft, a backpack and a currency store, and checks what a visit
 * sells and in which order it is announced. The constructor builds the zone and the pad, then
 * subscribes to both signals, so backpack and coin changes land in one shared list in the order
 * they are raised. Tests store loot, clear that list, move the craft over the pad and run a frame.
 * Clearing matters because storing loot raises backpack signals too.
 */
using System.Numerics;
using Skyhaul.Game.Content;
using Skyhaul.Game.Economy;
using Skyhaul.Platform.Physics;
using Skyhaul.Platform.Scenes;
using Zintar.Game;

namespace Skyhaul.Game.Tests.Gameplay;

public sealed class SellPointTests : ZoneFixture
{
    private static readonly Vector3 SellAt = new(-40f, 0f, 0f);
    private readonly List<string> _events = new();
    private ReceiveItem _sale = null!;

    public SellPointTests()
    {
        BuildZone(capacityLevel: 6); // room for 18
        using (var scope = Host.BeginConstruction())
        {
            Level.SellPoint = SellAt;
            _sale = SellPoints.Build(Level, Looks, new GameObject("Level").Transform);
            _sale.Construct(Backpack, Currency, Catalogue);
            scope.Complete();
        }

        Bus.Subscribe<BackpackChangedSignal>(s => _events.Add($"backpack {s.LootType} {s.Count}"));
        Bus.Subscribe<CurrencyChangedSignal>(s => _events.Add($"{s.СurrencyType} {s.Count} = {s.AllValue}"));
        Frame();
    }

    /// <summary>
    /// Coins arrive per kind, with the running total after the equals sign: three id2 at 4 give 12,
    /// then the turret's 50 makes 62. The second row stores the turret first yet sells id1 first,
    /// so the order follows the kinds, not the moment of storing. The third shows that fractions
    /// survive: 3 x 2.5 = 7.5.
    /// </summary>
    [Theory]
    [InlineData(new[] { LootType.id2, LootType.id2, LootType.id2, LootType.id10_Turret_B }, new[] { "backpack id2 -3", "Coins 12 = 12", "backpack id10_Turret_B -1", "Coins 50 = 62" })]
    [InlineData(new[] { LootType.id10_Turret_B, LootType.id1 }, new[] { "backpack id1 -1", "Coins 2 = 2", "backpack id10_Turret_B -1", "Coins 50 = 52" })]
    [InlineData(new[] { LootType.id3, LootType.id3, LootType.id3 }, new[] { "backpack id3 -3", "Coins 7.5 = 7.5" })]
    public void A_sale_walks_the_kinds_in_order_one_backpack_change_then_one_coin_change_each(LootType[] stored, string[] expected)
    {
        foreach (var kind in stored)
        {
            Assert.True(Backpack.Storage.SetLootToStorage(kind, 1));
        }

        _events.Clear();
        FlyCraftTo(SellAt);

        Assert.Equal(expected, _events);
        Assert.True(Backpack.Storage.IsEmpty());
        Assert.Equal(0, Backpack.Storage.CurrentSize);
        Assert.All(stored, kind => Assert.Equal(0, GameStorage.GetBackpack(kind)));
        Assert.True(_sale.BaseAnimator!.IsInState("ReceiveAction"));
        Assert.True(_sale.ParticleFX[0]!.IsPlaying);
    }

    [Fact]
    public void An_empty_backpack_sells_nothing_and_shows_nothing()
    {
        FlyCraftTo(SellAt);

        Assert.Empty(_events);
        Assert.False(_sale.BaseAnimator!.IsInState("ReceiveAction"));
        Assert.False(_sale.ParticleFX[0]!.IsPlaying);
    }

    [Fact]
    public void A_kind_sold_out_earlier_stays_in_the_table_and_is_sold_again_at_zero()
    {
        Backpack.Storage.SetLootToStorage(LootType.id1, 2);
        FlyCraftTo(SellAt);
        // The craft leaves the pad so that the next flight to it is a new entry.
        FlyCraftTo(Vector3.Zero);
        Backpack.Storage.SetLootToStorage(LootType.id2, 1);
        _events.Clear();

        FlyCraftTo(SellAt);

        // The first visit sold two id1 for 4 coins. On the second, id1 is announced again with
        // nothing to sell and the total stays at 4, then one id2 adds 4 and makes 8.
        Assert.Equal(new[] { "backpack id1 0", "Coins 0 = 4", "backpack id2 -1", "Coins 4 = 8" }, _events);
    }

    [Fact]
    public void Only_the_craft_s_body_starts_a_sale_not_loot_nor_the_catch_zone()
    {
        Backpack.Storage.SetLootToStorage(LootType.id1, 1);
        _events.Clear();
        PlaceLoot(LootType.id1, SellAt);
        var stray = new GameObject("missile");
        stray.Layer = GameLayers.Missile;
        stray.Transform.Position = SellAt + Vector3.UnitY;
        stray.AddComponent<SphereCollider>();
        Craft.Position = SellAt + new Vector3(9f, 3f, 0f); // the zone reaches the pad, the body does not
        Frames(3);
        Assert.Empty(_events);

        FlyCraftTo(SellAt);
        // One kind sold means two events: a backpack change and a coin change.
        Assert.Equal(2, _events.Count);
    }

    [Fact]
    public void Two_bodies_entering_at_once_run_two_sales_and_the_second_finds_nothing()
    {
        Backpack.Storage.SetLootToStorage(LootType.id1, 1);
        var second = new GameObject("second body");
        second.Layer = GameLayers.Hero;
        second.AddComponent<SphereCollider>();
        second.Transform.Position = SellAt + new Vector3(1f, 2f, 0f);
        Craft.Position = SellAt + new Vector3(0f, 3f, 0f);
        _events.Clear();

        Frame();

        // The first sale leaves the storage empty, so the second announces nothing, not even id1
        // at zero as happens while another kind is still stored.
        Assert.Equal(new[] { "backpack id1 -1", "Coins 2 = 2" }, _events);
    }

    private void FlyCraftTo(Vector3 ground)
    {
        // The craft hovers 3 units above the given ground point, and the frame lets the physics
        // notice the move.
        Craft.Position = ground + new Vector3(0f, 3f, 0f);
        Frame();
    }
}
