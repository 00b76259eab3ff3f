using System;
using System.Collections.Concurrent;
using System.IO;
using System.Linq;
using System.Threading.Tasks;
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

    /// <summary>
    /// Makes room for a new session and gives its file's path; null, with a warning, when the
    /// folder cannot be had. The work runs on the thread pool from now (the folder's trim and the
    /// first use of the time zone and of date formatting cost a launch tens of milliseconds); its
    /// warnings are logged by the thread that takes the value.
    /// </summary>
    public static Lazy<string?> NewRecordingAhead()
    {
        var warnings = new ConcurrentQueue<string>();
        var path = Task.Run(() => NewRecording(warnings.Enqueue));
        return new Lazy<string?>(() =>
        {
            string? result = path.GetAwaiter().GetResult();
            while (warnings.TryDequeue(out string? warning)) Log.Warning(warning);
            return result;
        });
    }

    private static string? NewRecording(Action<string> warn)
    {
        string folder = Path.Combine(Application.PersistentDataPath, FolderName);
        try
        {
            Directory.CreateDirectory(folder);
            Trim(folder, MaxSessions - 1, MaxTotalBytes, warn);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            warn("replay: this session is not recorded: " + e.Message);
            return null;
        }
        return Path.Combine(folder, "session-" + DateTime.Now.ToString("yyyyMMdd-HHmmss-fff") + ReplayFormat.FileExtension);
    }

    /// <summary>Deletes the oldest recordings until at most <paramref name="keep"/> remain within <paramref name="maxBytes"/>.</summary>
    public static void Trim(string folder, int keep, long maxBytes) => Trim(folder, keep, maxBytes, Log.Warning);

    private static void Trim(string folder, int keep, long maxBytes, Action<string> warn)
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
                warn("replay: cannot delete old recording " + files[i].Name + ": " + e.Message);
            }
        }
    }
}
