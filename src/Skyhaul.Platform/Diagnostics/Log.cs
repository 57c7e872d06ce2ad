namespace Skyhaul.Platform.Diagnostics;

/// <summary>
/// The debug log. Lines go to the running host's sinks (<see cref="HostServices.LogSinks"/>); with no host on the
/// thread (start-up, background threads) they go to the console.
/// </summary>
public static class Log
{
    public static void Info(string message) => Write(LogLevel.Info, message);

    public static void Warning(string message) => Write(LogLevel.Warning, message);

    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void Exception(Exception exception, string? context = null) =>
        Write(LogLevel.Error, context is null ? exception.ToString() : context + ": " + exception);

    public static void Write(LogLevel level, string message)
    {
        if (GameHost.Current is { } host)
        {
            host.WriteLog(level, message);
        }
        else
        {
            ConsoleLogSink.Shared.Write(level, message);
        }
    }
}
