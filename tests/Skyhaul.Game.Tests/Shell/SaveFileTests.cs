/*
 * Checks what the progress and settings files look like on disk, what is read back from good, odd
 * and broken ones, and how balances are kept. Some tests call the static serializer directly;
 * others build a service in the host, change a value and compare the file's exact text. An invalid
 * progress file is logged, replaced by defaults and kept aside, so the next save does not destroy
 * it. Test files are written before the service is built, so that it finds them.
 */
using System.Text;
using Skyhaul.Game.Shell;
using Skyhaul.Game.Shell.Serialization;
using Skyhaul.Platform.Diagnostics;
using Skyhaul.Platform.Scenes;

namespace Skyhaul.Game.Tests.Shell;

public sealed class SaveFileTests : IDisposable
{
    private readonly ShellHost _shell = new(registerShell: false);

    public void Dispose() => _shell.Dispose();

    [Fact]
    public void A_progress_record_is_written_compactly_with_numbered_enums_and_reads_back()
    {
        var data = new GameSaveData { tutorialLevel = 1, startingLevel = -2, overallLevel = 1 };
        data.Currencies.Add(new CurrencyData(CurrencyType.Hard, 2.5));
        data.Currencies.Add(new CurrencyData(CurrencyType.Soft, -100));

        SerializationManager.SaveGameData(data);
        var read = SerializationManager.LoadGameData();

        Assert.Equal(
            "{\"tutorialLevel\":1,\"startingLevel\":-2,\"overallLevel\":1,\"Currencies\":[{\"CurrencyType\":1,\"Amount\":2.5},{\"CurrencyType\":0,\"Amount\":-100}]}",
            _shell.ReadSave());
        Assert.Equal((1, -2, 1), (read.tutorialLevel, read.startingLevel, read.overallLevel));
        // The two lists are different objects, so this holds only if the entries compare by value
        // and keep their order.
        Assert.Equal(data.Currencies, read.Currencies);
    }

    /// <summary>
    /// Null stands for no file at all and an empty string for a file of no length. Neither counts
    /// as an error, so nothing is logged, set aside or created.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    public void A_missing_or_empty_progress_file_gives_the_defaults_silently_and_writes_nothing(string? content)
    {
        if (content is not null)
        {
            _shell.WriteSave(content);
        }

        var read = SerializationManager.LoadGameData();

        Assert.Equal((0, 0, 0), (read.tutorialLevel, read.startingLevel, read.overallLevel));
        Assert.Empty(read.Currencies);
        Assert.Empty(_shell.Logs.Lines);
        Assert.Equal(content is not null, File.Exists(_shell.SaveFile));
        Assert.Empty(_shell.AsideFiles(_shell.SaveFile));
    }

    /// <summary>
    /// The rows are plain text, a wrong root type, a null root, a wrong member type and a text that
    /// is cut off. In the last one the level 4 comes before the break, yet nothing read up to there
    /// may be kept.
    /// </summary>
    [Theory]
    [InlineData("not json at all")]
    [InlineData("[1, 2, 3]")]
    [InlineData("null")]
    [InlineData("{\"tutorialLevel\": \"three\"}")]
    [InlineData("{\"overallLevel\": 4, \"Currencies\": [{\"CurrencyType\": 0, \"Amount\": 1}")]
    public void An_unreadable_progress_file_logs_once_gives_the_defaults_and_is_kept_aside_from_the_next_save(string content)
    {
        _shell.WriteSave(content);

        var service = SaveService();
        // The gain forces a save over the broken file. The checks below need it to show that the
        // old content survives in the copy while the new record takes its place.
        service.AddCurrency(CurrencyType.Soft, 5);

        var error = Assert.Single(_shell.Logs.Lines, l => l.Level == LogLevel.Error);
        Assert.Equal("The save file in " + _shell.SaveFile + " was invalid!", error.Message);
        Assert.Equal(0, service.GameSaveData.overallLevel);
        Assert.Equal("{\"tutorialLevel\":0,\"startingLevel\":0,\"overallLevel\":0,\"Currencies\":[{\"CurrencyType\":0,\"Amount\":5}]}", _shell.ReadSave());
        var aside = Assert.Single(_shell.AsideFiles(_shell.SaveFile));
        Assert.Equal(content, File.ReadAllText(aside));
    }

    [Fact]
    public void A_save_file_that_cannot_be_opened_is_reported_like_an_invalid_one()
    {
        _shell.WriteSave("{\"overallLevel\":4}");
        GameSaveData read;
        // The handle allows no sharing, so the load inside the block cannot open the file although
        // its content is valid.
        using (new FileStream(_shell.SaveFile, FileMode.Open, FileAccess.ReadWrite, FileShare.None))
        {
            read = SerializationManager.LoadGameData();
        }

        Assert.Equal(0, read.overallLevel);
        Assert.True(_shell.Logs.Contains(LogLevel.Error, "The save file in " + _shell.SaveFile + " was invalid!"));
    }

    /// <summary>
    /// The unknown member holds a nested array and object, so the reader has to skip a whole value
    /// and not just one token. The starting level is missing and stays at 0.
    /// </summary>
    [Fact]
    public void Reading_takes_any_order_and_spacing_ignores_unknown_members_and_keeps_defaults_for_missing_ones()
    {
        _shell.WriteSave("{ \"extra\": [1, {\"a\": 2}],\n  \"overallLevel\" : 7,\n\t\"tutorialLevel\": 3 }");

        var read = SerializationManager.LoadGameData();

        Assert.Equal((3, 0, 7), (read.tutorialLevel, read.startingLevel, read.overallLevel));
        Assert.Empty(read.Currencies);
        Assert.Empty(_shell.Logs.Lines);
    }

    /// <summary>
    /// A null list would break the first gain if it were kept as null; the level beside it must
    /// still be read.
    /// </summary>
    [Fact]
    public void A_null_currency_list_reads_as_an_empty_one_that_takes_new_balances()
    {
        _shell.WriteSave("{\"overallLevel\":2,\"Currencies\":null}");
        var service = SaveService();

        Assert.Equal(10d, service.AddCurrency(CurrencyType.Hard, 10));
        Assert.Equal(2, service.GameSaveData.overallLevel);
    }

    /// <summary>
    /// The defaults are sound and music on and vibrations off, and a member that is missing keeps
    /// its default. In the last row the wrong type makes the whole file invalid, so all three fall
    /// back to them.
    /// </summary>
    [Theory]
    [InlineData("{\"MusicEnabled\":false}", true, false, false)]
    [InlineData("{ \"VibrationsEnabled\" : true , \"SoundEnabled\": false, \"Volume\": 3 }", false, true, true)]
    [InlineData("", true, true, false)]
    [InlineData("{\"SoundEnabled\":\"yes\"}", true, true, false)]
    public void The_settings_file_is_read_when_the_service_is_made_and_left_as_it_is(string content, bool sound, bool music, bool vibrations)
    {
        File.WriteAllText(_shell.SettingsFile, content);

        _shell.Build(() => new GameObject("Settings").AddComponent<SettingsSaveService>());
        // A few frames pass to show that the service does not write the settings back by itself
        // after reading them.
        _shell.Frames(3);

        var settings = SettingsSaveService.SettingsSaveData;
        Assert.Equal((sound, music, vibrations), (settings.SoundEnabled, settings.MusicEnabled, settings.VibrationsEnabled));
        // An invalid settings file is moved aside, so its text is then looked for in the single
        // copy; otherwise the file is still in its place.
        var kept = File.Exists(_shell.SettingsFile) ? File.ReadAllText(_shell.SettingsFile) : File.ReadAllText(Assert.Single(_shell.AsideFiles(_shell.SettingsFile)));
        Assert.Equal(content, kept);
    }

    /// <summary>
    /// With no file the defaults apply, so vibrations go from off to on and sound from on to off.
    /// Music is untouched but still written, as each save holds the full record.
    /// </summary>
    [Fact]
    public void A_toggle_saves_the_whole_settings_record()
    {
        _shell.Build(() => new GameObject("Settings").AddComponent<SettingsSaveService>());

        SettingsSaveService.ToggleVibrations();
        SettingsSaveService.ToggleSound();

        Assert.Equal("{\"SoundEnabled\":false,\"MusicEnabled\":true,\"VibrationsEnabled\":true}", File.ReadAllText(_shell.SettingsFile));
    }

    [Fact]
    public void A_fresh_balance_reads_zero_unsaved_and_the_first_gain_writes_one_entry()
    {
        var service = SaveService();

        Assert.Equal(0d, service.GetCurrency(CurrencyType.Soft));
        // Reading a balance that has no entry gives zero without creating a file.
        Assert.False(File.Exists(_shell.SaveFile));
        Assert.Equal(100d, service.AddCurrency(CurrencyType.Soft, 100));

        Assert.Equal("{\"tutorialLevel\":0,\"startingLevel\":0,\"overallLevel\":0,\"Currencies\":[{\"CurrencyType\":0,\"Amount\":100}]}", _shell.ReadSave());
    }

    /// <summary>
    /// 16777217 is 2^24 + 1, which single precision cannot hold, so it reads as 16777216. The value
    /// is rounded down and not toward zero: -0.5 reads as -1, and 1234.7 as 1234.
    /// </summary>
    [Theory]
    [InlineData(16777217d, 16777216d)]
    [InlineData(-0.5, -1d)]
    [InlineData(1234.7, 1234d)]
    public void A_balance_reads_as_a_whole_number_through_single_precision(double stored, double read)
    {
        var service = SaveService();
        service.AddCurrency(CurrencyType.Hard, stored);

        Assert.Equal(read, service.GetCurrency(CurrencyType.Hard));
    }

    /// <summary>
    /// The absolute amount is taken off, so 10 - 30 = -20 in both rows; a negative amount cannot be
    /// used to add money, and there is no floor at zero.
    /// </summary>
    [Theory]
    [InlineData(30d)]
    [InlineData(-30d)]
    public void Spending_takes_the_amount_off_whatever_its_sign_and_may_go_below_zero(double amount)
    {
        var service = SaveService();
        service.AddCurrency(CurrencyType.Soft, 10);

        Assert.Equal(-20d, service.SpendCurrency(CurrencyType.Soft, amount));
    }

    /// <summary>
    /// The first soft entry goes from 5 to 8 and is the one reported. The later one with 70 is
    /// neither merged nor dropped, and the order of the entries stays.
    /// </summary>
    [Fact]
    public void With_two_entries_of_one_currency_the_first_is_used_and_the_second_carried_along()
    {
        _shell.WriteSave("{\"Currencies\":[{\"CurrencyType\":0,\"Amount\":5},{\"CurrencyType\":1,\"Amount\":1},{\"CurrencyType\":0,\"Amount\":70}]}");
        var service = SaveService();

        Assert.Equal(5d, service.GetCurrency(CurrencyType.Soft));
        Assert.Equal(8d, service.AddCurrency(CurrencyType.Soft, 3));

        Assert.EndsWith("\"Currencies\":[{\"CurrencyType\":0,\"Amount\":8},{\"CurrencyType\":1,\"Amount\":1},{\"CurrencyType\":0,\"Amount\":70}]}", _shell.ReadSave());
    }

    [Fact]
    public void A_failed_write_is_logged_keeps_the_change_in_memory_and_the_next_good_save_writes_it()
    {
        var service = SaveService();
        // A folder where the file should be: the write cannot land.
        Directory.CreateDirectory(_shell.SaveFile);

        // The call returns the new balance even though its save fails, so a caller cannot tell
        // from the result whether the change reached the disk.
        Assert.Equal(40d, service.AddCurrency(CurrencyType.Soft, 40));
        Assert.Contains(_shell.Logs.Lines, l => l.Level == LogLevel.Error && l.Message.Contains(_shell.SaveFile));

        Directory.Delete(_shell.SaveFile);
        // Each save writes the whole record, so raising the level also brings the 40 that the
        // failed write left in memory to the file.
        service.IncreaseLevel();
        Assert.Contains("\"Amount\":40", _shell.ReadSave());
    }

    /// <summary>
    /// Both a counter and a balance are changed first, so the reset must clear the two kinds of
    /// data, and it must save by itself.
    /// </summary>
    [Fact]
    public void Reset_saves_a_fresh_record()
    {
        var service = SaveService();
        service.IncreaseLevel();
        service.AddCurrency(CurrencyType.Hard, 3);

        service.Reset();

        Assert.Equal("{\"tutorialLevel\":0,\"startingLevel\":0,\"overallLevel\":0,\"Currencies\":[]}", _shell.ReadSave());
    }

    // Read leniently, 1e400 was an infinite balance that no save could write again, and a member name with a byte
    // that is no UTF-8 was an unknown member: the counter reset and the next save made the loss permanent.
    [Theory]
    [InlineData("{\"overallLevel\":4,\"Currencies\":[{\"CurrencyType\":0,\"Amount\":1e400}]}")]
    [InlineData("{\"overallLevel\":4,\"Currencies\":[{\"CurrencyType\":0,\"Amount\":-1e400}]}")]
    [InlineData("{\"overallLevel\":3000000000}")]
    [InlineData("{\"startingLevel\":-3000000000}")]
    [InlineData("{\"tutorialLevel\":1.5}")]
    [InlineData("{\"overallLevel\":4,\"Currencies\":[{\"CurrencyType\":4294967296,\"Amount\":1}]}")]
    [InlineData("{\"overallL\u008cvel\":4}")]
    public void A_number_that_does_not_fit_its_field_or_text_that_is_not_utf8_makes_the_file_invalid(string content)
    {
        // \u008c stands for the single byte 0x8C, which no UTF-8 text holds.
        var bytes = Encoding.Latin1.GetBytes(content);
        // Written as raw bytes, since writing it as UTF-8 text would encode the odd character as
        // two valid bytes and the case would test nothing.
        File.WriteAllBytes(_shell.SaveFile, bytes);

        var service = SaveService();
        service.AddCurrency(CurrencyType.Soft, 5);

        var error = Assert.Single(_shell.Logs.Lines, l => l.Level == LogLevel.Error);
        Assert.Equal("The save file in " + _shell.SaveFile + " was invalid!", error.Message);
        Assert.Equal(0, service.GameSaveData.overallLevel);
        // Compared as bytes, because decoding the copy as text could hide a change in the invalid
        // byte.
        Assert.Equal(bytes, File.ReadAllBytes(Assert.Single(_shell.AsideFiles(_shell.SaveFile))));
        Assert.Equal("{\"tutorialLevel\":0,\"startingLevel\":0,\"overallLevel\":0,\"Currencies\":[{\"CurrencyType\":0,\"Amount\":5}]}", _shell.ReadSave());
    }

    /// <summary>
    /// The three leading bytes are the UTF-8 byte order mark, which some editors put before the
    /// text; the file still counts as valid and nothing is logged.
    /// </summary>
    [Fact]
    public void A_byte_order_mark_before_the_text_is_read_past()
    {
        File.WriteAllBytes(_shell.SaveFile, [0xEF, 0xBB, 0xBF, .. Encoding.UTF8.GetBytes("{\"overallLevel\":6}")]);

        Assert.Equal(6, SerializationManager.LoadGameData().overallLevel);
        Assert.Empty(_shell.Logs.Lines);
    }

    /// <summary>
    /// Each load moves the broken file aside under a name of its own. If the copies shared one
    /// name, a later start would overwrite the earlier content.
    /// </summary>
    [Fact]
    public void Three_invalid_starts_in_a_row_keep_three_copies()
    {
        for (var i = 0; i < 3; i++)
        {
            _shell.WriteSave("{ broken " + i);
            SerializationManager.LoadGameData();
        }

        // Sorted before comparing, as the copies may be listed in any order.
        var kept = _shell.AsideFiles(_shell.SaveFile).Select(File.ReadAllText).Order().ToArray();
        Assert.Equal(["{ broken 0", "{ broken 1", "{ broken 2"], kept);
    }

    /// <summary>
    /// Builds a save service on its own, without linking it to a level manager. A test that needs a
    /// given save file must write it before this call.
    /// </summary>
    private GameSaveService SaveService() => _shell.Build(() => new GameObject("Save").AddComponent<GameSaveService>());
}
