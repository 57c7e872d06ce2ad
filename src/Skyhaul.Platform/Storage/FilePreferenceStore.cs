using System.Globalization;
using System.Text;
using System.Text.Json;
using Skyhaul.Platform.Diagnostics;

namespace Skyhaul.Platform.Storage;

/// <summary>
/// Preferences kept in one JSON file. Saves are atomic; a save that fails (a full disk) is logged once per kind of
/// failure, leaves the old file as it was, and the next save writes everything again. A file that cannot be read
/// (not UTF-8, not JSON, a value that is no finite number of its type) is moved aside, never overwritten, and the
/// store starts empty. The file is read at the first use, not when the store is made: a store is made before the
/// host it is given to, and a damaged file is reported to that host's log.
/// </summary>
public sealed class FilePreferenceStore : MemoryPreferenceStore
{
    /// <summary>Added to the file's name, with the time, when an unreadable file is moved aside.</summary>
    public const string KeptAsideTag = "corrupt";

    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    private readonly IFileSystem _files;
    private readonly FailureReport _saveFailures = new();
    private string? _backupPath;
    private bool _loaded;

    // The file could not be read and could not be moved aside either: no save may replace it until it is moved.
    private bool _mustKeepAside;

    public FilePreferenceStore(string path, IFileSystem? fileSystem = null)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(path);
        FilePath = path;
        _files = fileSystem ?? PhysicalFileSystem.Shared;
    }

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

    /// <summary>Why the last save did not write the file, or null when it did (or nothing was saved yet).</summary>
    public Exception? LastSaveError { get; private set; }

    /// <summary>
    /// Reads the file now, unless it was read already. A file that is there but cannot be opened or read (no
    /// permission, an I/O error) throws and is left untouched, so a start-up can stop before anything is written;
    /// content that does not parse is kept aside and the store starts empty, as at a first use.
    /// </summary>
    /// <exception cref="IOException">The file could not be read.</exception>
    /// <exception cref="UnauthorizedAccessException">The file may not be read.</exception>
    public void Open()
    {
        if (_loaded)
        {
            return;
        }

        var bytes = Read();
        _loaded = true;
        Parse(bytes);
    }

    public override void Save()
    {
        // Never write over a file that has not been read yet, nor over one that could not be read.
        EnsureLoaded();
        if (_mustKeepAside && !TryKeepAsideBeforeSave())
        {
            return;
        }

        try
        {
            AtomicFile.WriteAllBytes(FilePath, Serialize(), _files);
            LastSaveError = null;
            _saveFailures.Succeeded("Saved the preferences to " + FilePath + " again");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            LastSaveError = e;
            _saveFailures.Failed(e, "Could not save the preferences to " + FilePath + "; the old file is kept and the next change saves again");
        }
    }

    protected override void EnsureLoaded()
    {
        if (_loaded)
        {
            return;
        }

        _loaded = true;
        byte[]? bytes;
        try
        {
            bytes = Read();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Unreadable(e.Message);
            return;
        }

        Parse(bytes);
    }

    private byte[]? Read()
    {
        if (_files.DirectoryExists(FilePath))
        {
            // Not a missing file: something made a folder here, and a save could never replace it.
            throw new IOException(FilePath + " is a folder, not a file.");
        }

        return _files.FileExists(FilePath) ? _files.ReadAllBytes(FilePath) : null;
    }

    private void Parse(byte[]? bytes)
    {
        if (bytes is null)
        {
            return;
        }

        try
        {
            using var document = JsonDocument.Parse(Decode(bytes));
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
                    Floats[p.Name] = ReadFloat(p.Name, p.Value);
                }
            }
        }
        catch (Exception e) when (e is JsonException or FormatException or InvalidOperationException or DecoderFallbackException)
        {
            Unreadable(e.Message);
        }
    }

    // UTF-8 only; a byte-order mark, as some editors write one, is skipped.
    private static string Decode(byte[] bytes)
    {
        var start = bytes.AsSpan().StartsWith("\uFEFF"u8) ? 3 : 0;
        return StrictUtf8.GetString(bytes, start, bytes.Length - start);
    }

    private static float ReadFloat(string key, JsonElement value)
    {
        // A number past the float range reads as infinity; neither it nor NaN may ever reach the game.
        var number = value.GetSingle();
        return float.IsFinite(number)
            ? number
            : throw new FormatException("\"" + key + "\" holds " + value.GetRawText() + ", which is no finite float");
    }

    private void Unreadable(string reason)
    {
        Ints.Clear();
        Floats.Clear();
        try
        {
            _backupPath = KeptAside.Move(FilePath, KeptAsideTag, _files);
            Log.Error("The preferences in " + FilePath + " could not be read (" + reason + "); kept them as " + _backupPath +
                      " and started empty.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _mustKeepAside = true;
            Log.Error("The preferences in " + FilePath + " could not be read (" + reason + ") nor moved aside (" + e.Message +
                      "); started empty, and nothing is saved over them until they can be moved.");
        }
    }

    private bool TryKeepAsideBeforeSave()
    {
        try
        {
            _backupPath = KeptAside.Move(FilePath, KeptAsideTag, _files);
            _mustKeepAside = false;
            Log.Info("Kept the unreadable preferences " + FilePath + " as " + _backupPath + ".");
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            LastSaveError = e;
            _saveFailures.Failed(e, "Did not save the preferences: the unreadable " + FilePath + " could not be moved aside yet");
            return false;
        }
    }

    private byte[] Serialize()
    {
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
                // Round-trip text so a stored float reads back bit for bit (the store holds only finite ones).
                json.WritePropertyName(pair.Key);
                json.WriteRawValue(pair.Value.ToString("R", CultureInfo.InvariantCulture));
            }

            json.WriteEndObject();
            json.WriteEndObject();
        }

        return buffer.ToArray();
    }
}
