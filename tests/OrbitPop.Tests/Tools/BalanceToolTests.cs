/*
 * Checks that a level line written by AutoplayReport parses back into a LevelAttempt, that
 * LevelStats sums up several runs level by level, and that BalanceOptions refuses bad arguments
 * with an exact message. The statistics test writes its runs as short strings, which the Run
 * helper turns into attempts in the order given.
 */
using OrbitPop.Balance;

namespace OrbitPop.Tests.Tools;

public class BalanceToolTests
{
    [Fact]
    public void TheToolReadsBackTheLevelLineTheBotWrites()
    {
        var output = new StringWriter();
        var report = new AutoplayReport(output);
        report.Earn(37.9f);
        report.Level(12, false, 345, 98765, 61.25f, new GameData { m_speed_level = 9, m_power_level = 11, m_coin_level = 4 });
        report.Level(12, true, 400, 99000, 8f, new GameData());

        var lines = output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        // The line holds rounded figures: 61.25 seconds come back as 61.3 and 37.9 earned as 37.
        // The second line has 0 earned, because the first one used up the sum.
        Assert.Equal(new LevelAttempt(12, false, 98765, 61.3f, 37, 9, 11, 4), LevelAttempt.Parse(lines[0]));
        Assert.Equal(new LevelAttempt(12, true, 99000, 8f, 0, 1, 1, 1), LevelAttempt.Parse(lines[1]));
        Assert.Null(LevelAttempt.Parse("autoplay: levels_cleared=3 failures=1 score=9 coins=1 frames=5 errors=0 first_failure_level=2"));
    }

    [Fact]
    public void ALevelsFiguresComeFromTheSeedsThatClearedIt()
    {
        var a = Run("1 failed 5 3", "1 failed 6 4", "1 cleared 20 10", "2 cleared 30 1");
        var b = Run("1 cleared 10 2", "2 failed 4 0");
        var c = Run("1 failed 3 0");

        List<LevelStats> stats = LevelStats.Of(new[] { a, b, c }, 3);

        // Only runs a and b cleared level 1. Their times 20 and 10 give 15, their failures 2 and 0
        // give 1, and their earnings 3 + 4 + 10 = 17 and 2 give 9.5. Run c failed and adds
        // nothing.
        Assert.Equal((1, 2, 15f, 10f, 20f, 1f, 9.5f), (stats[0].Level, stats[0].Cleared, stats[0].ClearTime, stats[0].FastestClear, stats[0].SlowestClear, stats[0].Failures, stats[0].Earned));
        Assert.Equal((1, 30f, 0f), (stats[1].Cleared, stats[1].ClearTime, stats[1].Failures));
        Assert.Equal(0, stats[2].Cleared);
        // A run without a failure reports level 0.
        Assert.Equal((1, 2, 1, 0), (a.FirstFailureLevel, b.FirstFailureLevel, c.FirstFailureLevel, Run("1 cleared 9 1").FirstFailureLevel));
    }

    [Theory]
    [InlineData("--seeds A-B needs A <= B", "--seeds", "5-2")]
    [InlineData("unknown skill pro", "--skills", "novice,pro")]
    [InlineData("--levels must be above 0", "--levels", "0")]
    [InlineData("--jobs takes whole numbers, not 'many'", "--jobs", "many")]
    [InlineData("--out needs a value", "--out")]
    public void BadOptionsAreRefusedWithAReason(string message, params string[] args) =>
        Assert.Equal(message, Assert.Throws<ArgumentException>(() => BalanceOptions.Parse(args)).Message);

    /// <summary>
    /// Each attempt reads "level outcome seconds earned"; an outcome other than "cleared" becomes a
    /// failure.
    /// </summary>
    private static GameRun Run(params string[] attempts)
    {
        var run = new GameRun("novice", 1);
        foreach (string a in attempts)
        {
            string[] f = a.Split(' ');
            run.Attempts.Add(new LevelAttempt(int.Parse(f[0]), f[1] == "cleared", 0, float.Parse(f[2]), int.Parse(f[3]), 1, 1, 1));
        }
        return run;
    }
}
