/// <summary>The GAME signals that tell the HUD and the panels where the game stands.</summary>
public sealed partial class Game
{
    public void NotifyLevelSignal() => Post(GameHeader.LevelSignal.Of(Data.m_current_level));

    public void NotifyProgressSignal() => Post(GameHeader.ProgressSignal.Of(BrokenShare()));

    public void NotifyScoreSignal() => Post(GameHeader.ScoreSignal.Of(FloorToInt(m_score)));

    public void NotifyMaxScoreSignal() => Post(GameHeader.MaxScoreSignal.Of(FloorToInt(Data.m_max_score)));

    public void NotifyLevelFinishSignal()
    {
        m_fail_number = 0;
        m_fail_number_for_ad = 0;
        Post(new GameHeader.LevelFinishSignal());
    }

    private static int FloorToInt(float value) => (int)System.MathF.Floor(value);
}
