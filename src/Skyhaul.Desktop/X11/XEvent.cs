using System.Runtime.InteropServices;

namespace Skyhaul.Desktop.X11;

/// <summary>
/// Xlib's XEvent union (24 longs), of which only the generic event cookie's fields are named:
/// type, serial, send_event, display, then extension, evtype, cookie and data.
/// </summary>
[StructLayout(LayoutKind.Explicit, Size = 192)]
internal struct XEvent
{
    [FieldOffset(0)] public int Type;

    /// <summary>The major opcode of the extension a generic event comes from.</summary>
    [FieldOffset(32)] public int Extension;

    /// <summary>The extension's own event type.</summary>
    [FieldOffset(36)] public int EvType;

    [FieldOffset(40)] public uint Cookie;

    /// <summary>The event's data once <see cref="Xlib.XGetEventData"/> has fetched it.</summary>
    [FieldOffset(48)] public IntPtr Data;
}
