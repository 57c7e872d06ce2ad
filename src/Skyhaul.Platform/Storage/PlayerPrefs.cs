/*
 * Forwards each preference call to the store of whichever host is running at that moment; nothing
 * is cached here, so callers should not expect values to carry over between hosts.
 */
namespace Skyhaul.Platform.Storage;

/// <summary>The running host's preference store (<see cref="GameHost.Preferences"/>).</summary>
public static class PlayerPrefs
{
    public static IPreferenceStore Store => GameHost.Require().Preferences;

    public static int GetInt(string key, int defaultValue = 0) => Store.GetInt(key, defaultValue);

    public static float GetFloat(string key, float defaultValue = 0f) => Store.GetFloat(key, defaultValue);

    /// <summary>
    /// In the memory and file stores a key holds one type: after SetInt("a", 1), GetFloat("a",
    /// 0.5f) returns 0.5.
    /// </summary>
    public static void SetInt(string key, int value) => Store.SetInt(key, value);

    public static void SetFloat(string key, float value) => Store.SetFloat(key, value);

    public static bool HasKey(string key) => Store.HasKey(key);

    public static void DeleteKey(string key) => Store.DeleteKey(key);

    public static void Save() => Store.Save();
}
