using Skyhaul.Desktop.X11;

namespace Skyhaul.Desktop;

/// <summary>
/// Tells whether a window can be opened at all. Raylib's window setup ends the process (a segmentation fault) when there
/// is no display, or one it cannot use, which managed code cannot catch, so this runs before any raylib call.
/// </summary>
public static class DisplayCheck
{
    public const string NoDisplayMessage =
        "Skyhaul needs a display, but neither DISPLAY nor WAYLAND_DISPLAY is set; " +
        "run it under xvfb-run for headless use (xvfb-run -a dotnet run -c Release --project src/Skyhaul.Desktop).";

    /// <param name="getEnvironmentVariable">Reads an environment variable (null when unset).</param>
    /// <param name="isLinux">Only Linux needs a display server named in the environment.</param>
    public static bool HasDisplay(Func<string, string?> getEnvironmentVariable, bool isLinux)
    {
        if (!isLinux)
            return true;
        return !string.IsNullOrEmpty(getEnvironmentVariable("DISPLAY"))
            || !string.IsNullOrEmpty(getEnvironmentVariable("WAYLAND_DISPLAY"));
    }

    /// <summary>
    /// On Linux with DISPLAY set, connects to that X server, as the window will: a display that does not answer or
    /// refuses us (no server there, no authorisation) is found here, with a message, instead of inside the native
    /// library. Elsewhere, or without the X library to ask, it trusts <see cref="HasDisplay"/>.
    /// </summary>
    /// <param name="getEnvironmentVariable">Reads an environment variable (null when unset).</param>
    /// <param name="isLinux">Only Linux is checked.</param>
    /// <param name="connection">
    /// The connection the check made, to keep until the window is closed: an X server resets when its last client
    /// leaves, and a window connecting during that reset is turned away. Null when nothing was checked.
    /// </param>
    /// <param name="message">Why the display cannot be used, when it cannot.</param>
    public static bool CanOpenDisplay(Func<string, string?> getEnvironmentVariable, bool isLinux, out IDisposable? connection, out string message)
    {
        connection = null;
        message = "";
        var display = getEnvironmentVariable("DISPLAY");
        if (!isLinux || string.IsNullOrEmpty(display))
            return true;

        // A server that is resetting (see above) turns a connection away for a moment: three tries, a little apart.
        for (var attempt = 0; attempt < 3; attempt++)
        {
            if (attempt > 0)
                Thread.Sleep(150 * attempt);
            var result = X11Connection.TryOpen(out var opened);
            if (result is not false)
            {
                connection = opened;
                return true;
            }
        }

        message = $"Skyhaul cannot open the display \"{display}\" (DISPLAY): no X server answers there, or it refuses this " +
                  "program (check XAUTHORITY); run it under xvfb-run for headless use (xvfb-run -a dotnet run --project src/Skyhaul.Desktop).";
        return false;
    }

    /// <summary>A connection to the X server named by DISPLAY, through libX11, closed on dispose.</summary>
    private sealed class X11Connection : IDisposable
    {
        private IntPtr _display;

        private X11Connection(IntPtr display) => _display = display;

        /// <returns>Whether a connection could be made; null when libX11 is not there to ask.</returns>
        public static bool? TryOpen(out X11Connection? connection)
        {
            connection = null;
            IntPtr display;
            try
            {
                // A null name means the DISPLAY of the process, which is what the window will use.
                display = Xlib.XOpenDisplay(null);
            }
            catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
            {
                return null;
            }

            if (display == IntPtr.Zero)
                return false;
            connection = new X11Connection(display);
            return true;
        }

        public void Dispose()
        {
            if (_display == IntPtr.Zero)
                return;
            _ = Xlib.XCloseDisplay(_display);
            _display = IntPtr.Zero;
        }
    }
}
