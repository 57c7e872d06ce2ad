using System.Text;
using Skyhaul.Platform.Storage;

namespace Skyhaul.Platform.Analytics;

/// <summary>
/// A bounded queue of (file, line) pairs drained by one background thread that appends them. Failures are kept
/// for the submitting thread to report (<see cref="TryTakeFailure"/>): the log belongs to the game's thread.
/// </summary>
internal sealed class BackgroundLineWriter : IDisposable
{
    private const int KeptFailures = 16;
    private static readonly TimeSpan DisposeWait = TimeSpan.FromSeconds(5);

    private readonly object _gate = new();
    private readonly Queue<(string Path, string Line)> _queue = new();
    private readonly Queue<(string Message, Exception Error)> _failures = new();
    private readonly List<(string Path, string Line)> _batch = new();
    private readonly StringBuilder _text = new();
    private readonly int _capacity;
    private readonly Action<string, string> _append;
    private Thread? _thread;
    private long _accepted;
    private long _finished;
    private long _dropped;
    private long _appended;
    private bool _stopping;

    /// <param name="capacity">How many lines may wait.</param>
    /// <param name="append">Appends text to a file; tests pass a slow or failing one.</param>
    public BackgroundLineWriter(int capacity, Action<string, string>? append = null)
        : this(capacity, append, null)
    {
    }

    /// <param name="capacity">How many lines may wait.</param>
    /// <param name="append">Appends text to a file; null appends through <paramref name="fileSystem"/>.</param>
    /// <param name="fileSystem">Where the default append writes; the machine's own when null.</param>
    public BackgroundLineWriter(int capacity, Action<string, string>? append, IFileSystem? fileSystem)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(capacity, 1);
        _capacity = capacity;
        var files = fileSystem ?? PhysicalFileSystem.Shared;
        _append = append ?? ((path, text) => AppendToFile(files, path, text));
    }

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

    /// <summary>Queues a line without waiting; false when the queue is full or the writer is stopped.</summary>
    public bool TryEnqueue(string path, string line)
    {
        lock (_gate)
        {
            if (_stopping || _queue.Count >= _capacity)
            {
                _dropped++;
                return false;
            }

            _queue.Enqueue((path, line));
            _accepted++;
            if (_thread is null)
            {
                _thread = new Thread(Run) { IsBackground = true, Name = "Analytics writer" };
                _thread.Start();
            }

            Monitor.PulseAll(_gate);
            return true;
        }
    }

    /// <summary>The oldest failure not reported yet, if any; a long run of failures keeps its first few.</summary>
    public bool TryTakeFailure(out string message) => TryTakeFailure(out message, out _);

    /// <inheritdoc cref="TryTakeFailure(out string)"/>
    public bool TryTakeFailure(out string message, out Exception error)
    {
        lock (_gate)
        {
            if (_failures.TryDequeue(out var failure))
            {
                (message, error) = failure;
                return true;
            }

            message = string.Empty;
            error = null!;
            return false;
        }
    }

    /// <summary>Appends that succeeded; the submitting thread compares counts to see a failing file recover.</summary>
    public long Appended
    {
        get
        {
            lock (_gate)
            {
                return _appended;
            }
        }
    }

    /// <summary>Waits until every line queued before the call is written (or failed); false on time-out.</summary>
    public bool Flush(TimeSpan? timeout = null)
    {
        var deadline = timeout is { } t ? DateTime.UtcNow + t : DateTime.MaxValue;
        lock (_gate)
        {
            var target = _accepted;
            while (_finished < target)
            {
                var left = deadline == DateTime.MaxValue ? Timeout.InfiniteTimeSpan : deadline - DateTime.UtcNow;
                if (left != Timeout.InfiniteTimeSpan && left <= TimeSpan.Zero)
                {
                    return false;
                }

                Monitor.Wait(_gate, left);
            }

            return true;
        }
    }

    public void Dispose()
    {
        Flush(DisposeWait);
        Thread? thread;
        lock (_gate)
        {
            _stopping = true;
            thread = _thread;
            Monitor.PulseAll(_gate);
        }

        thread?.Join(DisposeWait);
    }

    private void Run()
    {
        while (true)
        {
            lock (_gate)
            {
                while (_queue.Count == 0 && !_stopping)
                {
                    Monitor.Wait(_gate);
                }

                if (_queue.Count == 0)
                {
                    return;
                }

                while (_queue.Count > 0)
                {
                    _batch.Add(_queue.Dequeue());
                }
            }

            WriteBatch();
            lock (_gate)
            {
                _finished += _batch.Count;
                _batch.Clear();
                Monitor.PulseAll(_gate);
            }
        }
    }

    // Consecutive lines for the same file go out in one append.
    private void WriteBatch()
    {
        var start = 0;
        while (start < _batch.Count)
        {
            var path = _batch[start].Path;
            var end = start;
            _text.Clear();
            while (end < _batch.Count && _batch[end].Path == path)
            {
                _text.Append(_batch[end].Line).Append('\n');
                end++;
            }

            try
            {
                _append(path, _text.ToString());
                lock (_gate)
                {
                    _appended++;
                }
            }
            catch (Exception e)
            {
                // Losing analytics lines is acceptable; losing the writer thread would stall every flush.
                lock (_gate)
                {
                    if (_failures.Count < KeptFailures)
                    {
                        _failures.Enqueue(("Could not append " + (end - start) + " design events to " + path, e));
                    }
                }
            }

            start = end;
        }
    }

    private static void AppendToFile(IFileSystem files, string path, string text)
    {
        var directory = Path.GetDirectoryName(path);
        if (!string.IsNullOrEmpty(directory))
        {
            files.CreateDirectory(directory);
        }

        using var stream = files.Open(path, FileMode.Append, FileAccess.Write, FileShare.Read);
        stream.Write(Encoding.UTF8.GetBytes(text));
    }
}
