using Skyhaul.Game.Content;
using Skyhaul.Game.Content.Creature;
using Skyhaul.Platform;
using Skyhaul.Platform.Storage;

namespace Skyhaul.Desktop;

/// <summary>
/// Everything the game checks and reads before its window opens: the designer's data files, the data folder (made,
/// writable, and locked against a second copy) and the preferences. A problem stops the start with one line naming
/// the file and the cause, before anything is written and before a window could be left blank.
/// </summary>
public static class DesktopStartup
{
    /// <param name="options">The command line's options (the data folder; the demo needs no game content).</param>
    /// <param name="fileSystem">What the data folder is read and written through; the machine's own when null.</param>
    /// <param name="contentFolder">Where the designer's data files are; the shipped ones when null.</param>
    /// <returns>The host the game runs on, owning the folder's lock until it is disposed.</returns>
    /// <exception cref="StartupException">The game cannot start.</exception>
    public static GameHost Open(DesktopOptions options, IFileSystem? fileSystem = null, string? contentFolder = null)
    {
        ArgumentNullException.ThrowIfNull(options);
        DesignData? design = null;
        CreatureData? creature = null;
        if (!options.Demo)
        {
            try
            {
                var folder = contentFolder ?? DesignData.DefaultFolder;
                design = DesignData.Load(folder);
                creature = CreatureData.Load(Path.Combine(folder, CreatureData.FileName));
            }
            catch (InvalidContentException e)
            {
                throw new StartupException(e.Message, e);
            }
        }

        var data = new DataDirectory(string.IsNullOrWhiteSpace(options.DataDir) ? DesktopServices.UserDataFolder() : options.DataDir, fileSystem);
        try
        {
            data.Open();
        }
        catch (DataFolderException e)
        {
            data.Dispose();
            throw new StartupException(e.Message, e);
        }

        var services = DesktopServices.Create(data);
        var host = new GameHost(services);
        var preferences = (FilePreferenceStore)services.Preferences!;
        try
        {
            // Now, not at the first read in play: a file the game may not read stops it here, untouched.
            preferences.Open();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            host.Dispose();
            throw new StartupException("Cannot read the preferences file " + preferences.FilePath + ": " + e.Message, e);
        }

        // The checked data, so the game never reads the files a second time.
        if (design is not null)
        {
            host.Local(() => design);
        }

        if (creature is not null)
        {
            host.Local(() => creature);
        }

        return host;
    }
}
