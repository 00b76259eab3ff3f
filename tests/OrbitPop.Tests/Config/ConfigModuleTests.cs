/*
 * Checks ConfigModule from choosing the document text to filling the typed tables. ReadDocument
 * picks a stored or packaged text, Parse turns it into a ConfigDB, and FillTables copies that into
 * the table singletons. ParseAhead may start the parse early, but its result counts only for a
 * load of the same text. The typed tables are shared by the whole process, so tests that fill them
 * also reset them, before or after. A PlayerFolder holds the files written for a test.
 */
using System.Text.Json.Nodes;
using OrbitPop.Tests.Data;
using OrbitPop.Tests.Sdk;
using static OrbitPop.Tests.Config.ConfigFixtures;

namespace OrbitPop.Tests.Config;

public class ConfigModuleTests
{
    [Fact]
    public void LoadingTheModuleFillsEveryTableFromThePackagedDocument()
    {
        using var folder = new PlayerFolder();
        // The tables are emptied first, so the counts below must come from this load and not from
        // an earlier test.
        ResetTables();
        Assert.Equal(1, AppModule.Instance().AddModule(ConfigModule.Instance()));
        Assert.Equal(60, FireSpeedTable.Instance().m_data.Count);
        Assert.Equal(5, CannonTable.Instance().m_data.Count);
        Assert.Equal(10, LanguageTable.Instance().m_data.Count);
        Assert.NotEmpty(RuleTable.Instance().m_score);
    }

    [Fact]
    public void OnAndroidAStoredDocumentReplacesThePackagedOne()
    {
        using var folder = new PlayerFolder();
        folder.WriteFile("data.json", """{"only":{"header":["x"],"data":[]}}""");
        // The stored data.json wins only with android set to true; the next line reads with the
        // same file in place and still gets the packaged text.
        Assert.Contains("\"only\"", ConfigModule.ReadDocument(android: true, () => ConfigModule.ReadPackaged(ConfigModule.PackagedPath)));
        Assert.Equal(File.ReadAllText(ConfigModule.PackagedPath), ConfigModule.ReadDocument(android: false, () => ConfigModule.ReadPackaged(ConfigModule.PackagedPath)));
    }

    [Fact]
    public void OnAndroidWithoutAStoredDocumentThePackagedOneIsUsedAfterTheFailedRead()
    {
        using var folder = new PlayerFolder();
        using var log = new LogCapture();
        Assert.Equal(File.ReadAllText(ConfigModule.PackagedPath), ConfigModule.ReadDocument(android: true, () => ConfigModule.ReadPackaged(ConfigModule.PackagedPath)));
        // Falling back is not silent: the failed read of the stored document leaves exactly one
        // error line.
        Assert.Single(log.Lines, line => line.StartsWith("error "));
    }

    [Fact]
    public void AParseStartedAheadOfAnotherTextIsNotTaken()
    {
        using var folder = new PlayerFolder();
        JsonObject other = PackagedDocument();
        other["Extra"] = JsonNode.Parse("""{"header":["x"],"data":[]}""");
        folder.WriteFile("other.json", other.ToJsonString());

        // The text parsed ahead differs from the packaged one only by the table "Extra", so
        // finding that table afterwards would mean the wrong parse was taken.
        ConfigModule.ParseAhead(folder.PathOf("other.json"));
        var db = ConfigModule.Parse(File.ReadAllText(ConfigModule.PackagedPath));

        Assert.Null(db.GetTable("Extra"));
        Assert.Equal(60, db.GetTable("FireSpeed")!.m_data.Count);
    }

    [Fact]
    public void AParseStartedAheadOfTheSameBrokenTextGivesItsFaultToTheLoadAndSaysItOnce()
    {
        using var folder = new PlayerFolder();
        using var log = new LogCapture();
        string broken = """{"Twice":{"header":["x"],"data":[]},"Twice":{"header":["x"],"data":[]}}""";
        folder.WriteFile("broken.json", broken);

        ConfigModule.ParseAhead(folder.PathOf("broken.json"));
        var error = Assert.Throws<ConfigLoadException>(() => ConfigModule.Parse(broken));

        Assert.Contains("\"Twice\" appears twice", error.Message);
        // The single line shows that the broken text was parsed once: the load was given the fault
        // found ahead instead of meeting and logging it again.
        Assert.Single(log.Lines, line => line.Contains("Twice"));
        // The parse ahead is used once: the next load reads for itself.
        Assert.Equal(60, ConfigModule.Parse(File.ReadAllText(ConfigModule.PackagedPath)).GetTable("FireSpeed")!.m_data.Count);
    }

    [Fact]
    public void AMissingPackagedDocumentIsOneClearError()
    {
        var error = Assert.Throws<ConfigLoadException>(() => ConfigModule.ReadPackaged("/nonexistent/assets/data.json"));
        Assert.StartsWith("data.json cannot be read at /nonexistent/assets/data.json", error.Message);
    }

    /// <summary>
    /// The first string of each pair selects a case of the switch in the test below, so the two
    /// must match letter for letter; the second is what the error has to name.
    /// </summary>
    public static TheoryData<string, string> Breakages() => new()
    {
        { "remove table Rule", "\"Rule\" is missing" },
        { "remove column FireSpeed.rang", "\"FireSpeed\" has no column \"rang\"" },
        { "number cell in Level", "\"Level\"" },
        { "bad list in Coin.drop", "\"Coin\" row 0 column \"drop\"" },
        { "zero volleys", "\"FireSpeed\" row 0 column \"rang\"" },
        { "empty Cannon", "\"Cannon\" has no rows" },
        { "remove rule highdistance", "\"highdistance\"" },
    };

    [Theory]
    [MemberData(nameof(Breakages))]
    public void ABrokenDocumentStopsTheStartNamingTableOrColumn(string breakage, string named)
    {
        // Filling the tables also passes the notification texts to the platform SDK, so a
        // recording agent takes those calls.
        using var agent = RecordingSdkAgent.Install();
        JsonObject document = PackagedDocument();
        JsonArray Rows(string table) => document[table]!["data"]!.AsArray();
        switch (breakage)
        {
            case "remove table Rule": document.Remove("Rule"); break;
            // Index 3 is where "rang" stands in the header. Renaming it keeps the number of
            // columns, so the rows still fit and only the missing name can fail.
            case "remove column FireSpeed.rang": document["FireSpeed"]!["header"]!.AsArray()[3] = "range"; break;
            // Cells must be strings, so a bare number is already refused by
            // InitializeWithDataJson, before FillTables is reached.
            case "number cell in Level": Rows("Level")[4]![1] = 3; break;
            case "bad list in Coin.drop": Rows("Coin")[0]![3] = "50,,1"; break;
            case "zero volleys": Rows("FireSpeed")[0]![3] = "2,0"; break;
            case "empty Cannon": Rows("Cannon").Clear(); break;
            case "remove rule highdistance": Rows("Rule").Remove(Rows("Rule").First(r => (string?)r![0] == "highdistance")); break;
        }
        var error = Assert.Throws<ConfigLoadException>(() =>
        {
            var db = new ConfigDB();
            db.InitializeWithDataJson(document.ToJsonString());
            ConfigModule.FillTables(db);
        });
        Assert.Contains(named, error.Message);
        // FillTables may have filled some tables before it met the fault, and those would
        // otherwise still hold data in later tests.
        ResetTables();
    }
}
