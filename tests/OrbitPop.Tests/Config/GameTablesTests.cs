/*
 * Checks how each typed table converts cells into the values the game uses, on small tables made
 * for the purpose. Db wraps a table in a ConfigDB under its name, and the Load method of the table
 * under test reads it from there. The instances are made with new, so a test sees only its own
 * rows.
 */
using static OrbitPop.Tests.Config.ConfigFixtures;

namespace OrbitPop.Tests.Config;

public class GameTablesTests : IDisposable
{
    public void Dispose() => ResetTables();

    /// <summary>
    /// Builds a Rule table from id and value pairs. The order of the arguments is the row order,
    /// which the row numbers in error messages follow.
    /// </summary>
    private static RuleTable Rules(params string[][] rows)
    {
        var rules = new RuleTable();
        rules.Load(Db("Rule", Table(new[] { "id", "value" }, rows)));
        return rules;
    }

    [Fact]
    public void RulesWithoutRowsKeepTheirDefaults()
    {
        // An id that no rule uses is passed over without an error, so this load leaves the
        // defaults as they were.
        RuleTable rules = Rules(new[] { "unknown_rule", "5" });
        Assert.Empty(rules.m_score);
        Assert.Equal(2.0f, rules.m_ball_born_time);
        Assert.Equal(1.2f, rules.m_ball_born_screen_gap);
        Assert.Equal(1.5f, rules.m_wait_revive_time);
        Assert.Equal(10, rules.m_rating_level);
        Assert.Equal(3.0f, rules.m_invincible_time);
        Assert.Equal(7.0f, rules.m_gravity);
    }

    /// <summary>
    /// The cell lists only the inner bands, and the load adds 100 after them: "30,60" becomes 30,
    /// 60, 100.
    /// </summary>
    [Theory]
    [InlineData("30,60", new[] { 30, 60, 100 })]
    [InlineData("50", new[] { 50, 100 })]
    public void ScoreBandsAlwaysEndWithOneHundred(string cell, int[] expected) =>
        Assert.Equal(expected, Rules(new[] { "score", cell }).m_score);

    [Fact]
    public void RuleConversions()
    {
        // The order is a percentage, so 25 becomes 0.25. The repeated 3 in the share list is kept
        // once. An empty ballborntime gives 0 and not the default of 2, which holds only when the
        // row is absent.
        RuleTable rules = Rules(
            new[] { "order", "25" }, new[] { "ballborntime", "" }, new[] { "delaytime", "800" },
            new[] { "share_level_list", "3,8,3" }, new[] { "offlinetime", "2.5" });
        Assert.Equal(0.25f, rules.m_order);
        Assert.Equal(0f, rules.m_ball_born_time);
        Assert.Equal(800, rules.m_delaytime);
        Assert.Equal(new HashSet<int> { 3, 8 }, rules.m_share_level_list);
        Assert.Equal(2.5f, rules.m_offlinetime_min);
    }

    [Theory]
    [InlineData("1,x")]
    [InlineData("1,,2")]
    [InlineData("")]
    public void AListCellThatIsNotAllIntegersNamesTableRowAndColumn(string cell)
    {
        // The valid delaytime row comes first to put the bad list in row 1, so a message that
        // always said row 0 would fail.
        var error = Assert.Throws<ConfigLoadException>(() => Rules(new[] { "delaytime", "5" }, new[] { "highdistance", cell }));
        Assert.Contains("\"Rule\" row 1 column \"value\"", error.Message);
    }

    [Fact]
    public void BallHeightIsAPercentAndLevelRowsKeepTheirOrder()
    {
        var balls = new BallTable();
        balls.Load(Db("Ball", Table(new[] { "type", "capacity", "height" }, new[] { "1", "1", "80" })));
        Assert.Equal(0.8f, balls.m_data[0].m_height_rate, 5);

        var levels = new LevelTable();
        // Each high score is ten times its level, so the last of the 50 rows must hold 500 if the
        // order was kept.
        string[][] rows = Enumerable.Range(1, 50).Select(l => new[] { l.ToString(), "3", "4", (l * 10).ToString(), "1,2,0,0" }).ToArray();
        levels.Load(Db("Level", Table(new[] { "level", "ball", "capacity", "highscore", "ballsize" }, rows)));
        Assert.Equal(50, levels.m_data.Count);
        Assert.Equal(500, levels.m_data[^1].m_highscore);
        Assert.Equal(new[] { 1, 2, 0, 0 }, levels.m_data[0].m_ball_size);
    }

    [Fact]
    public void AMissingColumnOrTableStopsTheLoadNamingIt()
    {
        var speeds = new FireSpeedTable();
        // The header leaves out "rang" and the row is shortened to match, so the table itself
        // loads and the fault is found by FireSpeedTable.
        var column = Assert.Throws<ConfigLoadException>(() =>
            speeds.Load(Db("FireSpeed", Table(new[] { "level", "value", "cost" }, new[] { "1", "5", "10" }))));
        Assert.Contains("\"FireSpeed\" has no column \"rang\"", column.Message);
        var table = Assert.Throws<ConfigLoadException>(() => new CannonTable().Load(new ConfigDB()));
        Assert.Contains("\"Cannon\" is missing", table.Message);
    }

    [Fact]
    public void NotificationTextsGoToThePlatformSdkWithTheTitle()
    {
        using var agent = OrbitPop.Tests.Sdk.RecordingSdkAgent.Install();
        new NotificationTable().Load(Db("notification", Table(new[] { "value" }, new[] { "one" }, new[] { "two" })));
        // The rows go over together in a single call, in table order, and not as one call for each
        // text.
        var call = Assert.Single(agent.CallsNamed("initNotification"));
        Assert.Equal("Orbit Pop", call.Arg<string>(0));
        Assert.Equal(new[] { "one", "two" }, call.Arg<IReadOnlyList<string>>(1));
    }
}
