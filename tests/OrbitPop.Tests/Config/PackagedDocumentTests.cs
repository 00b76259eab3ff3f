/*
 * Checks the packaged configuration document for missing tables, gaps, bad prices and untranslated
 * texts, and for first levels that take too long. Rows turns a table's header and data arrays into
 * one dictionary per row, and Ints splits a cell that holds a list. The tests work on these raw
 * strings, so a cell that is not a number where one is expected fails its test with a parse
 * exception.
 */
using System.Text.Json.Nodes;

namespace OrbitPop.Tests.Config;

/// <summary>The packaged data.json itself: complete, consistent across languages, and playable.</summary>
public class PackagedDocumentTests
{
    /// <summary>
    /// Parsed once for the class and shared by its tests, which must therefore only read it.
    /// </summary>
    private static readonly JsonObject s_document = ConfigFixtures.PackagedDocument();

    /// <summary>
    /// Texts that must hold the marker |-0-| in each supported language. A text outside this list
    /// must not contain "|-", so a new text with a marker has to be entered here too.
    /// </summary>
    private static readonly string[] s_format_ids =
    {
        "id_level_clear", "id_revive_highestscore", "id_upgrade_speed_tip", "id_upgrade_power_tip",
        "id_upgrade_coin_tip", "id_cannon_unlock_tip", "id_ad_countdown",
    };

    /// <summary>
    /// The exact set of rules, not a minimum: adding a rule to the document or removing one means
    /// changing this list as well.
    /// </summary>
    private static readonly string[] s_rule_ids =
    {
        "delaytime", "score", "number", "order", "highdistance", "widthdistance", "ballrotatespeed",
        "ballbornscreengap", "ballborntime", "bulletspeed", "offlinetime", "offlinemaxtime", "offlinetimeunit",
        "ballshadowdistance", "waitrevivetime", "interstitialad_pass_level", "interstitialad_fail_level",
        "interstitialad_fail_percent_limit", "rewardad_revive_level", "rewardad_coin_double",
        "rewardad_upgrade_limit", "fail_high_score_reduce", "rating_level", "share_level_list",
    };

    private static List<Dictionary<string, string>> Rows(string table)
    {
        // Zip stops at the shorter side, so a row with too few cells lacks its last columns and
        // fails when they are looked up. The casts need JSON strings; a cell written as a bare
        // number throws.
        string[] header = s_document[table]!["header"]!.AsArray().Select(h => (string)h!).ToArray();
        return s_document[table]!["data"]!.AsArray()
            .Select(row => header.Zip(row!.AsArray(), (h, c) => (h, (string)c!)).ToDictionary(p => p.h, p => p.Item2))
            .ToList();
    }

    /// <summary>
    /// "5,3,0" gives 5, 3 and 0. An empty cell throws, because an empty string is not a number.
    /// </summary>
    private static int[] Ints(string cell) => cell.Split(',').Select(int.Parse).ToArray();

    [Theory]
    [InlineData("FireSpeed", 60, "level,value,cost,rang")]
    [InlineData("FirePower", 60, "level,value,cost")]
    [InlineData("Coin", 60, "level,value,cost,drop")]
    [InlineData("OffLine", 60, "level,value,cost")]
    [InlineData("Level", 120, "level,ball,capacity,highscore,ballsize")]
    public void LevelTablesAreLongEnoughAndListLevelsWithoutGaps(string table, int least, string columns)
    {
        List<Dictionary<string, string>> rows = Rows(table);
        Assert.True(rows.Count >= least, table + " has " + rows.Count + " rows");
        Assert.All(columns.Split(','), column => Assert.True(rows[0].ContainsKey(column), table + "." + column));
        // Level n must stand at index n - 1, so levels 1, 2, 4 fail although they rise.
        Assert.Equal(Enumerable.Range(1, rows.Count), rows.Select(r => int.Parse(r["level"])));
    }

    [Theory]
    [InlineData("FireSpeed")]
    [InlineData("FirePower")]
    [InlineData("Coin")]
    public void UpgradePricesRiseAndValuesNeverFall(string table)
    {
        List<Dictionary<string, string>> rows = Rows(table);
        for (int i = 1; i < rows.Count; i++)
        {
            Assert.True(int.Parse(rows[i]["cost"]) >= int.Parse(rows[i - 1]["cost"]), table + " cost at level " + (i + 1));
            Assert.True(int.Parse(rows[i]["value"]) >= int.Parse(rows[i - 1]["value"]), table + " value at level " + (i + 1));
        }
        // The loop accepts equal neighbours, so a flat price list would pass it. This asks for
        // real growth: with a first price of 10, the last must be above 200.
        Assert.True(int.Parse(rows[^1]["cost"]) > 20 * int.Parse(rows[0]["cost"]), table + " prices hardly rise");
    }

    [Fact]
    public void VolleysArePlayableAndListsHaveTheirWeights()
    {
        Assert.All(Rows("FireSpeed"), r => Assert.InRange(Ints(r["rang"])[1], 2, 10));
        // The cast keeps the fraction. A value of 17 over 2 is 8.5 and fails, whereas integer
        // division would give 8 and pass.
        Assert.All(Rows("FireSpeed"), r => Assert.InRange(int.Parse(r["value"]) / (float)Ints(r["rang"])[1], 1f, 8f));
        Assert.All(Rows("Coin"), r => Assert.Equal(5, Ints(r["drop"]).Length));
        Assert.All(Rows("Level"), r => Assert.Equal(4, Ints(r["ballsize"]).Length));
        // A sum above zero means at least one size has a positive weight.
        Assert.All(Rows("Level"), r => Assert.True(Ints(r["ballsize"]).Sum() > 0));
    }

    [Fact]
    public void BallsCannonsRulesAndNotificationsAreComplete()
    {
        Assert.Equal(new[] { "1", "2", "3", "4" }, Rows("Ball").Select(r => r["type"]));
        Assert.All(Rows("Ball"), r => Assert.InRange(int.Parse(r["height"]), 10, 100));
        int[] unlock = Rows("Cannon").Select(r => int.Parse(r["unlocklevel"])).ToArray();
        Assert.Equal(new[] { "1", "2", "3", "4", "5" }, Rows("Cannon").Select(r => r["id"]));
        // Equal only if the levels rise strictly: 1, 5, 5 becomes 1, 5 once duplicates go, and the
        // lengths differ.
        Assert.Equal(unlock.OrderBy(l => l).Distinct(), unlock);
        // Both sides are sorted, so the order of the rows is free, but a repeated or unknown rule
        // still fails.
        Assert.Equal(s_rule_ids.OrderBy(id => id), Rows("Rule").Select(r => r["id"]).OrderBy(id => id));
        Assert.All(Rows("Rule"), r => Assert.NotEqual("", r["value"]));
        Assert.True(Rows("notification").Count >= 3);
    }

    [Fact]
    public void EveryLanguageHasTheSameIdentifiersAndFormatTextsKeepTheirPlaceholder()
    {
        string[] english = Rows("en").Select(r => r["id"]).OrderBy(id => id, StringComparer.Ordinal).ToArray();
        Assert.Superset(new HashSet<string>(s_format_ids.Append("id_upgrade_max")), new HashSet<string>(english));
        foreach ((string table, _) in LanguageTable.Supported)
        {
            List<Dictionary<string, string>> rows = Rows(table);
            // Sorted lists are compared rather than sets, so an identifier that occurs twice in
            // one language fails as well as a missing one.
            Assert.Equal(english, rows.Select(r => r["id"]).OrderBy(id => id, StringComparer.Ordinal));
            Assert.All(rows, r => Assert.StartsWith("id_", r["id"]));
            Assert.All(rows, r => Assert.False(string.IsNullOrWhiteSpace(r["value"]), table + "." + r["id"]));
            foreach (Dictionary<string, string> row in rows.Where(r => s_format_ids.Contains(r["id"])))
            {
                Assert.True(row["value"].Contains("|-0-|"), table + "." + row["id"] + " has no placeholder");
                // Catches a text that also asks for a second argument: formatting then fails and
                // the text comes back with {0} in place of the 7.
                Assert.Contains("7", LanguageTable.FormatText(row["value"], 7));
            }
            Assert.All(rows.Where(r => !s_format_ids.Contains(r["id"])), r => Assert.DoesNotContain("|-", r["value"]));
        }
    }

    [Fact]
    public void TheFirstLevelsAreShortWithTheStartingCannon()
    {
        Dictionary<string, string> speed = Rows("FireSpeed")[0];
        Dictionary<string, string> power = Rows("FirePower")[0];
        // A speed value of 20 and a power value of 100 give 20 * 100 * 0.01 = 20 damage per
        // second.
        float damagePerSecond = int.Parse(speed["value"]) * int.Parse(power["value"]) * 0.01f;
        int[] bandWeights = Ints(Rows("Rule").First(r => r["id"] == "number")["value"]);
        foreach (Dictionary<string, string> level in Rows("Level").Take(3))
        {
            // Each band is rounded up by itself, and one ball is added. Ten balls over weights
            // 1,1,1 give 4 + 4 + 4 + 1 = 13.
            int balls = 1 + bandWeights.Sum(w => (int)Math.Ceiling(int.Parse(level["ball"]) * (w / (float)bandWeights.Sum())));
            // The position, counted from 1, of the last size with a positive weight: "5,3,0,0"
            // gives 2.
            int largest = Array.FindLastIndex(Ints(level["ballsize"]), w => w > 0) + 1;
            // Every ball at the level's highest score and largest size, every bullet a hit.
            float mostDamage = balls * int.Parse(level["highscore"]) * largest;
            // With 13 balls, a highest score of 10 and size 2 the damage is 260, which takes 13
            // seconds at 20 per second and passes.
            Assert.True(mostDamage / damagePerSecond < 30, "level " + level["level"] + " needs " + mostDamage / damagePerSecond + " s of fire");
        }
    }
}
