/*
 * Damages one file at a time and checks how the game takes it. Cases pairs each Damage with a file
 * and the Outcome expected, and the theory sends the row to CheckPreferences, CheckShellFile or
 * CheckContent by file name. Each of these has Write put the damage on disk before anything reads
 * the file, then loads it through the game's own code. Where a file is kept aside, a save follows,
 * to prove that it cannot overwrite the original bytes.
 */
using System.Text;
using System.Text.RegularExpressions;
using Skyhaul.Game.Content;
using Skyhaul.Game.Content.Creature;
using Skyhaul.Game.Hud;
using Skyhaul.Game.Shell;
using Skyhaul.Game.Shell.Serialization;
using Skyhaul.Game.Tests.Shell;
using Skyhaul.Platform;
using Skyhaul.Platform.Diagnostics;
using Skyhaul.Platform.Scenes;
using Skyhaul.Platform.Storage;

namespace Skyhaul.Game.Tests.Files;

/// <summary>
/// Every file the game reads, damaged every way a crash, an editor or a hostile hand can damage it. None of them
/// crashes the game; each is used, replaced by the defaults, kept aside (the original bytes moved out of the next
/// save's way) or refused at start with a line naming it.
/// </summary>
public sealed class MalformedFileTests : IDisposable
{
    /// <summary>
    /// Write derives most kinds from the good text alone. WrongType, Null, NonFinite and Huge
    /// depend on the file's fields, so each check method supplies their text.
    /// </summary>
    public enum Damage
    {
        /// <summary>
        /// The first half of the good file's bytes.
        /// </summary>
        Truncated,
        RandomBytes,
        WrongType,
        Null,
        /// <summary>
        /// A value that is no finite float, such as 1e400 or the string "NaN".
        /// </summary>
        NonFinite,
        /// <summary>
        /// Mostly a well-formed number beyond what the field accepts, such as 3000000000 for an
        /// int, whose maximum is 2147483647.
        /// </summary>
        Huge,
        /// <summary>
        /// Balanced brackets 500 levels deep, so only the depth is unusual.
        /// </summary>
        DeepNesting,
        Empty,
        /// <summary>
        /// A directory stands at the file's path, so there are no bytes to read or keep.
        /// </summary>
        FolderInPlace,
        /// <summary>
        /// The good text behind a UTF-8 byte order mark, the one kind that each file must still
        /// read as written.
        /// </summary>
        Bom,
        Utf16,
        NotUtf8,
    }

    /// <summary>
    /// Not every outcome applies to each file: Cases never expects Defaults for prefs.json, Refused
    /// for the two shell files, or anything but Used and Refused for content.
    /// </summary>
    public enum Outcome
    {
        /// <summary>Read as written; nothing logged.</summary>
        Used,

        /// <summary>As if there were no file: the defaults, nothing logged, the file left as it is.</summary>
        Defaults,

        /// <summary>The defaults, an error logged, and the original bytes kept aside where no save reaches them.</summary>
        KeptAside,

        /// <summary>The start stops with one line naming the file (and, where it applies, the field).</summary>
        Refused,
    }

    private const string Prefs = "prefs.json";
    private const string Progress = "SaveData.json";
    private const string Settings = "Settings.json";

    /// <summary>
    /// CheckContent copies all of these for each case, because DesignData.Load takes a folder and
    /// not a single file.
    /// </summary>
    private static readonly string[] ContentFiles = [DesignData.CatalogueFile, DesignData.LevelFile, DesignData.LooksFile, CreatureData.FileName];

    /// <summary>
    /// Holds the preferences and content cases; the shell files live at the paths ShellHost gives.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("skyhaul-malformed-").FullName;

    /// <summary>
    /// Twelve kinds of damage give 12 rows for prefs.json, 12 for the progress, 11 for the settings
    /// and 48 for the four content files, 83 in all. A new Damage member joins by itself and falls
    /// into the default arms below.
    /// </summary>
    public static TheoryData<string, Damage, Outcome> Cases()
    {
        var cases = new TheoryData<string, Damage, Outcome>();
        foreach (var damage in Enum.GetValues<Damage>())
        {
            // An empty prefs.json counts as damaged and is kept aside, while an empty shell file
            // below just means the defaults.
            cases.Add(Prefs, damage, damage switch
            {
                Damage.Bom => Outcome.Used,
                Damage.FolderInPlace => Outcome.Refused,
                _ => Outcome.KeptAside,
            });
            foreach (var shellFile in new[] { Progress, Settings })
            {
                // The settings hold only switches: no number to push past its range.
                if (shellFile == Settings && damage == Damage.NonFinite)
                {
                    continue;
                }

                cases.Add(shellFile, damage, damage switch
                {
                    Damage.Bom => Outcome.Used,
                    Damage.Empty or Damage.FolderInPlace => Outcome.Defaults,
                    _ => Outcome.KeptAside,
                });
            }

            foreach (var contentFile in ContentFiles)
            {
                // Content never falls back to defaults: anything but the byte order mark must stop
                // the load.
                cases.Add(contentFile, damage, damage == Damage.Bom ? Outcome.Used : Outcome.Refused);
            }
        }

        return cases;
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_damaged_file_never_crashes_the_game_and_ends_as_it_should(string file, Damage damage, Outcome outcome)
    {
        switch (file)
        {
            case Prefs:
                CheckPreferences(damage, outcome);
                break;
            case Progress or Settings:
                CheckShellFile(file, damage, outcome);
                break;
            // Any name not listed above is taken for a content file.
            default:
                CheckContent(file, damage, outcome);
                break;
        }
    }

    // The numbers a damaged or hostile prefs.json can hold that are no float the game could show.
    [Theory]
    [InlineData("1e39")]
    [InlineData("1e400")]
    [InlineData("-1e400")]
    [InlineData("\"NaN\"")]
    [InlineData("\"Infinity\"")]
    [InlineData("\"-Infinity\"")]
    public void A_balance_that_is_no_finite_float_is_kept_aside_and_the_hud_shows_a_fresh_start(string coins)
    {
        var path = Path.Combine(_folder, Prefs);
        // LevelIndex is valid here, yet it must read as 0 below: one bad number sets the whole
        // file aside, not just its own entry.
        var text = "{\"int\":{\"LevelIndex\":2},\"float\":{\"currencyCoins\":" + coins + "}}";
        File.WriteAllText(path, text);
        var store = new FilePreferenceStore(path);
        var log = new MemoryLogSink();

        using (var session = new Content.GameSession(store, log: log))
        {
            var counter = SceneObject.FindObjectOfType<UIMoneyButton>()!;
            Assert.Equal("0", counter._setTxt.Text);
            Assert.Equal(0, store.GetInt("LevelIndex"));
        }

        Assert.True(log.Contains(LogLevel.Error, path));
        // Checked after the session has ended, so a save made while it closes would show up here
        // as well.
        Assert.Equal(text, File.ReadAllText(store.BackupPath!));
    }

    /// <summary>
    /// Reads through PlayerPrefs, as the game does, with the damaged store plugged into a GameHost.
    /// </summary>
    private void CheckPreferences(Damage damage, Outcome outcome)
    {
        const string good = "{\"int\":{\"LevelIndex\":3},\"float\":{\"currencyCoins\":12.5}}";
        var path = Path.Combine(_folder, Prefs);
        // The null arm leaves the damage to Write, which throws if it has no way to make that kind
        // itself. The returned bytes are what the kept copy must match later.
        var bytes = Write(path, damage, good, damage switch
        {
            Damage.WrongType => "{\"int\":{\"LevelIndex\":\"three\"}}",
            Damage.Null => "{\"int\":{\"LevelIndex\":3},\"float\":{\"currencyCoins\":null}}",
            Damage.NonFinite => "{\"float\":{\"currencyCoins\":\"NaN\"}}",
            Damage.Huge => "{\"int\":{\"LevelIndex\":3000000000}}",
            _ => null,
        });
        var store = new FilePreferenceStore(path);
        var log = new MemoryLogSink();
        // The host has to be up before the reads below, since it connects PlayerPrefs to this
        // store and this log.
        using var host = new GameHost(new HostServices { Preferences = store, LogSinks = [log] });

        switch (outcome)
        {
            case Outcome.Used:
                // These values differ from the defaults of 0, so a match proves that the file was
                // read.
                Assert.Equal((3, 12.5f), (PlayerPrefs.GetInt("LevelIndex"), PlayerPrefs.GetFloat("currencyCoins")));
                Assert.Null(store.BackupPath);
                Assert.Empty(log.Lines);
                break;
            case Outcome.KeptAside:
                Assert.Equal((0, 0f), (PlayerPrefs.GetInt("LevelIndex"), PlayerPrefs.GetFloat("currencyCoins")));
                Assert.True(log.Contains(LogLevel.Error, path));
                // This change and save write to the path the damaged file had, the moment at which
                // its bytes could be lost.
                PlayerPrefs.SetInt("LevelIndex", 1);
                PlayerPrefs.Save();
                Assert.Equal(bytes, File.ReadAllBytes(store.BackupPath!));
                // A new store reads from disk, which shows that the save left a valid file at the
                // path.
                Assert.Equal(1, new FilePreferenceStore(path).GetInt("LevelIndex"));
                break;
            case Outcome.Refused:
                // The desktop reads the file before its window opens and stops on this, naming the file.
                var refused = Assert.ThrowsAny<IOException>(store.Open);
                Assert.Contains(path, refused.Message);
                // Open throws, but a read through PlayerPrefs must still give the default.
                Assert.Equal(0, PlayerPrefs.GetInt("LevelIndex"));
                // Saving must neither throw nor replace the folder.
                PlayerPrefs.Save();
                Assert.True(Directory.Exists(path));
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(outcome));
        }
    }

    /// <summary>
    /// Serves both shell files: the progress flag picks the good text, the path, the reader and the
    /// expected values.
    /// </summary>
    private static void CheckShellFile(string file, Damage damage, Outcome outcome)
    {
        var progress = file == Progress;
        var good = progress
            ? "{\"tutorialLevel\":1,\"startingLevel\":-2,\"overallLevel\":3,\"Currencies\":[{\"CurrencyType\":0,\"Amount\":5}]}"
            : "{\"SoundEnabled\":false,\"MusicEnabled\":true,\"VibrationsEnabled\":true}";
        using var shell = new ShellHost(registerShell: false);
        var path = progress ? shell.SaveFile : shell.SettingsFile;
        // The NonFinite arm ignores the flag because Cases makes that row for the progress only.
        // The settings hold no numbers, so their Huge case puts 1e400 where a switch belongs.
        var bytes = Write(path, damage, good, (damage, progress) switch
        {
            (Damage.WrongType, true) => "{\"overallLevel\":\"three\"}",
            (Damage.WrongType, false) => "{\"SoundEnabled\":\"no\"}",
            (Damage.Null, true) => "{\"overallLevel\":3,\"Currencies\":[null]}",
            (Damage.Null, false) => "{\"SoundEnabled\":null}",
            (Damage.NonFinite, _) => "{\"overallLevel\":3,\"Currencies\":[{\"CurrencyType\":0,\"Amount\":1e400}]}",
            (Damage.Huge, true) => "{\"overallLevel\":3000000000}",
            (Damage.Huge, false) => "{\"SoundEnabled\":1e400}",
            _ => null,
        });

        // The value is read now, but save is only a delegate, run in the KeptAside case after the
        // log has been checked.
        var (read, save) = progress ? ReadProgress(shell) : ReadSettings(shell);
        switch (outcome)
        {
            case Outcome.Used:
                // The good text differs from the defaults checked below (3 against 0, and two of
                // the three switches), so the two results cannot be confused.
                Assert.Equal(progress ? "3" : "False True True", read);
                Assert.Empty(shell.Logs.Lines);
                break;
            case Outcome.Defaults:
                Assert.Equal(progress ? "0" : "True True False", read);
                Assert.Empty(shell.Logs.Lines);
                Assert.Empty(shell.AsideFiles(path));
                // A folder must still be there, and an empty file must not have become one.
                Assert.Equal(damage == Damage.FolderInPlace, Directory.Exists(path));
                break;
            case Outcome.KeptAside:
                Assert.Equal(progress ? "0" : "True True False", read);
                // Lines at other levels may be present, but there must be exactly one error.
                var error = Assert.Single(shell.Logs.Lines, l => l.Level == LogLevel.Error);
                Assert.Equal("The save file in " + path + " was invalid!", error.Message);
                save();
                // Runs after save, so it proves that the new file went to the path and the old
                // bytes stayed in the single kept copy.
                Assert.Equal(bytes, File.ReadAllBytes(Assert.Single(shell.AsideFiles(path))));
                Assert.StartsWith("{", File.ReadAllText(path), StringComparison.Ordinal);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(outcome));
        }
    }

    /// <summary>
    /// Builds the service on the file already written and returns the level it loaded.
    /// IncreaseLevel serves as the save because it changes the progress and writes it out.
    /// </summary>
    private static (string Read, Action Save) ReadProgress(ShellHost shell)
    {
        var service = shell.Build(() => new GameObject("Save").AddComponent<GameSaveService>());
        return (service.GameSaveData.overallLevel.ToString(System.Globalization.CultureInfo.InvariantCulture), service.IncreaseLevel);
    }

    /// <summary>
    /// The settings are static, so the component is built first to load them and its instance is
    /// not needed. ToggleMusic serves as the save.
    /// </summary>
    private static (string Read, Action Save) ReadSettings(ShellHost shell)
    {
        shell.Build(() => new GameObject("Settings").AddComponent<SettingsSaveService>());
        var data = SettingsSaveService.SettingsSaveData;
        return (data.SoundEnabled + " " + data.MusicEnabled + " " + data.VibrationsEnabled, SettingsSaveService.ToggleMusic);
    }

    /// <summary>
    /// Loads a full content folder in which only one file is damaged, so a refusal can be pinned to
    /// that file.
    /// </summary>
    private void CheckContent(string file, Damage damage, Outcome outcome)
    {
        foreach (var shipped in ContentFiles)
        {
            File.Copy(Path.Combine(DesignData.DefaultFolder, shipped), Path.Combine(_folder, shipped));
        }

        var path = Path.Combine(_folder, file);
        var good = File.ReadAllText(path);
        // The good file must go first: a directory cannot be created where a file of that name
        // exists.
        File.Delete(path);
        // Pairs the damaged text with the field that the refusal must name. The Null arms that
        // rename a list or object to "Unused" keep the JSON well formed, so only the null is
        // wrong. Huge values such as 2000000000 and 1e30 still fit an int or a float, so they must
        // fail a range check and not the parsing. The last arm leaves the damage to Write and
        // names no field.
        var (damaged, field) = (file, damage) switch
        {
            (DesignData.CatalogueFile, Damage.WrongType) => (Set(good, "Health", "\"lots\""), "Health"),
            (DesignData.CatalogueFile, Damage.Null) => (new Regex(@"\{""LootType"": ""id1""[^}]*\}").Replace(good, "null", 1), "rows[0]"),
            (DesignData.CatalogueFile, Damage.NonFinite) => (Set(good, "Cost", "1e400"), "Cost"),
            (DesignData.CatalogueFile, Damage.Huge) => (Set(good, "Count", "2000000000"), "Count"),
            (DesignData.LevelFile, Damage.WrongType) => (Set(good, "GroundSize", "\"big\""), "GroundSize"),
            (DesignData.LevelFile, Damage.Null) => (good.Replace("\"Walls\": [", "\"Walls\": null, \"Unused\": [", StringComparison.Ordinal), "Walls"),
            (DesignData.LevelFile, Damage.NonFinite) => (Set(good, "GroundSize", "1e400"), "GroundSize"),
            (DesignData.LevelFile, Damage.Huge) => (Set(good, "GroundSize", "1e30"), "GroundSize"),
            (DesignData.LooksFile, Damage.WrongType) => (Set(good, "Size", "\"big\""), "Size"),
            (DesignData.LooksFile, Damage.Null) => (good.Replace("\"Kinds\": [", "\"Kinds\": null, \"Unused\": [", StringComparison.Ordinal), "Kinds"),
            (DesignData.LooksFile, Damage.NonFinite) => (Set(good, "Size", "1e39"), "Size"),
            (DesignData.LooksFile, Damage.Huge) => (Set(good, "MoveSpeed", "1e30"), "MoveSpeed"),
            (CreatureData.FileName, Damage.WrongType) => (Set(good, "NumberOfLegs", "\"five\""), "NumberOfLegs"),
            (CreatureData.FileName, Damage.Null) => (good.Replace("\"Leg\": {", "\"Leg\": null, \"Unused\": {", StringComparison.Ordinal), "Leg"),
            (CreatureData.FileName, Damage.NonFinite) => (Set(good, "Speed", "1e400"), "Speed"),
            (CreatureData.FileName, Damage.Huge) => (Set(good, "PartsPerLeg", "100000000"), "PartsPerLeg"),
            _ => ((string?)null, (string?)null),
        };
        // A replacement that matches nothing returns the text unchanged, and the case would then
        // test a good file. Null passes, as Write makes that damage itself.
        Assert.True(damaged != good, "the damage did not change " + file);
        Write(path, damage, good, damaged);

        // Any exception is held here so that one of the wrong type fails the type check below.
        Exception? error = null;
        try
        {
            // The creature file has its own loader, which takes the file's path and not the
            // folder.
            if (file == CreatureData.FileName)
            {
                CreatureData.Load(path);
            }
            else
            {
                DesignData.Load(_folder);
            }
        }
        catch (Exception e)
        {
            error = e;
        }

        if (outcome == Outcome.Used)
        {
            Assert.Null(error);
            return;
        }

        // The exact type is required; a bare JSON or IO exception would not do.
        var refused = Assert.IsType<InvalidContentException>(error);
        Assert.Equal(path, refused.FilePath);
        Assert.Contains(path, refused.Message);
        Assert.DoesNotContain('\n', refused.Message);
        // Damage to the raw bytes belongs to no field, so only the path is checked for it.
        if (field is not null)
        {
            Assert.Contains(field, refused.Problem);
        }
    }

    // The first "name": number in the text, given another value.
    private static string Set(string text, string name, string value) =>
        new Regex("\"" + name + "\":\\s*-?[0-9][0-9.eE+-]*").Replace(text, "\"" + name + "\": " + value, 1);

    /// <summary>Writes the damaged file (or puts a folder in its place) and returns the bytes written.</summary>
    private static byte[] Write(string path, Damage damage, string good, string? damaged)
    {
        if (damage == Damage.FolderInPlace)
        {
            Directory.CreateDirectory(path);
            return [];
        }

        var utf8 = Encoding.UTF8.GetBytes(good);
        // DeepNesting keeps the kind of root the good text has, array or object, so the depth is
        // what gets tested. Utf16 starts with its own byte order mark.
        var bytes = damage switch
        {
            Damage.Truncated => utf8[..(utf8.Length / 2)],
            Damage.RandomBytes => RandomBytes(),
            Damage.DeepNesting => Encoding.UTF8.GetBytes(good.StartsWith('[')
                ? new string('[', 500) + new string(']', 500)
                : "{\"deep\":" + new string('[', 500) + new string(']', 500) + "}"),
            Damage.Empty => [],
            Damage.Bom => [0xEF, 0xBB, 0xBF, .. utf8],
            Damage.Utf16 => [.. Encoding.Unicode.GetPreamble(), .. Encoding.Unicode.GetBytes(good)],
            Damage.NotUtf8 => NotUtf8(utf8),
            _ => Encoding.UTF8.GetBytes(damaged ?? throw new ArgumentException("no damaged text for " + damage)),
        };
        File.WriteAllBytes(path, bytes);
        return bytes;
    }

    private static byte[] RandomBytes()
    {
        var bytes = new byte[64];
        // The fixed seed gives the same 64 bytes on each run, so a failure can be repeated.
        new Random(7).NextBytes(bytes);
        return bytes;
    }

    // A member name with a byte that is no UTF-8 ("overallL\x8cvel"): read leniently it is an unknown member, ignored.
    private static byte[] NotUtf8(byte[] utf8)
    {
        var copy = (byte[])utf8.Clone();
        // Hits the second character of the first quoted string: in {"tutorialLevel" the quote is
        // at 1, so the 'u' at 3 is replaced. 0x8C is a continuation byte, which is invalid after a
        // plain ASCII letter.
        copy[Array.IndexOf(copy, (byte)'"') + 2] = 0x8C;
        return copy;
    }
}
