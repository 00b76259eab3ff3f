using System;
using System.Globalization;
using System.IO;

/// <summary>What the bot writes: a line per level played and a summary at the end.</summary>
public sealed class AutoplayReport
{
    private readonly TextWriter m_out;
    private float m_earned;

    public AutoplayReport(TextWriter output) => m_out = output;

    public int LevelsCleared { get; private set; }
    public int Failures { get; private set; }

    /// <summary>Upgrade levels gained, bought or free.</summary>
    public int Upgrades { get; private set; }

    /// <summary>Games revived after a loss.</summary>
    public int Revives { get; private set; }

    /// <summary>Videos watched to their end and closed with the reward.</summary>
    public int Videos { get; private set; }

    public void Upgrade() => Upgrades++;

    public void Revive() => Revives++;

    public void Video() => Videos++;

    /// <summary>The level of the first game lost; 0 while none has been.</summary>
    public int FirstFailureLevel { get; private set; }

    /// <summary>The best run score seen.</summary>
    public int Score { get; private set; }

    public void SeeScore(int score)
    {
        if (score > Score) Score = score;
    }

    /// <summary>Coins collected; they go into the next level line.</summary>
    public void Earn(float coins) => m_earned += coins;

    /// <summary>
    /// One game's end: its level, whether it was cleared, the seconds of play it took, the coins it
    /// brought and the player's coins and upgrade levels after it.
    /// </summary>
    public void Level(int level, bool cleared, int score, int frames, float play_time, GameData data)
    {
        if (cleared) LevelsCleared++;
        else Failures++;
        if (!cleared && FirstFailureLevel == 0) FirstFailureLevel = level;
        m_out.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"autoplay: level={level} result={(cleared ? "cleared" : "failed")} score={score} coins={Coins(data)} frames={frames} time={play_time:0.0} earned={(int)m_earned} fire_speed={data.m_speed_level} fire_power={data.m_power_level} coin_value={data.m_coin_level}"));
        m_earned = 0f;
    }

    public void Summary(GameData data, int frames, int errors) =>
        m_out.WriteLine($"autoplay: levels_cleared={LevelsCleared} failures={Failures} score={Score} coins={Coins(data)} frames={frames} upgrades={Upgrades} revives={Revives} videos={Videos} errors={errors} first_failure_level={FirstFailureLevel} cannon={data.m_cannon_id}");

    private static int Coins(GameData data) => (int)MathF.Floor(data.m_coin_sum);
}
