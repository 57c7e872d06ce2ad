namespace Skyhaul.Platform.Storage;

/// <summary>
/// The folder a host keeps its files in: saves, preferences, the log, analytics. A temporary one is made fresh
/// under the system's temporary folder when it is first used and is deleted when it is disposed (with its host);
/// a folder given by path belongs to the caller and is never deleted.
/// </summary>
public sealed class DataDirectory : IDisposable
{
    /// <summary>The name every temporary data folder starts with, so leftovers are easy to spot.</summary>
    public const string TemporaryPrefix = "skyhaul-host-";

    private string? _path;
    private bool _disposed;

    /// <summary>The folder at <paramref name="path"/>; it is not created here (file writes create it).</summary>
    public DataDirectory(string path)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(path);
        _path = System.IO.Path.GetFullPath(path);
    }

    private DataDirectory() => IsTemporary = true;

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
    public static DataDirectory Temporary() => new();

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

    public bool Exists(string fileName) => File.Exists(FilePath(fileName));

    public string ReadAllText(string fileName) => File.ReadAllText(FilePath(fileName));

    public void WriteAllText(string fileName, string contents) => AtomicFile.WriteAllText(FilePath(fileName), contents);

    /// <summary>Deletes a temporary folder and everything in it; a caller's folder is left as it is.</summary>
    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        _disposed = true;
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

    public override string ToString() => _path ?? "(temporary data folder, not made yet)";
}
