/*
 * Checks that LocalizeTextController fills the label beside it from the language table and refills
 * it when the language changes. Each test creates an engine over a temporary player folder and
 * adds the UI module and the app to the shared AppModule. A language switch takes two steps in a
 * fixed order: store the new language, then post LanguageChangeSignal and run the app, because the
 * label looks up the stored language when the signal arrives.
 */
using OrbitPop.Engine;
using OrbitPop.Engine.UI;
using OrbitPop.Tests.Data;

namespace OrbitPop.Tests.Interface;

public class LocalizeTextTests
{
    [Fact]
    public void LabelShowsItsTextBeforeTheFirstFrameAndFollowsLanguageChanges()
    {
        using var folder = new PlayerFolder();
        var engine = GameEngine.Create();
        var app = AppModule.Instance();
        app.AddModule(UIModule.Instance());
        app.AddModule(app);
        var data = DataModule.Instance().m_game_data;
        // Taking the first key in the table keeps the test independent of any particular text.
        string id = LanguageTable.Instance().m_data[LanguageTable.English].Keys.First();

        var obj = new SceneObject("label");
        var label = obj.AddComponent<TextLabel>();
        obj.AddComponent(new LocalizeTextController { ID = id });
        engine.Tick(1 / 60f);
        Assert.Equal(LanguageTable.Instance().GetText(LanguageTable.English, id), label.Text);
        Assert.Equal("en", label.Language);

        data.m_current_language = 22;
        app.PostSignal(new UIHeader.LanguageChangeSignal(), false);
        app.Run();
        Assert.Equal(LanguageTable.Instance().GetText(22, id), label.Text);
        Assert.Equal("ja", label.Language);
    }

    [Fact]
    public void AFormatLabelFillsItsPlaceholdersAgainInEachNewLanguage()
    {
        using var folder = new PlayerFolder();
        var engine = GameEngine.Create();
        var app = AppModule.Instance();
        app.AddModule(UIModule.Instance());
        app.AddModule(app);
        var table = LanguageTable.Instance();

        var obj = new SceneObject("level");
        var label = obj.AddComponent<TextLabel>();
        var text = obj.AddComponent(new LocalizeTextController { ID = "id_level_clear" });
        // The arguments show at once, before any frame has run.
        text.SetArguments(12);
        Assert.Equal(table.GetText(LanguageTable.English, "id_level_clear")!.Replace("|-0-|", "12"), label.Text);
        engine.Tick(1 / 60f);
        Assert.Contains("12", label.Text);

        DataModule.Instance().m_game_data.m_current_language = 36;
        app.PostSignal(new UIHeader.LanguageChangeSignal(), false);
        app.Run();
        string thai = table.GetText(36, "id_level_clear")!;
        // Guards the comparison below: without the placeholder, Replace would change nothing and
        // the test could not tell whether the 12 was filled in again.
        Assert.Contains("|-0-|", thai);
        Assert.Equal(thai.Replace("|-0-|", "12"), label.Text);

        // New arguments are put into the current Thai text, not into the English one the label
        // started with.
        text.SetArguments(13);
        Assert.Equal(thai.Replace("|-0-|", "13"), label.Text);
    }

    /// <summary>
    /// Two language numbers can share a tag, as 6 and 41 do, and 42 gets the English tag.
    /// </summary>
    [Theory]
    [InlineData(6, "zh")]
    [InlineData(41, "zh")]
    [InlineData(36, "th")]
    [InlineData(42, "en")]
    public void TagFollowsTheTableThatServesTheLanguage(int language, string tag) => Assert.Equal(tag, LanguageTable.TagOf(language));
}
