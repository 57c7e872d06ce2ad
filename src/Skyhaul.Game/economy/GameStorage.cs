using Skyhaul.Platform.Storage;

namespace Skyhaul.Game.Economy;

/// <summary>
/// The player's progress in the preference store. Every write saves at once; every missing value reads 0.
/// Enum-keyed entries hold the member's name, never its number, so reordering an enum keeps old saves.
/// </summary>
public static class GameStorage
{
    private const string CurrencyKey = "currency{0}";
    private const string UpdateKey = "update{0}";
    private const string BackpackKey = "backpack{0}";

    // Per thread, as the preference store it sits on.
    [ThreadStatic]
    public static Action<int>? OnFireIndexChanged;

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

    public static float GetCurrency(СurrencyType type) => PlayerPrefs.GetFloat(Key(CurrencyKey, type.ToString()));

    public static void SetCurrency(СurrencyType type, float value)
    {
        PlayerPrefs.SetFloat(Key(CurrencyKey, type.ToString()), value);
        PlayerPrefs.Save();
    }

    public static int GetUpdateIndex(UpdateType type) => GetInt(Key(UpdateKey, type.ToString()));

    public static void SetUpdateIndex(UpdateType type, int level) => SetInt(Key(UpdateKey, type.ToString()), level);

    public static int GetBackpack(LootType type) => GetInt(Key(BackpackKey, type.ToString()));

    public static void SetBackpack(LootType type, int count) => SetInt(Key(BackpackKey, type.ToString()), count);

    private static string Key(string format, string memberName) => string.Format(format, memberName);

    private static int GetInt(string key) => PlayerPrefs.GetInt(key);

    private static void SetInt(string key, int value)
    {
        PlayerPrefs.SetInt(key, value);
        PlayerPrefs.Save();
    }

    private static bool GetFlag(string key) => PlayerPrefs.GetInt(key) != 0;

    private static void SetFlag(string key, bool value) => SetInt(key, value ? 1 : 0);
}
