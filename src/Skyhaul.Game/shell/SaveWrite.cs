using System.Text.Json;
using Skyhaul.Platform.Diagnostics;

namespace Skyhaul.Game.Shell;

/// <summary>
/// Runs one save of a shell file. A write that fails (disk full, folder gone) is logged and the game goes on:
/// the record in memory keeps the change, and the next save that succeeds writes it.
/// </summary>
internal static class SaveWrite
{
    public static void Run(Action save, string path)
    {
        try
        {
            save();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or NotSupportedException or ArgumentException)
        {
            Log.Exception(e, "Saving " + path);
        }
    }
}
