/*
 * Covers who owns a data folder, which file names it accepts and how opening it succeeds or is
 * refused. A DataDirectory built from a path belongs to the caller, while a host given none makes
 * a temporary one and deletes it on disposal. The static DataFolder calls act on the folder of the
 * running host, so they stand inside that host's using block. Refusals are provoked with a second
 * DataDirectory, with injected faults, or with real file modes.
 */
using Skyhaul.Platform.Storage;

namespace Skyhaul.Platform.Tests.Storage;

public sealed class DataDirectoryTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("skyhaul-data-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void A_headless_host_makes_its_own_folder_at_first_use_and_deletes_it_when_disposed()
    {
        string path;
        // The block form disposes the host before the last assert, which needs the folder gone;
        // the path is copied out because it is still needed then.
        using (var host = new GameHost())
        {
            Assert.True(host.DataFolder.IsTemporary);
            path = DataFolder.Path;
            DataFolder.WriteAllText("SaveData.json", "{}");
            Assert.StartsWith(Path.GetTempPath(), path, StringComparison.Ordinal);
            Assert.StartsWith(DataDirectory.TemporaryPrefix, Path.GetFileName(path), StringComparison.Ordinal);
            Assert.True(File.Exists(Path.Combine(path, "SaveData.json")));
        }

        Assert.False(Directory.Exists(path));
    }

    [Fact]
    public void Two_hosts_never_share_a_temporary_folder()
    {
        // Both hosts are alive at once, so the second cannot simply reuse a name the first has
        // given up.
        using var first = new GameHost();
        using var second = new GameHost();

        Assert.NotEqual(first.DataFolder.Path, second.DataFolder.Path);
    }

    [Fact]
    public void A_folder_given_by_path_is_the_callers_and_outlives_the_host()
    {
        using (var host = new GameHost(new HostServices { DataFolder = new DataDirectory(_folder) }))
        {
            DataFolder.WriteAllText("SaveData.json", "{}");
            Assert.Equal(_folder, Application.PersistentDataPath);
        }

        Assert.Equal("{}", File.ReadAllText(Path.Combine(_folder, "SaveData.json")));
    }

    /// <summary>
    /// The cases are a climb to the parent, a subfolder, no name at all, the parent itself, and
    /// "/.", which with its leading slash dropped names the folder instead of a file in it.
    /// </summary>
    [Theory]
    [InlineData("../escape.json")]
    [InlineData("sub/dir.json")]
    [InlineData("")]
    [InlineData("..")]
    [InlineData("/.")]
    public void Data_file_names_cannot_leave_the_data_folder(string name)
    {
        using var folder = new DataDirectory(_folder);

        Assert.Throws<ArgumentException>(() => folder.FilePath(name));
    }

    [Fact]
    public void A_leading_slash_names_a_file_in_the_data_folder()
    {
        using var folder = new DataDirectory(_folder);

        folder.WriteAllText("/SaveData.json", "{}");

        // The slash does not make the path absolute: "/SaveData.json" and "SaveData.json" reach
        // the same file.
        Assert.Equal(Path.Combine(_folder, "SaveData.json"), folder.FilePath("/SaveData.json"));
        Assert.Equal("{}", folder.ReadAllText("SaveData.json"));
    }

    [Fact]
    public void Opening_makes_the_folder_and_holds_it_against_a_second_copy_until_disposed()
    {
        // Neither "new" nor "data" exists yet, so opening has to make two levels.
        var path = Path.Combine(_folder, "new", "data");
        using (var first = new DataDirectory(path))
        {
            first.Open();
            Assert.True(Directory.Exists(path));

            // The second instance is disposed at the end of this block, just before the first, so
            // the folder is free again by the time the later one opens it.
            using var second = new DataDirectory(path);
            var refused = Assert.Throws<DataFolderException>(second.Open);
            // InUse lets a caller tell a folder held by another copy from one that cannot be used
            // at all.
            Assert.True(refused.InUse);
            Assert.Contains(path, refused.Message);
            Assert.Contains("in use by another copy", refused.Message);
        }

        using var later = new DataDirectory(path);
        later.Open();
        Assert.True(later.IsOpen);
    }

    [Fact]
    public void A_file_named_as_the_data_folder_is_refused_and_left_alone()
    {
        var path = Path.Combine(_folder, "taken");
        File.WriteAllText(path, "mine");
        using var folder = new DataDirectory(path);

        var refused = Assert.Throws<DataFolderException>(folder.Open);

        Assert.Equal("The data folder " + path + " is a file, not a folder.", refused.Message);
        // The refusal must come without replacing or emptying the file that has the name.
        Assert.Equal("mine", File.ReadAllText(path));
    }

    // As a folder the user may not write in looks, at each step that would meet it.
    [Theory]
    [InlineData(FileOperation.CreateDirectory, null, "Cannot make the data folder")]
    [InlineData(FileOperation.Open, DataDirectory.LockFileName, "Cannot write in the data folder")]
    [InlineData(FileOperation.Open, DataDirectory.LockFileName + ".probe", "Cannot write in the data folder")]
    public void A_folder_that_takes_no_files_is_refused_with_one_line_naming_it(FileOperation failing, string? fileName, string said)
    {
        var files = new FaultyFileSystem();
        // The file name narrows the fault to one path, so the third case gets past the lock file
        // and fails at the probe. The first case fails although the folder exists, because opening
        // asks for its creation regardless.
        files.Fail(failing, fileName, FaultyFileSystem.AccessDenied);
        using var folder = new DataDirectory(_folder, files);

        var refused = Assert.Throws<DataFolderException>(folder.Open);

        // The text after the colon is the message of the underlying access error, joined on so
        // that one line gives both the folder and the cause.
        Assert.StartsWith(said + " " + _folder + ": Access to the path", refused.Message, StringComparison.Ordinal);
        Assert.DoesNotContain('\n', refused.Message);
        Assert.False(refused.InUse);
        Assert.False(folder.IsOpen);
    }

    [Fact]
    public void A_full_disk_does_not_keep_the_game_from_starting()
    {
        var files = new FaultyFileSystem();
        // Only writing fails here, while files can still be created. That is what sets a full disk
        // apart from a folder without permission, and opening has to tolerate it.
        files.Fail(FileOperation.Write);
        using var folder = new DataDirectory(_folder, files);

        folder.Open();

        Assert.True(folder.IsOpen);
    }

    /// <summary>
    /// Skipped on Windows, where SetUnixFileMode is not supported, and for privileged users, whom
    /// the mode bits would not stop.
    /// </summary>
    [UnprivilegedFact]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public void A_read_only_folder_is_refused()
    {
        var path = Path.Combine(_folder, "locked");
        Directory.CreateDirectory(path);
        // Read and execute allow listing and entering the folder, but creating a file in it needs
        // the missing write bit.
        File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserExecute);
        try
        {
            using var folder = new DataDirectory(path);
            var refused = Assert.Throws<DataFolderException>(folder.Open);
            Assert.StartsWith("Cannot write in the data folder " + path, refused.Message, StringComparison.Ordinal);
        }
        finally
        {
            // Runs even when an assert fails, so that Dispose can delete whatever the folder may
            // hold.
            File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        }
    }
}
