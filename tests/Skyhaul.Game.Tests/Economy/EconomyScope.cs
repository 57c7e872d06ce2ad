using Skyhaul.Platform;
using Skyhaul.Platform.Analytics;
using Skyhaul.Platform.Devices;
using Skyhaul.Platform.Diagnostics;
using Skyhaul.Platform.Storage;

namespace Skyhaul.Game.Tests.Economy;

/// <summary>A host of its own with a fresh preference store, data folder, analytics sink and log.</summary>
public sealed class EconomyScope : IDisposable
{
    /// <param name="device">The Android device the host runs on; none by default.</param>
    public EconomyScope(IAndroidBridge? device = null)
    {
        Folder = Directory.CreateTempSubdirectory("skyhaul-econ-").FullName;
        Host = new GameHost(Services(new MemoryPreferenceStore(), device));
    }

    public GameHost Host { get; private set; }

    public string Folder { get; }

    public MemoryAnalyticsSink Events { get; } = new();

    public MemoryLogSink LogLines { get; } = new();

    public string PreferencePath => Path.Combine(Folder, "prefs.json");

    public string[] EventNames()
    {
        var names = new string[Events.Events.Count];
        for (var i = 0; i < names.Length; i++)
        {
            names[i] = Events.Events[i].EventName;
        }

        return names;
    }

    /// <summary>Starts over on a host whose preferences are a file in the scope's folder; reopening it shows what was saved.</summary>
    public FilePreferenceStore UseFileStore()
    {
        var store = new FilePreferenceStore(PreferencePath);
        Host.Dispose();
        Host = new GameHost(Services(store, null));
        return store;
    }

    public void Dispose()
    {
        Host.Dispose();
        Directory.Delete(Folder, recursive: true);
    }

    private HostServices Services(IPreferenceStore store, IAndroidBridge? device) => new()
    {
        DataFolder = new DataDirectory(Folder),
        Preferences = store,
        Analytics = Events,
        LogSinks = [LogLines],
        AndroidBridge = device,
    };
}
