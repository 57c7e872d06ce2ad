using System.Runtime.InteropServices;

namespace Skyhaul.Desktop;

/// <summary>
/// Tells whether a window can be opened at all. Raylib's window setup ends the process (a segmentation fault) when there
/// is no display, or one it cannot use, which managed code cannot catch, so this runs before any raylib call.
/// </summary>
public static class DisplayCheck
{
    public const string NoDisplayMessage =
        "Skyhaul needs a display, but neither DISPLAY nor WAYLAND_DISPLAY is set; " +
        "run it under xvfb-run for headless use (xvfb-run -a dotnet run --project src/Skyhaul.Desktop).";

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
    /// On Linux with DISPLAY set, connects to that X server and lets go again, as the window would connect: a display
    /// that does not answer or refuses us (no server there, no authorisation) is found here, with a message, instead
    /// of inside the native library. Elsewhere, or without the X library to ask, it trusts <see cref="HasDisplay"/>.
    /// </summary>
    /// <param name="getEnvironmentVariable">Reads an environment variable (null when unset).</param>
    /// <param name="isLinux">Only Linux is checked.</param>
    /// <param name="message">Why the display cannot be used, when it cannot.</param>
    public static bool CanOpenDisplay(Func<string, string?> getEnvironmentVariable, bool isLinux, out string message)
    {
        message = "";
        var display = getEnvironmentVariable("DISPLAY");
        if (!isLinux || string.IsNullOrEmpty(display))
            return true;

        // A busy server can turn one connection away (an X server resets when its last client leaves), so it gets
        // three tries a little apart before it counts as unusable.
        for (var attempt = 0; attempt < 3; attempt++)
        {
            if (attempt > 0)
                Thread.Sleep(150 * attempt);
            if (X11.TryConnect() is not false)
                return true;
        }

        message = $"Skyhaul cannot open the display \"{display}\" (DISPLAY): no X server answers there, or it refuses this " +
                  "program (check XAUTHORITY); run it under xvfb-run for headless use (xvfb-run -a dotnet run --project src/Skyhaul.Desktop).";
        return false;
    }

    private static unsafe class X11
    {
        /// <returns>Whether a connection to the X server named by DISPLAY could be made; null when libX11 is not there to ask.</returns>
        public static bool? TryConnect()
        {
            if (!NativeLibrary.TryLoad("libX11.so.6", out var library) && !NativeLibrary.TryLoad("libX11.so", out library))
                return null;
            try
            {
                if (!NativeLibrary.TryGetExport(library, "XOpenDisplay", out var open)
                    || !NativeLibrary.TryGetExport(library, "XCloseDisplay", out var close))
                    return null;
                // A null name means the DISPLAY of the process, which is what the window will use.
                var connection = ((delegate* unmanaged<byte*, IntPtr>)open)(null);
                if (connection == IntPtr.Zero)
                    return false;
                _ = ((delegate* unmanaged<IntPtr, int>)close)(connection);
                return true;
            }
            finally
            {
                NativeLibrary.Free(library);
            }
        }
    }
}
