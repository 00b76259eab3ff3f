/*
 * Checks how a language code picks a text table, how a text is looked up in it, and how numbers
 * are put into its markers. Languages builds a small document, runs it through ConfigDB and loads
 * it into a LanguageTable of its own, while the player language test uses the shared instance and
 * GameData. Dispose resets the tables after each test case, because xUnit creates a new object of
 * this class for each one.
 */
using System.Text.Json.Nodes;
using OrbitPop.Tests.Data;
using OrbitPop.Tests.Sdk;
using static OrbitPop.Tests.Config.ConfigFixtures;

namespace OrbitPop.Tests.Config;

public class LanguageTableTests : IDisposable
{
    public void Dispose() => ResetTables();

    /// <summary>Ten language tables with "id_hello"; French lacks "id_only_en".</summary>
    private static LanguageTable Languages(Action<string, JsonArray>? edit = null)
    {
        var document = new JsonObject();
        foreach ((string table, _) in LanguageTable.Supported)
        {
            // The edit callback sees the rows before the document is turned into text, so a row
            // added there passes through the same parsing and loading as the rest.
            JsonObject language = Table(new[] { "id", "value" }, new[] { "id_hello", "hello " + table });
            if (table == "en") language["data"]!.AsArray().Add(new JsonArray("id_only_en", "english only"));
            edit?.Invoke(table, language["data"]!.AsArray());
            document[table] = language;
        }
        var db = new ConfigDB();
        db.InitializeWithDataJson(document.ToJsonString());
        var texts = new LanguageTable();
        texts.Load(db);
        return texts;
    }

    /// <summary>
    /// Code 10 selects English, 40 the "zh" table and 14 French. Codes 6 and 41 resolve to 40,
    /// while a code without a table, even a negative one, resolves to 10.
    /// </summary>
    [Theory]
    [InlineData(30, 10)]
    [InlineData(42, 10)]
    [InlineData(21, 10)]
    [InlineData(6, 40)]
    [InlineData(41, 40)]
    [InlineData(40, 40)]
    [InlineData(14, 14)]
    [InlineData(36, 36)]
    [InlineData(-5, 10)]
    public void UnsupportedLanguagesMapToEnglishAndChineseVariantsToSimplified(int language, int table) =>
        Assert.Equal(table, LanguageTable.ResolveLanguage(language));

    [Fact]
    public void TextsComeFromTheMappedTableWithoutEnglishFallback()
    {
        LanguageTable texts = Languages();
        Assert.Equal("hello zh", texts.GetText(41, "id_hello"));
        Assert.Equal("hello en", texts.GetText(30, "id_hello"));
        Assert.Equal("english only", texts.GetText(10, "id_only_en"));
        // Only the language falls back to English, not a single text: 30 has no table and reads
        // English, but 14 has one, so its missing text gives null.
        Assert.Null(texts.GetText(14, "id_only_en"));
    }

    [Fact]
    public void GetTextFollowsThePlayersLanguageAndKeepsTheDeviceLanguage()
    {
        using var folder = new PlayerFolder(systemLanguage: 30);
        GameData player = DataModule.Instance().m_game_data;
        player.Load();
        Assert.Equal(30, player.m_current_language);
        Assert.Equal("Level 7 clear!", LanguageTable.Instance().Format("id_level_clear", 7));
        // Format takes the language from the player's data at each call, so changing the field is
        // enough and nothing is reloaded.
        player.m_current_language = 14;
        Assert.Equal("Niveau 7 réussi !", LanguageTable.Instance().Format("id_level_clear", 7));
    }

    [Theory]
    [InlineData("Level |-0-| clear", new object[] { 7 }, "Level 7 clear")]
    [InlineData("|-0-| / |-1-|", new object[] { 1, 2 }, "1 / 2")]
    [InlineData("no markers", new object[] { 3 }, "no markers")]
    [InlineData(null, new object[] { 3 }, "")]
    public void FormatTextTurnsMarkersIntoPlaceholders(string? text, object[] args, string expected) =>
        Assert.Equal(expected, LanguageTable.FormatText(text, args));

    [Fact]
    public void ATextThatDoesNotFormatIsShownAsItIsAndLogged()
    {
        using var log = new LogCapture();
        // The marker becomes {1}, but one argument fills only {0}, so formatting fails. The result
        // is the converted text, not the one with the marker.
        Assert.Equal("broken {1}", LanguageTable.FormatText("broken |-1-|", 5));
        Assert.Single(log.Lines);
    }

    [Fact]
    public void ADuplicateIdentifierStopsTheLoad()
    {
        var error = Assert.Throws<ConfigLoadException>(() =>
            Languages((table, rows) => { if (table == "th") rows.Add(new JsonArray("id_hello", "again")); }));
        Assert.Contains("\"th\"", error.Message);
        Assert.Contains("id_hello", error.Message);
    }

    [Theory]
    [InlineData("id_best", "Best: |-0-|")]
    [InlineData("id_plain", "no markers")]
    [InlineData("id_two", "|-0-| of |-1-|")]
    [InlineData("id_broken", "broken |-1-|")]
    [InlineData("id_long", "a text far longer than the buffer it is written into, with the number |-0-| at its end")]
    [InlineData("id_missing", null)]
    public void FormatIntoWritesWhatFormatMakesAndAllocatesNothingOnceWarm(string id, string? text)
    {
        using var folder = new PlayerFolder(systemLanguage: 30);
        DataModule.Instance().m_game_data.Load();
        // The row goes into each table. With a null text no row is added, so id_missing takes the
        // path of an unknown identifier.
        LanguageTable texts = Languages((_, rows) => { if (text != null) rows.Add(new JsonArray(id, text)); });
        using var log = new LogCapture();
        string expected = texts.Format(id, 123456);
        // The long text does not fit in 32 characters, yet the span must still hold all of it.
        Assert.Equal(expected, new string(texts.FormatInto(stackalloc char[32], id, 123456)));
        // Texts that outgrow the buffer or fail to format are held only to equal output, not to
        // the allocation check below.
        if (expected.Length > 32 || text?.Contains("|-1-|") == true) return;
        int length = 0;
        // Just the length is carried out of the lambda, because a span over stack memory cannot be
        // captured.
        Assert.Equal(0, Allocations.LeastOfThree(() => length = texts.FormatInto(stackalloc char[32], id, 654321).Length));
        Assert.Equal(texts.Format(id, 654321).Length, length);
    }
}
