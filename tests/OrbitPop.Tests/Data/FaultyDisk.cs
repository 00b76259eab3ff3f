using OrbitPop.Engine;
using OrbitPop.Platform.Storage;

namespace OrbitPop.Tests.Data;

/// <summary>
/// The real disk, except that writes of chosen file names fail the way a full disk or a read-only
/// folder makes them fail (an <see cref="IOException"/> carrying the errno). Counts the writes tried.
/// </summary>
internal sealed class FaultyDisk : IFileSystem
{
    public const int ENOSPC = 28, EROFS = 30;
    private readonly DiskFileSystem m_disk = new();
    private readonly Dictionary<string, int> m_failing = new();

    public List<string> WritesTried { get; } = new();

    /// <summary>Writes of <paramref name="name"/> fail with <paramref name="errno"/> until <see cref="Heal"/>.</summary>
    public void Fail(string name, int errno) => m_failing[name] = errno;

    public void Heal() => m_failing.Clear();

    public bool Exists(string path) => m_disk.Exists(path);

    public byte[] Read(string path, int maxBytes) => m_disk.Read(path, maxBytes);

    public void WriteDurably(string path, ReadOnlySpan<byte> data)
    {
        string name = Path.GetFileName(path);
        WritesTried.Add(name);
        if (m_failing.TryGetValue(name, out int errno))
            throw new IOException((errno == ENOSPC ? "No space left on device" : "Read-only file system") + " : '" + path + "'", errno);
        m_disk.WriteDurably(path, data);
    }

    public void Move(string from, string to) => m_disk.Move(from, to);

    public void Delete(string path) => m_disk.Delete(path);

    public void CreateDirectory(string path) => m_disk.CreateDirectory(path);

    public IReadOnlyList<string> Files(string folder, string pattern) => m_disk.Files(folder, pattern);
}
