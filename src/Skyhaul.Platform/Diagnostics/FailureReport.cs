namespace Skyhaul.Platform.Diagnostics;

/// <summary>
/// Logs a failure that repeats (every save on a full disk) once per kind of failure, not once per attempt; the
/// first success after failures says so, and a later failure is news again.
/// </summary>
public sealed class FailureReport
{
    private readonly HashSet<(Type, int)> _seen = new();
    private readonly LogLevel _level;
    private int _failures;

    /// <param name="level">How the failures are logged; a loss the game can live with is a warning.</param>
    public FailureReport(LogLevel level = LogLevel.Error) => _level = level;

    public bool IsFailing => _failures > 0;

    /// <summary>Logs <paramref name="message"/> and the failure's own words, unless this kind was logged already.</summary>
    public void Failed(Exception exception, string message)
    {
        _failures++;
        if (_seen.Add((exception.GetType(), exception.HResult)))
        {
            Log.Write(_level, message + ": " + exception.Message);
        }
    }

    /// <summary>After failures, logs <paramref name="message"/> with how many attempts failed; otherwise nothing.</summary>
    public void Succeeded(string message)
    {
        if (_failures == 0)
        {
            return;
        }

        Log.Info(message + " (after " + _failures + (_failures == 1 ? " failed attempt)." : " failed attempts)."));
        _failures = 0;
        _seen.Clear();
    }
}
