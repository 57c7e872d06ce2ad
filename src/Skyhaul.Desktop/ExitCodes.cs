namespace Skyhaul.Desktop;

/// <summary>Process exit codes, so scripts and tests can tell the failures apart.</summary>
public static class ExitCodes
{
    public const int Ok = 0;

    /// <summary>
    /// Bad command line; a data folder that cannot be used or that another copy runs on; preferences that cannot be
    /// read; a broken content file; or the window or screenshot could not be made.
    /// </summary>
    public const int Failure = 1;

    /// <summary>No display to open a window on, or one that cannot be opened; checked before raylib, which would kill the process instead.</summary>
    public const int NoDisplay = 2;
}
