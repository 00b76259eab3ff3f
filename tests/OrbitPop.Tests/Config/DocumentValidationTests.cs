/*
 * Checks what the typed tables do with bad values in an otherwise good document. Load changes one
 * cell of a fresh copy of the packaged document, runs it through ConfigDB and fills the emptied
 * tables. A test then looks at the exception, or at the log and the value that was kept. The three
 * theories cover values that are refused, values that are clamped and cells that are not numbers.
 */
using System.Text.Json.Nodes;
using OrbitPop.Tests.Sdk;

namespace OrbitPop.Tests.Config;

/// <summary>
/// The packaged document with one cell changed: values the game would crash or hang on stop the
/// start with one line naming table, row and column; harmless nonsense is one warning and clamped.
/// </summary>
public class DocumentValidationTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each case, so this runs after each one and no
    /// altered table reaches the next.
    /// </summary>
    public void Dispose() => ConfigFixtures.ResetTables();

    private static void Load(string table, int row, string column, string cell)
    {
        JsonObject document = ConfigFixtures.PackagedDocument();
        JsonObject t = document[table]!.AsObject();
        int index = t["header"]!.AsArray().Select(h => h!.GetValue<string>()).ToList().IndexOf(column);
        // IndexOf gives -1 for an unknown column; this turns a misspelt test case into a clear
        // message instead of an index error on the next line.
        Assert.True(index >= 0, table + " has no column " + column);
        // The cell is stored as a string even when it looks like a number, since a numeric cell
        // would be refused earlier, for its kind and not for its value.
        t["data"]![row]![index] = cell;
        var db = new ConfigDB();
        db.InitializeWithDataJson(document.ToJsonString());
        ConfigFixtures.ResetTables();
        ConfigModule.FillTables(db);
    }

    /// <summary>
    /// The ball type "x" is reported as 0: a cell that is not a number reads as 0 and then fails
    /// the same 1 to 4 range check as a real 0.
    /// </summary>
    [Theory]
    [InlineData("Ball", 1, "type", "5", "table \"Ball\" row 1 column \"type\": 5 is not a ball size from 1 to 4")]
    [InlineData("Ball", 0, "type", "2147483647", "table \"Ball\" row 0 column \"type\": 2147483647 is not a ball size")]
    [InlineData("Ball", 2, "type", "0", "table \"Ball\" row 2 column \"type\": 0 is not a ball size")]
    [InlineData("Ball", 3, "type", "x", "table \"Ball\" row 3 column \"type\": 0 is not a ball size")]
    [InlineData("Level", 4, "ball", "2147483647", "table \"Level\" row 4 column \"ball\": 2147483647 is not a ball count")]
    [InlineData("Level", 0, "ball", "-3", "table \"Level\" row 0 column \"ball\": -3 is not a ball count")]
    [InlineData("Level", 7, "capacity", "0", "table \"Level\" row 7 column \"capacity\": 0 lets no ball onto the field")]
    [InlineData("Cannon", 2, "id", "-1", "table \"Cannon\" row 2 column \"id\": -1 is not a cannon id")]
    [InlineData("Cannon", 3, "id", "2", "table \"Cannon\" row 3 column \"id\": 2 is already the id of another row")]
    public void ValuesThatWouldCrashOrHangStopTheStartNamingTableRowAndColumn(string table, int row, string column, string cell, string message)
    {
        using var log = new LogCapture();
        var error = Assert.Throws<ConfigLoadException>(() => Load(table, row, column, cell));
        Assert.StartsWith("data.json: " + message, error.Message);
        Assert.DoesNotContain('\n', error.Message);
    }

    /// <summary>
    /// The lowest value allowed depends on the column: a cost may be 0, while the others here must
    /// be at least 1. So -50 becomes 0 and -2 becomes 1.
    /// </summary>
    [Theory]
    [InlineData("FireSpeed", 2, "value", "-1", 1, "table \"FireSpeed\" row 2 column \"value\": -1 is below 1; using 1")]
    [InlineData("FirePower", 0, "value", "0", 1, "table \"FirePower\" row 0 column \"value\": 0 is below 1; using 1")]
    [InlineData("FirePower", 3, "cost", "-50", 0, "table \"FirePower\" row 3 column \"cost\": -50 is below 0; using 0")]
    [InlineData("Ball", 1, "capacity", "-2", 1, "table \"Ball\" row 1 column \"capacity\": -2 is below 1; using 1")]
    [InlineData("Level", 5, "highscore", "0", 1, "table \"Level\" row 5 column \"highscore\": 0 is below 1; using 1")]
    public void HarmlessNonsenseIsOneWarningAndClamped(string table, int row, string column, string cell, int used, string warning)
    {
        using var log = new LogCapture();
        Load(table, row, column, cell);
        Assert.Equal("data.json: " + warning, Assert.Single(log.Lines, line => line.StartsWith("data.json: ")));
        // Picks the typed field that the altered cell ends up in. The "_" arms rely on the columns
        // used above, so a case for another column needs an arm of its own, or the wrong field is
        // compared.
        int value = (table, column) switch
        {
            ("FireSpeed", _) => FireSpeedTable.Instance().m_data[row].m_value,
            ("FirePower", "value") => FirePowerTable.Instance().m_data[row].m_value,
            ("FirePower", _) => FirePowerTable.Instance().m_data[row].m_cost,
            ("Ball", _) => BallTable.Instance().m_data[row].m_capacity,
            _ => LevelTable.Instance().m_data[row].m_highscore,
        };
        Assert.Equal(used, value);
    }

    [Theory]
    [InlineData("FirePower", 1, "value", "lots", "table \"FirePower\" row 1 column \"value\": \"lots\" is not a whole number; using 0")]
    [InlineData("Rule", 0, "value", "NaN", "table \"Rule\" row 0 column \"value\": \"NaN\" is not")]
    public void ACellThatDoesNotParseIsSaidNotPassedOver(string table, int row, string column, string cell, string warning)
    {
        using var log = new LogCapture();
        Load(table, row, column, cell);
        // Other warnings may stand beside this one: "lots" is read as 0, and a FirePower value of
        // 0 is itself below the minimum of 1.
        Assert.Contains(log.Lines, line => line.StartsWith("data.json: " + warning));
    }
}
