/*
 * Tests how LootInfoStorage finds the row for a loot kind and what it answers when its content is
 * incomplete. Rows builds numbered entries and Catalogue attaches them to a component on a new
 * game object, so a test can tell by reference which row came back. The scope's log shows whether
 * bad content was reported.
 */
using Skyhaul.Game.Economy;
using Skyhaul.Platform;
using Skyhaul.Platform.Diagnostics;
using Skyhaul.Platform.Scenes;

namespace Skyhaul.Game.Tests.Economy;

public sealed class LootCatalogueTests : IDisposable
{
    private readonly GameHost _host = new();
    private readonly EconomyScope _scope = new();

    public void Dispose()
    {
        // Released in the reverse of the order in which the fields create them.
        _scope.Dispose();
        _host.Dispose();
    }

    [Theory]
    [InlineData(LootType.id5, 1)]
    [InlineData(LootType.id10_Turret_B, 2)]
    [InlineData(LootType.id2, 0)]
    [InlineData(LootType.id3, 0)]
    [InlineData(LootType.none, 0)]
    [InlineData((LootType)0, 0)]
    public void A_kind_answers_with_its_row_and_a_missing_kind_with_the_first(LootType kind, int expectedRow)
    {
        // id3 has no row, so it gets row 0, the same answer as an explicit request for id2.
        var rows = Rows(LootType.id2, LootType.id5, LootType.id10_Turret_B);
        var catalogue = Catalogue(rows);

        Assert.Same(rows[expectedRow], catalogue.GetLootInfoById(kind));
    }

    [Fact]
    public void After_clearing_the_index_lookups_answer_by_kind_again()
    {
        var rows = Rows(LootType.id1, LootType.id4, LootType.id9);
        var catalogue = Catalogue(rows);
        // This lookup comes before ClearAll so that clearing happens on a catalogue already in
        // use, not on an untouched one.
        Assert.Same(rows[2], catalogue.GetLootInfoById(LootType.id9));

        catalogue.ClearAll();

        Assert.Same(rows[2], catalogue.GetLootInfoById(LootType.id9));
        Assert.Same(rows[0], catalogue.GetLootInfoById(LootType.id7));
    }

    [Fact]
    public void A_new_row_has_the_designer_defaults()
    {
        var row = new LootInfo();

        Assert.Equal(
            ((LootType)0, 1, 1f, 1, 1f, 10f, 1f, 1f, 1f, 0, 0f, 0f, 0f),
            (row.LootType, row.Level, row.Health, row.Size, row.Cost, row.Radius, row.SpawnCooldown, row.Speed,
                row.Exp, row.Count, row.Damage, row.RadiusAttack, row.Reload));
    }

    [Fact]
    public void Broken_content_degrades_instead_of_failing()
    {
        var rows = Rows(LootType.id1, LootType.id3, LootType.id3);
        var doubled = Catalogue(rows);
        var empty = Catalogue([]);

        // Of the two id3 rows the earlier one wins, and the later one is only reported as a
        // warning.
        Assert.Same(rows[1], doubled.GetLootInfoById(LootType.id3));
        Assert.True(_scope.LogLines.Contains(LogLevel.Warning, "second row for id3"));
        // With no first row to fall back on, the lookup still returns an entry with the default
        // Size of 1 and logs an error, so callers get no null here.
        Assert.Equal(1, empty.GetLootInfoById(LootType.id6).Size);
        Assert.True(_scope.LogLines.Contains(LogLevel.Error, "has no rows"));
    }

    internal static LootInfo[] Rows(params LootType[] kinds)
    {
        var rows = new LootInfo[kinds.Length];
        for (var i = 0; i < kinds.Length; i++)
        {
            rows[i] = new LootInfo { LootType = kinds[i], Size = i + 1 };
        }

        return rows;
    }

    internal static LootInfoStorage Catalogue(LootInfo[] rows)
    {
        var catalogue = new GameObject("catalogue").AddComponent<LootInfoStorage>();
        // The rows go in after the component exists and before any lookup.
        catalogue.LootInfos = rows;
        return catalogue;
    }
}
