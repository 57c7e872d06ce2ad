using System.Diagnostics;
using Skyhaul.Platform.Diagnostics;
using Skyhaul.Platform.Tasks;

namespace Skyhaul.Desktop;

/// <summary>
/// Opens a web page in the user's browser by the platform's own opener. The address goes over as one argument,
/// never through a shell, and only web addresses are opened: anything else could start a program. When no page
/// opens (no opener program, or the opener finds no browser and fails) it is logged and told to
/// <c>notOpened</c>, so the game can say so on screen.
/// </summary>
public static class SystemBrowser
{
    public static void Open(string url, Action<string> notOpened)
    {
        ArgumentNullException.ThrowIfNull(notOpened);
        ProcessStartInfo? start = StartInfoFor(url, Platform);
        if (start is null)
        {
            Log.Warning("Not opening \"" + url + "\": only http and https addresses are opened.");
            notOpened(url);
            return;
        }

        Process? process;
        try
        {
            process = Process.Start(start);
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            Log.Warning("Could not open \"" + url + "\" in the browser: " + e.Message);
            notOpened(url);
            return;
        }

        // The shell's open verb hands over at once; xdg-open and open tell by their exit code whether a browser took it.
        if (process is not null && !start.UseShellExecute)
        {
            WatchOpener(process, url, notOpened).Forget();
        }
        else
        {
            process?.Dispose();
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

    // Started inside a frame, this resumes on the frame thread, so the warning reaches the game's log.
    private static async Task WatchOpener(Process process, string url, Action<string> notOpened)
    {
        using (process)
        {
            await process.WaitForExitAsync();
            if (process.ExitCode != 0)
            {
                Log.Warning("Could not open \"" + url + "\" in the browser: " + process.StartInfo.FileName + " ended with code " +
                    process.ExitCode + ".");
                notOpened(url);
            }
        }
    }

    private static BrowserPlatform Platform =>
        OperatingSystem.IsWindows() ? BrowserPlatform.Windows
        : OperatingSystem.IsMacOS() ? BrowserPlatform.MacOS
        : BrowserPlatform.Unix;
}
