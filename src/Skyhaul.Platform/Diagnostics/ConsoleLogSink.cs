/*
 * Sends errors to stderr and other levels to stdout, each behind a prefix that FileLogSink also
 * puts in its file.
 */
namespace Skyhaul.Platform.Diagnostics;

public sealed class ConsoleLogSink : ILogSink
{
    public static readonly ConsoleLogSink Shared = new();

    public void Write(LogLevel level, string message)
    {
        var writer = level == LogLevel.Error ? Console.Error : Console.Out;
        writer.WriteLine(Prefix(level) + message);
    }

    /// <summary>
    /// A value outside the enum reads as info.
    /// </summary>
    internal static string Prefix(LogLevel level) => level switch
    {
        LogLevel.Warning => "[warning] ",
        LogLevel.Error => "[error] ",
        _ => "[info] ",
    };
}
