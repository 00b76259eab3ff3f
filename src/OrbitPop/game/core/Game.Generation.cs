using System.Collections.Generic;
using OrbitPop.Engine;

/// <summary>The level's ball queue: built once at the level start, released one ball at a time.</summary>
public sealed partial class Game
{
    /// <summary>Builds the queue: the opening ball, then each value band in turn, then the eligible window.</summary>
    public void GenerateBallList()
    {
        LevelTable.Row? row = CurrentLevelRow();
        if (row == null) return;
        RuleTable rules = RuleTable.Instance();
        int level = Data.m_current_level;
        int max_score = GetCurrentBallMaxScore();
        List<int> counts = BandCounts(row.m_ball, rules.m_number);

        m_ball_list.Add(NewBall(level, RandomDirection()));
        for (int i = 0; i < counts.Count; i++) AddBand(i, counts[i], level, max_score, rules.m_score);

        m_green_ball_sum = 0;
        foreach (Ball ball in m_ball_list) m_green_ball_sum += Ball.GetSmallBallNum(ball.m_volume, ball.m_score);

        m_ball_select_list.Clear();
        int window = (int)System.MathF.Ceiling(rules.m_order * m_ball_list.Count);
        MoveFront(m_ball_list, m_ball_select_list, System.Math.Min(window, m_ball_list.Count));
    }

    /// <summary>Releases at most one ball: after the delay, within the level's capacity.</summary>
    public void GenerateBall()
    {
        long now = NetworkClock.GetLocalTime();
        if (now - m_last_generate_ball_time < RuleTable.Instance().m_delaytime) return;
        LevelTable.Row? row = CurrentLevelRow();
        if (row == null) return;
        if (GetCurrentBallCapacity() >= row.m_capacity) return;
        if (m_ball_select_list.Count > 0)
        {
            Ball ball = m_ball_select_list[0];
            ball.Initialize();
            ball.CreateGO();
            m_ball_set.Add(ball);
            m_last_generate_ball_time = now;
            m_ball_select_list.RemoveAt(0);
        }
        if (m_ball_list.Count > 0) MoveFront(m_ball_list, m_ball_select_list, 1);
        if (m_ball_select_list.Count == 0) return;
        // Shuffled into the spare list, which then takes the place of the old one: no new list per release.
        CustomFunction.RandomSortInto(m_ball_select_list, m_ball_shuffle);
        (m_ball_select_list, m_ball_shuffle) = (m_ball_shuffle, m_ball_select_list);
    }

    /// <summary>Room the live balls take together.</summary>
    public int GetCurrentBallCapacity()
    {
        int sum = 0;
        foreach (Ball ball in m_ball_set) sum += ball.Capacity();
        return sum;
    }

    /// <summary>The level's highest ball value, lowered after consecutive failures; kept in <see cref="m_max_ball_score"/>.</summary>
    public int GetCurrentBallMaxScore()
    {
        int h = LevelTable.Instance().m_data[Data.m_current_level - 1].m_highscore;
        if (m_fail_number > 0)
        {
            List<int> reduce = RuleTable.Instance().m_fail_highscore_reduce;
            int p = 100 - reduce[0] - reduce[1] * (m_fail_number - 1);
            if (p < reduce[2]) p = reduce[2];
            h = (int)System.Math.Ceiling(h * (long)p / 100.0);
        }
        m_max_ball_score = h;
        return h;
    }

    /// <summary>The current level's row, or null (with the warning) beyond the table.</summary>
    private static LevelTable.Row? CurrentLevelRow()
    {
        int level = Data.m_current_level;
        List<LevelTable.Row> rows = LevelTable.Instance().m_data;
        if (level >= 1 && level <= rows.Count) return rows[level - 1];
        Log.Warning(string.Format("level[{0}] reach max", level));
        return null;
    }

    /// <summary>Balls per band: the level's count split by the weights, each share rounded up.</summary>
    private static List<int> BandCounts(int balls, List<int> weights)
    {
        long total = 0;
        foreach (int w in weights) total += w;
        var counts = new List<int>(weights.Count);
        // Exact integer ceiling: a float product such as 10 × 0.3 must not round up to an extra ball.
        foreach (int w in weights) counts.Add(total <= 0 ? 0 : (int)CeilDiv((long)balls * w, total));
        return counts;
    }

    private void AddBand(int band, int count, int level, int max_score, List<int> bounds)
    {
        int k = System.Math.Min(band, bounds.Count - 1);
        float low = k == 0 ? level : max_score * bounds[k - 1] * 0.01f;
        float high = max_score * bounds[k] * 0.01f;
        for (int n = 0; n < count; n++)
        {
            float value = GameRandom.Range(low, high);
            m_ball_list.Add(NewBall(value, RandomDirection()));
        }
    }

    private static int RandomDirection() => GameRandom.Range(0f, 1f) > 0.5f ? -1 : 1;

    private static void MoveFront(List<Ball> from, List<Ball> to, int count)
    {
        for (int i = 0; i < count; i++) to.Add(from[i]);
        from.RemoveRange(0, count);
    }

    private static long CeilDiv(long a, long b) => a >= 0 ? (a + b - 1) / b : a / b;
}
