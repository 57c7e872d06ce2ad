/*
 * Checks what GameStorage writes, under which preference keys and when, along with its defaults,
 * flag rules and change event. Key tests either write through GameStorage and inspect the
 * preferences, or plant a raw number with PlayerPrefs and read it through GameStorage. The scope
 * supplies a new host for each test, on an in-memory store unless the test asks for a file. The
 * last test covers the loot enumeration itself, whose member names become part of the backpack
 * keys.
 */
using Skyhaul.Game.Economy;
using Skyhaul.Platform;
using Skyhaul.Platform.Storage;

namespace Skyhaul.Game.Tests.Economy;

public sealed class GameStorageTests : IDisposable
{
    private readonly EconomyScope _scope = new();

    public void Dispose() => _scope.Dispose();

    /// <summary>
    /// The first column picks a case in Write, the second is the exact key expected on disk and the
    /// third the value that case stores, so a row and its case must change together. An enum value
    /// without a name turns into its number as text, which is why (LootType)0 lands under
    /// backpack0.
    /// </summary>
    [Theory]
    [InlineData("currency", "currencyExp", 12.5f)]
    [InlineData("update", "updateCatchRadius", 4)]
    [InlineData("backpack", "backpackid19_Turret_B", 3)]
    [InlineData("backpack none", "backpacknone", 2)]
    [InlineData("backpack 0", "backpack0", 5)]
    [InlineData("LevelIndex", "LevelIndex", 7)]
    [InlineData("SoundEnabled", "SoundEnabled", 1)]
    [InlineData("MusicEnabled", "MusicEnabled", 1)]
    [InlineData("VibroEnabled", "VibroEnabled", 1)]
    [InlineData("IsTutorialUpdateShow", "IsTutorialUpdateShow", 1)]
    [InlineData("TutorialStart", "TutorialStart", 1)]
    [InlineData("CurrentQuestId", "CurrentQuestId", 6)]
    [InlineData("QuestSaveCount", "QuestSaveCount", 8)]
    [InlineData("HeroBodyIndex", "HeroBodyIndex", 9)]
    [InlineData("HeroCapacityIndex", "HeroCapacityIndex", 10)]
    [InlineData("HeroPowerIndex", "HeroPowerIndex", 11)]
    [InlineData("FireBaseIndex", "FireBaseIndex", 12)]
    public void Each_write_lands_under_its_key_and_is_saved_before_it_returns(string entry, string key, object expected)
    {
        _scope.UseFileStore();

        Write(entry);

        // A second store over the same file sees only what the first one saved.
        var reopened = new FilePreferenceStore(_scope.PreferencePath);
        // Reading a missing key could look like a stored default, so presence is checked apart
        // from the value.
        Assert.True(reopened.HasKey(key));
        // The boxed type chooses the getter: only the currency row holds a float.
        if (expected is float value)
        {
            Assert.Equal(value, reopened.GetFloat(key));
        }
        else
        {
            Assert.Equal((int)expected, reopened.GetInt(key));
        }
    }

    [Fact]
    public void A_fresh_store_reads_zero_everywhere()
    {
        foreach (var type in Enum.GetValues<СurrencyType>())
        {
            Assert.Equal(0f, GameStorage.GetCurrency(type));
        }

        foreach (var type in Enum.GetValues<UpdateType>())
        {
            Assert.Equal(0, GameStorage.GetUpdateIndex(type));
        }

        foreach (var type in Enum.GetValues<LootType>())
        {
            Assert.Equal(0, GameStorage.GetBackpack(type));
        }

        Assert.Equal(0, GameStorage.LevelIndex);
        // Sound, music and vibration all start off on an empty store, since a missing flag reads
        // as zero.
        Assert.False(GameStorage.IsSoundEnabled || GameStorage.IsMusicEnabled || GameStorage.IsVibroEnabled);
        Assert.False(GameStorage.IsTutorialUpdateShow || GameStorage.IsTutorialStart);
        Assert.Equal(0, GameStorage.CurrentQuestId + GameStorage.QuestSaveCount + GameStorage.HeroBodyIndex +
                        GameStorage.HeroCapacityIndex + GameStorage.HeroPowerIndex + GameStorage.FireBaseIndex);
    }

    [Fact]
    public void Keys_hold_member_names_for_every_member()
    {
        foreach (var type in Enum.GetValues<СurrencyType>())
        {
            GameStorage.SetCurrency(type, 1f);
        }

        foreach (var type in Enum.GetValues<LootType>())
        {
            GameStorage.SetBackpack(type, 1);
        }

        // Spot checks from both enumerations show that the keys end in member names.
        Assert.True(PlayerPrefs.HasKey("currencyCoins") && PlayerPrefs.HasKey("currencyCaps"));
        Assert.True(PlayerPrefs.HasKey("backpackid1") && PlayerPrefs.HasKey("backpackid21_Turret_R"));
        // Tries each number from -1 to 21 as a suffix, so a key built from the numeric enum value
        // instead of its name would be caught.
        for (var value = -1; value <= 21; value++)
        {
            Assert.False(PlayerPrefs.HasKey("currency" + value) || PlayerPrefs.HasKey("backpack" + value));
        }
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    [InlineData(5, true)]
    [InlineData(-3, true)]
    public void A_flag_is_on_for_any_non_zero_number(int stored, bool expected)
    {
        // Goes around the bool setter to plant numbers such as 5 and -3 and show how the getter
        // treats them.
        PlayerPrefs.SetInt("SoundEnabled", stored);

        Assert.Equal(expected, GameStorage.IsSoundEnabled);
    }

    /// <summary>
    /// Quest 1 still counts as part of the tutorial; 2 is the first id that completes it.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, false)]
    [InlineData(2, true)]
    public void Tutorial_quests_are_complete_past_quest_one(int questId, bool expected)
    {
        GameStorage.CurrentQuestId = questId;

        Assert.Equal(expected, GameStorage.IsTutorQuestsComplete);
    }

    [Fact]
    public void The_fire_base_listener_hears_the_new_value_before_it_is_stored()
    {
        // Set before subscribing, so this write is not recorded and the stored value is known to
        // be 1 when the next one arrives.
        GameStorage.FireBaseIndex = 1;
        var seen = new List<(int Value, int Stored)>();
        // Reads the property back from inside the event, which captures both the announced value
        // and what storage holds at that moment.
        void Listener(int value) => seen.Add((value, GameStorage.FireBaseIndex));
        GameStorage.OnFireIndexChanged += Listener;
        try
        {
            GameStorage.FireBaseIndex = 4;
        }
        finally
        {
            // The finally block detaches the listener even if the setter throws, so it cannot stay
            // attached to an event that is reached through the type.
            GameStorage.OnFireIndexChanged -= Listener;
        }

        // One entry, with 4 announced while 1 was still stored: a listener that needs the new
        // value must take it from its argument, not from the property.
        Assert.Equal([(4, 1)], seen);
        Assert.Equal(4, GameStorage.FireBaseIndex);
    }

    [Fact]
    public void A_fire_base_change_in_a_game_on_another_thread_is_not_heard_here()
    {
        var heard = 0;
        void Listener(int value) => heard++;
        GameStorage.OnFireIndexChanged += Listener;
        try
        {
            // The second game gets its own host on its own thread and changes the same property
            // there; the listener belongs to the test's thread.
            var other = new Thread(() =>
            {
                using var game = new GameHost();
                GameStorage.FireBaseIndex = 2;
            });
            other.Start();
            // Waits for the other thread to finish, so its change has already happened when the
            // count is checked.
            other.Join();
        }
        finally
        {
            GameStorage.OnFireIndexChanged -= Listener;
        }

        Assert.Equal(0, heard);
    }

    [Fact]
    public void Loot_kinds_enumerate_in_store_order_and_only_the_four_suffixed_kinds_are_turrets()
    {
        var kinds = Enum.GetValues<LootType>();

        // Twenty-one numbered kinds plus none, with none coming last in the enumeration.
        Assert.Equal(22, kinds.Length);
        Assert.Equal(LootType.id1, kinds[0]);
        Assert.Equal(LootType.id21_Turret_R, kinds[20]);
        Assert.Equal(LootType.none, kinds[^1]);
        foreach (var kind in kinds)
        {
            // The member name is the yardstick: IsTurret must be true exactly for the kinds whose
            // name contains _Turret_, so a new turret kind has to be named that way and be known
            // to the helper.
            Assert.Equal(kind.ToString().Contains("_Turret_", StringComparison.Ordinal), LootTypeHelper.IsTurret(kind));
        }

        Assert.False(LootTypeHelper.IsTurret((LootType)0));
    }

    /// <summary>
    /// Maps a row's label to one GameStorage write, since attribute arguments cannot carry code. An
    /// unknown label throws instead of passing without a write.
    /// </summary>
    private static void Write(string entry)
    {
        switch (entry)
        {
            case "currency": GameStorage.SetCurrency(СurrencyType.Exp, 12.5f); break;
            case "update": GameStorage.SetUpdateIndex(UpdateType.CatchRadius, 4); break;
            case "backpack": GameStorage.SetBackpack(LootType.id19_Turret_B, 3); break;
            case "backpack none": GameStorage.SetBackpack(LootType.none, 2); break;
            case "backpack 0": GameStorage.SetBackpack((LootType)0, 5); break;
            case "LevelIndex": GameStorage.LevelIndex = 7; break;
            case "SoundEnabled": GameStorage.IsSoundEnabled = true; break;
            case "MusicEnabled": GameStorage.IsMusicEnabled = true; break;
            case "VibroEnabled": GameStorage.IsVibroEnabled = true; break;
            case "IsTutorialUpdateShow": GameStorage.IsTutorialUpdateShow = true; break;
            case "TutorialStart": GameStorage.IsTutorialStart = true; break;
            case "CurrentQuestId": GameStorage.CurrentQuestId = 6; break;
            case "QuestSaveCount": GameStorage.QuestSaveCount = 8; break;
            case "HeroBodyIndex": GameStorage.HeroBodyIndex = 9; break;
            case "HeroCapacityIndex": GameStorage.HeroCapacityIndex = 10; break;
            case "HeroPowerIndex": GameStorage.HeroPowerIndex = 11; break;
            case "FireBaseIndex": GameStorage.FireBaseIndex = 12; break;
            default: throw new ArgumentException(entry);
        }
    }
}
