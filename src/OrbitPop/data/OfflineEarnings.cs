using System;

/// <summary>
/// Coins earned while the app was away: the absence since the last save, less the grace period,
/// capped, in time units at the Offline-table rate of the current coin level.
/// </summary>
internal static class OfflineEarnings
{
    /// <summary>The coins earned by <paramref name="now"/> (milliseconds of the local clock); 0 when none.</summary>
    public static int Coins(GameData data, long now)
    {
        if (data.m_offline_time == 0) return 0;
        RuleTable rules = RuleTable.Instance();
        long elapsed = now - data.m_offline_time;
        long grace = (long)(rules.m_offlinetime_min * 60 * 1000);
        long span = elapsed - grace;
        if (span <= 0) return 0;
        long cap = Saturate(rules.m_offlinemaxtime_hour * 60 * 60 * 1000);
        if (span > cap) span = cap;
        if (rules.m_offlinetimeunit_min <= 0) return 0;
        var rows = OfflineTable.Instance().m_data;
        if (rows.Count == 0) return 0;
        float units = span / (rules.m_offlinetimeunit_min * 60 * 1000);
        float rate = rows[Math.Clamp(data.m_coin_level - 1, 0, rows.Count - 1)].m_value;
        return (int)Saturate(units * rate * 0.01f);
    }

    // A float truncated toward zero into the int32 range instead of wrapping.
    private static long Saturate(float value) => (long)Math.Clamp(value, int.MinValue, int.MaxValue);
}
