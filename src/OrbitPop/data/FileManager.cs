using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using System.Text;
using OrbitPop.Engine;
using OrbitPop.Platform.Storage;

/// <summary>
/// The application's file store: names are resolved against one root folder (a category is a
/// subfolder); whole files are read, written, copied and deleted, and failures logged or swallowed.
/// Every write replaces its file in one rename after the new content is on the disk.
/// </summary>
public sealed class FileManager
{
    /// <summary>The largest file the store reads; anything bigger is not one of ours.</summary>
    public const int MaxFileBytes = 16 << 20;

    /// <summary>How many damaged copies of one file are kept.</summary>
    public const int KeptDamagedCopies = 3;

    private static readonly UTF8Encoding s_utf8 = new(encoderShouldEmitUTF8Identifier: false);

    public readonly string m_path;
    private readonly IFileSystem m_files;

    public static FileManager Instance() => Singleton<FileManager>.Instance();

    public FileManager() : this(Application.IsWindowsDesktop ? "../documents" : Application.PersistentDataPath) { }

    internal FileManager(string path, IFileSystem? files = null)
    {
        m_path = path;
        m_files = files ?? new DiskFileSystem();
        Log.Info("FileDocumentsManager initialize");
        Log.Info("FileDocumentsManager platform:" + Application.PlatformName);
        Log.Info("FileDocumentsManager path:" + m_path);
    }

    public string GetPath(string name) => m_path + "/" + name;

    public string GetPath(string category, string name) => m_path + "/" + category + "/" + name;

    public bool CheckPath(string name) => m_files.Exists(GetPath(name));

    public bool CheckPath(string category, string name) => m_files.Exists(GetPath(category, name));

    public byte[]? Read(string name) => Quietly(() => m_files.Read(GetPath(name), MaxFileBytes));

    public byte[]? Read(string category, string name) => Quietly(() => m_files.Read(GetPath(category, name), MaxFileBytes));

    /// <summary>
    /// The file as UTF-8 text; a failure is logged as "error " and its message, at warning level,
    /// since a first run reads saves that do not exist yet.
    /// </summary>
    public string? ReadText(string name)
    {
        try
        {
            return Encoding.UTF8.GetString(m_files.Read(GetPath(name), MaxFileBytes));
        }
        catch (Exception e) when (IsFileFault(e))
        {
            Log.Warning("error " + e.Message);
            return null;
        }
    }

    public string? ReadText(string category, string name) => Quietly(() => Encoding.UTF8.GetString(m_files.Read(GetPath(category, name), MaxFileBytes)));

    /// <summary>
    /// The bytes of a document of at most <paramref name="maxBytes"/>, or null with the reason in
    /// <paramref name="failure"/>; <paramref name="missing"/> tells a file that does not exist from
    /// one that cannot be read. Nothing is logged.
    /// </summary>
    internal byte[]? ReadDocument(string name, int maxBytes, out string? failure, out bool missing)
    {
        failure = null;
        missing = false;
        try
        {
            return m_files.Read(GetPath(name), maxBytes);
        }
        catch (Exception e) when (IsFileFault(e))
        {
            missing = e is FileNotFoundException or DirectoryNotFoundException;
            failure = e.Message;
            return null;
        }
    }

    /// <summary>Writes all bytes, replacing the file; a failure is logged as "error " and its message.</summary>
    public bool Write(string name, byte[] data)
    {
        if (TryWrite(name, data) is not { } failure) return true;
        Log.Error("error " + failure.Message);
        return false;
    }

    public bool WriteText(string name, string text) => Write(name, s_utf8.GetBytes(text));

    /// <summary>Writes all bytes, replacing the file; the failure, when there is one, is returned and not logged.</summary>
    internal Exception? TryWrite(string name, byte[] data)
    {
        try
        {
            m_files.WriteDurably(GetPath(name), data);
            return null;
        }
        catch (Exception e) when (IsFileFault(e))
        {
            return e;
        }
    }

    internal static byte[] Encode(string text) => s_utf8.GetBytes(text);

    /// <summary>Writes into the category folder, creating it when missing; false on any failure.</summary>
    public bool Write(string category, string name, byte[] data) => Quietly(() =>
    {
        m_files.CreateDirectory(m_path + "/" + category);
        m_files.WriteDurably(GetPath(category, name), data);
        return true;
    });

    public bool Write(string category, string name, string text) => Write(category, name, s_utf8.GetBytes(text));

    public void Delete(string name) => Quietly(() => { m_files.Delete(GetPath(name)); return true; });

    public void Delete(string category, string name) => Quietly(() => { m_files.Delete(GetPath(category, name)); return true; });

    /// <summary>Copies the first file over the second; a failure is ignored and leaves the target as it was.</summary>
    public void Resave(string oldname, string newname) =>
        Quietly(() => { m_files.WriteDurably(GetPath(newname), m_files.Read(GetPath(oldname), MaxFileBytes)); return true; });

    /// <summary>
    /// Keeps a damaged file beside the store as name + ".damaged-" + the time, before it is
    /// overwritten: its <paramref name="content"/> when it could be read, otherwise the file itself
    /// is moved. Only the newest few copies of one name stay. Returns the copy's name, or null.
    /// </summary>
    internal string? KeepAside(string name, byte[]? content, DateTime now)
    {
        string copy = name + ".damaged-" + now.ToString("yyyyMMdd-HHmmss-fff", System.Globalization.CultureInfo.InvariantCulture);
        bool kept = Quietly(() =>
        {
            if (content != null) m_files.WriteDurably(GetPath(copy), content);
            else m_files.Move(GetPath(name), GetPath(copy));
            return true;
        });
        if (!kept) return null;
        IEnumerable<string> older = Quietly(() => m_files.Files(m_path, name + ".damaged-*")) ?? Array.Empty<string>();
        foreach (string stale in older.Select(p => Path.GetFileName(p)).OrderByDescending(n => n, StringComparer.Ordinal).Skip(KeptDamagedCopies))
            Delete(stale);
        return copy;
    }

    private static T? Quietly<T>(Func<T> action)
    {
        try
        {
            return action();
        }
        catch (Exception e) when (IsFileFault(e))
        {
            return default;
        }
    }

    private static bool IsFileFault(Exception e) =>
        e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException or System.Security.SecurityException;
}
