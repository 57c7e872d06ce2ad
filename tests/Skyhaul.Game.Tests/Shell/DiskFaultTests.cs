/*
 * Runs the save service over a FaultyFileSystem, which fails chosen operations until Heal is
 * called, and then reads the shell's folder and log. When a write fails, the old file stays and
 * the change is kept in memory for the next save. When a file cannot be understood or read, it has
 * to be moved aside before a new save may take its place.
 */
using Skyhaul.Game.Shell;
using Skyhaul.Game.Shell.Serialization;
using Skyhaul.Platform.Diagnostics;
using Skyhaul.Platform.Scenes;
using Skyhaul.Platform.Storage;

namespace Skyhaul.Game.Tests.Shell;

/// <summary>The shell's files on a disk that fails: the game goes on, and nothing on the disk is lost.</summary>
public sealed class DiskFaultTests : IDisposable
{
    private readonly FaultyFileSystem _files = new();
    private readonly ShellHost _shell;

    public DiskFaultTests() => _shell = new ShellHost(registerShell: false, _files);

    public void Dispose() => _shell.Dispose();

    [Fact]
    public void A_full_disk_keeps_the_old_file_logs_each_kind_of_failure_once_and_the_next_save_writes_the_change()
    {
        var service = SaveService();
        // Saved while the disk still works, so there is a known old file to compare with.
        service.AddCurrency(CurrencyType.Soft, 10);

        _files.Fail(FileOperation.Write);
        service.AddCurrency(CurrencyType.Soft, 20);
        service.IncreaseLevel();
        service.IncreaseLevel();

        Assert.Contains("\"Amount\":10", _shell.ReadSave());
        // Three saves failed, one for the currency and two for the levels, yet one error is
        // logged. The folder check after it shows that no partial file was left behind.
        Assert.Equal(1, _shell.ErrorCount(_shell.SaveFile));
        Assert.Equal(["SaveData.json"], Directory.GetFiles(_shell.Folder).Select(Path.GetFileName));

        _files.Heal();
        service.IncreaseLevel();

        // Everything done during the failure is in this save: 10 + 20 = 30 coins, and two failed
        // level increases plus this one make 3.
        Assert.Equal("{\"tutorialLevel\":0,\"startingLevel\":0,\"overallLevel\":3,\"Currencies\":[{\"CurrencyType\":0,\"Amount\":30}]}", _shell.ReadSave());
        Assert.True(_shell.Logs.Contains(LogLevel.Info, "Saved " + _shell.SaveFile + " again"));
    }

    [Fact]
    public void An_invalid_file_that_cannot_be_moved_aside_is_never_saved_over_and_is_moved_once_it_can_be()
    {
        _shell.WriteSave("{\"overallLevel\": 9, broken");
        // Fails just the moves that involve an ".invalid-" path, so setting the bad file aside is
        // what breaks, not file moves in general.
        _files.Fail(FileOperation.Move, path => path.Contains(".invalid-", StringComparison.Ordinal));

        var service = SaveService();
        service.AddCurrency(CurrencyType.Soft, 5);

        Assert.Equal("{\"overallLevel\": 9, broken", _shell.ReadSave());
        Assert.Empty(_shell.AsideFiles(_shell.SaveFile));
        Assert.True(_shell.Logs.Contains(LogLevel.Warning, "nothing is saved over it"));

        _files.Heal();
        service.AddCurrency(CurrencyType.Soft, 5);

        Assert.Equal("{\"overallLevel\": 9, broken", File.ReadAllText(Assert.Single(_shell.AsideFiles(_shell.SaveFile))));
        // 10 is the refused 5 plus the new 5, so the first change was held in memory.
        Assert.Contains("\"Amount\":10", _shell.ReadSave());
    }

    [Fact]
    public void A_save_file_the_game_may_not_read_is_invalid_and_kept_aside()
    {
        _shell.WriteSave("{\"overallLevel\":4}");
        // The content is well formed, so the denied read alone makes the file count as invalid.
        // The caller gets level 0 while the 4 survives in the file set aside.
        _files.Fail(FileOperation.Read, "SaveData.json", FaultyFileSystem.AccessDenied);

        var read = SerializationManager.LoadGameData();

        Assert.Equal(0, read.overallLevel);
        Assert.Equal(1, _shell.ErrorCount("The save file in " + _shell.SaveFile + " was invalid!"));
        Assert.Equal("{\"overallLevel\":4}", File.ReadAllText(Assert.Single(_shell.AsideFiles(_shell.SaveFile))));
    }

    /// <summary>
    /// Call this after the file and the faults are in place, since the service loads its data on
    /// creation.
    /// </summary>
    private GameSaveService SaveService() => _shell.Build(() => new GameObject("Save").AddComponent<GameSaveService>());
}
