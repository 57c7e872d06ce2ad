namespace Skyhaul.Platform.Storage;

/// <summary>The data folder cannot be used; the message is one line naming the folder and the cause.</summary>
public sealed class DataFolderException : Exception
{
    public DataFolderException(string message, Exception? cause = null)
        : base(message, cause)
    {
    }

    /// <summary>Another copy of the game holds the folder's lock.</summary>
    public bool InUse { get; init; }
}
