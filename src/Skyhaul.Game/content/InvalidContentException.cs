namespace Skyhaul.Game.Content;

/// <summary>
/// A designer's data file that cannot be used: missing, not JSON of its kind, or a value out of its bounds. The
/// message is one line naming the file, where in it, and what is wrong, for a start-up to print as it stops.
/// </summary>
public sealed class InvalidContentException : Exception
{
    public InvalidContentException(string filePath, string problem, Exception? cause = null)
        : base("The content file " + filePath + " is broken: " + problem, cause)
    {
        FilePath = filePath;
        Problem = problem;
    }

    public string FilePath { get; }

    /// <summary>Where in the file and what is wrong, without the file's name.</summary>
    public string Problem { get; }
}
