/*
 * Write and Contains lock the same list, so other threads may log while a test searches.
 */
namespace Skyhaul.Platform.Diagnostics;

/// <summary>Keeps log lines in memory; tests read what was logged.</summary>
public sealed class MemoryLogSink : ILogSink
{
    private readonly List<(LogLevel Level, string Message)> _lines = new();

    /// <summary>
    /// The live list, read without the lock: enumerate it only while nothing writes.
    /// </summary>
    public IReadOnlyList<(LogLevel Level, string Message)> Lines => _lines;

    public void Write(LogLevel level, string message)
    {
        lock (_lines)
        {
            _lines.Add((level, message));
        }
    }

    public bool Contains(LogLevel level, string fragment)
    {
        lock (_lines)
        {
            foreach (var line in _lines)
            {
                // Ordinal, so case counts: "Disk" does not match "disk".
                if (line.Level == level && line.Message.Contains(fragment, StringComparison.Ordinal))
                {
                    return true;
                }
            }
        }

        return false;
    }
}
