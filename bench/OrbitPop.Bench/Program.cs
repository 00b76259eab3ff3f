/*
 * Splits the arguments at the first one starting with "--": benchmark names before it, flags for
 * BenchOptions from there on. The chosen benchmarks run one after another in the table's order,
 * whatever order they were named in.
 */
namespace OrbitPop.Bench;

/// <summary>Runs the benchmarks named on the command line (all of them without a name), then the flags.</summary>
public static class Program
{
    private static readonly IBenchmark[] s_benchmarks = { new GameStepBenchmark(), new DrawBenchmark(), new JavaBridgeBenchmark() };

    public static int Main(string[] args)
    {
        var names = args.TakeWhile(a => !a.StartsWith("--", StringComparison.Ordinal)).ToArray();
        var chosen = names.Length == 0 ? s_benchmarks : s_benchmarks.Where(b => names.Contains(b.Name)).ToArray();
        BenchOptions options;
        try
        {
            options = BenchOptions.Parse(args.Skip(names.Length).ToArray());
        }
        catch (ArgumentException e)
        {
            // An empty choice sends a bad flag into the usage branch below, so it also exits with
            // 2.
            Console.Error.WriteLine(e.Message);
            chosen = Array.Empty<IBenchmark>();
            options = new BenchOptions(null);
        }
        if (chosen.Length == 0)
        {
            Console.Error.WriteLine("usage: OrbitPop.Bench [" + string.Join("|", s_benchmarks.Select(b => b.Name)) + "]... [--level N] [--record] [--alloc-sites]");
            return 2;
        }
        foreach (var benchmark in chosen) benchmark.Run(Console.Out, options);
        return 0;
    }
}
