using System.Runtime.InteropServices;
using Skyhaul.Desktop.X11;

namespace Skyhaul.Desktop.Tests;

/// <summary>Reads one pixel of an X screen as it is shown now (XGetImage on the root window; a 24-bit TrueColor screen).</summary>
internal static partial class ScreenPixel
{
    private const string Library = "libX11.so.6";
    private const int ZPixmap = 2;

    // Offsets in Xlib's XImage on 64-bit Linux.
    private const int DataOffset = 16;
    private const int ObDataOffset = 80;

    public static (int R, int G, int B) Read(IntPtr display, int x, int y)
    {
        IntPtr image = XGetImage(display, Xlib.XDefaultRootWindow(display), x, y, 1, 1, nuint.MaxValue, ZPixmap);
        if (image == IntPtr.Zero)
            throw new InvalidOperationException($"XGetImage could not read ({x}, {y})");
        try
        {
            int pixel = Marshal.ReadInt32(Marshal.ReadIntPtr(image, DataOffset));
            return ((pixel >> 16) & 0xFF, (pixel >> 8) & 0xFF, pixel & 0xFF);
        }
        finally
        {
            // What XDestroyImage (a macro, so not callable) does for an image Xlib made.
            XFree(Marshal.ReadIntPtr(image, DataOffset));
            if (Marshal.ReadIntPtr(image, ObDataOffset) is var obdata && obdata != IntPtr.Zero)
                XFree(obdata);
            XFree(image);
        }
    }

    [LibraryImport(Library)]
    private static partial IntPtr XGetImage(IntPtr display, nuint drawable, int x, int y, uint width, uint height, nuint planeMask, int format);

    [LibraryImport(Library)]
    private static partial int XFree(IntPtr data);
}
