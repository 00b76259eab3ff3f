/*
 * Runs the whole balance pass in order: parse the options, play the games in parallel, reduce them
 * to per-level statistics, then write the table, the chart and the raw attempts. The GameRun
 * objects carry the results between these stages, filled by Play and only read afterwards.
 */
namespace OrbitPop.Balance;

/// <summary>
/// Plays the game headless with the novice and the expert bot over a range of seeds, many games at
/// once, and writes a Markdown table (balance.md) and a chart (balance.png) of how each level went.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        BalanceOptions options;
        try
        {
            options = BalanceOptions.Parse(args);
        }
        catch (ArgumentException e)
        {
            Console.Error.WriteLine("OrbitPop.Balance: " + e.Message);
            Console.Error.WriteLine(BalanceOptions.Usage);
            return 2;
        }
        // Looked up beside this tool, whatever the current directory is.
        string game = Path.Combine(AppContext.BaseDirectory, "OrbitPop");
        // Both seed ends are included, hence the + 1. The flat list below holds the same GameRun
        // objects, so what Play adds there is seen through this dictionary too.
        var runs = options.Skills.ToDictionary(s => s, s => Enumerable.Range(options.FirstSeed, options.LastSeed - options.FirstSeed + 1).Select(seed => new GameRun(s, seed)).ToList());
        var all = runs.Values.SelectMany(r => r).ToList();
        int done = 0;
        // Each run is filled by one worker, and ForEach returns only when the games have ended, so
        // the code below reads them without locks. Only the counter is shared, hence Interlocked.
        Parallel.ForEach(all, new ParallelOptions { MaxDegreeOfParallelism = options.Jobs }, run =>
        {
            run.Play(game, options.Levels, options.Hours);
            Console.Error.WriteLine($"balance: {run.Skill} seed {run.Seed} done ({Interlocked.Increment(ref done)}/{all.Count}), first failure at level {run.FirstFailureLevel}");
        });
        var stats = runs.ToDictionary(r => r.Key, r => LevelStats.Of(r.Value, options.Levels));
        Directory.CreateDirectory(options.Out);
        using (var table = new StreamWriter(Path.Combine(options.Out, "balance.md")))
            BalanceTable.Write(table, options, runs, stats);
        BalanceChart.Write(Path.Combine(options.Out, "balance.png"), stats, options.Levels);
        // Follows the order of the list, not the order in which games finished.
        using (var raw = new StreamWriter(Path.Combine(options.Out, "balance-runs.txt")))
            foreach (GameRun run in all)
                foreach (LevelAttempt a in run.Attempts) raw.WriteLine($"{run.Skill} {run.Seed} {a}");
        Console.WriteLine("balance: wrote " + Path.Combine(options.Out, "balance.md") + " and balance.png");
        return 0;
    }
}
