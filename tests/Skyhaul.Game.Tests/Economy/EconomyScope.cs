using Skyhaul.Platform.Analytics;
using Skyhaul.Platform.Diagnostics;
using Skyhaul.Platform.Storage;

namespace Skyhaul.Game.Tests.Economy;

/// <summary>A fresh preference store, data folder, analytics sink and log for this test's thread.</summary>
public sealed class EconomyScope : IDisposable
{
    public EconomyScope()
    {
        Folder = Directory.CreateTempSubdirectory("skyhaul-econ-").FullName;
        DataFolder.Use(Folder);
        PlayerPrefs.Store = new MemoryPreferenceStore();
        Analytics.ThreadSink = Events;
        Log.AddThreadSink(LogLines);
    }

    public string Folder { get; }

    public MemoryAnalyticsSink Events { get; } = new();

    public MemoryLogSink LogLines { get; } = new();

    public string[] EventNames()
    {
        var names = new string[Events.Events.Count];
        for (var i = 0; i < names.Length; i++)
        {
            names[i] = Events.Events[i].EventName;
        }

        return names;
    }

    /// <summary>Switches to a preference file in the scope's folder; reopening it shows what was saved.</summary>
    public FilePreferenceStore UseFileStore()
    {
        var store = new FilePreferenceStore(PreferencePath);
        PlayerPrefs.Store = store;
        return store;
    }

    public string PreferencePath => Path.Combine(Folder, "prefs.json");

    public void Dispose()
    {
        Log.RemoveThreadSink(LogLines);
        Analytics.ThreadSink = null;
        PlayerPrefs.Store = new MemoryPreferenceStore();
        DataFolder.Use(null);
        Directory.Delete(Folder, recursive: true);
    }
}
