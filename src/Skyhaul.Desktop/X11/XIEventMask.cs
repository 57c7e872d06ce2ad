using System.Runtime.InteropServices;

namespace Skyhaul.Desktop.X11;

/// <summary>Which XInput2 events to select for a device (XIEventMask): a bit per event type in <see cref="Mask"/>.</summary>
[StructLayout(LayoutKind.Sequential)]
internal struct XIEventMask
{
    public int DeviceId;
    public int MaskLength;
    public IntPtr Mask;
}
