/*
 * Puts atomic saves, folder flushing and kept-aside copies through their paces in a temporary
 * folder. xUnit makes a new instance for each test case, so the folder and the faults set on
 * _files never carry over to another. Saves go through FaultyFileSystem, which does the real file
 * work, records each call and fails a chosen operation until Heal; setup and checks use File
 * directly and so bypass the faults.
 */
using Skyhaul.Platform.Storage;

namespace Skyhaul.Platform.Tests.Storage;

public sealed class AtomicFileTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("skyhaul-atomic-").FullName;
    private readonly FaultyFileSystem _files = new();

    private string Target => Path.Combine(_folder, "prefs.json");

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    // A full disk can fail any step of a save; the old file must come through whole and no temporary file stay behind.
    [Theory]
    [InlineData(FileOperation.Open)]
    [InlineData(FileOperation.Write)]
    [InlineData(FileOperation.Flush)]
    [InlineData(FileOperation.Move)]
    public void A_save_that_fails_keeps_the_old_file_removes_its_temporary_file_and_says_why(FileOperation failing)
    {
        File.WriteAllText(Target, "old");
        _files.Fail(failing);

        var error = Assert.Throws<IOException>(() => AtomicFile.WriteAllText(Target, "new", _files));

        Assert.Contains("No space left on device", error.Message);
        Assert.Equal("old", File.ReadAllText(Target));
        // Listing the whole folder catches a leftover under any name, not just prefs.json.tmp.
        Assert.Equal(["prefs.json"], Directory.GetFiles(_folder).Select(Path.GetFileName));

        // Healing the same file system shows that a failed save leaves nothing behind that blocks
        // the next one.
        _files.Heal();
        AtomicFile.WriteAllText(Target, "new", _files);
        Assert.Equal("new", File.ReadAllText(Target));
    }

    [Fact]
    public void The_data_reaches_the_disk_before_the_rename_and_the_folder_after_it()
    {
        AtomicFile.WriteAllText(Target, "{}", _files);

        // Making the folder is left out because only the order from opening to syncing matters
        // here.
        var steps = _files.Calls.Where(c => c.Operation is not FileOperation.CreateDirectory).ToArray();
        // Flushing before the move keeps a crash from leaving the final name on unwritten data;
        // syncing the folder afterwards makes the rename itself last.
        Assert.Equal(
            [
                (FileOperation.Open, Target + ".tmp"),
                (FileOperation.Write, Target + ".tmp"),
                (FileOperation.Flush, Target + ".tmp"),
                (FileOperation.Move, Target),
                (FileOperation.SyncDirectory, _folder),
            ],
            steps);
    }

    [Fact]
    public void A_real_folder_can_be_flushed()
    {
        PhysicalFileSystem.Shared.SyncDirectory(_folder);

        Assert.ThrowsAny<IOException>(() => PhysicalFileSystem.Shared.SyncDirectory(Path.Combine(_folder, "missing")));
    }

    [Fact]
    public void Kept_aside_copies_never_take_each_others_names()
    {
        // One fixed time for all three moves forces a clash, so the names must differ by more than
        // their timestamp.
        var now = new DateTime(2025, 3, 14, 9, 30, 15, DateTimeKind.Utc);
        var kept = new List<string>();
        for (var i = 0; i < 3; i++)
        {
            File.WriteAllText(Target, "damaged " + i);
            kept.Add(KeptAside.Move(Target, "corrupt", utcNow: now));
        }

        Assert.Equal(3, kept.Distinct().Count());
        Assert.Equal(["damaged 0", "damaged 1", "damaged 2"], kept.Select(File.ReadAllText));
        // The time is written down to the millisecond: 2025-03-14 09:30:15.000 gives
        // 20250314093015000.
        Assert.StartsWith(Target + ".corrupt-20250314093015000", kept[0], StringComparison.Ordinal);
    }
}
