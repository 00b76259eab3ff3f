using System.IO;

/// <summary>What the bot writes: a line per level played and a summary at the end.</summary>
public sealed class AutoplayReport
{
    private readonly TextWriter m_out;

    public AutoplayReport(TextWriter output) => m_out = output;

    public int LevelsCleared { get; private set; }
    public int Failures { get; private set; }

    /// <summary>The best run score seen.</summary>
    public int Score { get; private set; }

    public void SeeScore(int score)
    {
        if (score > Score) Score = score;
    }

    public void Level(int level, bool cleared, int score, int coins, int frames)
    {
        if (cleared) LevelsCleared++;
        else Failures++;
        m_out.WriteLine($"autoplay: level={level} result={(cleared ? "cleared" : "failed")} score={score} coins={coins} frames={frames}");
    }

    public void Summary(int coins, int frames, int errors) =>
        m_out.WriteLine($"autoplay: levels_cleared={LevelsCleared} failures={Failures} score={Score} coins={coins} frames={frames} errors={errors}");
}
