using System.Globalization;

namespace Skyhaul.Platform.Storage;

/// <summary>
/// Moves a file that cannot be read out of the way, so the next save cannot destroy what it still holds. The copy's
/// name is the file's own, the tag, and the UTC time to the millisecond ("prefs.json.corrupt-20250314093015123"),
/// with "-2", "-3"… added when that name is taken: a copy never replaces another.
/// </summary>
public static class KeptAside
{
    /// <returns>The copy's path.</returns>
    /// <exception cref="IOException">The move failed (the file stays where it was).</exception>
    public static string Move(string path, string tag, IFileSystem? fileSystem = null, DateTime? utcNow = null)
    {
        var files = fileSystem ?? PhysicalFileSystem.Shared;
        var stem = path + "." + tag + "-" + (utcNow ?? DateTime.UtcNow).ToString("yyyyMMddHHmmssfff", CultureInfo.InvariantCulture);
        for (var attempt = 1; ; attempt++)
        {
            var aside = attempt == 1 ? stem : stem + "-" + attempt.ToString(CultureInfo.InvariantCulture);
            if (files.FileExists(aside) || files.DirectoryExists(aside))
            {
                continue;
            }

            try
            {
                files.Move(path, aside, overwrite: false);
                return aside;
            }
            catch (IOException) when (files.FileExists(aside))
            {
                // Taken between the look and the move: try the next name.
            }
        }
    }
}
