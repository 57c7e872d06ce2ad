namespace Skyhaul.Desktop.Tests;

public sealed class ShopScreenshotTests : IDisposable
{
    private readonly DirectoryInfo _scratch = Directory.CreateTempSubdirectory("skyhaul-shop-");

    public void Dispose() => _scratch.Delete(recursive: true);

    [DisplayFact]
    public void The_game_opens_with_the_upgrade_shop_over_a_dimmed_hud()
    {
        string shot = Path.Combine(_scratch.FullName, "shop.png");

        // Enough frames for the scene to load, the boot overlay's three-second hold to end and the shop's one-second
        // fade-in with it, even on a slow software renderer.
        ProcessResult run = DesktopProgram.Run(
            ["--open-shop", "--screenshot", shot, "--frames", "300", "--data-dir", Path.Combine(_scratch.FullName, "data")]);

        Assert.True(run.ExitCode == ExitCodes.Ok, run.ToString());
        PngImage image = PngDecoder.Decode(File.ReadAllBytes(shot));
        Assert.Equal((1280, 720), (image.Width, image.Height));

        // The shop's window fills the middle of the 1280x720 reference screen: its margin left of the rows is the
        // window's own navy, and outside it the backdrop darkens the world.
        AssertNear(0x21, 0x29, 0x42, image.PixelAt(218, 400), "inside the shop window");
        uint corner = image.PixelAt(100, 400);
        Assert.True(Brightness(corner) < 140, $"the backdrop should dim the world, got #{corner:X8}");

        // The coin counter stays in view above the shop, on its undimmed plate, while the player buys.
        AssertNear(0x17, 0x1C, 0x2E, image.PixelAt(600, 30), "the coin counter's plate above the shop");

        // A new player can afford nothing: the first row's buy button is a flat grey, not a darker green.
        AssertNear(0x6B, 0x70, 0x7A, image.PixelAt(1025, 200), "the buy button of a row out of reach");
    }

    private static void AssertNear(int r, int g, int b, uint pixel, string where)
    {
        int pr = (int)(pixel >> 24), pg = (int)(pixel >> 16) & 0xFF, pb = (int)(pixel >> 8) & 0xFF;
        Assert.True(Math.Abs(pr - r) <= 8 && Math.Abs(pg - g) <= 8 && Math.Abs(pb - b) <= 8,
            $"{where}: expected about #{r:X2}{g:X2}{b:X2}, got #{pixel:X8}");
    }

    private static int Brightness(uint pixel) => (int)((pixel >> 24) + ((pixel >> 16) & 0xFF) + ((pixel >> 8) & 0xFF)) / 3;
}
