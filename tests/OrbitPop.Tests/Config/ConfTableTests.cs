/*
 * Checks how ConfTable reads cells, builds its indexes, finds rows through them and reports
 * mistakes. Tables are built as JSON by ConfigFixtures.Table and loaded by LoadTable, or handed
 * over as a dictionary of lists in the generic map tests. An index has to be created before a find
 * can use it. Faults show up in two ways, as log lines with a null result or as a
 * ConfigLoadException, so many tests capture the log and compare its exact lines.
 */
using OrbitPop.Tests.Sdk;
using static OrbitPop.Tests.Config.ConfigFixtures;

namespace OrbitPop.Tests.Config;

public class ConfTableTests
{
    /// <summary>
    /// The repeats are chosen for the index tests: "a" holds 1 twice and "n" holds 5 twice, while
    /// "b" is unique. The pair (a, b) is therefore unique too, but (a, n) gives (1, 5) for rows 0
    /// and 2.
    /// </summary>
    private static ConfTable Sample() => LoadTable(Table(
        new[] { "a", "b", "n" },
        new[] { "1", "x", "5" },
        new[] { "2", "y", "" },
        new[] { "1", "z", "5" }));

    /// <summary>
    /// An empty cell, a word and a fraction all give the default; 1.5 is not cut down to 1.
    /// </summary>
    [Theory]
    [InlineData("", 7)]
    [InlineData("abc", 7)]
    [InlineData("12", 12)]
    [InlineData("-3", -3)]
    [InlineData("1.5", 7)]
    public void GetIntFallsBackToTheDefault(string cell, int expected)
    {
        ConfTable.Item item = LoadTable(Table(new[] { "v" }, new[] { cell })).GetItem(0);
        Assert.Equal(expected, item.GetInt("v", 7));
    }

    /// <summary>
    /// 1e60 is beyond the range of a float and would become infinity, so it gives the default just
    /// as NaN does.
    /// </summary>
    [Theory]
    [InlineData("2.5", 2.5f)]
    [InlineData("", 9f)]
    [InlineData("NaN", 9f)]
    [InlineData("1e60", 9f)]
    public void GetFloatGivesOnlyFiniteNumbers(string cell, float expected)
    {
        ConfTable.Item item = LoadTable(Table(new[] { "v" }, new[] { cell })).GetItem(0);
        Assert.Equal(expected, item.GetFloat("v", 9f));
    }

    /// <summary>
    /// 4000000000 is above the largest int, 2147483647, so the cell cannot be read by way of an
    /// int. A negative cell gives the default instead of wrapping round.
    /// </summary>
    [Theory]
    [InlineData("4000000000", 4000000000u)]
    [InlineData("-1", 3u)]
    public void GetUintReadsUnsignedCells(string cell, uint expected)
    {
        ConfTable.Item item = LoadTable(Table(new[] { "v" }, new[] { cell })).GetItem(0);
        Assert.Equal(expected, item.GetUint("v", 3u));
    }

    [Fact]
    public void GetArrayKeepsEmptyPieces()
    {
        ConfTable.Item item = LoadTable(Table(new[] { "v" }, new[] { "1,,2;3" })).GetItem(0);
        // Both separators cut in the same pass, and the empty piece between the two commas stays,
        // so later pieces keep their positions.
        Assert.Equal(new[] { "1", "", "2", "3" }, item.GetArray("v", ',', ';'));
    }

    [Fact]
    public void GetOfAMissingColumnLogsTheColumnsAndGivesNothing()
    {
        using var log = new LogCapture();
        ConfTable.Item item = Sample().GetItem(0);
        Assert.Null(item.Get("zz"));
        Assert.Equal(new[] { "Get error, name:zz", "Name: [a] [b] [n] " }, log.Lines);
        Assert.Equal(0, item.GetInt("zz", 0));
    }

    [Fact]
    public void DuplicateUniqueKeyKeepsTheFirstRowAndIsLoggedOnce()
    {
        using var log = new LogCapture();
        ConfTable table = Sample().CreateIndexUnique("a");
        // Rows 0 and 2 both have "1" in this column; row 0 stays in the index, and the repeat is
        // logged without stopping the build.
        Assert.Equal("x", table.FindItem("a", "1")!.Get("b"));
        Assert.Equal(1, log.Count("CreateIndexUnique error, key duplicate:[1]"));
        Assert.Null(table.FindItem("a", "9"));
    }

    [Fact]
    public void UniqueIndexByPositionUsesThatColumn()
    {
        // Position 1 is column "b", and the finished index is looked up by that name.
        ConfTable table = Sample().CreateIndexUnique(1);
        Assert.Equal("2", table.FindItem("b", "y")!.Get("a"));
    }

    [Fact]
    public void CompositeIndexIsNamedByJoinedKeys()
    {
        ConfTable table = Sample().CreateIndexComposite(new[] { "a", "b" });
        // The index name puts <$> after each key, the last one included. A find builds its name
        // from its own keys in the order given, so it must list them as the index did.
        Assert.Equal(new[] { "a<$>b<$>" }, table.m_index_composite.Keys);
        Assert.Equal("2", table.FindItem(new[] { "a", "b" }, new[] { "2", "y" })!.Get("a"));
        Assert.Null(table.FindItem(new[] { "a", "b" }, new[] { "2", "x" }));
    }

    [Fact]
    public void RepeatedCompositeValueFailsAfterLogging()
    {
        using var log = new LogCapture();
        // Rows 0 and 2 both give (1, 5). Unlike the unique index, which keeps the first row and
        // goes on, a composite index throws on a repeat.
        Assert.Throws<ConfigLoadException>(() => Sample().CreateIndexComposite(new[] { "a", "n" }));
        Assert.Equal(new[] { "CreateIndexComposite error", "Header: [a] [b] [n] " }, log.Lines);
    }

    [Fact]
    public void GroupIndexFindsRowsByDecimalText()
    {
        ConfTable table = Sample().CreateIndexGroup("n");
        // The number 5 is turned into the text "5" to match the cells, and the rows come back in
        // table order.
        List<ConfTable.Item> rows = table.FindItemList("n", 5)!;
        Assert.Equal(new[] { "x", "z" }, rows.Select(r => r.Get("b")));
        Assert.Null(table.FindItemList("n", 6));
    }

    [Theory]
    [InlineData("unique")]
    [InlineData("group")]
    public void IndexOverAMissingColumnOrBuiltTwiceFails(string kind)
    {
        using var log = new LogCapture();
        ConfTable table = Sample();
        Func<string, ConfTable> build = kind == "unique" ? table.CreateIndexUnique : table.CreateIndexGroup;
        string prefix = kind == "unique" ? "CreateIndexUnique" : "CreateIndexGroup";
        Assert.Throws<ConfigLoadException>(() => build("zz"));
        build("a");
        Assert.Throws<ConfigLoadException>(() => build("a"));
        // One error is for the missing column and one for the second build over "a". For the
        // unique kind, the first build over "a" also logs its repeated 1, but under the "key
        // duplicate" wording, which is not counted here.
        Assert.Equal(2, log.Count(prefix + " error, key:[zz]") + log.Count(prefix + " error, key:[a]"));
        Assert.Equal(2, log.Count("Header: [a] [b] [n] "));
    }

    [Fact]
    public void FindsWithoutTheirIndexLogAndDumpTheIndexes()
    {
        using var log = new LogCapture();
        // Only "b" is indexed, so the three finds below fail although row 0 would match each of
        // them: there is no fallback to a scan. Each failure logs its key and then lists the three
        // kinds of index, even the empty ones.
        ConfTable table = Sample().CreateIndexUnique("b");
        Assert.Null(table.FindItem("a", "1"));
        Assert.Null(table.FindItem(new[] { "a", "b" }, new[] { "1", "x" }));
        Assert.Null(table.FindItemList("a", "1"));
        Assert.Equal(new[]
        {
            "FindItem error, key:a", "IndexUnique: [b] ", "IndexComposite: ", "IndexGroup: ",
            "FindItem error, name:a<$>b<$>", "IndexUnique: [b] ", "IndexComposite: ", "IndexGroup: ",
            "FindItemList error, key:a", "IndexUnique: [b] ", "IndexComposite: ", "IndexGroup: ",
        }, log.Lines);
    }

    [Fact]
    public void DumpsDescribeHeaderRowsAndCount()
    {
        using var log = new LogCapture();
        ConfTable table = Sample();
        table.DumpHeader();
        table.DumpData();
        table.DumpDataCount();
        Assert.Equal(new[] { "Header: [a] [b] [n] ", "Data(0): [1] [x] [5] ", "Data(1): [2] [y] [] ", "Data(2): [1] [z] [5] ", "data count:3" }, log.Lines);
    }

    [Fact]
    public void ComparerOrdersByTheIntegerColumnWithEmptyAsZero()
    {
        ConfTable table = LoadTable(Table(new[] { "n" }, new[] { "3" }, new[] { "" }, new[] { "-2" }));
        List<ConfTable.Item> items = table.GetItems();
        items.Sort(ConfTable.Item.CreateComparer("n"));
        Assert.Equal(new[] { "-2", "", "3" }, items.Select(i => i.Get("n")));
        // The table still has its loaded order here, so sorting the list from GetItems did not
        // move its rows. This compares the empty cell, as 0, with 3; had the rows moved, it would
        // compare 0 with -2 and come out positive.
        Assert.True(ConfTable.Item.CreateComparer("n").Compare(table.GetItem(1), table.GetItem(0)) < 0);
    }

    /// <summary>A table as a dynamic JSON model holds it: lists of objects.</summary>
    private static Dictionary<string, object?> GenericMap(params object?[] secondRow) => new()
    {
        ["header"] = new List<object?> { "k", "v" },
        ["data"] = new List<object?> { new List<object?> { "a", "1" }, secondRow.ToList() },
    };

    [Fact]
    public void GenericMapFormLoadsTheSameShape()
    {
        var table = new ConfTable("M");
        table.LoadTable(GenericMap("b", "2"));
        Assert.Equal(2, table.Count());
        Assert.Equal(2, table.GetItem(1).GetInt("v", 0));
        Assert.Equal("a", table.GetItem(0).Get("k"));
        // Both entries are wrong, and the message expected is the one about the header.
        var notLists = new Dictionary<string, object?> { ["header"] = "k", ["data"] = null };
        Assert.Contains("\"header\" is not a list", Assert.Throws<ConfigLoadException>(() => table.LoadTable(notLists)).Message);
    }

    [Theory]
    [InlineData("row 1 holds 2, not a string", "b", 2)]
    [InlineData("row 1 has 1 cells for 2 columns", "b")]
    public void GenericMapFormRefusesWhatTheDocumentWouldRefuse(string named, params object?[] secondRow)
    {
        // The row under test is the second, hence "row 1" in the messages: one case has the number
        // 2 where text is needed, the other is a cell short.
        var error = Assert.Throws<ConfigLoadException>(() => new ConfTable("M").LoadTable(GenericMap(secondRow)));
        Assert.Contains(named, error.Message);
    }
}
