/*
 * Checks the command line parser through two tables: one of argument lists with the options they
 * must produce, one of bad lists with a fragment of the error they must give. Both tests call
 * TryParse directly, so no program is started and no real environment variable is read.
 */
namespace Skyhaul.Desktop.Tests;

public class CommandLineTests
{
    /// <summary>
    /// Each row holds the arguments, the value of the data directory variable, and the expected
    /// options. The rows fix some precedence rules: "--data-dir" beats the variable, a blank
    /// variable counts as unset, and an explicit "--frames" beats the screenshot default even when
    /// it comes first.
    /// </summary>
    public static TheoryData<string[], string?, DesktopOptions> Accepted => new()
    {
        { [], null, DesktopOptions.Default },
        { ["--help"], null, DesktopOptions.Default with { ShowHelp = true } },
        { ["--frames", "12"], null, DesktopOptions.Default with { Frames = 12 } },
        {
            ["--screenshot", "out/a.PNG"], null,
            DesktopOptions.Default with { ScreenshotPath = "out/a.PNG", Frames = CommandLine.DefaultScreenshotFrames }
        },
        {
            ["--frames", "1", "--screenshot", "a.png", "--data-dir", "saves"], null,
            new DesktopOptions("a.png", 1, "saves", false)
        },
        { [], "/env/saves", DesktopOptions.Default with { DataDir = "/env/saves" } },
        { ["--data-dir", "mine"], "/env/saves", DesktopOptions.Default with { DataDir = "mine" } },
        { [], "  ", DesktopOptions.Default },
        { ["--open-shop"], null, DesktopOptions.Default with { OpenShop = true } },
        { ["--fps", "0"], null, DesktopOptions.Default with { Fps = 0 } },
        { ["--fps", "144"], null, DesktopOptions.Default with { Fps = 144 } },
        { ["--size", "405x720"], null, DesktopOptions.Default with { WindowSize = (405, 720) } },
        { ["--size", "2560X1440"], null, DesktopOptions.Default with { WindowSize = (2560, 1440) } },
        { ["--frame-times", "--bare-frame"], null, DesktopOptions.Default with { FrameTimes = true, BareFrame = true } },
    };

    [Theory]
    [MemberData(nameof(Accepted))]
    public void TryParse_reads_options_and_the_data_dir_variable(string[] args, string? env, DesktopOptions expected)
    {
        // The parser's error doubles as the assertion message, so a wrongly rejected row shows its
        // reason.
        Assert.True(CommandLine.TryParse(args, env, out DesktopOptions options, out string error), error);
        Assert.Equal(expected, options);
    }

    /// <summary>
    /// The limits are tested from just outside, such as 1001 for a highest rate of 1000.
    /// 99999999999 does not fit in an int and must get the "whole number" reason, and an option
    /// name after "--screenshot" must not be taken as its value.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--frames" }, "--frames needs a value")]
    [InlineData(new[] { "--frames", "0" }, "at least 1")]
    [InlineData(new[] { "--frames", "-3" }, "at least 1")]
    [InlineData(new[] { "--frames", "2.5" }, "whole number")]
    [InlineData(new[] { "--frames", "99999999999" }, "whole number")]
    [InlineData(new[] { "--screenshot", "--frames", "3" }, "--screenshot needs a value")]
    [InlineData(new[] { "--screenshot", "shot.jpg" }, "must end in .png")]
    [InlineData(new[] { "--data-dir", "" }, "--data-dir needs a value")]
    [InlineData(new[] { "--fullscreen" }, "unknown argument \"--fullscreen\"")]
    [InlineData(new[] { "--fps", "-1" }, "from 0 to 1000")]
    [InlineData(new[] { "--fps", "1001" }, "from 0 to 1000")]
    [InlineData(new[] { "--fps" }, "--fps needs a value")]
    [InlineData(new[] { "--size", "1280" }, "WIDTHxHEIGHT")]
    [InlineData(new[] { "--size", "x720" }, "WIDTHxHEIGHT")]
    [InlineData(new[] { "--size", "10x720" }, "from 64 to 8192")]
    [InlineData(new[] { "--size", "1280x720x24" }, "WIDTHxHEIGHT")]
    public void TryParse_rejects_bad_arguments_with_a_reason(string[] args, string reason)
    {
        Assert.False(CommandLine.TryParse(args, null, out _, out string error));
        // Only a fragment has to match, so the wording around it can change freely, but letter
        // case counts.
        Assert.Contains(reason, error);
    }
}
