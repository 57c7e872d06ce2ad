using System.Globalization;
using System.Text;
using Skyhaul.Platform.Storage;

namespace Skyhaul.Platform.Diagnostics;

/// <summary>
/// Appends log lines to a file, each written through at once so a crash keeps the tail. A line that cannot be
/// written (a full disk, a lost folder) is dropped: the game goes on, stderr hears of it once, and the next line
/// tries the file again; when one gets through, the file notes how many were lost.
/// </summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);

    private readonly object _gate = new();
    private readonly IFileSystem _files;
    private readonly TextWriter? _errors;
    private Stream? _stream;
    private long _dropped;
    private bool _disposed;

    /// <param name="path">The log file; made, with its folder, when missing.</param>
    /// <param name="fileSystem">Where the file is written; the machine's own when null.</param>
    /// <param name="errors">Where a failure to write is reported; the process's stderr when null.</param>
    public FileLogSink(string path, IFileSystem? fileSystem = null, TextWriter? errors = null)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(path);
        FilePath = path;
        _files = fileSystem ?? PhysicalFileSystem.Shared;
        _errors = errors;
        lock (_gate)
        {
            TryOpen(out _);
        }
    }

    public string FilePath { get; }

    /// <summary>Lines lost since the last one that was written.</summary>
    public long Dropped
    {
        get
        {
            lock (_gate)
            {
                return _dropped;
            }
        }
    }

    public void Write(LogLevel level, string message)
    {
        var line = DateTime.UtcNow.ToString("O", CultureInfo.InvariantCulture) + " " + ConsoleLogSink.Prefix(level) + message + "\n";
        lock (_gate)
        {
            if (_disposed)
            {
                return;
            }

            if (_stream is null && !TryOpen(out var openError))
            {
                Drop(openError);
                return;
            }

            try
            {
                if (_dropped > 0)
                {
                    // After a gap the file says so.
                    WriteText(DateTime.UtcNow.ToString("O", CultureInfo.InvariantCulture) + " " + ConsoleLogSink.Prefix(LogLevel.Warning) +
                              _dropped + (_dropped == 1 ? " log line was" : " log lines were") + " lost: the file could not be written.\n");
                    _dropped = 0;
                }

                WriteText(line);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ObjectDisposedException)
            {
                _stream?.Dispose();
                _stream = null;
                Drop(e);
            }
        }
    }

    public void Dispose()
    {
        lock (_gate)
        {
            _disposed = true;
            _stream?.Dispose();
            _stream = null;
        }
    }

    private void WriteText(string text)
    {
        _stream!.Write(Utf8.GetBytes(text));
        _stream.Flush();
    }

    private bool TryOpen(out Exception? error)
    {
        try
        {
            var directory = Path.GetDirectoryName(Path.GetFullPath(FilePath));
            if (!string.IsNullOrEmpty(directory))
            {
                _files.CreateDirectory(directory);
            }

            _stream = _files.Open(FilePath, FileMode.Append, FileAccess.Write, FileShare.Read);
            error = null;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error = e;
            return false;
        }
    }

    private void Drop(Exception? cause)
    {
        if (_dropped++ > 0)
        {
            return;
        }

        // The log cannot report on itself; stderr hears it once per outage.
        try
        {
            (_errors ?? Console.Error).WriteLine("Skyhaul: cannot write the log file " + FilePath + " (" + cause?.Message +
                                                 "); log lines are dropped until it can be written again.");
        }
        catch (Exception e) when (e is IOException or ObjectDisposedException)
        {
            // No stderr either: nothing is left to tell.
        }
    }
}
