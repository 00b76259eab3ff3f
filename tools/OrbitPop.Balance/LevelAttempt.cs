using System.Globalization;
using System.Text.RegularExpressions;

namespace OrbitPop.Balance;

/// <summary>One game of one level, as the bot's level line reports it.</summary>
public sealed record LevelAttempt(int Level, bool Cleared, int Frames, float PlayTime, int Earned, int FireSpeed, int FirePower, int CoinValue)
{
    private static readonly Regex s_line = new(
        @"^autoplay: level=(\d+) result=(cleared|failed) .*frames=(\d+) time=([\d.]+) earned=(\d+) fire_speed=(\d+) fire_power=(\d+) coin_value=(\d+)",
        RegexOptions.CultureInvariant);

    /// <summary>The attempt a level line reports, or null for any other line.</summary>
    public static LevelAttempt? Parse(string line)
    {
        Match m = s_line.Match(line);
        if (!m.Success) return null;
        int Int(int g) => int.Parse(m.Groups[g].Value, CultureInfo.InvariantCulture);
        return new LevelAttempt(Int(1), m.Groups[2].Value == "cleared", Int(3),
            float.Parse(m.Groups[4].Value, CultureInfo.InvariantCulture), Int(5), Int(6), Int(7), Int(8));
    }
}
