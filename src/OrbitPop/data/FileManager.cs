using System;
using System.IO;
using System.Text;
using OrbitPop.Engine;

/// <summary>
/// The application's file store: names are resolved against one root folder (a category is a
/// subfolder); whole files are read, written, copied and deleted, and failures logged or swallowed.
/// </summary>
public sealed class FileManager
{
    private static readonly UTF8Encoding s_utf8 = new(encoderShouldEmitUTF8Identifier: false);

    public readonly string m_path;

    public static FileManager Instance() => Singleton<FileManager>.Instance();

    public FileManager() : this(Application.IsWindowsDesktop ? "../documents" : Application.PersistentDataPath) { }

    internal FileManager(string path)
    {
        m_path = path;
        Log.Info("FileDocumentsManager initialize");
        Log.Info("FileDocumentsManager platform:" + Application.PlatformName);
        Log.Info("FileDocumentsManager path:" + m_path);
    }

    public string GetPath(string name) => m_path + "/" + name;

    public string GetPath(string category, string name) => m_path + "/" + category + "/" + name;

    public bool CheckPath(string name) => File.Exists(GetPath(name));

    public bool CheckPath(string category, string name) => File.Exists(GetPath(category, name));

    public byte[]? Read(string name) => Quietly(() => File.ReadAllBytes(GetPath(name)));

    public byte[]? Read(string category, string name) => Quietly(() => File.ReadAllBytes(GetPath(category, name)));

    /// <summary>
    /// The file as UTF-8 text; a failure is logged as "error " and its message, at warning level,
    /// since a first run reads saves that do not exist yet.
    /// </summary>
    public string? ReadText(string name)
    {
        try
        {
            return File.ReadAllText(GetPath(name), Encoding.UTF8);
        }
        catch (Exception e) when (IsFileFault(e))
        {
            Log.Warning("error " + e.Message);
            return null;
        }
    }

    public string? ReadText(string category, string name) => Quietly(() => File.ReadAllText(GetPath(category, name), Encoding.UTF8));

    /// <summary>Writes all bytes, replacing the file; a failure is logged as "error " and its message.</summary>
    public bool Write(string name, byte[] data)
    {
        try
        {
            File.WriteAllBytes(GetPath(name), data);
            return true;
        }
        catch (Exception e) when (IsFileFault(e))
        {
            Log.Error("error " + e.Message);
            return false;
        }
    }

    public bool WriteText(string name, string text) => Write(name, s_utf8.GetBytes(text));

    /// <summary>Writes into the category folder, creating it when missing; false on any failure.</summary>
    public bool Write(string category, string name, byte[] data) => Quietly(() =>
    {
        Directory.CreateDirectory(m_path + "/" + category);
        File.WriteAllBytes(GetPath(category, name), data);
        return true;
    });

    public bool Write(string category, string name, string text) => Write(category, name, s_utf8.GetBytes(text));

    public void Delete(string name) => Quietly(() => { File.Delete(GetPath(name)); return true; });

    public void Delete(string category, string name) => Quietly(() => { File.Delete(GetPath(category, name)); return true; });

    /// <summary>
    /// Copies the first file over the second; a failure is ignored. The copy goes to a side file that
    /// then replaces the target in one rename, so a copy cut short never leaves half a target.
    /// </summary>
    public void Resave(string oldname, string newname)
    {
        string side = GetPath(newname) + ".tmp";
        if (Quietly(() => { File.Copy(GetPath(oldname), side, overwrite: true); File.Move(side, GetPath(newname), overwrite: true); return true; }))
            return;
        Quietly(() => { File.Delete(side); return true; });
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
