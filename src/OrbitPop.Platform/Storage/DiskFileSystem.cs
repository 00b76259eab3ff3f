using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;
using OrbitPop.Engine;

namespace OrbitPop.Platform.Storage;

/// <summary>
/// The real disk. Reads never block on a FIFO or device and never take more than asked; writes go
/// aside, are flushed to the disk and renamed over the target, and the folder is flushed after.
/// </summary>
public sealed partial class DiskFileSystem : IFileSystem
{
    public bool Exists(string path) => File.Exists(path);

    public byte[] Read(string path, int maxBytes)
    {
        if (Directory.Exists(path)) throw new UnusableFileException("'" + path + "' is a folder, not a regular file");
        if (!File.Exists(path)) throw new FileNotFoundException("Could not find file '" + path + "'.", path);
        using FileStream stream = OpenForReading(path);
        if (!stream.CanSeek) throw new UnusableFileException("'" + path + "' is not a regular file");
        long length = stream.Length;
        if (length > maxBytes) throw new UnusableFileException("'" + path + "' is larger than " + maxBytes + " bytes");
        byte[] buffer = new byte[Math.Min(maxBytes, length) + 1];
        int read = 0, n;
        while (read < buffer.Length && (n = stream.Read(buffer, read, buffer.Length - read)) > 0) read += n;
        // A device reports no size yet reads on; a regular file reads exactly its size.
        if (read != length) throw new UnusableFileException("'" + path + "' is not a regular file");
        return buffer.AsSpan(0, read).ToArray();
    }

    public void WriteDurably(string path, ReadOnlySpan<byte> data)
    {
        string side = path + ".tmp";
        try
        {
            using (var stream = new FileStream(side, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(data);
                stream.Flush(flushToDisk: true);
            }
            File.Move(side, path, overwrite: true);
        }
        catch
        {
            TryDelete(side);
            throw;
        }
        FlushFolder(Path.GetDirectoryName(Path.GetFullPath(path))!);
    }

    public void Move(string from, string to)
    {
        if (Directory.Exists(from)) Directory.Move(from, to);
        else File.Move(from, to, overwrite: true);
    }

    public void Delete(string path) => File.Delete(path);

    public void CreateDirectory(string path) => Directory.CreateDirectory(path);

    public IReadOnlyList<string> Files(string folder, string pattern) =>
        Directory.Exists(folder) ? Directory.GetFiles(folder, pattern) : Array.Empty<string>();

    private static FileStream OpenForReading(string path)
    {
        if (OperatingSystem.IsWindows()) return new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite, 1);
        // Opened without blocking: a FIFO with no writer would otherwise hang the start.
        int fd = open(path, O_RDONLY | O_NONBLOCK | O_NOCTTY | O_CLOEXEC);
        if (fd < 0) throw ErrnoException(path);
        return new FileStream(new SafeFileHandle(fd, ownsHandle: true), FileAccess.Read, 1);
    }

    /// <summary>Makes the rename itself survive a power cut.</summary>
    private static void FlushFolder(string folder)
    {
        if (OperatingSystem.IsWindows()) return;
        int fd = open(folder, O_RDONLY | O_DIRECTORY | O_CLOEXEC);
        if (fd < 0) throw ErrnoException(folder);
        try
        {
            // Some file systems cannot flush a folder (EINVAL); there the rename is all there is.
            if (fsync(fd) != 0 && Marshal.GetLastPInvokeError() != EINVAL) throw ErrnoException(folder);
        }
        finally
        {
            close(fd);
        }
    }

    private static IOException ErrnoException(string path)
    {
        int errno = Marshal.GetLastPInvokeError();
        return new IOException(Marshal.GetPInvokeErrorMessage(errno) + " : '" + path + "'", errno);
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The side file is left for the next write to replace.
        }
    }

    private const int O_RDONLY = 0;
    private const int EINVAL = 22;
    private static readonly int O_NONBLOCK = OperatingSystem.IsMacOS() ? 0x4 : 0x800;
    private static readonly int O_NOCTTY = OperatingSystem.IsMacOS() ? 0x20000 : 0x100;
    private static readonly int O_CLOEXEC = OperatingSystem.IsMacOS() ? 0x1000000 : 0x80000;
    private static readonly int O_DIRECTORY = OperatingSystem.IsMacOS() ? 0x100000 : RuntimeInformation.ProcessArchitecture is Architecture.Arm64 or Architecture.Arm ? 0x4000 : 0x10000;

    [LibraryImport("libc", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int open(string path, int flags);

    [LibraryImport("libc", SetLastError = true)]
    private static partial int fsync(int fd);

    [LibraryImport("libc", SetLastError = true)]
    private static partial int close(int fd);
}
