/*
 * Feeds DisplayCheck's two questions a fake environment reader and platform flag, so the outcome
 * rests on the theory's rows and not on the machine running the tests.
 */
namespace Skyhaul.Desktop.Tests;

public class DisplayCheckTests
{
    [Theory]
    [InlineData(null, null, true, false)]
    [InlineData("", "", true, false)]
    [InlineData(":99", null, true, true)]
    [InlineData(null, "wayland-0", true, true)]
    [InlineData(null, null, false, true)]
    public void HasDisplay_needs_an_X_or_Wayland_display_on_Linux(string? display, string? wayland, bool isLinux,
        bool expected)
    {
        string? Read(string name) => name switch { "DISPLAY" => display, "WAYLAND_DISPLAY" => wayland, _ => null };

        Assert.Equal(expected, DisplayCheck.HasDisplay(Read, isLinux));
    }

    [Theory]
    [InlineData(null, true)]
    [InlineData(":0", false)]
    public void Only_a_linux_display_named_in_DISPLAY_is_connected_to(string? display, bool isLinux)
    {
        string? Read(string name) => name == "DISPLAY" ? display : null;

        // Neither row leads to a connection: Linux without DISPLAY, and ":0" off Linux. Success
        // then comes with a null connection and an empty message.
        Assert.True(DisplayCheck.CanOpenDisplay(Read, isLinux, out IDisposable? connection, out string message));
        Assert.Null(connection);
        Assert.Equal("", message);
    }
}
