using Skyhaul.Platform.Diagnostics;

namespace Skyhaul.Platform.Analytics;

/// <summary>
/// The analytics facade. Events go to the thread's sink if one is set (tests run in parallel), else to the
/// process sink, by default a JSON-lines file in the data folder that is written in the background.
/// </summary>
public static class Analytics
{
    private static readonly object Gate = new();
    private static IAnalyticsSink? _sink;

    [ThreadStatic]
    private static IAnalyticsSink? _threadSink;

    public static IAnalyticsSink Sink
    {
        get
        {
            lock (Gate)
            {
                return _sink ??= CreateDefaultSink();
            }
        }

        set
        {
            lock (Gate)
            {
                _sink = value;
            }
        }
    }

    /// <summary>A sink that only this thread's events reach; null to fall back to <see cref="Sink"/>.</summary>
    public static IAnalyticsSink? ThreadSink
    {
        get => _threadSink;
        set => _threadSink = value;
    }

    /// <summary>Submits a design event and returns its id. Nothing waits for delivery and failures stay here.</summary>
    public static string DesignEvent(string eventName, IReadOnlyDictionary<string, object>? dimensions)
    {
        var designEvent = new DesignEvent(Guid.NewGuid().ToString("N"), eventName, dimensions, DateTimeOffset.UtcNow);
        try
        {
            (_threadSink ?? Sink).Submit(designEvent);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            Log.Warning("Design event " + eventName + " was not recorded: " + e.Message);
        }

        return designEvent.Id;
    }

    /// <summary>Waits until the events submitted so far are delivered (exit, tests).</summary>
    public static void Flush() => (_threadSink ?? Sink).Flush();

    private static JsonLinesAnalyticsSink CreateDefaultSink()
    {
        var sink = new JsonLinesAnalyticsSink();
        AppDomain.CurrentDomain.ProcessExit += (_, _) => sink.Dispose();
        return sink;
    }
}
