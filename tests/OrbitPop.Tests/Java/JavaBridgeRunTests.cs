using System.Text.RegularExpressions;
using OrbitPop.Tests.Window;

namespace OrbitPop.Tests.Java;

/// <summary>The program with --java-bridge: the game's whole SDK stream goes to a Java object, and the game plays the same.</summary>
public sealed class JavaBridgeRunTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("orbitpop-javarun-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [JavaFact]
    public void WithAJavaBridgeEveryFacadeCallReachesJavaInOrderAndTheSeededGameIsUnchanged()
    {
        string[] play = ["--autoplay", "--seed", "1", "--frames", "3000"];
        string withJava = Run("java", [.. play, "--java-bridge", JavaBridgeBuild.Recording]);
        string withoutJava = Run("desktop", play);

        Assert.Equal(Summary(withoutJava), Summary(withJava));
        // The dynamic loader's trace names every library loaded: no JVM unless asked for.
        Assert.DoesNotContain("libjvm.so", withoutJava);
        Assert.Contains("libjvm.so", withJava);

        string[] bridge = Lines(withJava, "bridge: ");
        Assert.Equal("bridge: getInstance()", bridge[0]);
        // The home screen's panels report their page views at launch, around the notifications and the first video request.
        int start = Array.FindIndex(bridge, l => l.StartsWith("bridge: startLevel("));
        Assert.InRange(Array.FindIndex(bridge, l => l.StartsWith("bridge: enableNotification(String=Orbit Pop, String[]=[")), 1, start - 1);
        Assert.InRange(Array.IndexOf(bridge, "bridge: reportAdRequest(String=freeupdate)"), 2, start - 1);
        Assert.Matches(@"^bridge: startLevel\(String=1, HashMap=\{coin=\d+, issecondchance=0, power=\d+, speed=\d+, upgrade=[01],[01],[01]\}\)$", bridge[start]);
        Assert.Equal("bridge: sendSimpleEvent(String=ga_page_play_view)", bridge[start + 1]);
        Assert.Contains("bridge: finishLevel(String=1, HashMap={})", bridge);
        // Without the bridge each operation logs "Unsupported Platform" into the log file (and the
        // agent once when made); the console hears only the agent's line.
        string log = File.ReadAllText(Path.Combine(_folder, "desktop", "orbitpop.log"));
        Assert.Equal(log.Split('\n').Count(l => l.TrimEnd('\r').EndsWith(" Unsupported Platform")) - 1, bridge.Length - 1);
        Assert.Single(Lines(withoutJava, "Unsupported Platform"));
        Assert.Empty(Lines(withJava, "Unsupported Platform"));
    }

    [Fact]
    public void WithoutAJdkTheJavaBridgeFlagEndsTheStartWithOneLine()
    {
        using var game = GameProcess.WithoutDisplayRunning("OrbitPop.dll", ("JAVA_HOME", Path.Combine(_folder, "no-jdk")), "--headless", "--frames", "5", "--data-dir", Path.Combine(_folder, "nojdk"), "--java-bridge", _folder);
        Assert.Equal(1, game.WaitForExit(TimeSpan.FromMinutes(2)));
        Assert.Contains("[error] no Java VM: no lib/server/libjvm.so under JAVA_HOME=", game.Output);
        Assert.DoesNotContain("   at ", game.Output);
    }

    private string Run(string name, string[] args)
    {
        using var game = GameProcess.WithoutDisplayRunning("OrbitPop.dll", ("LD_DEBUG", "libs"), ["--headless", "--data-dir", Path.Combine(_folder, name), .. args]);
        Assert.Equal(0, game.WaitForExit(TimeSpan.FromMinutes(2)));
        return game.Output;
    }

    private static string Summary(string output)
    {
        string summary = Regex.Match(output, "^autoplay: levels_cleared=.*$", RegexOptions.Multiline).Value;
        Assert.False(summary.Length == 0, "no autoplay summary in:\n" + output);
        return summary;
    }

    private static string[] Lines(string output, string start) =>
        output.Split('\n').Select(l => l.TrimEnd('\r')).Where(l => l.StartsWith(start)).ToArray();
}
