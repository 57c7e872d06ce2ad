using Skyhaul.Platform;
using Skyhaul.Platform.Analytics;
using Skyhaul.Platform.Diagnostics;
using Skyhaul.Platform.Storage;

namespace Skyhaul.Desktop;

/// <summary>
/// The real services the desktop game runs with: its files in the data folder (preferences, the log, analytics),
/// the log on the console as well, and web pages in the system browser.
/// </summary>
public static class DesktopServices
{
    public const string PreferencesFile = "prefs.json";
    public const string LogFile = "skyhaul.log";

    /// <param name="data">The data folder, opened (<see cref="DataDirectory.Open"/>); its file system is every file's.</param>
    public static HostServices Create(DataDirectory data)
    {
        ArgumentNullException.ThrowIfNull(data);
        var files = data.FileSystem;
        return new HostServices
        {
            DataFolder = data,
            Preferences = new FilePreferenceStore(data.FilePath(PreferencesFile), files),
            LogSinks = [new FileLogSink(data.FilePath(LogFile), files), ConsoleLogSink.Shared],
            Analytics = new JsonLinesAnalyticsSink(data.FilePath(JsonLinesAnalyticsSink.DefaultFileName), fileSystem: files),
            // The host that asks is the one running the frame; it puts a page that did not open on screen.
            UrlOpener = static url => SystemBrowser.Open(url, GameHost.Require().ReportUrlNotOpened),
        };
    }

    /// <summary>The game's folder in the user's local application data.</summary>
    public static string UserDataFolder() =>
        Path.Combine(
            Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.Create),
            "Skyhaul");
}
