using System.Runtime.InteropServices;

namespace Skyhaul.Desktop.X11;

/// <summary>
/// The libX11 calls the desktop front end makes itself (64-bit Linux): the display check before the window opens and
/// the raw button stream beside it, each on a connection of its own; raylib's window has its own connection too.
/// </summary>
internal static partial class Xlib
{
    private const string Library = "libX11.so.6";

    /// <summary>The type of an extension's event that carries its data in a cookie (<see cref="XEvent.Cookie"/>).</summary>
    public const int GenericEvent = 35;

    /// <param name="name">Null for the display the environment names (DISPLAY).</param>
    [LibraryImport(Library, StringMarshalling = StringMarshalling.Utf8)]
    public static partial IntPtr XOpenDisplay(string? name);

    [LibraryImport(Library)]
    public static partial int XCloseDisplay(IntPtr display);

    [LibraryImport(Library)]
    public static partial nuint XDefaultRootWindow(IntPtr display);

    [LibraryImport(Library, StringMarshalling = StringMarshalling.Utf8)]
    [return: MarshalAs(UnmanagedType.Bool)]
    public static partial bool XQueryExtension(IntPtr display, string name, out int majorOpcode, out int firstEvent, out int firstError);

    /// <summary>Flushes, reads what the server has sent, and returns the number of queued events; never blocks.</summary>
    [LibraryImport(Library)]
    public static partial int XPending(IntPtr display);

    [LibraryImport(Library)]
    public static partial int XNextEvent(IntPtr display, out XEvent xevent);

    /// <summary>Fetches a generic event's data into its cookie; each success is paired with <see cref="XFreeEventData"/>.</summary>
    [LibraryImport(Library)]
    [return: MarshalAs(UnmanagedType.Bool)]
    public static partial bool XGetEventData(IntPtr display, ref XEvent cookie);

    [LibraryImport(Library)]
    public static partial void XFreeEventData(IntPtr display, ref XEvent cookie);

    [LibraryImport(Library)]
    public static partial int XFlush(IntPtr display);

    /// <summary>Flushes and waits until the server has handled every request sent so far.</summary>
    [LibraryImport(Library)]
    public static partial int XSync(IntPtr display, [MarshalAs(UnmanagedType.Bool)] bool discard);
}
