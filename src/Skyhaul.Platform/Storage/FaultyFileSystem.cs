namespace Skyhaul.Platform.Storage;

/// <summary>
/// The real file system, except that chosen operations fail on demand, as they do on a full disk, a folder
/// that went read-only or a file the user may not read. For tests: a full disk is hard to come by on purpose.
/// Writes and flushes fail on streams already open, too, from the moment they are told to.
/// </summary>
public sealed class FaultyFileSystem : IFileSystem
{
    private readonly IFileSystem _inner;
    private readonly List<Fault> _faults = new();
    private readonly List<(FileOperation Operation, string Path)> _calls = new();

    public FaultyFileSystem(IFileSystem? inner = null) => _inner = inner ?? PhysicalFileSystem.Shared;

    /// <summary>Every operation asked for, in order, with the path it was asked on (a move's destination).</summary>
    public IReadOnlyList<(FileOperation Operation, string Path)> Calls
    {
        get
        {
            lock (_calls)
            {
                return _calls.ToArray();
            }
        }
    }

    /// <summary>The error a full disk gives (ENOSPC).</summary>
    public static IOException DiskFull(string path) => new("No space left on device : '" + path + "'", 28);

    /// <summary>The error of a file or folder the user may not touch (EACCES).</summary>
    public static UnauthorizedAccessException AccessDenied(string path) => new("Access to the path '" + path + "' is denied.");

    /// <summary>
    /// Makes <paramref name="operation"/> fail from now on, on every path whose file name is
    /// <paramref name="fileName"/> (any path when null), with <paramref name="error"/> (a full disk when null).
    /// </summary>
    public void Fail(FileOperation operation, string? fileName = null, Func<string, Exception>? error = null) =>
        Fail(operation, path => fileName is null || string.Equals(System.IO.Path.GetFileName(path), fileName, StringComparison.Ordinal), error);

    /// <summary>Makes <paramref name="operation"/> fail from now on, on every path <paramref name="matches"/> takes (a move's source or destination).</summary>
    public void Fail(FileOperation operation, Func<string, bool> matches, Func<string, Exception>? error = null)
    {
        lock (_faults)
        {
            _faults.Add(new Fault(operation, matches, error ?? DiskFull));
        }
    }

    /// <summary>Lifts the faults of one operation, or every fault.</summary>
    public void Heal(FileOperation? operation = null)
    {
        lock (_faults)
        {
            _faults.RemoveAll(f => operation is null || f.Operation == operation);
        }
    }

    public bool FileExists(string path) => _inner.FileExists(path);

    public bool DirectoryExists(string path) => _inner.DirectoryExists(path);

    public void CreateDirectory(string path)
    {
        Check(FileOperation.CreateDirectory, path);
        _inner.CreateDirectory(path);
    }

    public byte[] ReadAllBytes(string path)
    {
        Check(FileOperation.Read, path);
        return _inner.ReadAllBytes(path);
    }

    public Stream Open(string path, FileMode mode, FileAccess access, FileShare share)
    {
        Check(FileOperation.Open, path);
        return new FaultyStream(this, path, _inner.Open(path, mode, access, share));
    }

    public void FlushToDisk(Stream stream)
    {
        if (stream is FaultyStream faulty)
        {
            Check(FileOperation.Flush, faulty.Path);
            _inner.FlushToDisk(faulty.Inner);
        }
        else
        {
            _inner.FlushToDisk(stream);
        }
    }

    public void Move(string source, string destination, bool overwrite)
    {
        Check(FileOperation.Move, destination, source);
        _inner.Move(source, destination, overwrite);
    }

    public void Delete(string path)
    {
        Check(FileOperation.Delete, path);
        _inner.Delete(path);
    }

    public void SyncDirectory(string path)
    {
        Check(FileOperation.SyncDirectory, path);
        _inner.SyncDirectory(path);
    }

    private void Check(FileOperation operation, string path, string? otherPath = null)
    {
        lock (_calls)
        {
            _calls.Add((operation, path));
        }

        Func<string, Exception>? error = null;
        lock (_faults)
        {
            foreach (var fault in _faults)
            {
                if (fault.Operation == operation && (fault.Matches(path) || (otherPath is not null && fault.Matches(otherPath))))
                {
                    error = fault.Error;
                    break;
                }
            }
        }

        if (error is not null)
        {
            throw error(path);
        }
    }

    private sealed record Fault(FileOperation Operation, Func<string, bool> Matches, Func<string, Exception> Error);

    /// <summary>A real stream whose writes and flushes ask the file system first.</summary>
    private sealed class FaultyStream(FaultyFileSystem owner, string path, Stream inner) : Stream
    {
        public string Path { get; } = path;

        public Stream Inner { get; } = inner;

        public override bool CanRead => Inner.CanRead;

        public override bool CanSeek => Inner.CanSeek;

        public override bool CanWrite => Inner.CanWrite;

        public override long Length => Inner.Length;

        public override long Position
        {
            get => Inner.Position;
            set => Inner.Position = value;
        }

        public override void Flush()
        {
            owner.Check(FileOperation.Flush, Path);
            Inner.Flush();
        }

        public override int Read(byte[] buffer, int offset, int count) => Inner.Read(buffer, offset, count);

        public override long Seek(long offset, SeekOrigin origin) => Inner.Seek(offset, origin);

        public override void SetLength(long value) => Inner.SetLength(value);

        public override void Write(byte[] buffer, int offset, int count)
        {
            owner.Check(FileOperation.Write, Path);
            Inner.Write(buffer, offset, count);
        }

        public override void Write(ReadOnlySpan<byte> buffer)
        {
            owner.Check(FileOperation.Write, Path);
            Inner.Write(buffer);
        }

        protected override void Dispose(bool disposing)
        {
            if (disposing)
            {
                Inner.Dispose();
            }

            base.Dispose(disposing);
        }
    }
}
