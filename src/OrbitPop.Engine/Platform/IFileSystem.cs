namespace OrbitPop.Engine;

/// <summary>
/// The few whole-file operations the game's file store needs. Failures are exceptions of the
/// <see cref="IOException"/> family or <see cref="UnauthorizedAccessException"/>; tests put a fake
/// in its place to play full disks and read-only folders.
/// </summary>
public interface IFileSystem
{
    /// <summary>Whether a regular file is at <paramref name="path"/>.</summary>
    bool Exists(string path);

    /// <summary>
    /// The file's bytes. A missing file is a <see cref="FileNotFoundException"/>. Anything that is
    /// not a regular file, or holds more than <paramref name="maxBytes"/>, is refused with an
    /// <see cref="UnusableFileException"/> without waiting on it or reading it whole.
    /// </summary>
    byte[] Read(string path, int maxBytes);

    /// <summary>
    /// Replaces the file so that a crash or power cut leaves either the old or the new content:
    /// written aside, flushed to the disk, renamed over the target, then the folder flushed.
    /// </summary>
    void WriteDurably(string path, ReadOnlySpan<byte> data);

    /// <summary>Renames whatever is at <paramref name="from"/> (file or folder) to <paramref name="to"/>.</summary>
    void Move(string from, string to);

    /// <summary>Deletes the file; a missing file is not an error.</summary>
    void Delete(string path);

    void CreateDirectory(string path);

    /// <summary>The paths of the files of <paramref name="folder"/> whose names match <paramref name="pattern"/>.</summary>
    IReadOnlyList<string> Files(string folder, string pattern);
}
