namespace Skyhaul.Platform.Storage;

/// <summary>Persistent key-value preferences; a missing key reads as the given default.</summary>
public interface IPreferenceStore
{
    int GetInt(string key, int defaultValue = 0);

    float GetFloat(string key, float defaultValue = 0f);

    void SetInt(string key, int value);

    void SetFloat(string key, float value);

    bool HasKey(string key);

    void DeleteKey(string key);

    /// <summary>Writes the store to its backing file (a no-op for memory stores).</summary>
    void Save();
}
