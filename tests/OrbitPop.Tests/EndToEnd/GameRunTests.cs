/*
 * Starts the built game as a child process and judges it from outside, by exit code, printed
 * output and the files in its data folder. The headless runs go through GameProcess without a
 * display, mostly with the autoplay bot, whose summary line tells how the run went. Together the
 * tests cover repeatable seeded play, saving on a normal end and on SIGTERM, going on from a save,
 * and start-ups that must fail with a readable message. Each test has its own temporary folder,
 * removed in Dispose.
 */
using System.Text.RegularExpressions;
using OrbitPop.Tests.Window;

namespace OrbitPop.Tests.EndToEnd;

/// <summary>The real program, as a player or CI starts it, in a child process with its own data folder.</summary>
public sealed class GameRunTests : IDisposable
{
    /// <summary>
    /// The limit for a single wait, not for a whole test, so a test with two runs may take twice as
    /// long.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(2);
    private readonly string m_folder = Path.Combine(Path.GetTempPath(), "orbitpop-e2e-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // A child that stops early may never have created the folder, and deleting a missing one
        // would throw.
        if (Directory.Exists(m_folder)) Directory.Delete(m_folder, recursive: true);
    }

    private string Folder(string name) => Path.Combine(m_folder, name);

    private static (int code, string output) RunHeadless(string dataDir, params string[] extra)
    {
        using var game = GameProcess.WithoutDisplay(new[] { "--headless", "--data-dir", dataDir }.Concat(extra).ToArray());
        int code = game.WaitForExit(Patience);
        return (code, game.Output);
    }

    /// <summary>
    /// Gives an empty string when no summary was printed. The levels_cleared part keeps out other
    /// autoplay lines, such as the one that reports the starting level.
    /// </summary>
    private static string Summary(string output) =>
        Regex.Match(output, "^autoplay: levels_cleared=.*$", RegexOptions.Multiline).Value;

    [Theory]
    [InlineData("expert", 3)]
    [InlineData("novice", 2)]
    public void SeededAutoplayClearsTheFirstLevelsAndReplaysExactlyFromAFreshFolder(string skill, int least_cleared)
    {
        string[] args = { "--autoplay", skill, "--seed", "1", "--frames", "20000" };
        // The runs share seed and frame count but not a folder; in one folder the second would go
        // on from the first one's save and the summaries would differ.
        var (code1, out1) = RunHeadless(Folder("a"), args);
        var (code2, out2) = RunHeadless(Folder("b"), args);

        Assert.Equal(0, code1);
        Assert.Equal(0, code2);
        // Only frames=20000 and errors=0 are fixed here. The other counts may change with the
        // game's balance, as long as both runs agree on them.
        var summary = Regex.Match(Summary(out1), @"levels_cleared=(\d+) failures=\d+ score=\d+ coins=\d+ frames=20000 upgrades=\d+ revives=\d+ videos=\d+ errors=0 first_failure_level=\d+ cannon=\d+$");
        Assert.True(summary.Success, "no clean summary in:\n" + out1);
        Assert.True(int.Parse(summary.Groups[1].Value) >= least_cleared, Summary(out1));
        Assert.Equal(Summary(out1), Summary(out2));
    }

    [Fact]
    public void WithoutAnyInstalledFontTheGamePlaysOnAndSaysItsTextHasNoGlyphs()
    {
        // The configuration is written before the game runs, so nothing else has created the
        // folder yet.
        Directory.CreateDirectory(m_folder);
        string config = Folder("fonts.conf");
        // A fontconfig file without any font directory makes the child find no fonts, whatever the
        // machine has installed. The cache is kept inside the test's folder.
        File.WriteAllText(config, $"<?xml version=\"1.0\"?>\n<fontconfig><cachedir>{Folder("font-cache")}</cachedir></fontconfig>\n");
        using var game = GameProcess.WithoutDisplayRunning("OrbitPop.dll", ("FONTCONFIG_FILE", config),
            "--headless", "--autoplay", "--seed", "1", "--frames", "600", "--data-dir", Folder("nofonts"));

        Assert.Equal(0, game.WaitForExit(Patience));
        Assert.Contains("no installed font has glyphs for Latn text", game.Output);
        Assert.Matches(@"frames=600 upgrades=\d+ revives=\d+ videos=\d+ errors=0", Summary(game.Output));
    }

    [Fact]
    public void SigtermEndsAHeadlessRunWithTheFinalSaveStampedNoLaterThanTheWallClock()
    {
        string dir = Folder("sigterm");
        // Far more frames than can be played before the signal, so the run cannot end by itself
        // first.
        using var game = GameProcess.WithoutDisplay("--headless", "--autoplay", "--frames", "100000000", "--data-dir", dir);
        // Waits until start-up has come this far, so that the signal does not hit a process that
        // is still loading.
        game.WaitForLine("AddModule APP", Patience);
        // Long enough for game time, which the headless game clock follows, to run well ahead of the wall clock.
        Thread.Sleep(1500);
        using (var kill = System.Diagnostics.Process.Start("kill", new[] { "-TERM", game.Id.ToString() })) kill.WaitForExit();
        Assert.Equal(0, game.WaitForExit(Patience));
        // Taken after the child has ended, so a correct stamp cannot be later. A stamp from the
        // faster game clock would exceed it, and the 60,000 ms below leave room for a slow
        // shutdown.
        long wall = NetworkClock.GetWallTime();

        Assert.Contains("closing (SIGTERM)", game.Output);
        string save = File.ReadAllText(Path.Combine(dir, "data.dat"));
        long stamp = long.Parse(Regex.Match(save, "\"offline_time\":(\\d+)").Groups[1].Value);
        Assert.InRange(stamp, wall - 60_000, wall);
    }

    [Fact]
    public void HeadlessRunSavesOnClosingAndTheNextRunGoesOnFromThatSave()
    {
        string dir = Folder("save");
        var (code, first) = RunHeadless(dir, "--autoplay", "--seed", "2", "--frames", "7000");
        Assert.Equal(0, code);
        string save = File.ReadAllText(Path.Combine(dir, "data.dat"));
        Assert.Equal(save, File.ReadAllText(Path.Combine(dir, "data_bak.dat")));
        Assert.StartsWith("{\"game_level\":", save);
        Assert.DoesNotContain("\n", save);
        int level = int.Parse(Regex.Match(save, "\"game_level\":(\\d+)").Groups[1].Value);
        // Level 1 is also where a fresh game starts, so without progress the check on the second
        // run could not tell a loaded save from none.
        Assert.True(level > 1, "the bot cleared nothing:\n" + first);

        var (code2, second) = RunHeadless(dir, "--autoplay", "--seed", "2", "--frames", "5000");
        Assert.Equal(0, code2);
        // The space after the number matters: without it, level 3 would also match 30.
        Assert.Matches($"autoplay: level={level} ", second);
        Assert.DoesNotContain("Could not find file", second);
    }

    [Fact]
    public void ABrokenConfigurationStopsTheStartWithOneLineNamingIt()
    {
        // The program reads its packaged document from beside itself, so run a copy of the build.
        string build = Folder("build");
        CopyBuild(build);
        // The document is well-formed JSON but holds a single table with one column, so the
        // failure comes from its content, not from parsing.
        File.WriteAllText(Path.Combine(build, "assets", "data.json"), "{\"FireSpeed\": {\"header\": [\"level\"], \"data\": [[\"1\"]]}}");
        using var game = GameProcess.WithoutDisplayIn(build, "--headless", "--frames", "5", "--data-dir", Folder("data"));
        Assert.Equal(1, game.WaitForExit(Patience));
        Assert.Contains("[error] ", game.Output);
        // Stack trace lines begin this way, so their absence shows that the error was reported and
        // not thrown out of the program.
        Assert.DoesNotContain("   at ", game.Output);
    }

    [Fact]
    public void WithoutADisplayTheWindowedGameSaysSoInOneLineInsteadOfCrashing()
    {
        using var game = GameProcess.WithoutDisplay("--frames", "5", "--data-dir", Folder("nodisplay"));
        int code = game.WaitForExit(Patience);
        // The whole output goes with every failure: this one was seen to fail once under load.
        Assert.True(code == 1, $"exit code {code}; output:\n{game.Output}");
        Assert.Contains("[error] no display to open the window on", game.Output);
        Assert.False(Directory.Exists(Path.Combine(Folder("nodisplay"), "crashes")), game.Output);
        // Nothing of a window's start-up began (its recording would have made the replay folder).
        Assert.False(Directory.Exists(Path.Combine(Folder("nodisplay"), "replays")), game.Output);
    }

    [WindowFact]
    public void TheGameOpensItsWindowDrawsTheHomeScreenAndClosingSaves()
    {
        string shot = Folder("home.png");
        using var game = new GameProcess("--frames", "90", "--screenshot", shot, "--data-dir", Folder("window"));
        Assert.Equal(0, game.WaitForExit(Patience));
        // Only the size is checked, which rules out a missing or nearly empty picture but does not
        // compare what was drawn.
        Assert.True(new FileInfo(shot).Length > 10_000, game.Output);
        // Ending the run passes through the pause handler, and data.dat must exist afterwards.
        Assert.Contains("OnApplicationPause  : True", game.Output);
        Assert.True(File.Exists(Path.Combine(Folder("window"), "data.dat")));
    }

    private static void CopyBuild(string target)
    {
        foreach (string file in Directory.EnumerateFiles(AppContext.BaseDirectory, "*", SearchOption.AllDirectories))
        {
            string to = Path.Combine(target, Path.GetRelativePath(AppContext.BaseDirectory, file));
            // The enumeration yields files only, so their folders have to be made here.
            Directory.CreateDirectory(Path.GetDirectoryName(to)!);
            // Copying does not overwrite, so the target must not already hold a build.
            File.Copy(file, to);
        }
    }
}
