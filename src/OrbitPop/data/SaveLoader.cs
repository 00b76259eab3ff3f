using System.Linq;
using OrbitPop.Engine;

/// <summary>
/// Chooses what of the two save files to load. An intact file beats a damaged one whatever their
/// stamps; of two intact files the newer "offline_time" wins, and on a tie the backup, which every
/// save writes last. Only when neither is intact is each read for what it holds, the older first so
/// that the newer one's readable values win. A damaged file is kept aside before the next save
/// replaces it, and named in one warning.
/// </summary>
internal static class SaveLoader
{
    public static void Load(GameData data)
    {
        FileManager files = FileManager.Instance();
        using SaveCopy main = SaveCopy.Read(files, GameData.SaveFile);
        using SaveCopy backup = SaveCopy.Read(files, GameData.BackupFile);
        ReportMissing(files, main, backup);
        SaveCopy? chosen = Choose(main, backup);
        foreach (SaveCopy damaged in new[] { main, backup }.Where(c => c.Fault != null))
            Report(files, damaged, chosen);

        // What is wrong with a damaged copy has been said; reading it again only takes what reads.
        if (chosen != null) SaveReader.Apply(chosen.Document!.RootElement, data);
        else foreach (SaveCopy copy in new[] { main, backup }.Where(c => c.Document != null).OrderBy(c => c.OfflineTime))
            SaveReader.Apply(copy.Document!.RootElement, data);
    }

    /// <summary>A first run has neither file, which is news, not trouble; one file alone missing is worth a warning.</summary>
    private static void ReportMissing(FileManager files, SaveCopy main, SaveCopy backup)
    {
        if (main.Missing != null && backup.Missing != null)
        {
            Log.Info("save: none yet in " + files.GetPath("") + ", a new game begins");
            return;
        }
        foreach (SaveCopy copy in new[] { main, backup }.Where(c => c.Missing != null))
            Log.Warning("error " + copy.Missing);
    }

    private static SaveCopy? Choose(SaveCopy main, SaveCopy backup)
    {
        if (!main.Intact) return backup.Intact ? backup : null;
        if (!backup.Intact) return main;
        if (main.OfflineTime == backup.OfflineTime) return backup;
        SaveCopy newer = main.OfflineTime > backup.OfflineTime ? main : backup;
        SaveCopy older = newer == main ? backup : main;
        Log.Warning("save: " + newer.File + " is newer than " + older.File + "; loading it");
        return newer;
    }

    private static void Report(FileManager files, SaveCopy damaged, SaveCopy? chosen)
    {
        string? kept = files.KeepAside(damaged.File, damaged.Content, NetworkClock.LocalNow());
        string outcome = chosen != null ? "loading " + chosen.File
            : damaged.Document != null ? "no intact copy; loading what of it reads"
            : "no intact copy";
        Log.Warning("save: " + damaged.File + " is damaged (" + damaged.Fault + "); " + outcome
            + (kept != null ? "; kept as " + kept : "; it could not be kept aside"));
    }
}
