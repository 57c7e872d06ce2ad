namespace Skyhaul.Desktop;

/// <summary>Process exit codes, so scripts and tests can tell the failures apart.</summary>
public static class ExitCodes
{
    public const int Ok = 0;

    /// <summary>Bad command line, or the window or screenshot could not be made.</summary>
    public const int Failure = 1;

    /// <summary>No display to open a window on; checked before raylib, which would kill the process instead.</summary>
    public const int NoDisplay = 2;
}
