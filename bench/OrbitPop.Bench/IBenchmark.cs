namespace OrbitPop.Bench;

/// <summary>One measurement the bench runner can start by name.</summary>
public interface IBenchmark
{
    /// <summary>The name given on the command line.</summary>
    string Name { get; }

    /// <summary>Runs the measurement and writes its result lines; <paramref name="options"/> are the flags after the names.</summary>
    void Run(TextWriter output, BenchOptions options);
}
