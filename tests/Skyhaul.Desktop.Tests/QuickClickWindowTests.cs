using Skyhaul.Desktop.X11;

namespace Skyhaul.Desktop.Tests;

public sealed class QuickClickWindowTests : IDisposable
{
    // The upgrade button's middle on the 1280x720 window, which fills the private screen from its top left corner.
    private const int UpgradeX = 94;
    private const int UpgradeY = 626;

    // A spot of the button's face clear of its arrow and label, and the face's colour with nothing over it.
    private const int UpgradeFaceX = 40;
    private const int UpgradeFaceY = 580;
    private static readonly (int R, int G, int B) UpgradeGreen = (66, 184, 89);

    private readonly DirectoryInfo _scratch = Directory.CreateTempSubdirectory("skyhaul-click-");

    public void Dispose() => _scratch.Delete(recursive: true);

    [PrivateDisplayFact]
    public void A_click_whose_press_and_release_arrive_together_opens_the_shop()
    {
        using var display = PrivateXDisplay.Start(1280, 720);
        string shot = Path.Combine(_scratch.FullName, "shop.png");
        var environment = new Dictionary<string, string> { ["DISPLAY"] = display.Name };

        // Long enough for the boot overlay's hold to end, the click to land and the shop's one-second fade-in to finish.
        Task<ProcessResult> run = Task.Run(() => DesktopProgram.RunAt(DesktopProgram.DllPath,
            ["--screenshot", shot, "--frames", "600", "--data-dir", Path.Combine(_scratch.FullName, "data")],
            environment, "WAYLAND_DISPLAY"));
        ClickWhenTheHudIsUp(display.Name, run);

        ProcessResult result = run.Result;
        Assert.True(result.ExitCode == ExitCodes.Ok, result.ToString());
        PngImage image = PngDecoder.Decode(File.ReadAllBytes(shot));

        // The shop's window is navy left of its rows; without it that spot is the world's grass or road.
        uint pixel = image.PixelAt(218, 400);
        int r = (int)(pixel >> 24), g = (int)(pixel >> 16) & 0xFF, b = (int)(pixel >> 8) & 0xFF;
        Assert.True(Math.Abs(r - 0x21) <= 8 && Math.Abs(g - 0x29) <= 8 && Math.Abs(b - 0x42) <= 8,
            $"the shop should be open, but the spot inside its window is #{pixel:X8}\n{result}");
    }

    // Waits until the HUD is up (the upgrade button in its own green, no overlay over it), then clicks it once, the
    // press and release back to back in one flush as a touchpad's tap sends them, so the window's poll finds both at
    // once. One click, not many: a busy X server now and then hands a window the press a poll before the release.
    private static void ClickWhenTheHudIsUp(string displayName, Task<ProcessResult> run)
    {
        IntPtr x = Xlib.XOpenDisplay(displayName);
        Assert.True(x != IntPtr.Zero, $"cannot connect to the private display {displayName}");
        try
        {
            XTest.XTestFakeMotionEvent(x, -1, UpgradeX, UpgradeY, 0);
            Xlib.XFlush(x);
            while (!IsUpgradeGreen(ScreenPixel.Read(x, UpgradeFaceX, UpgradeFaceY)))
            {
                if (run.Wait(100))
                    Assert.Fail($"the HUD's upgrade button never showed\n{run.Result}");
            }

            // A moment for the pointer's arrival to be in the window's poll before the click.
            run.Wait(200);
            XTest.XTestFakeButtonEvent(x, 1, isPress: true, 0);
            XTest.XTestFakeButtonEvent(x, 1, isPress: false, 0);
            Xlib.XFlush(x);
        }
        finally
        {
            Xlib.XCloseDisplay(x);
        }
    }

    private static bool IsUpgradeGreen((int R, int G, int B) pixel) =>
        Math.Abs(pixel.R - UpgradeGreen.R) <= 12 && Math.Abs(pixel.G - UpgradeGreen.G) <= 12 && Math.Abs(pixel.B - UpgradeGreen.B) <= 12;
}
