/*
 * Checks that SerializationManager keeps a player's data when a save or settings file is broken,
 * locked or cannot be moved, and when it is handed no record. Each test puts a file into the
 * host's own folder, calls the static manager, then compares the returned record, the log and what
 * is left on disk. Disk faults come from the FaultyFileSystem given to the host, which a test arms
 * only when it needs one.
 */
using System.Globalization;
using Skyhaul.Game.Shell.Serialization;
using Skyhaul.Platform.Diagnostics;
using Skyhaul.Platform.Storage;

namespace Skyhaul.Game.Tests.Shell;

/// <summary>What becomes of a save file that cannot be used, and of a record that cannot be saved.</summary>
public sealed class UnreadableSaveFileTests : IDisposable
{
    private const string Progress = "{\"tutorialLevel\":2,\"startingLevel\":0,\"overallLevel\":2,\"Currencies\":[]}";
    private readonly FaultyFileSystem _files = new();
    private readonly ShellHost _shell;

    public UnreadableSaveFileTests() => _shell = new ShellHost(registerShell: false, _files);

    public void Dispose() => _shell.Dispose();

    [Fact]
    public void Saving_no_record_is_refused_and_the_file_keeps_its_progress()
    {
        _shell.WriteSave(Progress);

        Assert.Throws<ArgumentNullException>(() => SerializationManager.SaveGameData(null!));
        Assert.Throws<ArgumentNullException>(() => SerializationManager.SaveSettingsData(null!));

        Assert.Equal(Progress, _shell.ReadSave());
        Assert.Equal(2, SerializationManager.LoadGameData().overallLevel);
        // The refused settings save must not leave even an empty file behind.
        Assert.False(File.Exists(_shell.SettingsFile));
    }

    [Fact]
    public void An_unreadable_file_is_kept_even_when_an_older_copy_holds_the_name_it_would_take()
    {
        _shell.WriteSave("{ broken");
        // Occupies the names for one second back to ten ahead, so the move meets a taken name even
        // if the clock ticks over before the load.
        foreach (var name in AsideNames(_shell.SaveFile))
        {
            File.WriteAllText(name, "older copy");
        }

        var read = SerializationManager.LoadGameData();
        // Saving writes to the normal path again, so the broken text survives only if the load had
        // already moved it elsewhere.
        SerializationManager.SaveGameData(read);

        Assert.Equal(0, read.overallLevel);
        Assert.Single(_shell.Logs.Lines, l => l.Level == LogLevel.Error && l.Message == "The save file in " + _shell.SaveFile + " was invalid!");
        Assert.Contains(Directory.GetFiles(_shell.Folder), f => f != _shell.SaveFile && File.ReadAllText(f) == "{ broken");
    }

    [Fact]
    public void A_file_that_cannot_be_moved_aside_still_gives_the_defaults()
    {
        File.WriteAllText(_shell.SettingsFile, "{\"SoundEnabled\":");
        _files.Fail(FileOperation.Move);

        var read = SerializationManager.LoadSettingsData();

        Assert.Equal((true, true, false), (read.SoundEnabled, read.MusicEnabled, read.VibrationsEnabled));
        Assert.Single(_shell.Logs.Lines, l => l.Level == LogLevel.Error && l.Message == "The save file in " + _shell.SettingsFile + " was invalid!");
        // With the move failing, the broken text must stay in place untouched.
        Assert.Equal("{\"SoundEnabled\":", File.ReadAllText(_shell.SettingsFile));
    }

    [Fact]
    public void A_file_that_cannot_be_opened_is_reported_once_and_gives_the_defaults()
    {
        _shell.WriteSave(Progress);
        GameSaveData read;
        // The open handle shares nothing, so the manager's own open fails; the load has to happen
        // before the handle is disposed.
        using (new FileStream(_shell.SaveFile, FileMode.Open, FileAccess.ReadWrite, FileShare.None))
        {
            read = SerializationManager.LoadGameData();
        }

        // The file holds levels of 2, so zeros show that the defaults came back and not its
        // content.
        Assert.Equal((0, 0, 0), (read.tutorialLevel, read.startingLevel, read.overallLevel));
        Assert.Empty(read.Currencies);
        Assert.Single(_shell.Logs.Lines, l => l.Level == LogLevel.Error);
    }

    // The names a file moved aside in the next few seconds would take (one a second, by the UTC clock).
    private static IEnumerable<string> AsideNames(string file)
    {
        var now = DateTime.UtcNow;
        for (var second = -1; second <= 10; second++)
        {
            yield return file + ".invalid-" + now.AddSeconds(second).ToString("yyyyMMddHHmmss", CultureInfo.InvariantCulture);
        }
    }
}
