using System.Diagnostics;
using OrbitPop.Platform.Java;

namespace OrbitPop.Tests.Java;

/// <summary>
/// The Java bridge classes of tests/java and tests/java-variants, compiled once per test run with the
/// JDK's javac into a scratch folder. <see cref="Unavailable"/> says why not when there is no JDK.
/// </summary>
internal static class JavaBridgeBuild
{
    private static readonly Lazy<(string? Folder, string? Reason)> s_build = new(Compile);

    /// <summary>Why the JVM tests cannot run here, or null when they can.</summary>
    public static string? Unavailable => s_build.Value.Reason;

    /// <summary>The class path of the recording bridge.</summary>
    public static string Recording => Output("recording");

    /// <summary>The class path of a bridge class without "getInstance".</summary>
    public static string WithoutGetInstance => Output("no-getinstance");

    /// <summary>The class path of a bridge whose first "getInstance" and whose "sendSimpleEvent" throw.</summary>
    public static string Throwing => Output("throwing");

    /// <summary>The class path of a bridge whose "getInstance" returns null.</summary>
    public static string NullInstance => Output("null-instance");

    private static string Output(string name) =>
        Path.Combine(s_build.Value.Folder ?? throw new InvalidOperationException(Unavailable), name);

    private static (string?, string?) Compile()
    {
        const string install = " (.ci/run installs default-jdk-headless)";
        if (JavaHome.Find(out string reason) is not string home) return (null, "no JDK: " + reason + install);
        if (JavaHome.Tool(home, "javac") is not string javac) return (null, "the Java runtime at " + home + " has no javac" + install);

        string tests = Path.Combine(RepoRoot(), "tests");
        string scratch = Path.Combine(Path.GetTempPath(), "orbitpop-java-" + Environment.ProcessId);
        Build(javac, Path.Combine(tests, "java"), Path.Combine(scratch, "recording"));
        foreach (string variant in new[] { "no-getinstance", "throwing", "null-instance" })
            Build(javac, Path.Combine(tests, "java-variants", variant), Path.Combine(scratch, variant));
        AppDomain.CurrentDomain.ProcessExit += (_, _) => Directory.Delete(scratch, recursive: true);
        return (scratch, null);
    }

    private static void Build(string javac, string sources, string into)
    {
        var start = new ProcessStartInfo(javac) { RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (string arg in new[] { "-encoding", "UTF-8", "-d", into }) start.ArgumentList.Add(arg);
        foreach (string file in Directory.GetFiles(sources, "*.java", SearchOption.AllDirectories)) start.ArgumentList.Add(file);
        using var process = Process.Start(start)!;
        string errors = process.StandardError.ReadToEnd() + process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        if (process.ExitCode != 0) throw new InvalidOperationException("javac failed on " + sources + ":\n" + errors);
    }

    private static string RepoRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "OrbitPop.sln"))) return dir.FullName;
        }
        throw new InvalidOperationException("the repository root (OrbitPop.sln) is not above " + AppContext.BaseDirectory);
    }
}
