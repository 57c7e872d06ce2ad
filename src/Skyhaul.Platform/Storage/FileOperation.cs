namespace Skyhaul.Platform.Storage;

/// <summary>What a <see cref="FaultyFileSystem"/> can be told to fail.</summary>
public enum FileOperation
{
    CreateDirectory,
    Read,
    Open,
    Write,
    Flush,
    Move,
    Delete,
    SyncDirectory,
}
