using System;
using System.IO;
using System.Linq;
using OrbitPop.Engine;

namespace OrbitPop.Replay;

/// <summary>
/// The window's own recordings: one per session in "replays/" under the data folder, of which the
/// newest few are kept within a size bound.
/// </summary>
public static class SessionRing
{
    public const string FolderName = "replays";
    public const int MaxSessions = 5;
    public const long MaxTotalBytes = 50L * 1024 * 1024;

    /// <summary>Makes room for a new session and returns its file's path; null, with a warning, when the folder cannot be had.</summary>
    public static string? NewRecording()
    {
        string folder = Path.Combine(Application.PersistentDataPath, FolderName);
        try
        {
            Directory.CreateDirectory(folder);
            Trim(folder, MaxSessions - 1, MaxTotalBytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning("replay: this session is not recorded: " + e.Message);
            return null;
        }
        return Path.Combine(folder, "session-" + DateTime.Now.ToString("yyyyMMdd-HHmmss-fff") + ReplayFormat.FileExtension);
    }

    /// <summary>Deletes the oldest recordings until at most <paramref name="keep"/> remain within <paramref name="maxBytes"/>.</summary>
    public static void Trim(string folder, int keep, long maxBytes)
    {
        var files = new DirectoryInfo(folder).GetFiles("*" + ReplayFormat.FileExtension)
            .OrderByDescending(f => f.LastWriteTimeUtc).ThenByDescending(f => f.Name).ToList();
        long total = 0;
        for (int i = 0; i < files.Count; i++)
        {
            total += files[i].Length;
            if (i < keep && total <= maxBytes) continue;
            try
            {
                files[i].Delete();
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Warning("replay: cannot delete old recording " + files[i].Name + ": " + e.Message);
            }
        }
    }
}
