using System;
using System.IO;

namespace OrbitPop.Platform.Java;

/// <summary>Finds the JDK: <c>JAVA_HOME</c>, else the one that <c>java</c> on PATH belongs to, else the system's default-java.</summary>
public static class JavaHome
{
    /// <summary>The JDK's folder (one with lib/server/libjvm.so), or null with <paramref name="reason"/> saying where it was looked for.</summary>
    public static string? Find(out string reason)
    {
        reason = "";
        string? javaHome = Environment.GetEnvironmentVariable("JAVA_HOME");
        if (!string.IsNullOrEmpty(javaHome))
        {
            if (HasLibJvm(javaHome)) return Path.GetFullPath(javaHome);
            reason = "no lib/server/libjvm.so under JAVA_HOME=" + javaHome;
            return null;
        }
        if (HomeOfJavaOnPath() is string onPath && HasLibJvm(onPath)) return onPath;
        if (HasLibJvm(DefaultJava)) return DefaultJava;
        reason = "JAVA_HOME is not set, and neither java on PATH nor " + DefaultJava + " leads to a JDK";
        return null;
    }

    /// <summary>The JVM library of a JDK folder.</summary>
    public static string LibJvm(string home) => Path.Combine(home, "lib", "server", "libjvm.so");

    /// <summary>A tool of a JDK folder (javac, java), or null when that JDK lacks it (a bare runtime has no javac).</summary>
    public static string? Tool(string home, string name)
    {
        string tool = Path.Combine(home, "bin", name);
        return File.Exists(tool) ? tool : null;
    }

    private const string DefaultJava = "/usr/lib/jvm/default-java";

    private static bool HasLibJvm(string home) => File.Exists(LibJvm(home));

    private static string? HomeOfJavaOnPath()
    {
        foreach (string dir in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            string java = Path.Combine(dir, "java");
            if (!File.Exists(java)) continue;
            // /usr/bin/java is a chain of links into HOME/bin.
            string real = new FileInfo(java).ResolveLinkTarget(returnFinalTarget: true)?.FullName ?? java;
            return Path.GetDirectoryName(Path.GetDirectoryName(real));
        }
        return null;
    }
}
