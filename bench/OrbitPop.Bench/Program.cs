namespace OrbitPop.Bench;

/// <summary>Runs the benchmarks named on the command line (all of them without a name).</summary>
public static class Program
{
    private static readonly IBenchmark[] s_benchmarks = { new GameStepBenchmark(), new DrawBenchmark() };

    public static int Main(string[] args)
    {
        var chosen = args.Length == 0 ? s_benchmarks : s_benchmarks.Where(b => args.Contains(b.Name)).ToArray();
        if (chosen.Length == 0)
        {
            Console.Error.WriteLine("usage: OrbitPop.Bench [" + string.Join("|", s_benchmarks.Select(b => b.Name)) + "]...");
            return 2;
        }
        foreach (var benchmark in chosen) benchmark.Run(Console.Out);
        return 0;
    }
}
