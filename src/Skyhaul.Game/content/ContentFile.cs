/*
 * Loads a JSON file in two stages, bytes to strict UTF-8 text and then text to a record, and turns
 * the failures it expects at each stage into an InvalidContentException that carries the path.
 * Read is the entry point; for a JsonException it takes its message from Describe, which finds the
 * target type with ConvertedTo and words it with Expected. Value bounds are not looked at here, so
 * the caller checks them on the returned record.
 */
using System.Text;
using System.Text.Json;
using System.Text.RegularExpressions;

namespace Skyhaul.Game.Content;

/// <summary>Reads one designer's data file into its record, turning every way it can fail into one clear line.</summary>
internal static partial class ContentFile
{
    /// <summary>
    /// Throwing on invalid bytes is what raises the DecoderFallbackException caught in Read; a
    /// lenient decoder would put replacement characters into the text instead.
    /// </summary>
    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    /// <exception cref="InvalidContentException">The file is missing, unreadable, empty or not JSON of <typeparamref name="T"/>.</exception>
    public static T Read<T>(string path, JsonSerializerOptions options)
        where T : class
    {
        string text;
        try
        {
            var bytes = File.ReadAllBytes(path);
            // GetString keeps a byte order mark and the JSON parser rejects one, so its three
            // UTF-8 bytes are skipped here.
            var start = bytes.AsSpan().StartsWith("\uFEFF"u8) ? 3 : 0;
            text = StrictUtf8.GetString(bytes, start, bytes.Length - start);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            // Both exception types derive from IOException, so this catch has to stay ahead of the
            // general one for unreadable files.
            throw new InvalidContentException(path, "the file is missing.", e);
        }
        catch (DecoderFallbackException e)
        {
            throw new InvalidContentException(path, "the file is not UTF-8 text.", e);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new InvalidContentException(path, "the file cannot be read (" + e.Message + ").", e);
        }

        if (string.IsNullOrWhiteSpace(text))
        {
            throw new InvalidContentException(path, "the file is empty.");
        }

        try
        {
            return JsonSerializer.Deserialize<T>(text, options) ?? throw new InvalidContentException(path, "the file holds null.");
        }
        catch (JsonException e)
        {
            throw new InvalidContentException(path, Describe(e), e);
        }
        catch (Exception e) when (e is InvalidOperationException or FormatException or OverflowException)
        {
            throw new InvalidContentException(path, e.Message, e);
        }
    }

    // "line 4 ($[2].Health): not a number." out of the serializer's "... converted to System.Single. Path: … | LineNumber: 3 | …".
    private static string Describe(JsonException e)
    {
        var message = e.Message;
        var cut = message.IndexOf(" Path:", StringComparison.Ordinal);
        if (cut < 0)
        {
            cut = message.IndexOf(" LineNumber:", StringComparison.Ordinal);
        }

        if (cut >= 0)
        {
            message = message[..cut];
        }

        var converted = ConvertedTo().Match(message);
        if (converted.Success)
        {
            message = "the value is not " + Expected(converted.Groups[1].Value) + ".";
        }

        // LineNumber counts from zero and may be null; a path of "$" is the document's root and
        // would add nothing to the message.
        var where = e.LineNumber is { } line ? "line " + (line + 1) : "";
        if (!string.IsNullOrEmpty(e.Path) && e.Path != "$")
        {
            where += (where.Length > 0 ? " " : "") + "(" + e.Path + ")";
        }

        return where.Length > 0 ? where + ": " + message : message;
    }

    private static string Expected(string type)
    {
        // The pattern's character class includes the dot, so the sentence's full stop is captured
        // too: "System.Single." is trimmed to "System.Single", and the part after the last dot
        // gives "Single".
        type = type.TrimEnd('.');
        var name = type[(type.LastIndexOf('.') + 1)..];
        return name switch
        {
            "Single" or "Double" => "a number",
            "Int32" or "Int64" => "a whole number",
            "Boolean" => "true or false",
            "String" => "a text",
            _ when type.EndsWith("[]", StringComparison.Ordinal) => "a list",
            _ => "a " + name,
        };
    }

    [GeneratedRegex(@"could not be converted to ([\w.\[\]`]+)")]
    private static partial Regex ConvertedTo();
}
