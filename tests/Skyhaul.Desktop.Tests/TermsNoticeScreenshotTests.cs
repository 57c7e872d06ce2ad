namespace Skyhaul.Desktop.Tests;

public sealed class TermsNoticeScreenshotTests : IDisposable
{
    private readonly DirectoryInfo _scratch = Directory.CreateTempSubdirectory("skyhaul-terms-");

    public void Dispose() => _scratch.Delete(recursive: true);

    [DisplayFact]
    public void Opening_the_terms_page_with_no_browser_says_so_on_screen_and_in_the_log()
    {
        string shot = Path.Combine(_scratch.FullName, "terms.png");
        string data = Path.Combine(_scratch.FullName, "data");

        // Without PATH no opener program can be found, whatever this machine has installed. Ten frames: the notice is
        // up from the second one for three seconds, even at the longest frame step (0.1 s).
        ProcessResult run = DesktopProgram.Run(["--open-terms", "--screenshot", shot, "--frames", "10", "--data-dir", data], "PATH");

        Assert.True(run.ExitCode == ExitCodes.Ok, run.ToString());
        Assert.Contains("Could not open \"https://skyhaul.example/terms-of-service/\" in the browser", File.ReadAllText(Path.Combine(data, "skyhaul.log")));

        // The notice's white line runs low across the middle of the 1280x720 screen, on its dark plate.
        PngImage image = PngDecoder.Decode(File.ReadAllBytes(shot));
        int lit = 0;
        for (int y = 550; y < 590; y++)
        {
            for (int x = 300; x < 980; x++)
            {
                uint p = image.PixelAt(x, y);
                if ((p >> 24) > 200 && ((p >> 16) & 0xFF) > 200 && ((p >> 8) & 0xFF) > 200)
                    lit++;
            }
        }

        Assert.True(lit > 400, $"only {lit} white pixels where the notice's text should be");
        Assert.True(image.PixelAt(300, 545) != image.PixelAt(300, 500), "no plate behind the notice");
    }
}
