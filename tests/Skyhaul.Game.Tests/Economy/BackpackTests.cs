/*
 * Exercises LootStorage, the backpack that holds loot counts by kind, limits them by total size
 * and writes them to GameStorage. The constructor prepares a small catalogue of sizes, Backpack
 * builds a storage on it and records its change events in _changes, and Loot makes objects for the
 * fit test. Stored counts have to be written before Backpack is called, since the storage takes
 * them up when it is built. Most checks compare the count in memory, the count in the store and
 * the events raised.
 */
using Skyhaul.Game.Economy;
using Skyhaul.Platform;
using Skyhaul.Platform.Scenes;
using Skyhaul.Platform.Storage;
using Zintar.Game;

namespace Skyhaul.Game.Tests.Economy;

public sealed class BackpackTests : IDisposable
{
    private readonly GameHost _host = new();
    private readonly EconomyScope _scope = new();
    private readonly LootInfoStorage _catalogue;
    private readonly List<(LootType, int)> _changes = new();

    public BackpackTests()
    {
        // Sizes by kind: id1 1, id2 2, id3 3, id10_Turret_B 0.
        _catalogue = LootCatalogueTests.Catalogue(LootCatalogueTests.Rows(LootType.id1, LootType.id2, LootType.id3));
        // A kind of size 0 is added so that the tests can tell a limit on size from a limit on
        // fullness.
        _catalogue.LootInfos = [.. _catalogue.LootInfos, new LootInfo { LootType = LootType.id10_Turret_B, Size = 0 }];
    }

    public void Dispose()
    {
        _scope.Dispose();
        _host.Dispose();
    }

    [Fact]
    public void A_new_backpack_on_a_fresh_store_is_empty()
    {
        var backpack = Backpack(10);

        Assert.True(backpack.IsEmpty());
        Assert.False(backpack.IsFull);
        Assert.Equal(0, backpack.CurrentSize);
        Assert.Empty(backpack.Loot);
    }

    /// <summary>
    /// Four id3 of size 3 take 12, and the two of kind none, which has no size in the catalogue set
    /// up here, count 1 each, giving 14 in a room of 10. A stored count of zero leaves no entry. At
    /// capacity 20 another id3 fits, as 14 + 3 = 17.
    /// </summary>
    [Fact]
    public void Stored_counts_come_back_by_size_without_a_capacity_test()
    {
        GameStorage.SetBackpack(LootType.id3, 4);
        GameStorage.SetBackpack(LootType.id1, 0);
        GameStorage.SetBackpack(LootType.none, 2);

        var backpack = Backpack(10);

        Assert.Equal(12 + 2, backpack.CurrentSize);
        Assert.True(backpack.IsFull);
        Assert.False(backpack.IsCanAdd(Loot(LootType.id1)));
        Assert.Equal([LootType.id3, LootType.none], backpack.Loot.Keys);
        Assert.Empty(_changes);

        backpack.SetUpdateMaxCapacity(20);
        Assert.True(backpack.IsCanAdd(Loot(LootType.id3)));
    }

    // Room 10 with 8 used by four id2 items.
    [Theory]
    [InlineData(LootType.id2, 1, true, 10)]
    [InlineData(LootType.id1, 2, true, 10)]
    [InlineData(LootType.id3, 1, false, 8)]
    [InlineData(LootType.id1, 3, false, 8)]
    [InlineData(LootType.id10_Turret_B, 5, true, 8)]
    [InlineData(LootType.id1, -1, false, 8)]
    public void Adding_accepts_what_fits_and_refuses_the_rest(LootType kind, int count, bool accepted, int size)
    {
        var backpack = Backpack(10);
        Assert.True(backpack.SetLootToStorage(LootType.id2, 4));
        // The four items put in first raise an event of their own, so the list is emptied to leave
        // only the call under test.
        _changes.Clear();

        Assert.Equal(accepted, backpack.SetLootToStorage(kind, count));

        Assert.Equal(size, backpack.CurrentSize);
        // A request is taken whole or not at all: three id1 would make 8 + 3 = 11, so none go in,
        // no event is raised and the size stays 8.
        Assert.Equal(accepted ? [(kind, count)] : [], _changes);
        var held = (kind == LootType.id2 ? 4 : 0) + (accepted ? count : 0);
        Assert.Equal(held, GameStorage.GetBackpack(kind));
        Assert.Equal(held, backpack.GetCountByType(kind));
    }

    /// <summary>
    /// Fullness is decided before size: at 8 of 10 a weightless item is still accepted, at 10 of 10
    /// it is refused.
    /// </summary>
    [Fact]
    public void A_full_backpack_takes_nothing_more_not_even_a_weightless_item()
    {
        var backpack = Backpack(10);
        Assert.True(backpack.SetLootToStorage(LootType.id2, 4));
        Assert.True(backpack.IsCanAdd(Loot(LootType.id2)));
        Assert.False(backpack.IsCanAdd(Loot(LootType.id3)));

        Assert.True(backpack.SetLootToStorage(LootType.id2, 1));

        Assert.True(backpack.IsFull);
        Assert.False(backpack.SetLootToStorage(LootType.id10_Turret_B, 1));
        Assert.False(backpack.IsCanAdd(Loot(LootType.id10_Turret_B)));
        // Reads the raw preference key, because renaming it would lose the counts players have
        // already saved.
        Assert.Equal(5, PlayerPrefs.GetInt("backpackid2"));
    }

    /// <summary>
    /// The catalogue gives id1 size 1, but this object's own row says 5, which is too much for a
    /// room of 3. An object without a row is refused even by an empty backpack, and size 3 fits
    /// exactly.
    /// </summary>
    [Fact]
    public void The_fit_test_reads_the_objects_own_row()
    {
        var backpack = Backpack(3);
        var heavy = Loot(LootType.id1);
        heavy.Intialize(new LootInfo { LootType = LootType.id1, Size = 5 });
        var uninitialised = new GameObject("loose").AddComponent<LootObject>();

        Assert.False(backpack.IsCanAdd(heavy));
        Assert.False(backpack.IsCanAdd(uninitialised));
        Assert.True(backpack.IsCanAdd(Loot(LootType.id3)));
    }

    [Theory]
    [InlineData(LootType.id2, 5, false, 4, 8)]
    [InlineData(LootType.id2, 4, true, 0, 0)]
    [InlineData(LootType.id2, 0, true, 4, 8)]
    [InlineData(LootType.id2, -2, false, 4, 8)]
    [InlineData(LootType.id1, 1, false, 0, 8)]
    public void Removing_needs_that_many_held_and_keeps_the_kind_at_zero(
        LootType kind, int count, bool removed, int left, int size)
    {
        var backpack = Backpack(10);
        Assert.True(backpack.SetLootToStorage(LootType.id2, 4));
        _changes.Clear();

        Assert.Equal(removed, backpack.GetLootFromStorage(kind, count));

        Assert.Equal(left, backpack.GetCountByType(kind));
        Assert.Equal(size, backpack.CurrentSize);
        // Removal is announced as a negative count, and removing zero succeeds with an event of 0.
        // A refused removal is silent.
        Assert.Equal(removed ? [(kind, -count)] : [], _changes);
        Assert.Equal(kind == LootType.id2 ? 4 - (removed ? count : 0) : 0, GameStorage.GetBackpack(kind));
        Assert.Equal(removed && left == 0, backpack.IsEmpty());
        // Taking the last id2 leaves its entry at zero, so IsEmpty has to go by the counts and not
        // by whether entries exist.
        Assert.Equal(kind == LootType.id2, backpack.Loot.ContainsKey(kind));
    }

    [Fact]
    public void Lowering_the_capacity_keeps_the_content_and_fills_the_backpack()
    {
        var backpack = Backpack(10);
        Assert.True(backpack.SetLootToStorage(LootType.id3, 2));

        backpack.SetUpdateMaxCapacity(4);

        // Content is never dropped to fit, so the current size may exceed the maximum; code that
        // computes free room must expect a negative result, here 4 - 6 = -2.
        Assert.Equal((6, 4, true), (backpack.CurrentSize, backpack.MaxSize, backpack.IsFull));
        Assert.Equal(2, backpack.GetCountByType(LootType.id3));
    }

    private LootStorage Backpack(int maxSize)
    {
        var backpack = new LootStorage(new Dictionary<LootType, int>(), maxSize, _catalogue);
        backpack.OnChanged += (kind, count) => _changes.Add((kind, count));
        return backpack;
    }

    private LootObject Loot(LootType kind)
    {
        var loot = new GameObject("loot").AddComponent<LootObject>();
        loot.Intialize(_catalogue.GetLootInfoById(kind));
        return loot;
    }
}
