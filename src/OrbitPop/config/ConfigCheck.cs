using System.Collections.Generic;

/// <summary>
/// What the game relies on beyond the shape of the tables: rows to index, a volley rate to divide
/// by, rule lists to draw from. A gap is a <see cref="ConfigLoadException"/> naming table and column.
/// </summary>
internal static class ConfigCheck
{
    /// <summary>Far more than a level can play, few enough to queue at once.</summary>
    public const int MaxBallsPerLevel = 10000;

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
        BallSizes();
        Levels();
        CannonIds();
        RuleTable rules = RuleTable.Instance();
        RuleList("highdistance", rules.m_highdistance.Count > 0);
        RuleList("widthdistance", rules.m_widthdistance.Count > 0);
        RuleList("score", rules.m_number.Count == 0 || rules.m_score.Count > 0);
        RuleList("fail_high_score_reduce", rules.m_fail_highscore_reduce.Count >= 3);
    }

    /// <summary>A ball's size indexes the Ball table and drives the splitting: 1 to 4, and a row for it.</summary>
    private static void BallSizes()
    {
        List<BallTable.Row> balls = BallTable.Instance().m_data;
        int largest = System.Math.Min(balls.Count, (int)Ball.Volume.k4);
        for (int i = 0; i < balls.Count; i++)
        {
            if (balls[i].m_type < 1 || balls[i].m_type > largest)
                throw Fault("Ball", "row " + i + " column \"type\": " + balls[i].m_type + " is not a ball size from 1 to " + largest);
        }
    }

    /// <summary>A level's ball count sizes its queue; its room must let at least one ball onto the field.</summary>
    private static void Levels()
    {
        List<LevelTable.Row> levels = LevelTable.Instance().m_data;
        for (int i = 0; i < levels.Count; i++)
        {
            if (levels[i].m_ball < 0 || levels[i].m_ball > MaxBallsPerLevel)
                throw Fault("Level", "row " + i + " column \"ball\": " + levels[i].m_ball + " is not a ball count from 0 to " + MaxBallsPerLevel);
            if (levels[i].m_capacity < 1)
                throw Fault("Level", "row " + i + " column \"capacity\": " + levels[i].m_capacity + " lets no ball onto the field");
        }
    }

    /// <summary>Cannon ids go into the unlock list of the save, which holds only ids above 0, each once.</summary>
    private static void CannonIds()
    {
        var seen = new HashSet<int>();
        List<CannonTable.Row> cannons = CannonTable.Instance().m_data;
        for (int i = 0; i < cannons.Count; i++)
        {
            if (cannons[i].m_id < 1) throw Fault("Cannon", "row " + i + " column \"id\": " + cannons[i].m_id + " is not a cannon id (1 or more)");
            if (!seen.Add(cannons[i].m_id)) throw Fault("Cannon", "row " + i + " column \"id\": " + cannons[i].m_id + " is already the id of another row");
        }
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
