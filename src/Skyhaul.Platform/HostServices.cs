using Skyhaul.Platform.Analytics;
using Skyhaul.Platform.Devices;
using Skyhaul.Platform.Diagnostics;
using Skyhaul.Platform.Storage;

namespace Skyhaul.Platform;

/// <summary>
/// What a host is made with: the outside world a running game talks to. Every member has a headless default, so
/// <c>new GameHost()</c> is a game that touches nothing outside itself; the desktop gives real files, the console
/// and the browser. The host owns what it is given: it disposes every disposable service when it is disposed.
/// </summary>
public sealed record HostServices
{
    /// <summary>Where saves, preferences, the log and analytics go. Null: a fresh temporary folder, deleted with the host.</summary>
    public DataDirectory? DataFolder { get; init; }

    /// <summary>The player's preferences. Null: kept in memory for the host's life.</summary>
    public IPreferenceStore? Preferences { get; init; }

    /// <summary>Every log line goes to each of these. Empty: warnings and errors go to the console.</summary>
    public IReadOnlyList<ILogSink> LogSinks { get; init; } = [];

    /// <summary>Where design events go. Null: kept in memory (a <see cref="MemoryAnalyticsSink"/>), never written anywhere.</summary>
    public IAnalyticsSink? Analytics { get; init; }

    /// <summary>Seeds the host's random numbers, for repeatable draws. Null: seeded by the system.</summary>
    public int? RandomSeed { get; init; }

    /// <summary>Opens a web address. Null: the address is written to the log and nothing opens.</summary>
    public Action<string>? UrlOpener { get; init; }

    /// <summary>The Android device a mobile build runs on. Null: no device (desktop, tests), so haptics do nothing.</summary>
    public IAndroidBridge? AndroidBridge { get; init; }
}
