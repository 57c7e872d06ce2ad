using System.Globalization;
using Skyhaul.Platform;
using Skyhaul.Platform.Diagnostics;
using Skyhaul.Platform.Storage;

namespace Skyhaul.Game.Economy;

/// <summary>
/// The player's progress in the preference store. Every write saves at once; every missing value reads 0.
/// Enum-keyed entries hold the member's name, never its number, so reordering an enum keeps old saves.
/// A write never throws into the game: one the store refuses or a save that fails is logged (once per kind of
/// failure), the value stays in the store's memory, and the next write saves it with the rest.
/// </summary>
public static class GameStorage
{
    private const string CurrencyKey = "currency{0}";
    private const string UpdateKey = "update{0}";
    private const string BackpackKey = "backpack{0}";

    // Made once: every catch and sale writes a few of these, and a key built each time is two strings.
    private static readonly Dictionary<СurrencyType, string> CurrencyKeys = Keys<СurrencyType>(CurrencyKey);
    private static readonly Dictionary<UpdateType, string> UpdateKeys = Keys<UpdateType>(UpdateKey);
    private static readonly Dictionary<LootType, string> BackpackKeys = Keys<LootType>(BackpackKey);

    /// <summary>Hears every change of <see cref="FireBaseIndex"/>; the running host's, as the store it sits on.</summary>
    public static Action<int>? OnFireIndexChanged
    {
        get => GameHost.Require().Local<FireIndexListeners>().Listeners;
        set => GameHost.Require().Local<FireIndexListeners>().Listeners = value;
    }

    public static int LevelIndex
    {
        get => GetInt("LevelIndex");
        set => SetInt("LevelIndex", value);
    }

    public static bool IsSoundEnabled
    {
        get => GetFlag("SoundEnabled");
        set => SetFlag("SoundEnabled", value);
    }

    public static bool IsMusicEnabled
    {
        get => GetFlag("MusicEnabled");
        set => SetFlag("MusicEnabled", value);
    }

    public static bool IsVibroEnabled
    {
        get => GetFlag("VibroEnabled");
        set => SetFlag("VibroEnabled", value);
    }

    public static bool IsTutorialUpdateShow
    {
        get => GetFlag("IsTutorialUpdateShow");
        set => SetFlag("IsTutorialUpdateShow", value);
    }

    public static bool IsTutorialStart
    {
        get => GetFlag("TutorialStart");
        set => SetFlag("TutorialStart", value);
    }

    public static int CurrentQuestId
    {
        get => GetInt("CurrentQuestId");
        set => SetInt("CurrentQuestId", value);
    }

    public static bool IsTutorQuestsComplete => CurrentQuestId > 1;

    public static int QuestSaveCount
    {
        get => GetInt("QuestSaveCount");
        set => SetInt("QuestSaveCount", value);
    }

    public static int HeroBodyIndex
    {
        get => GetInt("HeroBodyIndex");
        set => SetInt("HeroBodyIndex", value);
    }

    public static int HeroCapacityIndex
    {
        get => GetInt("HeroCapacityIndex");
        set => SetInt("HeroCapacityIndex", value);
    }

    public static int HeroPowerIndex
    {
        get => GetInt("HeroPowerIndex");
        set => SetInt("HeroPowerIndex", value);
    }

    public static int FireBaseIndex
    {
        get => GetInt("FireBaseIndex");
        set
        {
            OnFireIndexChanged?.Invoke(value);
            SetInt("FireBaseIndex", value);
        }
    }

    public static float GetCurrency(СurrencyType type) => PlayerPrefs.GetFloat(Key(CurrencyKeys, CurrencyKey, type));

    public static void SetCurrency(СurrencyType type, float value)
    {
        var key = Key(CurrencyKeys, CurrencyKey, type);
        if (!float.IsFinite(value))
        {
            // The currency controller refuses these first; a store must never hold one.
            Log.Error("Refused to store " + value.ToString(CultureInfo.InvariantCulture) + " under \"" + key + "\": a balance is a finite number.");
            return;
        }

        PlayerPrefs.SetFloat(key, value);
        Save();
    }

    public static int GetUpdateIndex(UpdateType type) => GetInt(Key(UpdateKeys, UpdateKey, type));

    public static void SetUpdateIndex(UpdateType type, int level) => SetInt(Key(UpdateKeys, UpdateKey, type), level);

    public static int GetBackpack(LootType type) => GetInt(Key(BackpackKeys, BackpackKey, type));

    public static void SetBackpack(LootType type, int count) => SetInt(Key(BackpackKeys, BackpackKey, type), count);

    private static Dictionary<T, string> Keys<T>(string format)
        where T : struct, Enum
    {
        var keys = new Dictionary<T, string>();
        foreach (var member in Enum.GetValues<T>())
        {
            keys[member] = string.Format(CultureInfo.InvariantCulture, format, member.ToString());
        }

        return keys;
    }

    // A value outside the enum gets the key it always had: the number in place of the name.
    private static string Key<T>(Dictionary<T, string> keys, string format, T member)
        where T : struct, Enum =>
        keys.TryGetValue(member, out var key) ? key : string.Format(CultureInfo.InvariantCulture, format, member.ToString());

    private static int GetInt(string key) => PlayerPrefs.GetInt(key);

    private static void SetInt(string key, int value)
    {
        PlayerPrefs.SetInt(key, value);
        Save();
    }

    private static void Save()
    {
        try
        {
            PlayerPrefs.Save();
        }
        catch (Exception e)
        {
            // The store's own failures are its to report; this is for one that throws them at us instead.
            GameHost.Require().Local<SaveFailures>().Report.Failed(e, "Could not save the progress; the next change saves again");
        }
    }

    private static bool GetFlag(string key) => PlayerPrefs.GetInt(key) != 0;

    private static void SetFlag(string key, bool value) => SetInt(key, value ? 1 : 0);

    private sealed class FireIndexListeners
    {
        public Action<int>? Listeners { get; set; }
    }

    private sealed class SaveFailures
    {
        public FailureReport Report { get; } = new();
    }
}
