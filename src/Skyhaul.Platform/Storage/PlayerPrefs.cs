namespace Skyhaul.Platform.Storage;

/// <summary>The application's preference store. The front end points it at a file in the data folder.</summary>
public static class PlayerPrefs
{
    // Per thread, so parallel tests each see their own store; the game uses one thread.
    [ThreadStatic]
    private static IPreferenceStore? _store;

    public static IPreferenceStore Store
    {
        get => _store ??= new MemoryPreferenceStore();
        set => _store = value;
    }

    public static int GetInt(string key, int defaultValue = 0) => Store.GetInt(key, defaultValue);

    public static float GetFloat(string key, float defaultValue = 0f) => Store.GetFloat(key, defaultValue);

    public static void SetInt(string key, int value) => Store.SetInt(key, value);

    public static void SetFloat(string key, float value) => Store.SetFloat(key, value);

    public static bool HasKey(string key) => Store.HasKey(key);

    public static void DeleteKey(string key) => Store.DeleteKey(key);

    public static void Save() => Store.Save();
}
