/*
 * Checks the process start that SystemBrowser.StartInfoFor builds for a web address, and that it
 * returns null for other kinds of text. The platform is a parameter, so every case runs on any
 * machine and no browser is launched.
 */
namespace Skyhaul.Desktop.Tests;

public class SystemBrowserTests
{
    private const string Page = "https://skyhaul.example/terms-of-service/";

    [Theory]
    [InlineData(BrowserPlatform.Unix, "xdg-open")]
    [InlineData(BrowserPlatform.MacOS, "open")]
    public void The_address_goes_to_the_platform_opener_as_one_argument(BrowserPlatform platform, string opener)
    {
        var start = SystemBrowser.StartInfoFor(Page, platform);

        Assert.NotNull(start);
        Assert.Equal(opener, start.FileName);
        // As a single list entry the address reaches the opener whole, without quoting or
        // splitting.
        Assert.Equal([Page], start.ArgumentList);
        Assert.False(start.UseShellExecute);
    }

    [Fact]
    public void On_windows_the_shell_opens_the_address_itself()
    {
        var start = SystemBrowser.StartInfoFor(Page, BrowserPlatform.Windows);

        Assert.NotNull(start);
        Assert.Equal(Page, start.FileName);
        // FileName can be an address only when the shell starts it; Windows then picks the
        // handler.
        Assert.True(start.UseShellExecute);
        Assert.Empty(start.ArgumentList);
    }

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("/usr/bin/xterm")]
    [InlineData("javascript:alert(1)")]
    [InlineData("")]
    public void Only_web_addresses_are_opened(string url)
    {
        foreach (BrowserPlatform platform in Enum.GetValues<BrowserPlatform>())
            Assert.Null(SystemBrowser.StartInfoFor(url, platform));
    }
}
