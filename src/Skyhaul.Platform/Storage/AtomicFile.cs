using System.Text;

namespace Skyhaul.Platform.Storage;

/// <summary>Whole-file writes that never leave a half-written file behind.</summary>
public static class AtomicFile
{
    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);

    public static void WriteAllText(string path, string contents, IFileSystem? fileSystem = null) =>
        WriteAllBytes(path, Utf8.GetBytes(contents), fileSystem);

    /// <summary>
    /// Replaces the file's content. When anything fails (a full disk, a lost folder) the old file is left as it
    /// was, the temporary file is removed, and the failure is thrown.
    /// </summary>
    public static void WriteAllBytes(string path, ReadOnlySpan<byte> contents, IFileSystem? fileSystem = null)
    {
        var files = fileSystem ?? PhysicalFileSystem.Shared;
        var fullPath = Path.GetFullPath(path);
        var directory = Path.GetDirectoryName(fullPath);
        if (!string.IsNullOrEmpty(directory))
        {
            files.CreateDirectory(directory);
        }

        // Write beside the target, flush to disk, then swap in one rename: a crash leaves either
        // the old file or the new one, never a torn mix.
        var temp = fullPath + ".tmp";
        try
        {
            using (var stream = files.Open(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(contents);
                files.FlushToDisk(stream);
            }

            files.Move(temp, fullPath, overwrite: true);
        }
        catch
        {
            RemoveQuietly(files, temp);
            throw;
        }

        // The rename lives in the folder's own entries; until those reach the disk a power loss can undo it.
        if (!string.IsNullOrEmpty(directory))
        {
            files.SyncDirectory(directory);
        }
    }

    private static void RemoveQuietly(IFileSystem files, string temp)
    {
        try
        {
            if (files.FileExists(temp))
            {
                files.Delete(temp);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The failure that brought us here is the one worth reporting; a stale temporary file is overwritten next time.
        }
    }
}
