/// <summary>The GAME signals that tell the HUD and the panels where the game stands.</summary>
public sealed partial class Game
{
    public void NotifyLevelSignal()
    {
        int level = Data.m_current_level;
        bool has_next = level < LevelTable.Instance().m_data.Count;
        Post(new GameHeader.LevelSignal { m_current_level = level, m_next_level = has_next ? level + 1 : level });
    }

    public void NotifyProgressSignal() => Post(new GameHeader.ProgressSignal { m_rate = BrokenShare() });

    public void NotifyScoreSignal() => Post(new GameHeader.ScoreSignal { m_score = FloorToInt(m_score) });

    public void NotifyMaxScoreSignal() => Post(new GameHeader.MaxScoreSignal { m_score = FloorToInt(Data.m_max_score) });

    public void NotifyLevelFinishSignal()
    {
        m_fail_number = 0;
        m_fail_number_for_ad = 0;
        Post(new GameHeader.LevelFinishSignal());
    }

    private static int FloorToInt(float value) => (int)System.MathF.Floor(value);
}
