using System.Runtime.InteropServices;

namespace Skyhaul.Desktop.X11;

/// <summary>The libXi calls for XInput2's raw events (64-bit Linux).</summary>
internal static partial class XInput2
{
    private const string Library = "libXi.so.6";

    public const string ExtensionName = "XInputExtension";

    /// <summary>Events from the master devices only: each physical device's events also come once through its master.</summary>
    public const int AllMasterDevices = 1;

    public const int RawButtonPress = 15;
    public const int RawButtonRelease = 16;

    /// <summary>Bytes of an event mask that reaches every event type of XInput 2.2 (XIMaskLen(XI_LASTEVENT)).</summary>
    public const int MaskLength = 4;

    /// <summary>Announces the client's version; the server answers with the version both speak. Success is 0.</summary>
    [LibraryImport(Library)]
    public static partial int XIQueryVersion(IntPtr display, ref int major, ref int minor);

    [LibraryImport(Library)]
    public static partial int XISelectEvents(IntPtr display, nuint window, ref XIEventMask masks, int count);
}
