/*
 * Points JAVA_HOME and PATH at throwaway folders and checks which JDK JavaHome.Find settles on, or
 * the reason it gives when it finds none. xUnit makes a new instance for each test, so the fields
 * save both variables before a test body changes them, and Dispose puts them back. Restoring
 * matters beyond this class: the variables belong to the whole process, and JavaBridgeBuild looks
 * for the real JDK through the same JavaHome.Find.
 */
using OrbitPop.Platform.Java;

namespace OrbitPop.Tests.Java;

/// <summary>Which JDK the game's VM comes from, with fake JDK folders (no JVM is loaded).</summary>
public sealed class JavaHomeTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("orbitpop-javahome-").FullName;
    private readonly string? _javaHome = Environment.GetEnvironmentVariable("JAVA_HOME");
    private readonly string? _path = Environment.GetEnvironmentVariable("PATH");

    public void Dispose()
    {
        // A null saved value means the variable was unset, and setting null removes it again.
        Environment.SetEnvironmentVariable("JAVA_HOME", _javaHome);
        Environment.SetEnvironmentVariable("PATH", _path);
        Directory.Delete(_folder, recursive: true);
    }

    /// <summary>
    /// Empty files are enough because the lookup goes by which files exist. No javac is put in bin,
    /// which the linked-java test relies on.
    /// </summary>
    private string FakeJdk(string name)
    {
        string home = Path.Combine(_folder, name);
        Directory.CreateDirectory(Path.Combine(home, "lib", "server"));
        Directory.CreateDirectory(Path.Combine(home, "bin"));
        File.WriteAllText(Path.Combine(home, "lib", "server", "libjvm.so"), "");
        File.WriteAllText(Path.Combine(home, "bin", "java"), "");
        return home;
    }

    [Fact]
    public void JavaHomeWinsOverTheJavaOnPath()
    {
        string onPath = FakeJdk("path-jdk");
        // PATH is replaced, not extended, so a java installed on the machine cannot be found.
        Environment.SetEnvironmentVariable("PATH", Path.Combine(onPath, "bin"));
        Environment.SetEnvironmentVariable("JAVA_HOME", FakeJdk("home-jdk"));

        Assert.Equal(Path.Combine(_folder, "home-jdk"), JavaHome.Find(out _));
    }

    [Fact]
    public void AJavaHomeWithoutAJvmIsAnErrorNamingItNotAReasonToLookElsewhere()
    {
        // A usable JDK waits on PATH, so the null result shows that the search stops at a set
        // JAVA_HOME.
        Environment.SetEnvironmentVariable("PATH", Path.Combine(FakeJdk("path-jdk"), "bin"));
        string runtimeless = Path.Combine(_folder, "empty");
        Directory.CreateDirectory(runtimeless);
        Environment.SetEnvironmentVariable("JAVA_HOME", runtimeless);

        Assert.Null(JavaHome.Find(out string reason));
        Assert.Equal("no lib/server/libjvm.so under JAVA_HOME=" + runtimeless, reason);
    }

    [Fact]
    public void WithoutJavaHomeTheJdkIsWhereTheLinkedJavaOnPathLives()
    {
        string jdk = FakeJdk("linked-jdk");
        string bin = Path.Combine(_folder, "usr-bin");
        string alternatives = Path.Combine(_folder, "alternatives");
        Directory.CreateDirectory(bin);
        Directory.CreateDirectory(alternatives);
        // As on Debian: /usr/bin/java -> /etc/alternatives/java -> JDK/bin/java.
        File.CreateSymbolicLink(Path.Combine(alternatives, "java"), Path.Combine(jdk, "bin", "java"));
        // Both links must be followed: stopping at alternatives/java would make the test folder
        // itself the home, and it has no lib/server/libjvm.so.
        File.CreateSymbolicLink(Path.Combine(bin, "java"), Path.Combine(alternatives, "java"));
        Environment.SetEnvironmentVariable("JAVA_HOME", null);
        // The first PATH entry does not exist, so the search has to pass over it to reach the
        // link.
        Environment.SetEnvironmentVariable("PATH", Path.Combine(_folder, "nothing-here") + Path.PathSeparator + bin);

        Assert.Equal(jdk, JavaHome.Find(out _));
        Assert.Equal(Path.Combine(jdk, "lib", "server", "libjvm.so"), JavaHome.LibJvm(jdk));
        Assert.Null(JavaHome.Tool(jdk, "javac"));
    }
}
