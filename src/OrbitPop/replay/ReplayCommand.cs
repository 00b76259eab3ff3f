using System;
using System.IO;
using OrbitPop.Engine;

namespace OrbitPop.Replay;

/// <summary>Opens a recording for playback: refuses one this build cannot replay, readies a scratch data folder.</summary>
public static class ReplayCommand
{
    /// <summary>The recording, or null after one line on <paramref name="error"/> saying why it cannot be replayed.</summary>
    public static ReplayLog? Open(string path, TextWriter error)
    {
        ReplayLog log;
        try
        {
            log = ReplayLog.Read(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            error.WriteLine($"replay: cannot read {path}: {e.Message}");
            return null;
        }
        string version = ReplayFormat.GameVersion();
        if (log.Header.GameVersion != version)
        {
            error.WriteLine($"replay: {path} was recorded by game version {log.Header.GameVersion}; this is {version}");
            return null;
        }
        string data = ReplayFormat.HashFile(ConfigModule.PackagedPath);
        if (log.Header.DataHash != data)
        {
            error.WriteLine($"replay: {path} was recorded with another {ConfigModule.DocumentName} ({Short(log.Header.DataHash)}); this game has {Short(data)}");
            return null;
        }
        return log;
    }

    /// <summary>A new folder holding the saves the recording started from; the player's own folder is never touched.</summary>
    public static string CreateScratchFolder(ReplayLog log)
    {
        string folder = Directory.CreateTempSubdirectory("orbitpop-replay-").FullName;
        if (log.Header.Save != null) File.WriteAllBytes(Path.Combine(folder, GameData.SaveFile), log.Header.Save);
        if (log.Header.Backup != null) File.WriteAllBytes(Path.Combine(folder, GameData.BackupFile), log.Header.Backup);
        return folder;
    }

    private static string Short(string hash) => hash.Length > 12 ? hash[..12] : hash;
}
