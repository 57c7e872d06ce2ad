/*
 * Checks the reading half of GameStorage against preference files on disk. One test writes a raw
 * key with FilePreferenceStore and reads it through the matching getter; the other writes through
 * GameStorage and restarts before reading. Both restart by calling UseFileStore on the scope,
 * which disposes the current host and opens a new one over the same path, so values can only
 * arrive through the file.
 */
using Skyhaul.Game.Economy;
using Skyhaul.Platform.Storage;

namespace Skyhaul.Game.Tests.Economy;

/// <summary>
/// Progress saved under each key comes back through that key after a restart: the file holds the value under
/// the key, and a fresh store over the file gives it to the matching getter.
/// </summary>
public sealed class GameStorageReadBackTests : IDisposable
{
    private readonly EconomyScope _scope = new();

    public void Dispose() => _scope.Dispose();

    /// <summary>
    /// The boxed type of the second argument matters: a float literal is stored with SetFloat and
    /// an int with SetInt, so a row must use the type its getter reads. Flags are stored as the
    /// number 1.
    /// </summary>
    [Theory]
    [InlineData("currencyCoins", 41.5f)]
    [InlineData("currencyExp", 12.5f)]
    [InlineData("currencyCaps", 3f)]
    [InlineData("updateCatchRadius", 4)]
    [InlineData("updateFarmCapacity", 6)]
    [InlineData("backpackid19_Turret_B", 3)]
    [InlineData("backpacknone", 2)]
    [InlineData("LevelIndex", 7)]
    [InlineData("SoundEnabled", 1)]
    [InlineData("MusicEnabled", 1)]
    [InlineData("VibroEnabled", 1)]
    [InlineData("IsTutorialUpdateShow", 1)]
    [InlineData("TutorialStart", 1)]
    [InlineData("CurrentQuestId", 6)]
    [InlineData("QuestSaveCount", 8)]
    [InlineData("HeroBodyIndex", 9)]
    [InlineData("HeroCapacityIndex", 10)]
    [InlineData("HeroPowerIndex", 11)]
    [InlineData("FireBaseIndex", 12)]
    public void A_value_stored_under_its_key_reads_back_through_a_fresh_store(string key, object stored)
    {
        // Only this one key is in the file: a getter that reads any other key finds nothing and reads 0.
        var file = new FilePreferenceStore(_scope.PreferencePath);
        if (stored is float amount)
        {
            file.SetFloat(key, amount);
        }
        else
        {
            file.SetInt(key, (int)stored);
        }

        // The file must be written before the host is replaced, because the new store learns the
        // value only from disk.
        file.Save();
        _scope.UseFileStore();

        // Read returns float for all kinds of entry, so the boxed int or float is converted to
        // match.
        Assert.Equal(Convert.ToSingle(stored), Read(key));
    }

    [Fact]
    public void Every_write_reads_back_its_own_value_after_a_restart()
    {
        // The scope starts on an in-memory store, whose contents would be lost at the restart
        // below, so the file store has to be in place before the first write.
        _scope.UseFileStore();
        // The numbers all differ, so two entries that shared or swapped a key would show up in the
        // comparison.
        GameStorage.SetCurrency(СurrencyType.Diamond, 2.25f);
        GameStorage.SetUpdateIndex(UpdateType.HP, 5);
        GameStorage.SetBackpack(LootType.id7, 4);
        GameStorage.LevelIndex = 3;
        GameStorage.IsMusicEnabled = true;
        GameStorage.IsTutorialStart = true;
        GameStorage.QuestSaveCount = 21;
        GameStorage.HeroBodyIndex = 22;
        GameStorage.HeroCapacityIndex = 23;
        GameStorage.HeroPowerIndex = 24;
        GameStorage.FireBaseIndex = 25;

        _scope.UseFileStore();

        Assert.Equal(
            (2.25f, 5, 4, 3, true, true, 21, 22, 23, 24, 25),
            (GameStorage.GetCurrency(СurrencyType.Diamond), GameStorage.GetUpdateIndex(UpdateType.HP),
                GameStorage.GetBackpack(LootType.id7), GameStorage.LevelIndex, GameStorage.IsMusicEnabled,
                GameStorage.IsTutorialStart, GameStorage.QuestSaveCount, GameStorage.HeroBodyIndex,
                GameStorage.HeroCapacityIndex, GameStorage.HeroPowerIndex, GameStorage.FireBaseIndex));
        // These three flags were not written, so they also show that setting the music and
        // tutorial flags did not turn on a neighbour.
        Assert.False(GameStorage.IsSoundEnabled || GameStorage.IsVibroEnabled || GameStorage.IsTutorialUpdateShow);
    }

    /// <summary>
    /// Brings currencies, counts and flags to one float so that a single assertion serves all rows;
    /// a flag becomes 1 or 0. A new row needs a case here, or the test stops with an
    /// ArgumentException.
    /// </summary>
    private static float Read(string key) => key switch
    {
        "currencyCoins" => GameStorage.GetCurrency(СurrencyType.Coins),
        "currencyExp" => GameStorage.GetCurrency(СurrencyType.Exp),
        "currencyCaps" => GameStorage.GetCurrency(СurrencyType.Caps),
        "updateCatchRadius" => GameStorage.GetUpdateIndex(UpdateType.CatchRadius),
        "updateFarmCapacity" => GameStorage.GetUpdateIndex(UpdateType.FarmCapacity),
        "backpackid19_Turret_B" => GameStorage.GetBackpack(LootType.id19_Turret_B),
        "backpacknone" => GameStorage.GetBackpack(LootType.none),
        "LevelIndex" => GameStorage.LevelIndex,
        "SoundEnabled" => GameStorage.IsSoundEnabled ? 1 : 0,
        "MusicEnabled" => GameStorage.IsMusicEnabled ? 1 : 0,
        "VibroEnabled" => GameStorage.IsVibroEnabled ? 1 : 0,
        "IsTutorialUpdateShow" => GameStorage.IsTutorialUpdateShow ? 1 : 0,
        "TutorialStart" => GameStorage.IsTutorialStart ? 1 : 0,
        "CurrentQuestId" => GameStorage.CurrentQuestId,
        "QuestSaveCount" => GameStorage.QuestSaveCount,
        "HeroBodyIndex" => GameStorage.HeroBodyIndex,
        "HeroCapacityIndex" => GameStorage.HeroCapacityIndex,
        "HeroPowerIndex" => GameStorage.HeroPowerIndex,
        "FireBaseIndex" => GameStorage.FireBaseIndex,
        _ => throw new ArgumentException(key),
    };
}
