namespace Skyhaul.Platform.Storage;

/// <summary>Persistent key-value preferences; a missing key reads as the given default.</summary>
public interface IPreferenceStore
{
    int GetInt(string key, int defaultValue = 0);

    float GetFloat(string key, float defaultValue = 0f);

    void SetInt(string key, int value);

    /// <summary>Stores a finite value; infinity and NaN are refused with an <see cref="ArgumentOutOfRangeException"/>.</summary>
    void SetFloat(string key, float value);

    bool HasKey(string key);

    void DeleteKey(string key);

    /// <summary>Writes the store to its backing file (a no-op for memory stores). A file store that cannot write logs it and keeps the change for the next save.</summary>
    void Save();
}
