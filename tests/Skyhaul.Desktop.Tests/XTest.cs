using System.Runtime.InteropServices;

namespace Skyhaul.Desktop.Tests;

/// <summary>The X test extension's fake input (libXtst): the X server takes it as the real devices' input.</summary>
internal static partial class XTest
{
    private const string Library = "libXtst.so.6";

    /// <param name="screen">-1 for the pointer's current screen.</param>
    [LibraryImport(Library)]
    public static partial int XTestFakeMotionEvent(IntPtr display, int screen, int x, int y, nuint delay);

    [LibraryImport(Library)]
    public static partial int XTestFakeButtonEvent(IntPtr display, uint button, [MarshalAs(UnmanagedType.Bool)] bool isPress, nuint delay);
}
