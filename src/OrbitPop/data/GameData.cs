using System;
using OrbitPop.Engine;

/// <summary>
/// The player's persistent state. Other code changes fields directly and sets <see cref="m_modify"/>;
/// <see cref="Save"/> writes "data_bak.dat" and then copies it over "data.dat".
/// </summary>
public sealed class GameData
{
    /// <summary>The most coins a player can hold (2^31).</summary>
    public const float CoinLimit = 2147483648.0f;
    public const string SaveFile = "data.dat";
    public const string BackupFile = "data_bak.dat";

    public bool m_modify;
    public int m_cannon_id = 1;
    public int m_current_level = 1;
    public int m_power_level = 1;
    public int m_coin_level = 1;
    public int m_offline_level = 1;
    public int m_speed_level = 1;
    public float m_coin_sum = 100.0f;
    public float m_max_score;
    public long m_offline_time;
    public int m_play_num;
    public bool m_audio_open = true;
    public readonly OrderedIdSet CannonUnlockList = new();
    public int m_current_language = LanguageTable.English;
    public int m_show_homead_num;
    public DateTime m_last_show_homead_time = DateTime.MinValue;
    private readonly SaveFailureReport m_save_failures = new();

    public int CannonID { get => m_cannon_id; set => SetIfChanged(ref m_cannon_id, value); }
    public int GameLevel { get => m_current_level; set => Set(ref m_current_level, value); }
    public int PowerLevel { get => m_power_level; set => Set(ref m_power_level, value); }
    public int CoinLevel { get => m_coin_level; set => Set(ref m_coin_level, value); }
    public int SpeedLevel { get => m_speed_level; set => Set(ref m_speed_level, value); }
    public int PlayNum { get => m_play_num; set => Set(ref m_play_num, value); }
    public float CoinSum { get => m_coin_sum; set => Set(ref m_coin_sum, ClampCoins(value)); }
    public float MaxScore { get => m_max_score; set => Set(ref m_max_score, value); }
    public long OfflineTime { get => m_offline_time; set => Set(ref m_offline_time, value); }
    public int Language { get => m_current_language; set => SetIfChanged(ref m_current_language, value); }
    public bool AudioOpen { get => m_audio_open; set => Set(ref m_audio_open, value); }

    /// <summary>True while no "data.dat" exists, that is before the first successful save.</summary>
    public bool IsFirstRun => !FileManager.Instance().CheckPath(SaveFile);

    /// <summary>A coin sum kept playable: not a number or negative becomes 0, the limit caps it.</summary>
    public static float ClampCoins(float coins) => float.IsNaN(coins) || coins < 0 ? 0 : Math.Min(coins, CoinLimit);

    public void SetModify(bool val) => m_modify = val;

    /// <summary>
    /// Fills the state from the save files (see <see cref="SaveLoader"/>), then applies the
    /// cannon-unlock rule. The device language applies unless the save holds one.
    /// </summary>
    public void Load()
    {
        m_current_language = Application.SystemLanguage;
        SaveLoader.Load(this);
        UnlockCannonsByLevel();
        CannonUnlockList.Add(1);
        if (!CannonUnlockList.Contains(m_cannon_id))
        {
            Log.Warning("save: cannon " + m_cannon_id + " is not unlocked; using cannon 1");
            m_cannon_id = 1;
        }
    }

    /// <summary>
    /// Writes the save when something changed: "data.dat", then "data_bak.dat", each replaced
    /// whole; when one cannot be written the other still is. The time stamp never goes back, and the clock never moves it past the wall clock.
    /// </summary>
    public void Save()
    {
        if (!m_modify) return;
        // A game clock ahead of the device's (game time, in a run without a window) never stamps the file.
        long now = Math.Min(NetworkClock.GetLocalTime(), NetworkClock.GetWallTime());
        if (now > m_offline_time) m_offline_time = now;
        m_modify = false;
        FileManager files = FileManager.Instance();
        byte[] document = FileManager.Encode(SaveDocument.Write(this));
        Exception? mainFailure = files.TryWrite(SaveFile, document);
        Exception? backupFailure = files.TryWrite(BackupFile, document);
        m_save_failures.Report(mainFailure, backupFailure);
    }

    /// <summary>The daily home-promotion rule; a yes records today's showing.</summary>
    public bool IsShowHomeAd()
    {
        if (IsFirstRun || m_show_homead_num >= 3) return false;
        DateTime today = NetworkClock.LocalNow().Date;
        if (m_last_show_homead_time.Date == today) return false;
        m_last_show_homead_time = today;
        m_show_homead_num++;
        m_modify = true;
        return true;
    }

    private void UnlockCannonsByLevel()
    {
        foreach (CannonTable.Row row in CannonTable.Instance().m_data)
        {
            if (row.m_unlock_level < m_current_level && CannonUnlockList.Add(row.m_id)) m_modify = true;
        }
    }

    private void Set<T>(ref T field, T value)
    {
        field = value;
        m_modify = true;
    }

    private void SetIfChanged(ref int field, int value)
    {
        if (field != value) Set(ref field, value);
    }
}
