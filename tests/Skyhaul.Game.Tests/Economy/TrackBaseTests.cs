/*
 * Uses a minimal UpdaterInfo subclass to pin the behaviour that real tracks inherit, with one
 * constructor that takes the level from preferences and one that is given it.
 */
using Skyhaul.Game.Economy;
using Skyhaul.Platform.Storage;

namespace Skyhaul.Game.Tests.Economy;

/// <summary>What a track that overrides nothing gets from the base: one level, price and value both base x level.</summary>
public sealed class TrackBaseTests : IDisposable
{
    private readonly EconomyScope _scope = new();

    public void Dispose() => _scope.Dispose();

    [Fact]
    public void A_plain_track_reads_its_stored_level_and_prices_and_values_it_as_base_times_level()
    {
        // Stored before the track is built, because the parameterless constructor picks its level
        // up from there.
        PlayerPrefs.SetInt("updateSpeed", 3);

        var track = new PlainTrack();

        Assert.Equal((UpdateType.Speed, 3, 1), (track.UpdateType, track.Level, track.GetMaxUpdateLevel()));
        // With base 2.5 and level 3, price and value are 7.5, and the next value is 2.5 x 4 = 10.
        Assert.Equal((7.5f, 7.5f, 10f), (track.Price(), track.CurrentValue(), track.NextValue()));
    }

    [Fact]
    public void The_typed_constructor_takes_its_level_as_given_and_reads_nothing()
    {
        // A decoy: had the constructor read the store, the level would be 9 instead of 4.
        PlayerPrefs.SetInt("updateHP", 9);

        var track = new PlainTrack(UpdateType.HP, 4);

        Assert.Equal((UpdateType.HP, 4), (track.UpdateType, track.Level));
        // A base of 1 gives 4 and 5, so the 2.5 set in InitializeInfo plays no part on this path.
        Assert.Equal((4f, 4f, 5f), (track.Price(), track.CurrentValue(), track.NextValue()));
    }

    private sealed class PlainTrack : UpdaterInfo
    {
        public PlainTrack()
        {
        }

        public PlainTrack(UpdateType type, int level)
            : base(type, level)
        {
        }

        protected override void InitializeInfo()
        {
            // The type and base are set before the base method runs, so the stored level is looked
            // up under updateSpeed.
            UpdateType = UpdateType.Speed;
            baseValue = 2.5f;
            base.InitializeInfo();
        }
    }
}
