/*
 * Calls DesktopStartup.Open inside the test process and checks one good start and the refusals,
 * each of which arrives as a StartupException with an exact or partial message. The options come
 * from Options(), which points the data folder into the test's scratch folder. Failures that are
 * hard to provoke on a real disk are set up on _files, which is then passed to Open. An opened
 * host holds its data folder until it is disposed, so the tests that open one twice depend on the
 * order of disposal.
 */
using Skyhaul.Game.Content;
using Skyhaul.Game.Content.Creature;
using Skyhaul.Platform;
using Skyhaul.Platform.Storage;

namespace Skyhaul.Desktop.Tests;

/// <summary>What the program checks before its window opens, in this process (no window): each refusal is one line.</summary>
public sealed class StartupTests : IDisposable
{
    private readonly DirectoryInfo _scratch = Directory.CreateTempSubdirectory("skyhaul-startup-");
    /// <summary>
    /// Fails the operations a test names with Fail until Heal is called; it has an effect only in
    /// the tests that pass it to Open.
    /// </summary>
    private readonly FaultyFileSystem _files = new();

    private string DataDir => Path.Combine(_scratch.FullName, "data");

    private string Prefs => Path.Combine(DataDir, DesktopServices.PreferencesFile);

    public void Dispose() => _scratch.Delete(recursive: true);

    [Fact]
    public void A_good_start_reads_the_content_once_opens_the_preferences_and_holds_the_folder()
    {
        Directory.CreateDirectory(DataDir);
        File.WriteAllText(Prefs, "{\"int\":{\"LevelIndex\":3}}");

        // The block form matters: this host must be disposed before the last Open, which would
        // otherwise be refused like the second one.
        using (var host = DesktopStartup.Open(Options()))
        {
            Assert.Equal(3, host.Preferences.GetInt("LevelIndex"));
            // The factory throws if it is run, so this passes only when Open has already placed
            // the design data in the host, and that data is the very object DesignData.Shipped
            // returns.
            Assert.Same(host.Local<DesignData>(() => throw new InvalidOperationException("read again")), DesignData.Shipped);
            Assert.True(CreatureData.Shipped.NumberOfLegs > 0);
            Assert.True(host.DataFolder.IsOpen);
            // The hold counts within a single process too, not just between two programs.
            var second = Assert.Throws<StartupException>(() => DesktopStartup.Open(Options()));
            Assert.Contains("in use by another copy of Skyhaul", second.Message);
        }

        using var again = DesktopStartup.Open(Options());
        Assert.True(again.DataFolder.IsOpen);
    }

    [Fact]
    public void A_file_named_as_the_data_folder_stops_the_start()
    {
        File.WriteAllText(DataDir, "not a folder");

        var refused = Assert.Throws<StartupException>(() => DesktopStartup.Open(Options()));

        Assert.Equal("The data folder " + DataDir + " is a file, not a folder.", refused.Message);
        Assert.Equal("not a folder", File.ReadAllText(DataDir));
        // A refused start must not leave a half-made host behind as the current one.
        Assert.Null(GameHost.Current);
    }

    /// <summary>
    /// The two cases fail at different steps, opening the lock file and creating the folder, but
    /// must both name the data folder and the cause.
    /// </summary>
    [Theory]
    [InlineData(FileOperation.Open, DataDirectory.LockFileName)]
    [InlineData(FileOperation.CreateDirectory, null)]
    public void A_data_folder_the_game_may_not_write_in_stops_the_start(FileOperation failing, string? fileName)
    {
        _files.Fail(failing, fileName, FaultyFileSystem.AccessDenied);

        var refused = Assert.Throws<StartupException>(() => DesktopStartup.Open(Options(), _files));

        Assert.Contains(DataDir + ": Access to the path", refused.Message);
        // The message is printed as one line, so a line break in the system's own text must not
        // get through.
        Assert.DoesNotContain('\n', refused.Message);
    }

    [Fact]
    public void Preferences_the_game_may_not_read_stop_the_start_and_stay_as_they_are()
    {
        Directory.CreateDirectory(DataDir);
        File.WriteAllText(Prefs, "{\"int\":{\"LevelIndex\":9}}");
        // The file on disk stays readable and only the injected read fails, so the test works for
        // root as well.
        _files.Fail(FileOperation.Read, DesktopServices.PreferencesFile, FaultyFileSystem.AccessDenied);

        var refused = Assert.Throws<StartupException>(() => DesktopStartup.Open(Options(), _files));

        Assert.Equal("Cannot read the preferences file " + Prefs + ": Access to the path '" + Prefs + "' is denied.", refused.Message);
        Assert.Equal("{\"int\":{\"LevelIndex\":9}}", File.ReadAllText(Prefs));
        // Looks for a copy beside the original, named as the preferences file plus a dot and a
        // suffix.
        Assert.DoesNotContain(Directory.GetFiles(DataDir), f => Path.GetFileName(f).StartsWith(DesktopServices.PreferencesFile + ".", StringComparison.Ordinal));
        Assert.Null(GameHost.Current);

        // The refused start let go of the folder.
        _files.Heal();
        // With the read failure lifted, only a lock left by the refused start could stop this one.
        using var host = DesktopStartup.Open(Options(), _files);
        Assert.Equal(9, host.Preferences.GetInt("LevelIndex"));
    }

    [Fact]
    public void A_broken_content_file_stops_the_start_before_the_data_folder_is_touched()
    {
        var content = Path.Combine(_scratch.FullName, "content");
        Directory.CreateDirectory(content);
        // Copies the shipped files so that the creature file overwritten below is the only broken
        // one.
        foreach (var file in Directory.GetFiles(DesignData.DefaultFolder))
            File.Copy(file, Path.Combine(content, Path.GetFileName(file)));
        // Zero is just under the lowest allowed value, 1, so this tests the edge of the range.
        File.WriteAllText(Path.Combine(content, CreatureData.FileName), "{\"NumberOfLegs\": 0}");

        var refused = Assert.Throws<StartupException>(() => DesktopStartup.Open(Options(), contentFolder: content));

        Assert.Equal("The content file " + Path.Combine(content, CreatureData.FileName) +
                     " is broken: NumberOfLegs: 0 is out of bounds: it must be a whole number from 1 to 64.", refused.Message);
        // The content check comes first, so a broken installation leaves nothing in the user's
        // data folder.
        Assert.False(Directory.Exists(DataDir));
    }

    private DesktopOptions Options() => DesktopOptions.Default with { DataDir = DataDir };
}
