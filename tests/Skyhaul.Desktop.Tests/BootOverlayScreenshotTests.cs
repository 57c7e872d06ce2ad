/*
 * Runs the desktop program as a child process that saves a screenshot, then checks that widely
 * spaced points all show one dark colour. The image and the program's data go into a scratch
 * directory that Dispose deletes.
 */
namespace Skyhaul.Desktop.Tests;

public sealed class BootOverlayScreenshotTests : IDisposable
{
    private readonly DirectoryInfo _scratch = Directory.CreateTempSubdirectory("skyhaul-boot-");

    public void Dispose() => _scratch.Delete(recursive: true);

    [DisplayFact]
    public void Early_in_the_game_the_boot_overlay_still_covers_the_screen()
    {
        string shot = Path.Combine(_scratch.FullName, "boot.png");

        // Fifteen frames: the game scene is in after two, and the overlay holds for three seconds after that, even
        // at the longest frame step (0.1 s).
        ProcessResult run = DesktopProgram.Run(["--screenshot", shot, "--frames", "15", "--data-dir", Path.Combine(_scratch.FullName, "data")]);

        // Checked before the file is read, so a failed run reports the program's output instead of
        // a missing image.
        Assert.True(run.ExitCode == ExitCodes.Ok, run.ToString());
        PngImage image = PngDecoder.Decode(File.ReadAllBytes(shot));
        uint cover = image.PixelAt(100, 100);
        // The reference must itself be dark, or an evenly bright screen would pass the comparisons
        // below.
        Assert.True(Brightness(cover) < 60, $"expected the dark overlay, got #{cover:X8}");
        foreach ((int x, int y) in new[] { (1180, 100), (100, 620), (1180, 620), (640, 200), (640, 560) })
        {
            uint pixel = image.PixelAt(x, y);
            Assert.True(Distance(cover, pixel) <= 12, $"({x}, {y}) shows #{pixel:X8}, not the overlay's #{cover:X8}");
        }
    }

    private static int Brightness(uint pixel) => (int)((pixel >> 24) + ((pixel >> 16) & 0xFF) + ((pixel >> 8) & 0xFF)) / 3;

    /// <summary>
    /// Gives the largest difference in any of the three upper bytes, not their sum; the lowest byte
    /// is ignored.
    /// </summary>
    private static int Distance(uint a, uint b)
    {
        int d = 0;
        for (int shift = 8; shift <= 24; shift += 8)
            d = Math.Max(d, Math.Abs((int)((a >> shift) & 0xFF) - (int)((b >> shift) & 0xFF)));
        return d;
    }
}
