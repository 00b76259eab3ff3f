/*
 * Checks that the in-game HUD and the home screen show and hide on the game's signals. BuildHud
 * assembles a ProgressController with its labels and slider under one root, then runs a frame; the
 * home tests build a MainPanelController in the same spirit. Tests send signals through the
 * fixture's Deliver, which also runs them, and then read active flags, texts and positions.
 */
using System.Numerics;
using OrbitPop.Engine;
using OrbitPop.Engine.UI;

namespace OrbitPop.Tests.Interface;

public class HudAndHomeTests
{
    private static (HomeScreenFixture fx, ProgressController hud) BuildHud()
    {
        var fx = new HomeScreenFixture();
        // The next level's badge depends on the level table's length.
        OrbitPop.Tests.Config.ConfigFixtures.LoadPackagedTables();
        var obj = new SceneObject("hud");
        var root = new SceneObject("root", obj);
        var hud = obj.AddComponent<ProgressController>();
        // The controller sits on the parent and hides only this child, so it goes on receiving
        // signals while the HUD is invisible.
        hud.m_root = root;
        hud.m_current_level = new SceneObject("current", root).AddComponent<TextLabel>();
        hud.m_next_level = new SceneObject("next", root).AddComponent<TextLabel>();
        hud.m_score_number = new SceneObject("score", root).AddComponent<TextLabel>();
        hud.m_progress_slider = new SceneObject("bar", root).AddComponent<Slider>();
        fx.Engine.Tick(1 / 60f);
        return (fx, hud);
    }

    [Fact]
    public void HudIsHiddenUntilAGameStartsAndReportsThePlayPage()
    {
        var (fx, hud) = BuildHud();
        using var _ = fx;
        Assert.False(hud.m_root!.ActiveSelf);
        fx.Deliver(new GameHeader.GameStartSignal());
        Assert.True(hud.m_root.ActiveSelf);
        // The whole event list is compared, so showing the HUD must report the play page once and
        // nothing else.
        Assert.Equal(new[] { AnalyticsEvents.PagePlayView }, fx.Sdk.EventIds());
    }

    /// <summary>
    /// The next badge is normally the level plus one. At 120, the end of the packaged level table,
    /// it stays at 120.
    /// </summary>
    [Theory]
    [InlineData(1, "1", "2")]
    [InlineData(7, "7", "8")]
    [InlineData(120, "120", "120")]
    public void TheBadgesShowTheLevelAboutToBePlayedAsSoonAsTheHudShows(int level, string current, string next)
    {
        var (fx, hud) = BuildHud();
        using var _ = fx;
        // The badges still hold the last level's numbers when the next game starts.
        fx.Deliver(new GameHeader.LevelSignal { m_current_level = level - 1, m_next_level = level });
        // The stored level is set before the start signal, since the HUD takes its badges from it
        // at that moment and not from an earlier LevelSignal.
        fx.Data.m_current_level = level;
        fx.Deliver(new GameHeader.GameStartSignal());
        Assert.True(hud.m_root!.ActiveSelf);
        Assert.Equal((current, next), (hud.m_current_level!.Text, hud.m_next_level!.Text));
    }

    [Fact]
    public void LabelsUpdateWhileHiddenAndSurviveWaitReviveAndRevive()
    {
        var (fx, hud) = BuildHud();
        using var _ = fx;
        // No game has started, so these three signals reach a hidden HUD; their values must be in
        // place when it appears.
        fx.Deliver(new GameHeader.LevelSignal { m_current_level = 3, m_next_level = 4 },
            new GameHeader.ScoreSignal { m_score = 1520 }, new GameHeader.ProgressSignal { m_rate = 0.25f });
        Assert.Equal(("3", "4", "1520", 0.25f), (hud.m_current_level!.Text, hud.m_next_level!.Text, hud.m_score_number!.Text, hud.m_progress_slider!.Value));

        fx.Data.m_current_level = 3;
        fx.Deliver(new GameHeader.GameStartSignal());
        // Waiting for a revive hides the HUD just as game over does, but a revive brings it back
        // with the level badges unchanged.
        fx.Deliver(new GameHeader.GameWaitReviveSignal());
        Assert.False(hud.m_root!.ActiveSelf);
        fx.Deliver(new GameHeader.GameReviveSignal());
        Assert.True(hud.m_root.ActiveSelf);
        Assert.Equal(("3", "4"), (hud.m_current_level.Text, hud.m_next_level.Text));
        fx.Deliver(new GameHeader.GameOverSignal());
        Assert.False(hud.m_root.ActiveSelf);
    }

    [Fact]
    public void HomeHidesOnStartAndGameOverBringsBackHintAndButtonsButNotTheLogo()
    {
        using var fx = new HomeScreenFixture();
        var home = new SceneObject("home").AddComponent<MainPanelController>();
        home.m_logo = new SceneObject("logo", home.SceneObject);
        home.m_slider = new SceneObject("hint", home.SceneObject);
        home.m_buttons = new SceneObject("buttons", home.SceneObject);
        // Starting with the buttons off shows that the first frame is what turns them on.
        home.m_buttons.SetActive(false);
        fx.Engine.Tick(1 / 60f);
        Assert.True(home.m_buttons.ActiveSelf);

        fx.Deliver(new GameHeader.GameStartSignal());
        Assert.False(home.m_logo.ActiveSelf || home.m_slider.ActiveSelf || home.m_buttons.ActiveSelf);

        // The hint is moved away to prove that game over puts it back at (0, 600, 0) and does not
        // merely reactivate it.
        home.m_slider.Transform.LocalPosition = new Vector3(40f, 10f, 0f);
        fx.Deliver(new GameHeader.GameOverSignal());
        Assert.True(home.m_slider.ActiveSelf && home.m_buttons.ActiveSelf);
        Assert.False(home.m_logo.ActiveSelf);
        Assert.Equal(new Vector3(0f, 600f, 0f), home.m_slider.Transform.LocalPosition);
    }

    [Fact]
    public void StartClickAsksGameToStartFromTheMainScreenInTheNameOfUi()
    {
        using var fx = new HomeScreenFixture();
        var home = new SceneObject("home").AddComponent<MainPanelController>();
        // The click reaches the GAME module within the call, so no frame is needed before the
        // request is checked.
        home.OnStartClick();
        var request = Assert.Single(fx.StartRequests);
        Assert.Equal(GameHeader.StartGameParam.GUI.Main, request.m_from_ui);
        Assert.Equal(ModuleSDK.MID.UI, request.m_src_mid);
    }
}
