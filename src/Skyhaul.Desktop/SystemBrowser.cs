using System.Diagnostics;
using Skyhaul.Platform.Diagnostics;

namespace Skyhaul.Desktop;

/// <summary>
/// Opens a web page in the user's browser by the platform's own opener. The address goes over as one argument,
/// never through a shell, and only web addresses are opened: anything else could start a program.
/// </summary>
public static class SystemBrowser
{
    public static void Open(string url)
    {
        ProcessStartInfo? start = StartInfoFor(url, Platform);
        if (start is null)
        {
            Log.Warning("Not opening \"" + url + "\": only http and https addresses are opened.");
            return;
        }

        try
        {
            using Process? _ = Process.Start(start);
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            Log.Warning("Could not open \"" + url + "\" in the browser: " + e.Message);
        }
    }

    /// <summary>How <paramref name="url"/> is opened on <paramref name="platform"/>; null for an address that is not a web page.</summary>
    public static ProcessStartInfo? StartInfoFor(string url, BrowserPlatform platform)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out Uri? uri) || (uri.Scheme != Uri.UriSchemeHttps && uri.Scheme != Uri.UriSchemeHttp))
            return null;

        if (platform == BrowserPlatform.Windows)
        {
            // The shell's open verb on the address itself picks the default browser; no command interpreter runs.
            return new ProcessStartInfo(uri.AbsoluteUri) { UseShellExecute = true };
        }

        var start = new ProcessStartInfo(platform == BrowserPlatform.MacOS ? "open" : "xdg-open") { UseShellExecute = false };
        start.ArgumentList.Add(uri.AbsoluteUri);
        return start;
    }

    private static BrowserPlatform Platform =>
        OperatingSystem.IsWindows() ? BrowserPlatform.Windows
        : OperatingSystem.IsMacOS() ? BrowserPlatform.MacOS
        : BrowserPlatform.Unix;
}
