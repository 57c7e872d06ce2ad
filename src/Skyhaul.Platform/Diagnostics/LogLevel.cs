/*
 * Severity of a log line; a host without sinks drops Info.
 */
namespace Skyhaul.Platform.Diagnostics;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}
