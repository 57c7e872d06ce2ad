namespace Skyhaul.Platform.Storage;

/// <summary>Preferences that live only as long as their host; a headless host's default.</summary>
public class MemoryPreferenceStore : IPreferenceStore
{
    protected Dictionary<string, int> Ints { get; } = new(StringComparer.Ordinal);

    protected Dictionary<string, float> Floats { get; } = new(StringComparer.Ordinal);

    public int GetInt(string key, int defaultValue = 0)
    {
        EnsureLoaded();
        return Ints.TryGetValue(key, out var v) ? v : defaultValue;
    }

    public float GetFloat(string key, float defaultValue = 0f)
    {
        EnsureLoaded();
        return Floats.TryGetValue(key, out var v) ? v : defaultValue;
    }

    public void SetInt(string key, int value)
    {
        EnsureLoaded();
        Floats.Remove(key);
        Ints[key] = value;
    }

    /// <exception cref="ArgumentOutOfRangeException">The value is infinite or NaN: a store holds finite numbers only.</exception>
    public void SetFloat(string key, float value)
    {
        if (!float.IsFinite(value))
        {
            throw new ArgumentOutOfRangeException(nameof(value), value, "A preference holds finite numbers only (\"" + key + "\").");
        }

        EnsureLoaded();
        Ints.Remove(key);
        Floats[key] = value;
    }

    public bool HasKey(string key)
    {
        EnsureLoaded();
        return Ints.ContainsKey(key) || Floats.ContainsKey(key);
    }

    public void DeleteKey(string key)
    {
        EnsureLoaded();
        Ints.Remove(key);
        Floats.Remove(key);
    }

    public virtual void Save()
    {
    }

    /// <summary>Runs before every read and write; a store with a backing file reads it here the first time.</summary>
    protected virtual void EnsureLoaded()
    {
    }
}
