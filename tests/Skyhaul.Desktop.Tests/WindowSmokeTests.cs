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
        Assert.True(image.CountColours() > 1, $"the {image.Width}x{image.Height} screenshot is a single colour");
    }

    [LinuxTheory]
    [InlineData(new string[0], ExitCodes.NoDisplay, "Skyhaul needs a display")]
    [InlineData(new[] { "--screenshot", "never.png", "--frames", "5" }, ExitCodes.NoDisplay, "run it under xvfb-run")]
    [InlineData(new[] { "--help" }, ExitCodes.Ok, "--screenshot FILE")]
    [InlineData(new[] { "--frames", "many" }, ExitCodes.Failure, "--frames needs a whole number")]
    public void Without_a_display_it_answers_before_touching_the_window(string[] args, int exitCode, string said)
    {
        ProcessResult run = DesktopProgram.Run(args, "DISPLAY", "WAYLAND_DISPLAY");

        Assert.True(run.ExitCode == exitCode, run.ToString());
        Assert.Contains(said, exitCode == ExitCodes.Ok ? run.Stdout : run.Stderr);
    }
}
