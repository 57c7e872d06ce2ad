using System.Globalization;
using System.Text;

namespace Skyhaul.Platform.Storage;

/// <summary>
/// The folder a host keeps its files in: saves, preferences, the log, analytics. A temporary one is made fresh
/// under the system's temporary folder when it is first used and is deleted when it is disposed (with its host);
/// a folder given by path belongs to the caller and is never deleted. A game that runs on the folder opens it
/// (<see cref="Open"/>), which keeps any second copy of the game off it until the folder is disposed.
/// </summary>
public sealed class DataDirectory : IDisposable
{
    /// <summary>The name every temporary data folder starts with, so leftovers are easy to spot.</summary>
    public const string TemporaryPrefix = "skyhaul-host-";

    /// <summary>The file a running game holds locked in its folder. It stays when the game ends; only the lock goes.</summary>
    public const string LockFileName = "skyhaul.lock";

    private string? _path;
    private Stream? _lock;
    private bool _disposed;

    /// <summary>The folder at <paramref name="path"/>; it is not created here (<see cref="Open"/> and file writes create it).</summary>
    public DataDirectory(string path, IFileSystem? fileSystem = null)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(path);
        _path = System.IO.Path.GetFullPath(path);
        FileSystem = fileSystem ?? PhysicalFileSystem.Shared;
    }

    private DataDirectory(IFileSystem? fileSystem)
    {
        IsTemporary = true;
        FileSystem = fileSystem ?? PhysicalFileSystem.Shared;
    }

    /// <summary>What the folder's files are read and written through.</summary>
    public IFileSystem FileSystem { get; }

    /// <summary>Whether <see cref="Open"/> holds the folder's lock.</summary>
    public bool IsOpen => _lock is not null;

    /// <summary>Whether the folder is this object's own, made on first use and deleted on dispose.</summary>
    public bool IsTemporary { get; }

    /// <summary>The folder's full path; reading it makes a temporary folder exist.</summary>
    public string Path
    {
        get
        {
            if (_path is null)
            {
                ObjectDisposedException.ThrowIf(_disposed, this);
                _path = Directory.CreateTempSubdirectory(TemporaryPrefix).FullName;
            }

            return _path;
        }
    }

    /// <summary>A folder of its own under the system's temporary folder, made when first used.</summary>
    /// <param name="fileSystem">What its files are read and written through (tests fail it on purpose); the machine's own when null.</param>
    public static DataDirectory Temporary(IFileSystem? fileSystem = null) => new(fileSystem);

    /// <summary>Full path of a file directly in the folder; the name may not leave the folder.</summary>
    public string FilePath(string fileName)
    {
        var name = fileName.TrimStart('/', '\\');
        // "." and ".." pass as file names but name the folder itself and the one above it.
        if (name.Length == 0 || name is "." or ".." || name != System.IO.Path.GetFileName(name))
        {
            throw new ArgumentException("A data file name must be a plain file name: " + fileName, nameof(fileName));
        }

        return System.IO.Path.Combine(Path, name);
    }

    public bool Exists(string fileName) => FileSystem.FileExists(FilePath(fileName));

    public string ReadAllText(string fileName) => Encoding.UTF8.GetString(FileSystem.ReadAllBytes(FilePath(fileName)));

    public void WriteAllText(string fileName, string contents) => AtomicFile.WriteAllText(FilePath(fileName), contents, FileSystem);

    /// <summary>
    /// Makes the folder when it is missing, checks that files can be made in it, and takes its lock: an exclusive
    /// lock on <see cref="LockFileName"/>, held until this folder is disposed, so a second copy of the game cannot
    /// run on the same files (one copy's saves would silently undo the other's).
    /// </summary>
    /// <exception cref="DataFolderException">The folder cannot be used, or another copy holds it (<see cref="DataFolderException.InUse"/>).</exception>
    public void Open()
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        if (_lock is not null)
        {
            return;
        }

        var path = Path;
        if (FileSystem.FileExists(path))
        {
            throw new DataFolderException("The data folder " + path + " is a file, not a folder.");
        }

        try
        {
            FileSystem.CreateDirectory(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new DataFolderException("Cannot make the data folder " + path + ": " + e.Message, e);
        }

        var lockPath = FilePath(LockFileName);
        Stream held;
        try
        {
            held = FileSystem.Open(lockPath, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException e) when (IsHeldByAnother(e))
        {
            throw new DataFolderException(
                "The data folder " + path + " is in use by another copy of Skyhaul; close that one first, or give this one another --data-dir.", e)
            {
                InUse = true,
            };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new DataFolderException("Cannot write in the data folder " + path + ": " + e.Message, e);
        }

        try
        {
            // A folder that takes no new files fails here, not at the first save. (A full disk still takes an empty
            // file: a game on a full disk starts, and plays on without saving until there is room.)
            ProbeWrite(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            held.Dispose();
            throw new DataFolderException("Cannot write in the data folder " + path + ": " + e.Message, e);
        }

        _lock = held;
        WriteHolder(held);
    }

    /// <summary>Deletes a temporary folder and everything in it; a caller's folder is left as it is.</summary>
    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        _disposed = true;
        _lock?.Dispose();
        _lock = null;
        if (!IsTemporary || _path is null)
        {
            return;
        }

        try
        {
            Directory.Delete(_path, recursive: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Its host's log is gone by now, so the console hears of what is left behind.
            Diagnostics.ConsoleLogSink.Shared.Write(Diagnostics.LogLevel.Warning,
                "Could not delete the temporary data folder " + _path + ": " + e.Message);
        }
    }

    // Who holds the lock, for whoever looks; nothing depends on it, so a full disk may keep it out.
    private static void WriteHolder(Stream held)
    {
        try
        {
            held.SetLength(0);
            held.Write(Encoding.ASCII.GetBytes(Environment.ProcessId.ToString(CultureInfo.InvariantCulture) + "\n"));
        }
        catch (IOException)
        {
        }
    }

    // A save writes a new file beside the old one, so the folder itself must take new files.
    private void ProbeWrite(string path)
    {
        var probe = System.IO.Path.Combine(path, LockFileName + ".probe");
        FileSystem.Open(probe, FileMode.Create, FileAccess.Write, FileShare.None).Dispose();
        FileSystem.Delete(probe);
    }

    // What a held lock looks like: EWOULDBLOCK from flock on Linux (11) and macOS (35), a sharing or lock violation on Windows.
    private static bool IsHeldByAnother(IOException e) =>
        e.GetType() == typeof(IOException) && e.HResult is 11 or 35 or unchecked((int)0x80070020) or unchecked((int)0x80070021);

    public override string ToString() => _path ?? "(temporary data folder, not made yet)";
}
