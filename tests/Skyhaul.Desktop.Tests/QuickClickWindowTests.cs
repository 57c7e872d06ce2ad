using Skyhaul.Desktop.X11;

namespace Skyhaul.Desktop.Tests;

public sealed class QuickClickWindowTests : IDisposable
{
    // The upgrade button's middle on the 1280x720 window, which fills the private screen from its top left corner.
    private const int UpgradeX = 94;
    private const int UpgradeY = 626;

    private readonly DirectoryInfo _scratch = Directory.CreateTempSubdirectory("skyhaul-click-");

    public void Dispose() => _scratch.Delete(recursive: true);

    [PrivateDisplayFact]
    public void A_click_whose_press_and_release_arrive_together_opens_the_shop()
    {
        using var display = PrivateXDisplay.Start(1280, 720);
        string shot = Path.Combine(_scratch.FullName, "shop.png");
        var environment = new Dictionary<string, string> { ["DISPLAY"] = display.Name };

        // Long enough for the boot overlay's hold to end, a click to land and the shop's one-second fade-in to finish.
        Task<ProcessResult> run = Task.Run(() => DesktopProgram.Run(
            ["--screenshot", shot, "--frames", "600", "--data-dir", Path.Combine(_scratch.FullName, "data")],
            environment, "WAYLAND_DISPLAY"));
        ClickUntilDone(display.Name, run);

        ProcessResult result = run.Result;
        Assert.True(result.ExitCode == ExitCodes.Ok, result.ToString());
        PngImage image = PngDecoder.Decode(File.ReadAllBytes(shot));

        // The shop's window is navy left of its rows; without it that spot is the world's grass or road.
        uint pixel = image.PixelAt(218, 400);
        int r = (int)(pixel >> 24), g = (int)(pixel >> 16) & 0xFF, b = (int)(pixel >> 8) & 0xFF;
        Assert.True(Math.Abs(r - 0x21) <= 8 && Math.Abs(g - 0x29) <= 8 && Math.Abs(b - 0x42) <= 8,
            $"the shop should be open, but the spot inside its window is #{pixel:X8}\n{result}");
    }

    // The button's press and release go out back to back in one flush, as a touchpad's tap does, so the window's
    // poll finds both at once. Until the HUD is up the clicks fall on the boot overlay; once the shop is open they
    // fall on its backdrop, which keeps them; so clicking the whole run long opens it exactly once.
    private static void ClickUntilDone(string displayName, Task run)
    {
        IntPtr x = Xlib.XOpenDisplay(displayName);
        Assert.True(x != IntPtr.Zero, $"cannot connect to the private display {displayName}");
        try
        {
            while (!run.IsCompleted)
            {
                XTest.XTestFakeMotionEvent(x, -1, UpgradeX, UpgradeY, 0);
                Xlib.XFlush(x);
                if (run.Wait(100))
                    break;

                XTest.XTestFakeButtonEvent(x, 1, isPress: true, 0);
                XTest.XTestFakeButtonEvent(x, 1, isPress: false, 0);
                Xlib.XFlush(x);
                run.Wait(150);
            }
        }
        finally
        {
            Xlib.XCloseDisplay(x);
        }
    }
}
