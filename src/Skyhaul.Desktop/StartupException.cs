namespace Skyhaul.Desktop;

/// <summary>The game cannot start; the message is one line saying what and where, printed as the program exits.</summary>
public sealed class StartupException : Exception
{
    public StartupException(string message, Exception? cause = null)
        : base(message, cause)
    {
    }
}
