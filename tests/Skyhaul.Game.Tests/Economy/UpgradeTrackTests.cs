/*
 * Pins the price and value curves of the upgrade tracks and what happens when a level is bought.
 * Most tests go through TrackAt, which plants a level in the preferences and then takes the track
 * from a new UpdateInfoSettings, so each check starts from a known level. Buying with
 * UpUpdateIndex raises the level, stores it and reports it through analytics and the log, which
 * the tests read back from the scope.
 */
using Skyhaul.Game.Economy;
using Skyhaul.Platform.Storage;

namespace Skyhaul.Game.Tests.Economy;

public sealed class UpgradeTrackTests : IDisposable
{
    /// <summary>
    /// Level for each column of the balance rows. A shorter row uses only the leading entries: the
    /// nine CatchLine prices stop at level 11. Inserting a level shifts the meaning of all later
    /// columns.
    /// </summary>
    private static readonly int[] TableLevels = [0, 1, 2, 6, 7, 8, 9, 10, 11, 14, 15, 16];

    private readonly EconomyScope _scope = new();

    public void Dispose() => _scope.Dispose();

    // The balance sheet's first levels, as the single-precision curves give them.
    [Theory]
    [InlineData("Power price", new[] { 5f, 21, 23, 33, 36, 39, 43, 47, 51, 66, 72, 79 })]
    [InlineData("Power value", new[] { 15f, 16, 17, 22, 24, 25, 27, 29, 34, 39, 41, 43 })]
    [InlineData("Capacity value", new[] { 2f, 4, 6, 18, 22, 26, 31, 35, 41, 59, 64, 69 })]
    [InlineData("CatchLine price", new[] { 200f, 1000, 2500, 140000, 66666, 200000, 600000, 1800000, 5400000 })]
    [InlineData("Speed value", new[] { 15f, 15.5f, 16, 18, 18.5f, 19, 19.25f, 19.5f, 19.75f, 20.5f, 20.75f, 21 })]
    [InlineData("CatchRadius value", new[] { 15f, 15.5f, 16, 18, 18.5f, 19, 19.25f, 19.5f, 19.75f, 20.5f, 20.75f, 21 })]
    public void First_levels_match_the_balance_table(string row, float[] expected)
    {
        // The label holds the enum member name and the column, so "Power price" selects Price on
        // the Power track.
        var parts = row.Split(' ');
        var type = Enum.Parse<UpdateType>(parts[0]);
        var actual = new float[expected.Length];
        for (var i = 0; i < expected.Length; i++)
        {
            // A fresh track is built for each level, since the level comes from the preferences
            // written just before.
            var track = TrackAt(type, TableLevels[i]);
            actual[i] = parts[1] == "price" ? track.Price() : track.CurrentValue();
        }

        // Compared without a tolerance, so a change in rounding or in the order of float
        // operations can fail a row.
        Assert.Equal(expected, actual);
    }

    /// <summary>
    /// The farm tables end at level 10, where the price turns to -1 and the value stays at its last
    /// entry, even at level 25. A level below zero uses the first farm entry, while the Power and
    /// CatchLine prices are 0 there. The HP price of 675.99994 is what single precision leaves of
    /// 676, so computing in double would break that row.
    /// </summary>
    [Theory]
    [InlineData(UpdateType.Capacity, 2, "price", 31.25f)]
    [InlineData(UpdateType.HP, 2, "price", 675.99994f)]
    [InlineData(UpdateType.HP, 1, "value", 22.66f)]
    [InlineData(UpdateType.Power, -1, "price", 0f)]
    [InlineData(UpdateType.CatchLine, -1, "price", 0f)]
    [InlineData(UpdateType.FarmSpeed, 9, "price", 2000f)]
    [InlineData(UpdateType.FarmSpeed, 9, "value", 110f)]
    [InlineData(UpdateType.FarmSpeed, 9, "next", 110f)]
    [InlineData(UpdateType.FarmSpeed, 10, "price", -1f)]
    [InlineData(UpdateType.FarmSpeed, 10, "value", 110f)]
    [InlineData(UpdateType.FarmSpeed, 3, "value", 30f)]
    [InlineData(UpdateType.FarmSpeed, 3, "next", 40f)]
    [InlineData(UpdateType.FarmCapacity, 9, "price", 2000f)]
    [InlineData(UpdateType.FarmCapacity, 9, "value", 1500f)]
    [InlineData(UpdateType.FarmCapacity, 9, "next", 2000f)]
    [InlineData(UpdateType.FarmCapacity, 10, "price", -1f)]
    [InlineData(UpdateType.FarmCapacity, 10, "value", 2000f)]
    [InlineData(UpdateType.FarmCapacity, 25, "value", 2000f)]
    [InlineData(UpdateType.FarmSpeed, -2, "value", 10f)]
    [InlineData(UpdateType.FarmCapacity, -2, "price", 20f)]
    public void Prices_and_values_keep_single_precision_and_the_farm_tables_end(
        UpdateType type, int level, string what, float expected)
    {
        var track = TrackAt(type, level);

        var actual = what switch
        {
            "price" => track.Price(),
            "value" => track.CurrentValue(),
            _ => track.NextValue(),
        };

        Assert.Equal(expected, actual);
    }

    [Fact]
    public void A_fresh_store_starts_every_track_at_level_zero()
    {
        // Nothing has been stored, so each track begins at level 0.
        var settings = new UpdateInfoSettings();
        UpdateType[] types =
        [
            UpdateType.Power, UpdateType.Capacity, UpdateType.CatchLine, UpdateType.Speed,
            UpdateType.CatchRadius, UpdateType.HP, UpdateType.FarmSpeed, UpdateType.FarmCapacity,
        ];

        var prices = new float[types.Length];
        var values = new float[types.Length];
        for (var i = 0; i < types.Length; i++)
        {
            var track = settings.GetUpdateInfoByType(types[i])!;
            Assert.Equal(types[i], track.UpdateType);
            Assert.Equal(0, track.Level);
            prices[i] = track.Price();
            values[i] = track.CurrentValue();
        }

        // Prices and values follow the order of the types array above: HP is sixth, with price 400
        // and value 20.
        Assert.Equal([5f, 20, 200, 20, 150, 400, 20, 20], prices);
        Assert.Equal([15f, 2, 1, 15, 15, 20, 10, 10], values);
        // The keys are compared in sequence, so the order in which the settings list their tracks
        // is part of the contract.
        Assert.Equal(
            [UpdateType.FarmCapacity, UpdateType.FarmSpeed, UpdateType.Speed, UpdateType.HP, UpdateType.Power,
                UpdateType.Capacity, UpdateType.CatchLine, UpdateType.CatchRadius],
            settings.UpdaterInfo.Keys);
        Assert.Equal(10, settings.GetUpdateInfoByType(UpdateType.FarmSpeed)!.GetMaxUpdateLevel());
        // HP answers 1, the same as a track that keeps the base method, although its level is not
        // capped by that in the rows above.
        Assert.Equal(1, settings.GetUpdateInfoByType(UpdateType.HP)!.GetMaxUpdateLevel());
    }

    /// <summary>
    /// The number in the names is the level reached, not the one left: buying from 3 reports 4. The
    /// event name and the log line are separate columns because they are separate strings.
    /// CatchRadius stores its level but reports nothing.
    /// </summary>
    [Theory]
    [InlineData(UpdateType.Power, "level_4_powe", "level_4_power")]
    [InlineData(UpdateType.Capacity, "level_4_capacity", "level_4_capacity")]
    [InlineData(UpdateType.CatchLine, "level_4_ray", "level_4_ray")]
    [InlineData(UpdateType.Speed, "level_4_speed", "level_4_speed")]
    [InlineData(UpdateType.HP, "level_4_HP", "level_4_HP")]
    [InlineData(UpdateType.FarmSpeed, "level_4_farm_speed", "level_4_farm_speed")]
    [InlineData(UpdateType.FarmCapacity, "level_4_farm_capacity", "level_4_farm_capacity")]
    [InlineData(UpdateType.CatchRadius, null, null)]
    public void Buying_a_level_reports_it_and_stores_it_under_the_member_name(
        UpdateType type, string? eventName, string? logLine)
    {
        var track = TrackAt(type, 3);

        track.UpUpdateIndex();

        Assert.Equal(4, track.Level);
        // The key is the prefix update plus the enum member name, so renaming a member would cut
        // players off from their saved level.
        Assert.Equal(4, PlayerPrefs.GetInt("update" + type));
        Assert.Equal(eventName is null ? [] : [eventName], _scope.EventNames());
        if (logLine is not null)
        {
            Assert.Contains(_scope.LogLines.Lines, l => l.Message == logLine);
        }
        else
        {
            // The whole log must be empty here, so any message written while the track is built or
            // bought fails the CatchRadius row.
            Assert.Empty(_scope.LogLines.Lines);
        }
    }

    [Fact]
    public void Every_reader_shares_one_track_per_type_and_an_unknown_type_has_none()
    {
        var settings = new UpdateInfoSettings();

        settings.GetUpdateInfoByType(UpdateType.Capacity)!.UpUpdateIndex();

        // Both lookups return the same object, so a level bought through one caller is seen by
        // others holding the track.
        Assert.Same(settings.GetUpdateInfoByType(UpdateType.Capacity), settings.GetUpdateInfoByType(UpdateType.Capacity));
        Assert.Equal(1, settings.GetUpdateInfoByType(UpdateType.Capacity)!.Level);
        // A number with no track yields null rather than an exception, so callers must be ready
        // for it.
        Assert.Null(settings.GetUpdateInfoByType((UpdateType)7));
        // A second settings object has its own start, so the level 1 it shows came through the
        // preferences.
        Assert.Equal(1, new UpdateInfoSettings().GetUpdateInfoByType(UpdateType.Capacity)!.Level);
    }

    private static UpdaterInfo TrackAt(UpdateType type, int level)
    {
        // The level has to be stored first, because the settings created on the next line take
        // their levels from the preferences.
        PlayerPrefs.SetInt("update" + type, level);
        return new UpdateInfoSettings().GetUpdateInfoByType(type)!;
    }
}
