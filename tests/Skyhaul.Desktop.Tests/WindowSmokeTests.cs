/*
 * Runs the built program from start to exit and checks its exit code, its output and the
 * screenshot it saves. Two tests need a display; the third takes the display variables away and
 * checks what the program answers without one.
 */
namespace Skyhaul.Desktop.Tests;

public sealed class WindowSmokeTests : IDisposable
{
    private readonly DirectoryInfo _scratch = Directory.CreateTempSubdirectory("skyhaul-window-");

    public void Dispose() => _scratch.Delete(recursive: true);

    [DisplayFact]
    public void Renders_frames_and_saves_a_screenshot_of_them()
    {
        // The folder does not exist yet: the program must make it.
        string shot = Path.Combine(_scratch.FullName, "shots", "frame.png");
        string dataDir = Path.Combine(_scratch.FullName, "data");

        ProcessResult run = DesktopProgram.Run(["--screenshot", shot, "--frames", "30", "--data-dir", dataDir]);

        Assert.True(run.ExitCode == ExitCodes.Ok, run.ToString());
        Assert.Contains(shot, run.Stdout);
        Assert.True(File.Exists(shot), run.ToString());
        PngImage image = PngDecoder.Decode(File.ReadAllBytes(shot));
        // A window that opened but drew nothing would give an image of one colour.
        Assert.True(image.CountColours() > 1, $"the {image.Width}x{image.Height} screenshot is a single colour");
    }

    [DisplayFact]
    public void A_screenshot_that_cannot_be_written_fails_the_run()
    {
        // A file where the screenshot's folder should be.
        string blocker = Path.Combine(_scratch.FullName, "taken");
        File.WriteAllText(blocker, "");

        // A path below a plain file cannot be created whatever rights the user has, so this fails
        // for root as well.
        ProcessResult run = DesktopProgram.Run(["--screenshot", Path.Combine(blocker, "frame.png"), "--frames", "2"]);

        Assert.True(run.ExitCode == ExitCodes.Failure, run.ToString());
        Assert.Contains("could not save the screenshot", run.Stderr);
        Assert.DoesNotContain("Screenshot saved", run.Stdout);
    }

    /// <summary>
    /// The last two rows show that arguments are read before the display is looked for: --help
    /// still succeeds, and a bad frame count gives Failure, not NoDisplay.
    /// </summary>
    [LinuxTheory]
    [InlineData(new string[0], ExitCodes.NoDisplay, "Skyhaul needs a display")]
    [InlineData(new[] { "--screenshot", "never.png", "--frames", "5" }, ExitCodes.NoDisplay, "run it under xvfb-run")]
    [InlineData(new[] { "--help" }, ExitCodes.Ok, "--screenshot FILE")]
    [InlineData(new[] { "--frames", "many" }, ExitCodes.Failure, "--frames needs a whole number")]
    public void Without_a_display_it_answers_before_touching_the_window(string[] args, int exitCode, string said)
    {
        ProcessResult run = DesktopProgram.Run(args, "DISPLAY", "WAYLAND_DISPLAY");

        Assert.True(run.ExitCode == exitCode, run.ToString());
        // Help that was asked for belongs on stdout; refusals go to stderr.
        Assert.Contains(said, exitCode == ExitCodes.Ok ? run.Stdout : run.Stderr);
    }
}
