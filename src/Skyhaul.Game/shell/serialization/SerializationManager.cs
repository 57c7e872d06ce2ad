using System.Globalization;
using System.Text.Json;
using Skyhaul.Platform;
using Skyhaul.Platform.Diagnostics;
using Skyhaul.Platform.Storage;

namespace Skyhaul.Game.Shell.Serialization;

/// <summary>
/// Turns the shell's records into their JSON files and back: public fields by name, enums as numbers, no
/// white space. A file that cannot be read or parsed gives the record's defaults and is moved aside, so the
/// next save cannot destroy whatever it still holds.
/// </summary>
public static class SerializationManager
{
    private static readonly JsonSerializerOptions Json = new() { IncludeFields = true };

    // Read at each use: the data folder is fixed for a run, but tests give each case a folder of its own.
    public static string gameSaveDataPath => Application.PersistentDataPath + "/SaveData.json";

    public static string settingsSaveDataPath => Application.PersistentDataPath + "/Settings.json";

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
        AtomicFile.WriteAllText(path, JsonSerializer.Serialize(data, Json));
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
            return File.Exists(filePath) ? File.ReadAllText(filePath) : string.Empty;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            Invalid(filePath);
            return string.Empty;
        }
    }

    private static void Invalid(string path)
    {
        Log.Error("The save file in " + path + " was invalid!");
        KeepAside(path);
    }

    private static void KeepAside(string path)
    {
        var aside = path + ".invalid-" + DateTime.UtcNow.ToString("yyyyMMddHHmmss", CultureInfo.InvariantCulture);
        try
        {
            File.Move(path, aside, overwrite: true);
            Log.Info("Kept the unreadable " + path + " as " + aside + ".");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning("Could not move the unreadable " + path + " aside (" + e.Message + "); the next save replaces it.");
        }
    }
}
