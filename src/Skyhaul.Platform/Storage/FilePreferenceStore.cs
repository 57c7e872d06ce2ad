using System.Globalization;
using System.Text.Json;
using Skyhaul.Platform.Diagnostics;

namespace Skyhaul.Platform.Storage;

/// <summary>
/// Preferences kept in one JSON file. Saves are atomic; a file that cannot be read is moved aside
/// (never overwritten) and the store starts empty. The file is read at the first use, not when the store is
/// made: a store is made before the host it is given to, and a damaged file is reported to that host's log.
/// </summary>
public sealed class FilePreferenceStore : MemoryPreferenceStore
{
    private string? _backupPath;
    private bool _loaded;

    public FilePreferenceStore(string path) => FilePath = path;

    public string FilePath { get; }

    /// <summary>Where an unreadable file was moved, if it was.</summary>
    public string? BackupPath
    {
        get
        {
            EnsureLoaded();
            return _backupPath;
        }
    }

    public override void Save()
    {
        // Never write over a file that has not been read yet.
        EnsureLoaded();
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartObject();
            json.WriteStartObject("int");
            foreach (var pair in Ints)
            {
                json.WriteNumber(pair.Key, pair.Value);
            }

            json.WriteEndObject();
            json.WriteStartObject("float");
            foreach (var pair in Floats)
            {
                // Round-trip text so a stored float reads back bit for bit. JSON has no infinity or NaN, so those
                // go as strings; written raw they would fail this save and every later one.
                json.WritePropertyName(pair.Key);
                if (float.IsFinite(pair.Value))
                {
                    json.WriteRawValue(pair.Value.ToString("R", CultureInfo.InvariantCulture));
                }
                else
                {
                    json.WriteStringValue(pair.Value.ToString(CultureInfo.InvariantCulture));
                }
            }

            json.WriteEndObject();
            json.WriteEndObject();
        }

        AtomicFile.WriteAllText(FilePath, System.Text.Encoding.UTF8.GetString(buffer.ToArray()));
    }

    protected override void EnsureLoaded()
    {
        if (_loaded)
        {
            return;
        }

        _loaded = true;
        Load();
    }

    private void Load()
    {
        if (!File.Exists(FilePath))
        {
            return;
        }

        try
        {
            using var document = JsonDocument.Parse(File.ReadAllText(FilePath));
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
            {
                throw new JsonException("the root is not an object");
            }

            if (root.TryGetProperty("int", out var ints))
            {
                foreach (var p in ints.EnumerateObject())
                {
                    Ints[p.Name] = p.Value.GetInt32();
                }
            }

            if (root.TryGetProperty("float", out var floats))
            {
                foreach (var p in floats.EnumerateObject())
                {
                    Floats[p.Name] = ReadFloat(p.Value);
                }
            }
        }
        catch (Exception e) when (e is JsonException or FormatException or InvalidOperationException or IOException)
        {
            Ints.Clear();
            Floats.Clear();
            _backupPath = FilePath + ".corrupt-" + DateTime.UtcNow.ToString("yyyyMMddHHmmss", CultureInfo.InvariantCulture);
            File.Move(FilePath, _backupPath, overwrite: true);
            Log.Error("The preferences in " + FilePath + " could not be read (" + e.Message +
                      "); kept them as " + _backupPath + " and started empty.");
        }
    }

    private static float ReadFloat(JsonElement value)
    {
        if (value.ValueKind != JsonValueKind.String)
        {
            return value.GetSingle();
        }

        var text = value.GetString();
        return text is "Infinity" or "-Infinity" or "NaN"
            ? float.Parse(text, NumberStyles.Float, CultureInfo.InvariantCulture)
            : throw new FormatException("\"" + text + "\" is not a stored float.");
    }
}
