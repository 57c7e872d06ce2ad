/*
 * Checks the rule in DisplayFactAttribute.SkipReason that decides whether window tests run. The
 * variables come in through a function, so the cases do not depend on the real environment.
 */
namespace Skyhaul.Desktop.Tests;

public sealed class WindowTestSkipTests
{
    /// <summary>
    /// With CI set to "true" a missing display is no reason to skip, so the tests fail there
    /// instead of dropping out unnoticed.
    /// </summary>
    [Theory]
    [InlineData(null, null, null, true)]
    [InlineData(null, null, "false", true)]
    [InlineData(null, null, "true", false)]
    [InlineData(":99", null, null, false)]
    [InlineData(null, "wayland-0", null, false)]
    public void A_window_test_is_skipped_only_without_a_display_outside_CI(string? display, string? wayland, string? ci, bool skipped)
    {
        // Any other name reads as null, like an unset variable.
        string? Read(string name) => name switch { "DISPLAY" => display, "WAYLAND_DISPLAY" => wayland, "CI" => ci, _ => null };

        Assert.Equal(skipped ? DisplayFactAttribute.NoDisplayReason : null, DisplayFactAttribute.SkipReason(Read, isLinux: true));
    }

    [Fact]
    public void The_reasons_say_what_is_missing_and_how_to_run_the_tests()
    {
        Assert.Contains("DISPLAY", DisplayFactAttribute.NoDisplayReason);
        Assert.Contains("xvfb-run -a", DisplayFactAttribute.NoDisplayReason);
        Assert.Contains("dotnet test", DisplayFactAttribute.NoDisplayReason);
        Assert.Contains("Linux", LinuxTheoryAttribute.NotLinuxReason);
    }
}
