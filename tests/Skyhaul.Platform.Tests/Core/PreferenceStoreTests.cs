/*
 * Checks that preferences survive a save and reload exactly, that a file which cannot be read is
 * set aside without losing its contents, and that data file names stay inside the data folder.
 * Each test works in its own temporary folder. The store tests open a second store on the same
 * path to read what was written, while the folder tests redirect DataFolder and undo that in a
 * finally block.
 */
using Skyhaul.Platform.Diagnostics;
using Skyhaul.Platform.Storage;

namespace Skyhaul.Platform.Tests.Core;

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
        // The sum has no short decimal form, so the saved text must carry enough digits to give
        // back the same float. The next value is the largest finite float.
        store.SetFloat("currencyCoins", 0.1f + 0.2f);
        store.SetFloat("big", 3.4028235E+38f);
        store.Save();

        var reread = new FilePreferenceStore(FilePath);
        Assert.Equal(4, reread.GetInt("LevelIndex"));
        Assert.Equal(0.1f + 0.2f, reread.GetFloat("currencyCoins"));
        Assert.Equal(3.4028235E+38f, reread.GetFloat("big"));
        Assert.Equal(0, reread.GetInt("missing"));
        Assert.Equal(7, reread.GetInt("missing", 7));
        // A finished save must leave no temporary file beside the real one.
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
        // JSON has no number literal for these values. A null backup path shows that the file was
        // read normally and not set aside.
        Assert.Null(reread.BackupPath);
        // Assert.Equal treats NaN as equal to NaN, unlike the == operator, so this holds for that
        // case too.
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
        // The cases differ in how they fail: broken syntax, a root that is not an object, a value
        // of the wrong type, and no content.
        File.WriteAllText(FilePath, contents);
        var sink = new MemoryLogSink();
        Log.AddThreadSink(sink);
        try
        {
            var store = new FilePreferenceStore(FilePath);

            Assert.False(store.HasKey("a"));
            Assert.NotNull(store.BackupPath);
            Assert.Equal(contents, File.ReadAllText(store.BackupPath!));
            Assert.True(sink.Contains(LogLevel.Error, store.BackupPath!));

            store.SetInt("a", 1);
            store.Save();
            // Read again after a save, because writing the live file must not touch the copy kept
            // aside.
            Assert.Equal(contents, File.ReadAllText(store.BackupPath!));
        }
        finally
        {
            Log.RemoveThreadSink(sink);
        }
    }

    [Theory]
    [InlineData("../escape.json")]
    [InlineData("sub/dir.json")]
    [InlineData("")]
    [InlineData("..")]
    [InlineData("/.")]
    public void Data_file_names_cannot_leave_the_data_folder(string name)
    {
        DataFolder.Use(_folder);
        try
        {
            Assert.Throws<ArgumentException>(() => DataFolder.FilePath(name));
        }
        finally
        {
            // The redirection outlives the test instance, so it has to be cleared even when the
            // assert throws.
            DataFolder.Use(null);
        }
    }

    [Fact]
    public void A_leading_slash_names_a_file_in_the_data_folder()
    {
        DataFolder.Use(_folder);
        try
        {
            // Written with the slash and read without it, so both spellings must lead to one file.
            DataFolder.WriteAllText("/SaveData.json", "{}");
            Assert.Equal(Path.Combine(_folder, "SaveData.json"), DataFolder.FilePath("/SaveData.json"));
            Assert.Equal("{}", DataFolder.ReadAllText("SaveData.json"));
        }
        finally
        {
            DataFolder.Use(null);
        }
    }
}
