namespace OrbitPop.Balance;

/// <summary>One level across the seeds of one bot: medians over the seeds that cleared it.</summary>
public sealed class LevelStats
{
    public int Level { get; init; }

    /// <summary>Seeds that cleared the level.</summary>
    public int Cleared { get; init; }

    /// <summary>Seconds of play of the game that cleared it.</summary>
    public float ClearTime { get; init; }
    public float FastestClear { get; init; }
    public float SlowestClear { get; init; }

    /// <summary>Games lost on the level before it was cleared, averaged over the seeds.</summary>
    public float Failures { get; init; }

    /// <summary>Coins collected on the level, over all its games.</summary>
    public float Earned { get; init; }

    public float FireSpeed { get; init; }
    public float FirePower { get; init; }
    public float CoinValue { get; init; }

    /// <summary>Hours since the first start when the level was cleared (pauses between games included).</summary>
    public float Hours { get; init; }

    /// <summary>The statistics of every level from 1 to <paramref name="levels"/>.</summary>
    public static List<LevelStats> Of(IReadOnlyList<GameRun> runs, int levels)
    {
        var stats = new List<LevelStats>(levels);
        for (int level = 1; level <= levels; level++)
        {
            var clears = new List<LevelAttempt>();
            var failures = new List<float>();
            var earned = new List<float>();
            foreach (GameRun run in runs)
            {
                var here = run.Attempts.Where(a => a.Level == level).ToList();
                LevelAttempt? clear = here.FirstOrDefault(a => a.Cleared);
                if (clear == null) continue;
                clears.Add(clear);
                failures.Add(here.Count(a => !a.Cleared));
                earned.Add(here.Sum(a => a.Earned));
            }
            if (clears.Count == 0)
            {
                stats.Add(new LevelStats { Level = level });
                continue;
            }
            stats.Add(new LevelStats
            {
                Level = level,
                Cleared = clears.Count,
                ClearTime = Median(clears.Select(a => a.PlayTime)),
                FastestClear = clears.Min(a => a.PlayTime),
                SlowestClear = clears.Max(a => a.PlayTime),
                Failures = failures.Average(),
                Earned = Median(earned),
                FireSpeed = Median(clears.Select(a => (float)a.FireSpeed)),
                FirePower = Median(clears.Select(a => (float)a.FirePower)),
                CoinValue = Median(clears.Select(a => (float)a.CoinValue)),
                Hours = Median(clears.Select(a => a.Frames / 216000f)),
            });
        }
        return stats;
    }

    /// <summary>The middle value (the mean of the two middle ones for an even count).</summary>
    public static float Median(IEnumerable<float> values)
    {
        var sorted = values.OrderBy(v => v).ToList();
        if (sorted.Count == 0) return float.NaN;
        int mid = sorted.Count / 2;
        return sorted.Count % 2 == 1 ? sorted[mid] : (sorted[mid - 1] + sorted[mid]) * 0.5f;
    }
}
