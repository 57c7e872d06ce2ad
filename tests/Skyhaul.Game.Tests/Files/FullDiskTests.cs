/*
 * Starts a game session whose preferences and log share one FaultyFileSystem, makes writes fail
 * once it is running, and checks the HUD, the files and the log's error output. It then heals the
 * file system and checks that the next change saves.
 */
using Skyhaul.Game.Economy;
using Skyhaul.Game.Hud;
using Skyhaul.Game.Tests.Content;
using Skyhaul.Platform.Diagnostics;
using Skyhaul.Platform.Scenes;
using Skyhaul.Platform.Storage;

namespace Skyhaul.Game.Tests.Files;

/// <summary>The real game scene with its progress and its log on a disk that is full: it plays on, and the old progress stays.</summary>
public sealed class FullDiskTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("skyhaul-full-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void On_a_full_disk_progress_changes_reach_the_hud_the_old_file_stays_and_the_game_plays_on()
    {
        var prefs = Path.Combine(_folder, "prefs.json");
        File.WriteAllText(prefs, "{\"float\":{\"currencyCoins\":7}}");
        var files = new FaultyFileSystem();
        var errors = new StringWriter();
        using var log = new FileLogSink(Path.Combine(_folder, "skyhaul.log"), files, errors);
        using var session = new GameSession(new FilePreferenceStore(prefs, files), log: log);
        // Failing only from here lets the session start normally and read the 7 coins.
        files.Fail(FileOperation.Write);

        var currency = session.Service<CurrencyController>();
        currency.ChangeCurrency(СurrencyType.Coins, 5f);
        currency.ChangeCurrency(СurrencyType.Exp, 1f);
        session.Step(120);

        // 7 read plus 5 added: the HUD follows the value in memory although no save succeeded.
        Assert.Equal("12", SceneObject.FindObjectOfType<UIMoneyButton>()!._setTxt.Text);
        Assert.Equal("{\"float\":{\"currencyCoins\":7}}", File.ReadAllText(prefs));
        // A failed save must not leave a temporary file behind either.
        Assert.Equal(["prefs.json", "skyhaul.log"], Directory.GetFiles(_folder).Select(Path.GetFileName).Order());
        Assert.True(log.Dropped > 0);
        // However many log lines are dropped, the error writer gets one line.
        Assert.Single(errors.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));

        // Room again: the next change saves everything.
        files.Heal();
        currency.ChangeCurrency(СurrencyType.Coins, 1f);
        // 7 + 5 + 1 = 13, so the change made on the full disk is saved too. A new store proves it
        // is on disk.
        Assert.Equal(13f, new FilePreferenceStore(prefs).GetFloat("currencyCoins"));
    }
}
