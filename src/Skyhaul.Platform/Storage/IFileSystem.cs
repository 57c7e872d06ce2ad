namespace Skyhaul.Platform.Storage;

/// <summary>
/// The few file operations the game's saves, preferences and logs use. The real one is <see cref="PhysicalFileSystem"/>;
/// tests hand in one that fails the way a full disk or a vanished folder does (<see cref="FaultyFileSystem"/>).
/// </summary>
public interface IFileSystem
{
    bool FileExists(string path);

    bool DirectoryExists(string path);

    /// <summary>Makes the folder and its parents; nothing happens when it is there already.</summary>
    void CreateDirectory(string path);

    byte[] ReadAllBytes(string path);

    Stream Open(string path, FileMode mode, FileAccess access, FileShare share);

    /// <summary>Writes what the stream holds through to the disk (data and size), not only to the OS.</summary>
    void FlushToDisk(Stream stream);

    void Move(string source, string destination, bool overwrite);

    void Delete(string path);

    /// <summary>
    /// Makes the folder's entries durable, so a rename into it survives a power loss. Does nothing where the OS
    /// cannot do that for a folder (Windows).
    /// </summary>
    void SyncDirectory(string path);
}
