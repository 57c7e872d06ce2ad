/*
 * Checks that XRawButtonStream maps X button numbers to raylib's buttons and that a burst of
 * clicks comes through complete and in order. The burst test starts a private X display, opens the
 * stream on it, sends fake button events over a second connection and polls the stream until the
 * transitions arrive.
 */
using System.Diagnostics;
using Raylib_cs;
using Skyhaul.Desktop.Ui;
using Skyhaul.Desktop.X11;

namespace Skyhaul.Desktop.Tests;

public sealed class XRawButtonStreamTests
{
    [Theory]
    [InlineData(1, MouseButton.Left)]
    [InlineData(2, MouseButton.Middle)]
    [InlineData(3, MouseButton.Right)]
    [InlineData(4, null)] // the wheel, up
    [InlineData(7, null)] // the wheel, right
    [InlineData(0, null)]
    public void Maps_the_X_button_numbers_as_raylib_does(int detail, MouseButton? button) =>
        Assert.Equal(button, XRawButtonStream.ButtonOf(detail));

    [PrivateDisplayFact]
    public void Keeps_every_press_and_release_sent_in_one_burst_in_order()
    {
        // On a display of its own the test gets no clicks from a real mouse and sends none to the
        // user's desktop. The stream opens before anything is sent, so it is there for the whole
        // burst.
        using var display = PrivateXDisplay.Start(640, 480);
        using XRawButtonStream stream = XRawButtonStream.TryOpen(display.Name, out string reason)
            ?? throw new InvalidOperationException("no raw button stream: " + reason);

        IntPtr x = Xlib.XOpenDisplay(display.Name);
        Assert.True(x != IntPtr.Zero, $"cannot connect to the private display {display.Name}");
        try
        {
            // Two clicks, a wheel step and a right click, all in one flush.
            foreach ((uint button, bool press) in new (uint, bool)[] { (1, true), (1, false), (1, true), (1, false), (4, true), (4, false), (3, true), (3, false) })
                XTest.XTestFakeButtonEvent(x, button, press, 0);
            // Xlib buffers requests, so the flush is what sends them to the server together.
            Xlib.XFlush(x);

            var read = new List<ButtonTransition>();
            var waited = Stopwatch.StartNew();
            // Eight events are sent, but the two of wheel button 4 have no mapping, which leaves
            // six. Read adds to the list, so transitions may arrive over several rounds; after ten
            // seconds the loop gives up and the comparison fails.
            while (read.Count < 6 && waited.Elapsed < TimeSpan.FromSeconds(10))
            {
                stream.Read(read);
                Thread.Sleep(10);
            }

            Assert.Equal(
                [
                    new(MouseButton.Left, true), new(MouseButton.Left, false), new(MouseButton.Left, true),
                    new(MouseButton.Left, false), new(MouseButton.Right, true), new(MouseButton.Right, false),
                ],
                read);
        }
        finally
        {
            Xlib.XCloseDisplay(x);
        }
    }
}
