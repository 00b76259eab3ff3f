/*
 * Drives the language, rating, share and network dialogs by calling their click handlers and
 * reading back stored data, visibility and recorded SDK calls. xUnit creates the class anew for
 * each test case, so each gets its own GameScene and dialog layer, and Dispose tears the scene
 * down. A test builds its dialog through the layout class, steps a frame, shows it and then acts
 * on it. Language changes are counted through the UI module's event, which lets tests tell a real
 * change from a confirmation that alters nothing.
 */
using OrbitPop.Engine;
using OrbitPop.Engine.UI;
using OrbitPop.Tests.Game;

namespace OrbitPop.Tests.Interface;

/// <summary>The language, rating, share and network dialogs as the scene lays them out, over the real modules.</summary>
public class HomeDialogTests : IDisposable
{
    private readonly GameScene m_scene = new();
    private readonly DialogLayer m_layer;
    private readonly List<string> m_changes = new();

    public HomeDialogTests()
    {
        m_layer = DialogLayer.Create("Dialogs");
        // Each raised event adds one entry, so an empty list means no change was announced and a
        // single entry means exactly one.
        UIModule.Instance().m_LanguageChangeEvent += () => m_changes.Add("change");
    }

    public void Dispose() => m_scene.Dispose();

    private LanguagePanelController Language()
    {
        var dialog = LanguageDialogLayout.Build(m_scene.Ui, m_layer);
        m_scene.Step();
        return dialog;
    }

    [Fact]
    public void AStoredLanguageWithoutAButtonShowsEnglishButIsKeptUnlessEnglishIsChosen()
    {
        var dialog = Language();
        // No button stands for 35, so English is merely highlighted while m_select_language keeps
        // 35.
        m_scene.Data.m_current_language = 35;
        dialog.Show(true);
        Assert.True(dialog.m_en!.IsSelect);
        Assert.Equal(35, dialog.m_select_language);

        // OK compares the kept 35 with the stored 35 and finds no difference, so nothing is
        // announced although English looks selected.
        dialog.OnClickOk();
        m_scene.Step();
        Assert.Equal(35, m_scene.Data.m_current_language);
        Assert.Empty(m_changes);
        Assert.False(dialog.IsShown);

        dialog.Show(true);
        // An explicit press replaces the kept 35 with 10, which makes the next OK a real change.
        dialog.OnClickEnglish();
        dialog.OnClickOk();
        m_scene.Step();
        Assert.Equal(10, m_scene.Data.m_current_language);
        Assert.Equal(new[] { "change" }, m_changes);
    }

    [Fact]
    public void ConfirmingTheStoredLanguageOrClosingAfterAChoiceChangesNothing()
    {
        var dialog = Language();
        m_scene.Data.m_current_language = 36;
        dialog.Show(true);
        Assert.True(dialog.m_th!.IsSelect);
        // Pressing the button of the language already stored and confirming it must not raise the
        // change event.
        dialog.OnClickThai();
        dialog.OnClickOk();

        dialog.Show(true);
        dialog.OnClickDeutsch();
        Assert.True(dialog.m_de!.IsSelect);
        Assert.False(dialog.m_th.IsSelect);
        // Back closes the dialog without confirming, so the German choice is dropped and 36 stays
        // stored.
        m_scene.Input.PushBack();
        m_scene.Step(2);

        Assert.False(dialog.IsShown);
        Assert.Equal(36, m_scene.Data.m_current_language);
        Assert.Empty(m_changes);
    }

    [Fact]
    public void EachLanguageIsNamedInItsOwnScriptWhateverTheLanguageShown()
    {
        var dialog = Language();
        m_scene.Data.m_current_language = 15;
        dialog.Show(true);
        m_scene.Step();
        // The dialog is shown in language 15, yet the Thai button takes its text from table 36 and
        // carries the matching tag, so its name does not follow the current language.
        var thai = dialog.m_th!.SceneObject.GetComponentInChildren<TextLabel>()!;
        Assert.Equal(LanguageTable.Instance().GetText(36, "id_lang_th"), thai.Text);
        Assert.Equal("th", thai.Language);
    }

    [Fact]
    public void FiveStarsLeadToTheStoreFewerToFeedbackAndReopeningClearsThem()
    {
        var dialog = RatingDialogLayout.Build(m_scene.Ui, m_layer);
        m_scene.Step();
        dialog.Show(true);
        Assert.False(dialog.m_open_goole_play!.ActiveSelf);
        Assert.False(dialog.m_send_feedback!.ActiveSelf);

        // Three stars reveal the feedback button and five swap it for the store button, so the two
        // are not offered together.
        dialog.m_star3!.OnPointerDown(default);
        Assert.Equal(3, dialog.Stars);
        Assert.True(dialog.m_send_feedback.ActiveSelf);
        dialog.m_star5!.OnPointerDown(default);
        Assert.Equal(5, dialog.Stars);
        Assert.True(dialog.m_open_goole_play.ActiveSelf);
        Assert.False(dialog.m_send_feedback.ActiveSelf);

        // Showing the dialog again without closing it first must still reset the stars and hide
        // the button left from the last choice.
        dialog.Show(true);
        Assert.Equal(0, dialog.Stars);
        Assert.False(dialog.m_open_goole_play.ActiveSelf);

        dialog.m_star2!.OnPointerDown(default);
        dialog.OnClickSendFeedback();
        Assert.False(dialog.IsShown);
        Assert.Single(m_scene.Sdk.CallsNamed("showFeedbackView"));
        Assert.Equal("ga_page_rating_Feedbackclick", m_scene.Sdk.EventIds().Last());
    }

    [Fact]
    public void TheShareTextKeepsItsNoBreakSpacesAndTheDialogStaysOpen()
    {
        var dialog = ShareDialogLayout.Build(m_scene.Ui, m_layer);
        m_scene.Step();
        Assert.False(dialog.IsShown);
        dialog.Show(true);
        dialog.OnClickDoItBtn();

        var call = m_scene.Sdk.CallsNamed("share").Single();
        Assert.Equal("", call.Arg<string>(0));
        string text = call.Arg<string>(1);
        Assert.StartsWith("It\u00A0is\u00A0time\u00A0to\u00A0blast. Let me see see, How long can you survive at this game. ", text);
        // The four no-break spaces join the five words of the opening phrase. Counting them
        // catches an edit that turns them into ordinary spaces, which would look the same on
        // screen.
        Assert.Equal(4, text.Count(c => c == '\u00A0'));
        Assert.EndsWith(" " + BuildSettings.ShareLink, text);
        Assert.True(dialog.IsShown);
        Assert.Equal("ga_page_share_click", m_scene.Sdk.EventIds().Single());
    }

    /// <summary>
    /// The flag is what the SDK returns when asked to open the settings page. The dialog closes
    /// either way, but the dismiss event follows only when the page opened.
    /// </summary>
    [Theory]
    [InlineData(true, new[] { "ga_page_network_error_click", "ga_page_network_dismiss" })]
    [InlineData(false, new[] { "ga_page_network_error_click" })]
    public void TheNetworkDialogOpensWhenTheCheckFailsAndOffersTheSettings(bool opened, string[] events)
    {
        var network = NetworkDialogLayout.Build(m_scene.Ui, m_layer);
        var upgrades = UpgradePanelLayout.Build(m_scene.Ui, m_scene.Canvas, network);
        m_scene.Step();
        Assert.False(network.IsShown);

        // Reachability is static state, so the finally block restores it even if Show throws;
        // otherwise later tests would run offline.
        Application.InternetReachable = false;
        try
        {
            upgrades.Show(UpgradePanelController.GameOverPosition);
        }
        finally
        {
            Application.InternetReachable = true;
        }
        Assert.True(network.IsShown);
        Assert.Contains("ga_network_check_error", m_scene.Sdk.EventIds());

        // Dropping the calls made while opening leaves just those of the click to compare.
        m_scene.Sdk.Clear();
        m_scene.Sdk.OpenNetworkPageResult = opened;
        network.OnClickOpenNetwork();
        Assert.False(network.IsShown);
        Assert.Equal(events, m_scene.Sdk.EventIds());
        Assert.Single(m_scene.Sdk.CallsNamed("openNetworkPage"));
    }
}
