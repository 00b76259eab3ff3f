/*
 * Measures what an event call costs on its way through JNI. Run finds a JDK, compiles the bridge's
 * Java source from the repository's tests into a temporary folder, and gives that folder to
 * JniInterop as the place to load classes from. Report then warms up and times each kind of call
 * on the calling thread. Without a JDK that has javac, one skip line is printed and the run ends
 * normally.
 */
using System.Diagnostics;
using OrbitPop.Platform.Java;

namespace OrbitPop.Bench;

/// <summary>
/// One sendSimpleEvent and one sendExtraEvent (three entries) through the Android agent into the
/// test bridge class in a real JVM, with its output off: per-call time, median and 99th percentile.
/// </summary>
internal sealed class JavaBridgeBenchmark : IBenchmark
{
    private const int WarmUpCalls = 50_000;
    private const int MeasuredCalls = 200_000;

    private static readonly Dictionary<string, string> Extras =
        new() { ["item"] = "2", ["speed"] = "14", ["upgrade"] = "1,0,1" };

    public string Name => "java-bridge";

    public void Run(TextWriter output, BenchOptions options)
    {
        // The second test runs only when a home was found, so javac is looked up in a real folder.
        if (JavaHome.Find(out string reason) is not string home || JavaHome.Tool(home, "javac") is not string javac)
        {
            output.WriteLine("java-bridge: skipped, no JDK with javac: " + reason);
            return;
        }
        string classes = Directory.CreateTempSubdirectory("orbitpop-bench-java-").FullName;
        try
        {
            // Compiled before the interop is created, so the class file exists when FindClass asks
            // for it.
            Compile(javac, classes);
            var java = new JniInterop(classes);
            using (IJavaClass bridgeClass = java.FindClass(ZoAndroidAgent.AndroidBridge))
            using (IJavaObject bridge = bridgeClass.CallStaticObject("getInstance"))
                bridge.Call("echo", false);
            var agent = new ZoAndroidAgent(java);
            Report(output, "sendSimpleEvent", () => agent.sendSimpleEvent("ga_page_play_view"));
            Report(output, "sendExtraEvent(3 entries)", () => agent.sendExtraEvent("ga_play_freeupdate_show", Extras));
        }
        finally
        {
            Directory.Delete(classes, recursive: true);
        }
    }

    private static void Report(TextWriter output, string label, Action call)
    {
        // These untimed calls let both runtimes load and compile the path first, keeping start-up
        // cost out of the samples.
        for (int i = 0; i < WarmUpCalls; i++) call();
        // Allocated before the counter is read, so its 1.6 MB (200,000 doubles) is not charged to
        // the calls.
        var samples = new double[MeasuredCalls];
        long allocated = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < MeasuredCalls; i++)
        {
            long start = Stopwatch.GetTimestamp();
            call();
            samples[i] = Stopwatch.GetElapsedTime(start).TotalMicroseconds;
        }
        // Taken before the sort and the formatted line, which would add to the count.
        allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;
        Array.Sort(samples);
        // The sorted samples are read at indexes 100,000 and 198,000; the bytes use integer
        // division, so an average below one prints as 0.
        output.WriteLine(FormattableString.Invariant(
            $"java-bridge: {label} calls={MeasuredCalls} median_us={samples[MeasuredCalls / 2]:F2} p99_us={samples[(int)(MeasuredCalls * 0.99)]:F2} managed_bytes_per_call={allocated / MeasuredCalls}"));
    }

    private static void Compile(string javac, string into)
    {
        string source = Path.Combine(RepoRoot(), "tests", "java", "com", "brightmoor", "gamebridge", "ZoGameBridge.java");
        using var process = Process.Start(new ProcessStartInfo(javac) { ArgumentList = { "-encoding", "UTF-8", "-d", into, source } })!;
        process.WaitForExit();
        if (process.ExitCode != 0) throw new InvalidOperationException("javac failed on " + source);
    }

    private static string RepoRoot()
    {
        // Climbs from the build output towards the drive root, whose Parent is null and ends the
        // loop.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "OrbitPop.sln"))) return dir.FullName;
        }
        throw new InvalidOperationException("the repository (OrbitPop.sln) is not above " + AppContext.BaseDirectory);
    }
}
