/*
 * Pins down how FilePreferenceStore loads, saves and survives trouble with its file. The store
 * reads at first use, moves a damaged file aside before writing a new one, and logs failed saves
 * instead of throwing them into the game. Results are checked through a fresh store on the same
 * path, which sees what reached the disk and not what the first store holds in memory. Where
 * logging matters, a GameHost ties the store to a MemoryLogSink, and FaultyFileSystem supplies the
 * failures.
 */
using Skyhaul.Platform.Diagnostics;
using Skyhaul.Platform.Storage;

namespace Skyhaul.Platform.Tests.Storage;

public sealed class PreferenceStoreTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("skyhaul-prefs-").FullName;

    private string FilePath => Path.Combine(_folder, "prefs.json");

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void Values_survive_a_save_and_a_new_store_bit_for_bit()
    {
        var store = new FilePreferenceStore(FilePath);
        store.SetInt("LevelIndex", 4);
        store.SetFloat("currencyCoins", 0.1f + 0.2f);
        // This is the largest finite float, the top of the range the store accepts. The
        // comparisons below allow no tolerance, so its text form must keep enough digits to give
        // back the same bits.
        store.SetFloat("big", 3.4028235E+38f);
        store.Save();

        var reread = new FilePreferenceStore(FilePath);
        Assert.Equal(4, reread.GetInt("LevelIndex"));
        Assert.Equal(0.1f + 0.2f, reread.GetFloat("currencyCoins"));
        Assert.Equal(3.4028235E+38f, reread.GetFloat("big"));
        Assert.Equal(0, reread.GetInt("missing"));
        Assert.Equal(7, reread.GetInt("missing", 7));
        Assert.False(File.Exists(FilePath + ".tmp"));
    }

    // Infinity and NaN are no amounts; a NaN balance would stick for good. The store keeps finite numbers only.
    [Theory]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NegativeInfinity)]
    [InlineData(float.NaN)]
    public void Non_finite_floats_are_refused_and_the_store_keeps_what_it_had(float value)
    {
        var store = new FilePreferenceStore(FilePath);
        store.SetFloat("currencyCoins", 5f);

        // The refusal comes when the value is set and not at the save, so the faulty call is the
        // one that throws.
        Assert.Throws<ArgumentOutOfRangeException>(() => store.SetFloat("currencyCoins", value));

        // The 5 had not been saved before the refusal, so finding it on disk proves that the
        // rejected value did not disturb memory either.
        store.Save();
        Assert.Equal(5f, new FilePreferenceStore(FilePath).GetFloat("currencyCoins"));
    }

    /// <summary>
    /// Four kinds of damage: broken syntax, a root that is not an object, text where a number
    /// belongs, and an empty file, which counts as damaged and not as having no preferences.
    /// </summary>
    [Theory]
    [InlineData("{ not json")]
    [InlineData("[1, 2]")]
    [InlineData("{\"int\": {\"a\": \"text\"}}")]
    [InlineData("")]
    public void An_unreadable_file_is_kept_aside_logged_and_the_store_starts_empty(string contents)
    {
        File.WriteAllText(FilePath, contents);
        var log = new MemoryLogSink();
        var store = new FilePreferenceStore(FilePath);
        using var host = new GameHost(new HostServices { Preferences = store, LogSinks = [log] });

        // The third case does contain an "a", but its value is unusable, so the key must not exist
        // at all.
        Assert.False(store.HasKey("a"));
        Assert.NotNull(store.BackupPath);
        Assert.Equal(contents, File.ReadAllText(store.BackupPath!));
        Assert.True(log.Contains(LogLevel.Error, store.BackupPath!));

        // A later save has to create a new file under the normal name and leave the kept copy
        // untouched.
        store.SetInt("a", 1);
        store.Save();
        Assert.Equal(contents, File.ReadAllText(store.BackupPath!));
    }

    [Fact]
    public void The_file_is_read_at_first_use_so_a_store_made_before_its_host_reports_to_that_hosts_log()
    {
        File.WriteAllText(FilePath, "{ not json");
        var store = new FilePreferenceStore(FilePath);
        // The damaged file still has its own name, which proves the constructor did not read it.
        // Reading there would report the damage before the host and its log exist.
        Assert.True(File.Exists(FilePath));

        var log = new MemoryLogSink();
        using var host = new GameHost(new HostServices { Preferences = store, LogSinks = [log] });
        // PlayerPrefs goes through the current host to this store; with the damaged contents set
        // aside it gives the default, 0.
        Assert.Equal(0, PlayerPrefs.GetInt("LevelIndex"));

        Assert.False(File.Exists(FilePath));
        Assert.True(log.Contains(LogLevel.Error, FilePath));
    }

    [Fact]
    public void Saving_before_any_read_keeps_what_the_file_held()
    {
        var first = new FilePreferenceStore(FilePath);
        first.SetInt("LevelIndex", 5);
        first.Save();

        // This store has read nothing when Save is called. Writing out its empty memory would wipe
        // the 5, so the file's contents have to be respected first.
        new FilePreferenceStore(FilePath).Save();

        Assert.Equal(5, new FilePreferenceStore(FilePath).GetInt("LevelIndex"));
    }

    [Fact]
    public void A_full_disk_fails_saves_quietly_keeps_the_old_file_logs_each_kind_once_and_the_next_change_saves_again()
    {
        var files = new FaultyFileSystem();
        var log = new MemoryLogSink();
        var store = new FilePreferenceStore(FilePath, files);
        using var host = new GameHost(new HostServices { Preferences = store, LogSinks = [log] });
        store.SetInt("LevelIndex", 1);
        store.Save();

        files.Fail(FileOperation.Write);
        for (var level = 2; level <= 4; level++)
        {
            store.SetInt("LevelIndex", level);
            store.Save();
        }

        // A save writes before it moves, so the write fault must be lifted for the move fault to
        // be reached.
        files.Heal();
        files.Fail(FileOperation.Move, error: FaultyFileSystem.AccessDenied);
        store.SetInt("LevelIndex", 5);
        store.Save();

        Assert.NotNull(store.LastSaveError);
        // Level 1 was the last save that succeeded; levels 2 to 5 exist only in the first store's
        // memory.
        Assert.Equal(1, new FilePreferenceStore(FilePath).GetInt("LevelIndex"));
        Assert.Equal(["prefs.json"], Directory.GetFiles(_folder).Select(Path.GetFileName));
        // Levels 2, 3 and 4 fail in the same way and share one line; level 5 fails with a
        // different error and adds the second.
        Assert.Equal(2, log.Lines.Count(l => l.Level == LogLevel.Error && l.Message.Contains("Could not save the preferences", StringComparison.Ordinal)));

        files.Heal();
        store.SetInt("LevelIndex", 6);
        store.Save();

        Assert.Null(store.LastSaveError);
        Assert.Equal(6, new FilePreferenceStore(FilePath).GetInt("LevelIndex"));
        // Three failed writes and one failed move make the 4, counted across both kinds of error
        // since the last good save.
        Assert.True(log.Contains(LogLevel.Info, "again (after 4 failed attempts)"));
    }

    [Fact]
    public void Three_damaged_starts_in_a_row_keep_three_copies()
    {
        var kept = new List<string>();
        for (var i = 0; i < 3; i++)
        {
            File.WriteAllText(FilePath, "{ damaged " + i);
            // The host is disposed at the end of each turn, so each turn stands for a separate
            // start of the game on a newly damaged file.
            using var host = new GameHost(new HostServices { Preferences = new FilePreferenceStore(FilePath), LogSinks = [new MemoryLogSink()] });
            // BackupPath must already be set here, although the test itself has not asked for a
            // preference.
            kept.Add(((FilePreferenceStore)host.Preferences).BackupPath!);
        }

        var copies = Directory.GetFiles(_folder, "prefs.json.corrupt-*");
        Assert.Equal(3, copies.Length);
        Assert.Equal(["{ damaged 0", "{ damaged 1", "{ damaged 2"], kept.Select(File.ReadAllText));
    }

    [Fact]
    public void A_damaged_file_that_cannot_be_moved_aside_is_never_saved_over_and_is_moved_at_the_next_save_that_can()
    {
        File.WriteAllText(FilePath, "{ damaged");
        var files = new FaultyFileSystem();
        // Only moves to a ".corrupt-" name fail. The rename that ends an ordinary save would still
        // work, so it is the store, not the fault, that keeps the damaged file from being
        // overwritten.
        files.Fail(FileOperation.Move, path => path.Contains(".corrupt-", StringComparison.Ordinal));
        var log = new MemoryLogSink();
        var store = new FilePreferenceStore(FilePath, files);
        using var host = new GameHost(new HostServices { Preferences = store, LogSinks = [log] });

        store.SetInt("LevelIndex", 2);
        store.Save();

        Assert.Equal("{ damaged", File.ReadAllText(FilePath));
        Assert.Null(store.BackupPath);
        Assert.True(log.Contains(LogLevel.Error, "nor moved aside"));

        files.Heal();
        // Nothing is set again: the 2 from before is still waiting in memory. This save first
        // moves the damaged file aside and then writes.
        store.Save();

        Assert.Equal("{ damaged", File.ReadAllText(store.BackupPath!));
        Assert.Equal(2, new FilePreferenceStore(FilePath).GetInt("LevelIndex"));
    }

    [Fact]
    public void Opening_a_file_the_game_may_not_read_throws_and_leaves_it_as_it_is()
    {
        File.WriteAllText(FilePath, "{\"int\":{\"LevelIndex\":4}}");
        var files = new FaultyFileSystem();
        // Being denied access says nothing about the contents, which are in fact good here.
        // Treating it as damage would move valid preferences out of the way.
        files.Fail(FileOperation.Read, "prefs.json", FaultyFileSystem.AccessDenied);
        var store = new FilePreferenceStore(FilePath, files);

        // Open lets the error out to its caller, unlike Save, which logs it and returns.
        var error = Assert.Throws<UnauthorizedAccessException>(store.Open);

        Assert.Contains(FilePath, error.Message);
        Assert.Equal(["prefs.json"], Directory.GetFiles(_folder).Select(Path.GetFileName));
        Assert.Equal("{\"int\":{\"LevelIndex\":4}}", File.ReadAllText(FilePath));
    }

    // A real failure, not an injected one: a folder stands where the file goes, so the rename can never land.
    [Fact]
    public void A_save_that_cannot_land_is_logged_leaves_no_temporary_file_and_never_throws_into_the_game()
    {
        var log = new MemoryLogSink();
        var store = new FilePreferenceStore(FilePath);
        using var host = new GameHost(new HostServices { Preferences = store, LogSinks = [log] });
        store.SetInt("LevelIndex", 1);
        Directory.CreateDirectory(FilePath);
        // The file inside shows at the end that the failed saves did not replace or clear the
        // folder.
        File.WriteAllText(Path.Combine(FilePath, "kept"), "");

        store.Save();
        // The second save fails for the same reason and must not add a second error line.
        store.Save();

        Assert.False(File.Exists(FilePath + ".tmp"));
        Assert.Single(log.Lines, l => l.Level == LogLevel.Error);
        Assert.True(File.Exists(Path.Combine(FilePath, "kept")));
    }
}
