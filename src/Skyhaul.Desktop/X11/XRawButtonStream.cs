using System.Runtime.InteropServices;
using Raylib_cs;
using Skyhaul.Desktop.Ui;

namespace Skyhaul.Desktop.X11;

/// <summary>
/// Every mouse button press and release on the X display, in order, from XInput2's raw events on a connection of
/// our own. raylib keeps only a button's last state per poll, so a click whose press and release reach it together
/// (a touchpad tap, a quick click) is lost there; this stream keeps both. Raw events go to every client that selects
/// them, so raylib's own connection sees exactly what it did before. They carry no window or position: which presses
/// are the window's is for <see cref="MouseButtonReconciler"/> to judge.
/// </summary>
internal sealed class XRawButtonStream : IDisposable
{
    private static readonly int DetailOffset = (int)Marshal.OffsetOf<XIRawEvent>(nameof(XIRawEvent.Detail));

    private IntPtr _display;
    private readonly int _opcode;
    private XEvent _event;

    private XRawButtonStream(IntPtr display, int opcode)
    {
        _display = display;
        _opcode = opcode;
    }

    /// <summary>Opens the stream, or returns null with the reason.</summary>
    /// <param name="displayName">The X display; null for the one DISPLAY names, which is the window's.</param>
    public static XRawButtonStream? TryOpen(string? displayName, out string reason)
    {
        IntPtr display;
        try
        {
            display = Xlib.XOpenDisplay(displayName);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            reason = "libX11 is not there (" + e.Message + ")";
            return null;
        }

        if (display == IntPtr.Zero)
        {
            reason = "the X display does not answer";
            return null;
        }

        try
        {
            if (TrySelect(display, out var opcode, out reason))
            {
                return new XRawButtonStream(display, opcode);
            }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            reason = "libXi is not there (" + e.Message + ")";
        }

        Xlib.XCloseDisplay(display);
        return null;
    }

    /// <summary>Adds the button transitions that arrived since the last call, oldest first; waits for nothing.</summary>
    public void Read(List<ButtonTransition> into)
    {
        ObjectDisposedException.ThrowIf(_display == IntPtr.Zero, this);
        while (Xlib.XPending(_display) > 0)
        {
            Xlib.XNextEvent(_display, out _event);
            if (_event.Type != Xlib.GenericEvent || _event.Extension != _opcode || !Xlib.XGetEventData(_display, ref _event))
            {
                continue;
            }

            try
            {
                var down = _event.EvType == XInput2.RawButtonPress;
                if ((down || _event.EvType == XInput2.RawButtonRelease)
                    && ButtonOf(Marshal.ReadInt32(_event.Data, DetailOffset)) is { } button)
                {
                    into.Add(new ButtonTransition(button, down));
                }
            }
            finally
            {
                Xlib.XFreeEventData(_display, ref _event);
            }
        }
    }

    /// <summary>The raylib button an X button number is, as raylib's own window code maps it; null for the wheel's 4 to 7 and the rest.</summary>
    public static MouseButton? ButtonOf(int detail) => detail switch
    {
        1 => MouseButton.Left,
        2 => MouseButton.Middle,
        3 => MouseButton.Right,
        _ => null,
    };

    public void Dispose()
    {
        if (_display == IntPtr.Zero)
        {
            return;
        }

        Xlib.XCloseDisplay(_display);
        _display = IntPtr.Zero;
    }

    private static bool TrySelect(IntPtr display, out int opcode, out string reason)
    {
        if (!Xlib.XQueryExtension(display, XInput2.ExtensionName, out opcode, out _, out _))
        {
            reason = "the X server has no XInput extension";
            return false;
        }

        // 2.1 is the first version whose raw events reach us while another client (raylib, during a click) holds a grab.
        int major = 2, minor = 2;
        if (XInput2.XIQueryVersion(display, ref major, ref minor) != 0 || major < 2 || (major == 2 && minor < 1))
        {
            reason = "the X server's XInput is older than 2.1";
            return false;
        }

        var mask = Marshal.AllocHGlobal(XInput2.MaskLength);
        try
        {
            for (var i = 0; i < XInput2.MaskLength; i++)
            {
                Marshal.WriteByte(mask, i, 0);
            }

            SetBit(mask, XInput2.RawButtonPress);
            SetBit(mask, XInput2.RawButtonRelease);
            var masks = new XIEventMask { DeviceId = XInput2.AllMasterDevices, MaskLength = XInput2.MaskLength, Mask = mask };
            if (XInput2.XISelectEvents(display, Xlib.XDefaultRootWindow(display), ref masks, 1) != 0)
            {
                reason = "the X server refused the selection of raw button events";
                return false;
            }

            // In force from now on, not from the first read: a click before it would be missed.
            Xlib.XSync(display, false);
        }
        finally
        {
            Marshal.FreeHGlobal(mask);
        }

        reason = "";
        return true;
    }

    private static void SetBit(IntPtr mask, int eventType)
    {
        var offset = eventType >> 3;
        Marshal.WriteByte(mask, offset, (byte)(Marshal.ReadByte(mask, offset) | (1 << (eventType & 7))));
    }
}
