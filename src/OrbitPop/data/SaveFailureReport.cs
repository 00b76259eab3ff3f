using System;
using System.IO;
using OrbitPop.Engine;

/// <summary>
/// Tells of saves that could not be written: one error line naming each file that failed, and a
/// short message for the player, at most once a minute so a full disk does not flood either.
/// </summary>
internal sealed class SaveFailureReport
{
    public const long QuietMilliseconds = 60_000;
    private long m_last_report = long.MinValue;

    public void Report(Exception? mainFailure, Exception? backupFailure)
    {
        Exception? first = mainFailure ?? backupFailure;
        if (first == null) return;
        long now = NetworkClock.GetLocalTime();
        if (m_last_report != long.MinValue && now - m_last_report < QuietMilliseconds && now >= m_last_report) return;
        m_last_report = now;
        string reason = Reason(first);
        string files = (mainFailure != null ? GameData.SaveFile + ": " + mainFailure.Message : "")
            + (mainFailure != null && backupFailure != null ? "; " : "")
            + (backupFailure != null ? GameData.BackupFile + ": " + backupFailure.Message : "");
        Log.Error("save: progress could not be saved: " + reason + " (" + files + ")");
        PlayerNotice.Show("Progress could not be saved: " + reason);
    }

    /// <summary>The failure in a player's words.</summary>
    public static string Reason(Exception failure) => failure switch
    {
        IOException { HResult: ENOSPC or EDQUOT } => "disk full",
        IOException { HResult: EROFS } => "the data folder is read-only",
        UnauthorizedAccessException or IOException { HResult: EACCES or EPERM } => "no permission to write the data folder",
        _ => "the disk refused the write",
    };

    private const int EPERM = 1, EACCES = 13, ENOSPC = 28, EROFS = 30, EDQUOT = 122;
}
