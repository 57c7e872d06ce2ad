using System.Text;
using System.Text.Json;
using Skyhaul.Platform;
using Skyhaul.Platform.Diagnostics;
using Skyhaul.Platform.Storage;

namespace Skyhaul.Game.Shell.Serialization;

/// <summary>
/// Turns the shell's records into their JSON files and back: public fields by name, enums as numbers, no
/// white space. A file that cannot be read or parsed (not UTF-8, not JSON of the record, a number that does not
/// fit its field) gives the record's defaults and is moved aside under a name of its own, so the next save cannot
/// destroy whatever it still holds; while it cannot be moved, nothing is saved over it.
/// </summary>
public static class SerializationManager
{
    /// <summary>Added to the file's name, with the time, when an unreadable file is moved aside.</summary>
    public const string KeptAsideTag = "invalid";

    private static readonly JsonSerializerOptions Json = new() { IncludeFields = true, Converters = { new FiniteDoubleConverter() } };
    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    // Read at each use: the data folder is fixed for a run, but tests give each case a folder of its own.
    public static string gameSaveDataPath => Application.PersistentDataPath + "/SaveData.json";

    public static string settingsSaveDataPath => Application.PersistentDataPath + "/Settings.json";

    private static IFileSystem Files => GameHost.Require().DataFolder.FileSystem;

    /// <summary>Replaces the progress file's whole content; a failed write throws.</summary>
    public static void SaveGameData(GameSaveData data) => Save(gameSaveDataPath, data);

    /// <summary>Replaces the settings file's whole content; a failed write throws.</summary>
    public static void SaveSettingsData(SettingsSaveData data) => Save(settingsSaveDataPath, data);

    /// <summary>The progress file's record, or the defaults when it is missing, empty or invalid. Never writes.</summary>
    public static GameSaveData LoadGameData()
    {
        var data = Load<GameSaveData>(gameSaveDataPath) ?? new GameSaveData();

        // "Currencies": null parses, but would break every later change of a balance.
        data.Currencies ??= new List<CurrencyData>();
        return data;
    }

    /// <summary>The settings file's record, or the defaults when it is missing, empty or invalid. Never writes.</summary>
    public static SettingsSaveData LoadSettingsData() => Load<SettingsSaveData>(settingsSaveDataPath) ?? new SettingsSaveData();

    private static void Save<T>(string path, T data)
        where T : BaseSaveData
    {
        ArgumentNullException.ThrowIfNull(data);
        var files = Files;
        var stuck = GameHost.Require().Local<StuckFiles>().Paths;
        if (stuck.Contains(path))
        {
            // Throws while the unreadable file still cannot be moved: the save fails rather than destroy it.
            var aside = KeptAside.Move(path, KeptAsideTag, files);
            stuck.Remove(path);
            Log.Info("Kept the unreadable " + path + " as " + aside + ".");
        }

        AtomicFile.WriteAllText(path, JsonSerializer.Serialize(data, Json), files);
    }

    private static T? Load<T>(string path)
        where T : BaseSaveData
    {
        var text = GetByteStringFromSaveFile(path);
        if (text.Length == 0)
        {
            return null;
        }

        try
        {
            return JsonSerializer.Deserialize<T>(text, Json) ?? throw new JsonException("The file holds null.");
        }
        catch (JsonException)
        {
            Invalid(path);
            return null;
        }
    }

    private static string GetByteStringFromSaveFile(string filePath)
    {
        try
        {
            var files = Files;
            return files.FileExists(filePath) ? Decode(files.ReadAllBytes(filePath)) : string.Empty;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            // ArgumentException covers bytes that are not UTF-8 (DecoderFallbackException).
            Invalid(filePath);
            return string.Empty;
        }
    }

    // UTF-8 only; a byte-order mark, as some editors write one, is skipped.
    private static string Decode(byte[] bytes)
    {
        var start = bytes.AsSpan().StartsWith("\uFEFF"u8) ? 3 : 0;
        return StrictUtf8.GetString(bytes, start, bytes.Length - start);
    }

    private static void Invalid(string path)
    {
        Log.Error("The save file in " + path + " was invalid!");
        KeepAside(path);
    }

    private static void KeepAside(string path)
    {
        try
        {
            var aside = KeptAside.Move(path, KeptAsideTag, Files);
            Log.Info("Kept the unreadable " + path + " as " + aside + ".");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            GameHost.Require().Local<StuckFiles>().Paths.Add(path);
            Log.Warning("Could not move the unreadable " + path + " aside (" + e.Message + "); nothing is saved over it until it can be.");
        }
    }

    /// <summary>Unreadable files of this host that are still in place, waiting to be moved aside before a save.</summary>
    private sealed class StuckFiles
    {
        public HashSet<string> Paths { get; } = new(StringComparer.Ordinal);
    }
}
