using System.Text.Json;
using Skyhaul.Platform;
using Skyhaul.Platform.Diagnostics;

namespace Skyhaul.Game.Shell;

/// <summary>
/// Runs one save of a shell file. A write that fails (disk full, folder gone) is logged once per kind of failure
/// and the game goes on: the record in memory keeps the change, and the next save that succeeds writes it.
/// </summary>
internal static class SaveWrite
{
    public static void Run(Action save, string path)
    {
        var report = GameHost.Require().Local<Reports>().For(path);
        try
        {
            save();
            report.Succeeded("Saved " + path + " again");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or NotSupportedException or ArgumentException)
        {
            report.Failed(e, "Could not save " + path + "; the change is kept and the next save writes it");
        }
    }

    /// <summary>One report per file, for the host's life.</summary>
    private sealed class Reports
    {
        private readonly Dictionary<string, FailureReport> _byPath = new(StringComparer.Ordinal);

        public FailureReport For(string path)
        {
            if (!_byPath.TryGetValue(path, out var report))
            {
                report = new FailureReport();
                _byPath.Add(path, report);
            }

            return report;
        }
    }
}
