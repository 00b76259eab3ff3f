using System.Collections.Generic;
using OrbitPop.Engine;

/// <summary>
/// Values that make no sense but cannot break the game (a fire speed of -1, a power of 0, a
/// negative price): each is one warning naming table, row and column, and is set to the nearest
/// sensible value.
/// </summary>
internal static class ConfigClamps
{
    public static void Apply()
    {
        LevelValueCost("FirePower", FirePowerTable.Instance().m_data, leastValue: 1);
        List<CoinTable.Row> coins = CoinTable.Instance().m_data;
        for (int i = 0; i < coins.Count; i++) AtLeast("Coin", i, "cost", ref coins[i].m_cost, 0);
        LevelValueCost("OffLine", OfflineTable.Instance().m_data, leastValue: 0);
        List<FireSpeedTable.Row> speeds = FireSpeedTable.Instance().m_data;
        for (int i = 0; i < speeds.Count; i++)
        {
            AtLeast("FireSpeed", i, "value", ref speeds[i].m_value, 1);
            AtLeast("FireSpeed", i, "cost", ref speeds[i].m_cost, 0);
        }
        List<BallTable.Row> balls = BallTable.Instance().m_data;
        for (int i = 0; i < balls.Count; i++) AtLeast("Ball", i, "capacity", ref balls[i].m_capacity, 1);
        List<LevelTable.Row> levels = LevelTable.Instance().m_data;
        for (int i = 0; i < levels.Count; i++) AtLeast("Level", i, "highscore", ref levels[i].m_highscore, 1);
    }

    private static void LevelValueCost(string table, List<LevelValueCostTable.Row> rows, int leastValue)
    {
        for (int i = 0; i < rows.Count; i++)
        {
            AtLeast(table, i, "value", ref rows[i].m_value, leastValue);
            AtLeast(table, i, "cost", ref rows[i].m_cost, 0);
        }
    }

    private static void AtLeast(string table, int row, string column, ref int value, int least)
    {
        if (value >= least) return;
        Log.Warning("data.json: table \"" + table + "\" row " + row + " column \"" + column + "\": " + value + " is below " + least + "; using " + least);
        value = least;
    }
}
