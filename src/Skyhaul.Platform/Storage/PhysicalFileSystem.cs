using System.Runtime.InteropServices;

namespace Skyhaul.Platform.Storage;

/// <summary>The machine's own file system.</summary>
public sealed class PhysicalFileSystem : IFileSystem
{
    public static readonly PhysicalFileSystem Shared = new();

    private PhysicalFileSystem()
    {
    }

    public bool FileExists(string path) => File.Exists(path);

    public bool DirectoryExists(string path) => Directory.Exists(path);

    public void CreateDirectory(string path) => Directory.CreateDirectory(path);

    public byte[] ReadAllBytes(string path) => File.ReadAllBytes(path);

    public Stream Open(string path, FileMode mode, FileAccess access, FileShare share) =>
        // No buffer of its own: a write that fails leaves nothing behind to be written later.
        new FileStream(path, mode, access, share, bufferSize: 0);

    public void FlushToDisk(Stream stream)
    {
        if (stream is FileStream file)
        {
            file.Flush(flushToDisk: true);
        }
        else
        {
            stream.Flush();
        }
    }

    public void Move(string source, string destination, bool overwrite) => File.Move(source, destination, overwrite);

    public void Delete(string path) => File.Delete(path);

    public void SyncDirectory(string path)
    {
        // .NET opens no handle on a folder, so this goes to the C library. Windows has no such call for a folder.
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        var fd = Native.Open(path, 0 /* O_RDONLY */);
        if (fd < 0)
        {
            throw new IOException("Could not open the folder " + path + " to flush it (errno " + Marshal.GetLastPInvokeError() + ").");
        }

        try
        {
            if (Native.Fsync(fd) != 0)
            {
                var errno = Marshal.GetLastPInvokeError();
                // EINVAL and ENOTSUP: this file system does not flush folders; the rename is as durable as it can be.
                if (errno is not (22 or 95 or 45))
                {
                    throw new IOException("Could not flush the folder " + path + " to disk (errno " + errno + ").");
                }
            }
        }
        finally
        {
            _ = Native.Close(fd);
        }
    }

    private static class Native
    {
        [DllImport("libc", EntryPoint = "open", SetLastError = true)]
        public static extern int Open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

        [DllImport("libc", EntryPoint = "fsync", SetLastError = true)]
        public static extern int Fsync(int fd);

        [DllImport("libc", EntryPoint = "close", SetLastError = true)]
        public static extern int Close(int fd);
    }
}
