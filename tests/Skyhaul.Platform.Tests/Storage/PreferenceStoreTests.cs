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

    // A balance can run past the float range (or a developer can type one in); one such value must not stop
    // every later save of the whole store.
    [Theory]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NegativeInfinity)]
    [InlineData(float.NaN)]
    public void Non_finite_floats_are_saved_and_read_back_with_the_rest(float value)
    {
        var store = new FilePreferenceStore(FilePath);
        store.SetFloat("currencyCoins", value);
        store.SetInt("LevelIndex", 3);
        store.Save();

        var reread = new FilePreferenceStore(FilePath);
        Assert.Null(reread.BackupPath);
        Assert.Equal(value, reread.GetFloat("currencyCoins"));
        Assert.Equal(3, reread.GetInt("LevelIndex"));
    }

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

        Assert.False(store.HasKey("a"));
        Assert.NotNull(store.BackupPath);
        Assert.Equal(contents, File.ReadAllText(store.BackupPath!));
        Assert.True(log.Contains(LogLevel.Error, store.BackupPath!));

        store.SetInt("a", 1);
        store.Save();
        Assert.Equal(contents, File.ReadAllText(store.BackupPath!));
    }

    [Fact]
    public void The_file_is_read_at_first_use_so_a_store_made_before_its_host_reports_to_that_hosts_log()
    {
        File.WriteAllText(FilePath, "{ not json");
        var store = new FilePreferenceStore(FilePath);
        Assert.True(File.Exists(FilePath));

        var log = new MemoryLogSink();
        using var host = new GameHost(new HostServices { Preferences = store, LogSinks = [log] });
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

        new FilePreferenceStore(FilePath).Save();

        Assert.Equal(5, new FilePreferenceStore(FilePath).GetInt("LevelIndex"));
    }
}
