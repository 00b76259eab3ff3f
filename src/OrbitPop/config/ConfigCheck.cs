using System.Collections.Generic;

/// <summary>
/// What the game relies on beyond the shape of the tables: rows to index, a volley rate to divide
/// by, rule lists to draw from. A gap is a <see cref="ConfigLoadException"/> naming table and column.
/// </summary>
internal static class ConfigCheck
{
    public static void Verify()
    {
        NotEmpty("FireSpeed", FireSpeedTable.Instance().m_data.Count);
        NotEmpty("FirePower", FirePowerTable.Instance().m_data.Count);
        NotEmpty("Coin", CoinTable.Instance().m_data.Count);
        NotEmpty("OffLine", OfflineTable.Instance().m_data.Count);
        NotEmpty("Level", LevelTable.Instance().m_data.Count);
        NotEmpty("Ball", BallTable.Instance().m_data.Count);
        NotEmpty("Cannon", CannonTable.Instance().m_data.Count);
        List<FireSpeedTable.Row> speeds = FireSpeedTable.Instance().m_data;
        for (int i = 0; i < speeds.Count; i++)
        {
            if (speeds[i].m_rang.Count < 2 || speeds[i].m_rang[1] <= 0)
                throw Fault("FireSpeed", "row " + i + " column \"rang\" needs a second number above 0");
        }
        RuleTable rules = RuleTable.Instance();
        RuleList("highdistance", rules.m_highdistance.Count > 0);
        RuleList("widthdistance", rules.m_widthdistance.Count > 0);
        RuleList("score", rules.m_number.Count == 0 || rules.m_score.Count > 0);
        RuleList("fail_high_score_reduce", rules.m_fail_highscore_reduce.Count >= 3);
    }

    private static void NotEmpty(string table, int rows)
    {
        if (rows == 0) throw Fault(table, "has no rows");
    }

    private static void RuleList(string id, bool present)
    {
        if (!present) throw Fault("Rule", "row \"" + id + "\" is missing or too short");
    }

    private static ConfigLoadException Fault(string table, string what) => new("data.json: table \"" + table + "\" " + what);
}
