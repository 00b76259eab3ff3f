/*
 * Checks how ConfigDB turns a JSON document into named tables and how it refuses a bad one. The
 * documents are written inline and passed to InitializeWithDataJson; the results are read through
 * GetTable, m_table_list, the log and the exception message.
 */
using OrbitPop.Tests.Sdk;

namespace OrbitPop.Tests.Config;

public class ConfigDBTests
{
    [Fact]
    public void TablesAreCreatedInDocumentOrder()
    {
        var db = new ConfigDB();
        // "B" comes before "A" to show that names are not sorted. The extra "note" entry is passed
        // over, and a table with no rows still exists, with a count of 0.
        db.InitializeWithDataJson("""{"B":{"header":["x"],"data":[["1"]]},"A":{"header":["y"],"data":[],"note":"ignored"}}""");
        Assert.Equal(new[] { "B", "A" }, db.m_table_list.Keys);
        Assert.Equal(0, db.GetTable("A")!.Count());
    }

    [Fact]
    public void AMissingTableIsLoggedAndGivesNothing()
    {
        using var log = new LogCapture();
        Assert.Null(new ConfigDB().GetTable("Level"));
        Assert.Equal(new[] { "config file not find Level" }, log.Lines);
    }

    [Fact]
    public void ATableNamedTwiceIsLoggedAndRefused()
    {
        using var log = new LogCapture();
        var db = new ConfigDB();
        var error = Assert.Throws<ConfigLoadException>(() =>
            db.InitializeWithDataJson("""{"T":{"header":["x"],"data":[]},"T":{"header":["x"],"data":[]}}"""));
        Assert.Contains("\"T\"", error.Message);
        Assert.Contains("-----------------T", log.Lines);
    }

    /// <summary>
    /// Each case pairs a broken document with the words its message must contain, from a single
    /// cell up to text that stops halfway. The message must stay on one line even when the JSON
    /// parser itself fails.
    /// </summary>
    [Theory]
    [InlineData("""{"T":{"header":["x"],"data":[["1",2]]}}""", "\"T\"")]
    [InlineData("""{"T":{"header":["x",3],"data":[]}}""", "\"header\"")]
    [InlineData("""{"T":{"data":[]}}""", "\"header\"")]
    [InlineData("""{"T":{"header":["x"]}}""", "\"data\"")]
    [InlineData("""{"T":{"header":["x"],"data":[["1","2"]]}}""", "row 0")]
    [InlineData("""{"T":{"header":["x","x"],"data":[]}}""", "\"x\" twice")]
    [InlineData("""{"T":[1,2]}""", "\"T\" is not an object")]
    [InlineData("""[1,2]""", "top level")]
    [InlineData("""{"T":{"header":["x"],""", "does not parse")]
    public void MalformedDocumentsFailWithOneLineNamingTheFault(string json, string named)
    {
        var error = Assert.Throws<ConfigLoadException>(() => new ConfigDB().InitializeWithDataJson(json));
        Assert.Contains(named, error.Message);
        Assert.DoesNotContain('\n', error.Message);
    }
}
