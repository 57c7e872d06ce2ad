using System.Globalization;
using System.Text;
using System.Text.Json;
using Skyhaul.Platform.Diagnostics;
using Skyhaul.Platform.Storage;

namespace Skyhaul.Platform.Analytics;

/// <summary>
/// Appends each design event as one JSON line to a file. Lines are queued and written by a background
/// thread, so a slow disk never stalls a frame; when the queue is full new events are dropped and counted.
/// Write failures are logged on the submitting thread, at the next submit, flush or dispose, once per kind of
/// failure (a full disk fails every append the same way), and the game goes on without the lost events.
/// </summary>
public sealed class JsonLinesAnalyticsSink : IAnalyticsSink, IDisposable
{
    /// <summary>The file's name in a data folder, where the desktop keeps it.</summary>
    public const string DefaultFileName = "analytics.jsonl";

    private readonly string _filePath;
    private readonly BackgroundLineWriter _writer;
    private readonly FailureReport _failures = new(LogLevel.Warning);
    private long _appendedAtLastFailure;

    /// <param name="filePath">The file to append to.</param>
    /// <param name="capacity">How many lines may wait for the writer.</param>
    /// <param name="fileSystem">Where the file is written; the machine's own when null.</param>
    public JsonLinesAnalyticsSink(string filePath, int capacity = 1024, IFileSystem? fileSystem = null)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(filePath);
        _filePath = filePath;
        _writer = new BackgroundLineWriter(capacity, null, fileSystem);
    }

    /// <summary>Events dropped because the queue was full or the sink was disposed.</summary>
    public long Dropped => _writer.Dropped;

    public void Submit(DesignEvent designEvent)
    {
        ReportFailures();
        _writer.TryEnqueue(_filePath, Format(designEvent));
    }

    public void Flush()
    {
        _writer.Flush();
        ReportFailures();
    }

    public void Dispose()
    {
        _writer.Dispose();
        ReportFailures();
    }

    internal static string Format(DesignEvent designEvent)
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WriteString("id", designEvent.Id);
            json.WriteString("time", designEvent.Timestamp.UtcDateTime.ToString("O", CultureInfo.InvariantCulture));
            json.WriteString("category", "design");
            json.WriteString("name", designEvent.EventName);
            if (designEvent.Dimensions is { } dimensions)
            {
                json.WriteStartObject("dimensions");
                foreach (var pair in dimensions)
                {
                    WriteValue(json, pair.Key, pair.Value);
                }

                json.WriteEndObject();
            }

            json.WriteEndObject();
        }

        return Encoding.UTF8.GetString(buffer.GetBuffer(), 0, (int)buffer.Length);
    }

    private void ReportFailures()
    {
        var appended = _writer.Appended;
        var failed = false;
        while (_writer.TryTakeFailure(out var message, out var error))
        {
            _failures.Failed(error, message);
            failed = true;
        }

        if (failed)
        {
            _appendedAtLastFailure = appended;
        }
        else if (_failures.IsFailing && appended > _appendedAtLastFailure)
        {
            _failures.Succeeded("Design events reach " + _filePath + " again");
        }
    }

    private static void WriteValue(Utf8JsonWriter json, string name, object? value)
    {
        switch (value)
        {
            case null:
                json.WriteNull(name);
                break;
            case bool b:
                json.WriteBoolean(name, b);
                break;
            case int or long or short or byte or uint or ulong or ushort or sbyte:
                json.WriteNumber(name, Convert.ToDecimal(value, CultureInfo.InvariantCulture));
                break;
            case float f when float.IsFinite(f):
                json.WriteNumber(name, f);
                break;
            case double d when double.IsFinite(d):
                json.WriteNumber(name, d);
                break;
            case decimal m:
                json.WriteNumber(name, m);
                break;
            default:
                json.WriteString(name, Convert.ToString(value, CultureInfo.InvariantCulture));
                break;
        }
    }
}
