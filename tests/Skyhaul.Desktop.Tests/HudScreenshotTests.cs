namespace Skyhaul.Desktop.Tests;

/// <summary>The HUD as a player sees it in a phone-shaped, a desktop and a large window, measured in the screenshot.</summary>
public sealed class HudScreenshotTests : IDisposable
{
    // The upgrade button's green and the coin counter's plate, as drawn.
    private static readonly (int R, int G, int B) ButtonGreen = (66, 184, 89);

    private readonly DirectoryInfo _scratch = Directory.CreateTempSubdirectory("skyhaul-hud-");

    public void Dispose() => _scratch.Delete(recursive: true);

    /// <param name="scale">Canvas units to pixels the HUD should have in this window.</param>
    [DisplayTheory]
    [InlineData(405, 720, 0.6f)]
    [InlineData(1280, 720, 1f)]
    [InlineData(2560, 1440, 2f)]
    public void The_upgrade_button_and_the_coin_count_are_big_enough_to_use_and_read(int width, int height, float scale)
    {
        PngImage image = Shoot(width, height);
        Assert.Equal((width, height), (image.Width, image.Height));

        // The 132-unit button 28 units in from the bottom left corner: its green covers most of its square (the
        // arrow, the caption and the round corners take the rest).
        float side = 132f * scale;
        int left = (int)(28f * scale), bottom = height - (int)(28f * scale);
        int green = Count(image, left - 4, bottom - (int)side - 4, (int)side + 8, (int)side + 8,
            p => Near(p, ButtonGreen, 14));
        float measured = MathF.Sqrt(green / 0.7f);
        Assert.True(measured > side * 0.85f && measured < side * 1.15f,
            $"the upgrade button should be about {side:F0} px across, its green measures {measured:F0} px");
        Assert.True(side >= 64f, "a button under 64 px is too small to hit");

        // The count "0" in the coin counter (34 units, bold), centred 30 units right of the counter's middle: its
        // white glyph is most of the type size tall.
        int x0 = width / 2 + (int)(10f * scale), across = (int)(40f * scale);
        int top = FirstRow(image, x0, (int)(20f * scale), across, (int)(68f * scale), IsWhite);
        int end = LastRow(image, x0, (int)(20f * scale), across, (int)(68f * scale), IsWhite);
        int digit = end - top + 1;
        Assert.True(digit >= 12, $"the coin count's digit is {digit} px tall; under 12 it is hard to read");
        Assert.True(digit >= 34f * scale * 0.6f && digit <= 34f * scale * 0.9f, $"the digit is {digit} px tall at a scale of {scale}");
    }

    // Enough frames for the scene to load and the boot overlay's three-second hold and fade to end.
    private PngImage Shoot(int width, int height)
    {
        string shot = Path.Combine(_scratch.FullName, $"hud-{width}x{height}.png");
        ProcessResult run = DesktopProgram.Run(
            ["--size", $"{width}x{height}", "--screenshot", shot, "--frames", "300", "--data-dir", Path.Combine(_scratch.FullName, $"data-{width}")]);
        Assert.True(run.ExitCode == ExitCodes.Ok, run.ToString());
        return PngDecoder.Decode(File.ReadAllBytes(shot));
    }

    private static int Count(PngImage image, int x0, int y0, int w, int h, Func<uint, bool> match)
    {
        int count = 0;
        for (int y = Math.Max(0, y0); y < Math.Min(image.Height, y0 + h); y++)
        for (int x = Math.Max(0, x0); x < Math.Min(image.Width, x0 + w); x++)
            if (match(image.PixelAt(x, y)))
                count++;
        return count;
    }

    private static int FirstRow(PngImage image, int x0, int y0, int w, int h, Func<uint, bool> match)
    {
        for (int y = y0; y < y0 + h; y++)
            if (Count(image, x0, y, w, 1, match) > 0)
                return y;
        return -1;
    }

    private static int LastRow(PngImage image, int x0, int y0, int w, int h, Func<uint, bool> match)
    {
        for (int y = y0 + h - 1; y >= y0; y--)
            if (Count(image, x0, y, w, 1, match) > 0)
                return y;
        return -1;
    }

    private static bool IsWhite(uint p) => (p >> 24) > 220 && ((p >> 16) & 0xFF) > 220 && ((p >> 8) & 0xFF) > 220;

    private static bool Near(uint p, (int R, int G, int B) c, int tolerance) =>
        Math.Abs((int)(p >> 24) - c.R) <= tolerance && Math.Abs((int)((p >> 16) & 0xFF) - c.G) <= tolerance &&
        Math.Abs((int)((p >> 8) & 0xFF) - c.B) <= tolerance;
}
