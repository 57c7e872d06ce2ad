namespace Skyhaul.Platform.Diagnostics;

/// <summary>
/// The debug log. Lines go to every registered sink; with no sink they go to the console,
/// so a bare test run still shows errors.
/// </summary>
public static class Log
{
    private static readonly List<ILogSink> Sinks = new();
    private static readonly object Gate = new();

    [ThreadStatic]
    private static List<ILogSink>? _threadSinks;

    public static void Info(string message) => Write(LogLevel.Info, message);

    public static void Warning(string message) => Write(LogLevel.Warning, message);

    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void Exception(Exception exception, string? context = null) =>
        Write(LogLevel.Error, context is null ? exception.ToString() : context + ": " + exception);

    public static void AddSink(ILogSink sink)
    {
        lock (Gate)
        {
            Sinks.Add(sink);
        }
    }

    /// <summary>Adds a sink that hears only this thread's lines (tests run in parallel).</summary>
    public static void AddThreadSink(ILogSink sink) => (_threadSinks ??= new List<ILogSink>()).Add(sink);

    public static void RemoveThreadSink(ILogSink sink) => _threadSinks?.Remove(sink);

    public static void RemoveSink(ILogSink sink)
    {
        lock (Gate)
        {
            Sinks.Remove(sink);
        }
    }

    public static void Write(LogLevel level, string message)
    {
        if (_threadSinks is { Count: > 0 } local)
        {
            for (var i = 0; i < local.Count; i++)
            {
                local[i].Write(level, message);
            }
        }

        // Sinks may be added from test threads; logging is rare enough that a lock costs nothing.
        lock (Gate)
        {
            if (Sinks.Count == 0 && _threadSinks is not { Count: > 0 })
            {
                ConsoleLogSink.Shared.Write(level, message);
                return;
            }

            for (var i = 0; i < Sinks.Count; i++)
            {
                Sinks[i].Write(level, message);
            }
        }
    }
}
