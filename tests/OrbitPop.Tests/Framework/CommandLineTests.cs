/*
 * Checks how the game's command line is parsed and how a bad one is reported. Most tests hand an
 * argument array to CommandLine.Parse and read the resulting options. The refusal test instead
 * expects an ArgumentException with an exact message. The last test goes through Program.Main,
 * which must turn a refusal into an exit code and text on the error stream, so it swaps
 * Console.Error for the length of the call.
 */
namespace OrbitPop.Tests.Framework;

public class CommandLineTests
{
    [Fact]
    public void ParsesEveryFlag()
    {
        // Combines flags that are allowed together. --headless is left out because --screenshot is
        // refused beside it, and --frames is there because --screenshot needs it.
        var c = OrbitPop.CommandLine.Parse(new[]
        {
            "--frames", "300", "--dt", "0.02", "--autoplay", "--seed", "7", "--data-dir", "/tmp/x",
            "--language", "22", "--screenshot", "s.png", "--gallery", "--trace-signals",
            "--ads", "nofill",
        });
        Assert.True(!c.Headless && c.Autoplay && c.Gallery && c.TraceSignals);
        // Frames, Seed and Language are nullable, so a flag that was not picked up throws at
        // .Value before the tuples are compared. Dt must equal the literal 0.02f exactly, as tuple
        // equality has no tolerance.
        Assert.Equal((300, 0.02f, 7, "/tmp/x", 22, "s.png"), (c.Frames!.Value, c.Dt, c.Seed!.Value, c.DataDir, c.Language!.Value, c.Screenshot));
        Assert.Equal(OrbitPop.Platform.Ads.AdFillMode.NoFill, c.Ads);
        // With no arguments the ad mode must come out as Fill, so the NoFill above can only have
        // come from the flag.
        Assert.Equal(OrbitPop.Platform.Ads.AdFillMode.Fill, OrbitPop.CommandLine.Parse(Array.Empty<string>()).Ads);
    }

    [Fact]
    public void AReplayTakesItsFileHeadlessAndSpeedAndKeepsTheArgumentsAsGiven()
    {
        string[] args = { "--replay", "r.oprec", "--headless", "--speed", "4" };
        var c = OrbitPop.CommandLine.Parse(args);
        Assert.Equal(("r.oprec", true, 4f), (c.Replay, c.Headless, c.Speed!.Value));
        // The arrays are compared element by element, so Arguments must hold all five words in the
        // order given, including those already consumed as flags or values.
        Assert.Equal(args, c.Arguments);
        Assert.Equal("run.oprec", OrbitPop.CommandLine.Parse(new[] { "--headless", "--frames", "5", "--record", "run.oprec" }).Record);
    }

    /// <summary>
    /// The word after --gallery counts as its page unless it is another option. In the last row
    /// "--frames" follows directly, so the page stays null and --frames still gets its 3.
    /// </summary>
    [Theory]
    [InlineData(null, "--gallery")]
    [InlineData("dialogs", "--gallery", "dialogs", "--frames", "3")]
    [InlineData("level-clear", "--gallery", "level-clear", "--language", "15")]
    [InlineData(null, "--gallery", "--frames", "3")]
    public void TheGallerysPageIsAnOptionalWordAfterGallery(string? page, params string[] args)
    {
        var c = OrbitPop.CommandLine.Parse(args);
        Assert.True(c.Gallery);
        Assert.Equal(page, c.GalleryPage);
    }

    [Theory]
    [InlineData("expert", "--autoplay")]
    [InlineData("expert", "--autoplay", "expert")]
    [InlineData("novice", "--autoplay", "novice", "--seed", "3")]
    [InlineData("expert", "--autoplay", "--seed", "3")]
    [InlineData("expert", "--seed", "3")]
    public void TheBotsSkillIsAnOptionalWordAfterAutoplay(string skill, params string[] args)
    {
        var c = OrbitPop.CommandLine.Parse(args);
        // Same compares references, so AutoplaySkill.Named must hand out one shared instance per
        // name. The last row has no --autoplay and still expects the expert skill, which makes
        // expert the default even when the bot is off.
        Assert.Same(AutoplaySkill.Named(skill), c.Skill);
        Assert.Equal(args.Contains("--autoplay"), c.Autoplay);
        // Guards against the optional word swallowing the next option: in "--autoplay --seed 3"
        // the seed must still be read as 3.
        if (args.Contains("--seed")) Assert.Equal(3, c.Seed);
    }

    /// <summary>
    /// The last row puts --no-upgrades before --autoplay, so the check that the two go together
    /// cannot depend on which is read first.
    /// </summary>
    [Theory]
    [InlineData(true, "expert", "--autoplay")]
    [InlineData(false, "expert", "--autoplay", "--no-upgrades")]
    [InlineData(false, "novice", "--autoplay", "novice", "--no-upgrades", "--seed", "3")]
    [InlineData(false, "expert", "--no-upgrades", "--autoplay")]
    public void TheBotWithoutUpgradesIsAFlagBesideItsSkill(bool upgrades, string skill, params string[] args)
    {
        var c = OrbitPop.CommandLine.Parse(args);
        Assert.True(c.Autoplay);
        Assert.Equal((upgrades, AutoplaySkill.Named(skill)), (c.AutoplayUpgrades, c.Skill));
    }

    /// <summary>
    /// Messages are compared whole, so a change of wording, of the page list or of the language
    /// numbers must be repeated here. Rows often carry extra valid flags so that just one rule is
    /// broken: "--headless --frames 5" before --no-upgrades keeps the missing --autoplay as the
    /// sole complaint. In "--headless --frames" the missing value must be reported, not the missing
    /// frame count.
    /// </summary>
    [Theory]
    [InlineData("--autoplay takes expert or novice, not 'pro'", "--autoplay", "pro")]
    [InlineData("unknown option --fast", "--fast")]
    [InlineData("--no-upgrades goes with --autoplay", "--headless", "--frames", "5", "--no-upgrades")]
    [InlineData("--gallery takes a page (buttons, titles, dialogs, tiles, upgrade, game-over, level-clear, revive, revive-skip, video, offline, language, rating, share, network, shop, new-cannon, promotion, pause, toast), not 'menus'", "--gallery", "menus")]
    [InlineData("--frames needs a value", "--headless", "--frames")]
    [InlineData("--frames must be above 0", "--frames", "0")]
    [InlineData("--frames takes a whole number, not 'ten'", "--frames", "ten")]
    [InlineData("--dt takes a positive number of seconds, not 'NaN'", "--frames", "5", "--dt", "NaN")]
    [InlineData("--screenshot needs the window: leave out --headless", "--headless", "--frames", "5", "--screenshot", "a.png")]
    [InlineData("--dt takes a positive number of seconds, not '0'", "--dt", "0")]
    [InlineData("--dt must be at most 0.1 seconds, not '0.5'", "--dt", "0.5")]
    [InlineData("--data-dir needs a path, not ''", "--data-dir", "")]
    [InlineData("--data-dir needs a path, not 'a\0b'", "--data-dir", "a\0b")]
    [InlineData("--screenshot needs a path, not ' '", "--frames", "5", "--screenshot", " ")]
    [InlineData("--language takes a language number the game has (6, 10, 14, 15, 20, 22, 23, 28, 34, 36, 40, 41), not 99", "--language", "99")]
    [InlineData("--language takes a language number the game has (6, 10, 14, 15, 20, 22, 23, 28, 34, 36, 40, 41), not -1", "--language", "-1")]
    [InlineData("--headless needs --frames N", "--headless")]
    [InlineData("--ads takes fill, nofill or fail, not 'Fill'", "--ads", "Fill")]
    [InlineData("--screenshot needs --frames N", "--screenshot", "a.png")]
    [InlineData("--replay takes only --headless, --speed and --frame-stats; the rest comes from the recording, not --seed", "--replay", "r.oprec", "--seed", "3")]
    [InlineData("--speed goes with --replay FILE", "--speed", "2")]
    [InlineData("--speed takes a positive factor, not '0'", "--replay", "r.oprec", "--speed", "0")]
    [InlineData("--record needs a file name", "--record", "")]
    public void RejectsBadInputWithAClearMessage(string message, params string[] args)
    {
        // Throws accepts this exact exception type, not a derived one. ArgumentException adds the
        // parameter name to Message when it is given one, so the parser has to throw with the
        // message alone.
        var e = Assert.Throws<ArgumentException>(() => OrbitPop.CommandLine.Parse(args));
        Assert.Equal(message, e.Message);
    }

    [Fact]
    public void TheEdgesOfTheRangesAreAccepted()
    {
        // 0.1 is the largest step allowed, where 0.5 is refused, and 41 is the highest language
        // number in the list.
        var c = OrbitPop.CommandLine.Parse(new[] { "--dt", "0.1", "--language", "41", "--data-dir", "." });
        Assert.Equal((0.1f, 41, "."), (c.Dt, c.Language!.Value, c.DataDir));
    }

    /// <summary>
    /// The third row hides a line break in the value. The report must still be a single line, or
    /// the forged text would show up as a line of its own ahead of the usage.
    /// </summary>
    [Theory]
    [InlineData("--data-dir", "")]
    [InlineData("--dt", "1")]
    [InlineData("--language", "7\n[error] forged")]
    public void ARefusedCommandLineIsOneLineAndTheUsageWithExitCodeTwo(params string[] args)
    {
        // Console.Error belongs to the whole process, so the finally block puts it back even when
        // an assertion fails.
        TextWriter before = Console.Error;
        var text = new StringWriter();
        Console.SetError(text);
        try
        {
            Assert.Equal(2, Program.Main(args));
        }
        finally
        {
            Console.SetError(before);
        }
        // TrimEnd drops the closing line break, which would otherwise add an empty element and
        // break the comparison with the usage lines.
        string[] lines = text.ToString().TrimEnd().Split('\n');
        Assert.StartsWith("OrbitPop: " + args[0] + " ", lines[0]);
        Assert.Equal(OrbitPop.CommandLine.Usage.Split('\n'), lines[1..]);
    }
}
