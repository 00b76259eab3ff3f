/*
 * Renders finished runs as Markdown: a bullet summary per skill taken from the raw attempts, then
 * a table taken from the per-level statistics. Write needs both complete, and stats[s] must hold
 * an entry for each level up to options.Levels, with level 1 at index 0, the order LevelStats.Of
 * builds. Formatted numbers go through F, so the decimal separator does not change with the
 * machine's culture.
 */
using System.Globalization;

namespace OrbitPop.Balance;

/// <summary>The Markdown report: the goals' checks first, then one row per level with each bot's columns.</summary>
public static class BalanceTable
{
    public static void Write(TextWriter w, BalanceOptions options, IReadOnlyDictionary<string, List<GameRun>> runs, IReadOnlyDictionary<string, List<LevelStats>> stats)
    {
        int seeds = options.LastSeed - options.FirstSeed + 1;
        w.WriteLine(F($"Seeds {options.FirstSeed}-{options.LastSeed}, levels 1-{options.Levels}, at most {options.Hours} h of play per run."));
        w.WriteLine();
        foreach (var (skill, list) in runs)
        {
            // FirstFailureLevel is also 0 for a run that stopped early without losing, so the
            // second test requires that level 3 or higher was really cleared.
            int clean = list.Count(r => r.FirstFailureLevel is 0 or > 3 && ClearedUpTo(r) >= 3);
            w.WriteLine(F($"- {skill}: levels 1-3 without a failure on {clean}/{seeds} seeds; first failure per seed: {string.Join(' ', list.Select(r => r.FirstFailureLevel))}"));
            w.WriteLine(F($"  - highest level cleared per seed: {string.Join(' ', list.Select(ClearedUpTo))}"));
            w.WriteLine(F($"  - hours to clear level 30 per seed: {string.Join(' ', list.Select(r => HoursTo(r, 30)))}"));
            var clears = list.SelectMany(r => r.Attempts).Where(a => a.Cleared).ToList();
            w.WriteLine(F($"  - clears under 10 s after level 3: {clears.Count(a => a.Level > 3 && a.PlayTime < 10f)}; clears over 180 s: {clears.Count(a => a.PlayTime > 180f)} (of {clears.Count})"));
        }
        w.WriteLine();
        var skills = stats.Keys.ToList();
        w.Write("| level |");
        foreach (string s in skills) w.Write(F($" {s}: seeds | clear s (min-max) | fails | coins | speed/power/coin | hours |"));
        w.WriteLine();
        w.Write("|---:|");
        foreach (string _ in skills) w.Write("---:|---:|---:|---:|---:|---:|");
        w.WriteLine();
        for (int i = 0; i < options.Levels; i++)
        {
            w.Write(F($"| {i + 1} |"));
            foreach (string s in skills)
            {
                LevelStats l = stats[s][i];
                // A level no seed cleared has only default zeros in its statistics; blank cells
                // avoid showing them as results and still fill the six columns per skill.
                if (l.Cleared == 0) w.Write(" 0 | | | | | |");
                else w.Write(F($" {l.Cleared} | {l.ClearTime:0} ({l.FastestClear:0}-{l.SlowestClear:0}) | {l.Failures:0.0} | {l.Earned:0} | {l.FireSpeed:0}/{l.FirePower:0}/{l.CoinValue:0} | {l.Hours:0.00} |"));
            }
            w.WriteLine();
        }
    }

    /// <summary>
    /// Max throws on an empty sequence, so a run without clears is given a 0 first.
    /// </summary>
    private static int ClearedUpTo(GameRun run) => run.Attempts.Where(a => a.Cleared).Select(a => a.Level).DefaultIfEmpty(0).Max();

    private static string HoursTo(GameRun run, int level)
    {
        // The first clear counts, even if the level is played again later. At 60 frames a second
        // an hour is 216000 frames, so 108000 frames print as 0.50.
        LevelAttempt? clear = run.Attempts.FirstOrDefault(a => a.Cleared && a.Level == level);
        return clear == null ? "-" : F($"{clear.Frames / 216000f:0.00}");
    }

    private static string F(FormattableString s) => s.ToString(CultureInfo.InvariantCulture);
}
