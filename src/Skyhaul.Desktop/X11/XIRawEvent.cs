using System.Runtime.InteropServices;

namespace Skyhaul.Desktop.X11;

/// <summary>The data of an XInput2 raw device event (XIRawEvent); for a button, <see cref="Detail"/> is its number.</summary>
[StructLayout(LayoutKind.Sequential)]
internal struct XIRawEvent
{
    public int Type;
    public nuint Serial;
    public int SendEvent;
    public IntPtr Display;
    public int Extension;
    public int EvType;
    public nuint Time;
    public int DeviceId;
    public int SourceId;
    public int Detail;
    public int Flags;
    public int ValuatorMaskLength;
    public IntPtr ValuatorMask;
    public IntPtr ValuatorValues;
    public IntPtr RawValues;
}
