/*
 * Plays short levels to their end and checks the banner that follows: how long it holds, which
 * dialogs open and when a tap goes on. The fixture wires the panel to a real GameScene and to the
 * rating and invite dialogs. A test first calls Clear, which finishes a level and waits for the
 * banner, and then HoldSeconds, which steps until the continue hint appears. Rules passed to the
 * constructor set the levels at which ads and dialogs come in.
 */
using OrbitPop.Engine;
using OrbitPop.Tests.Game;

namespace OrbitPop.Tests.Interface;

/// <summary>The level-clear banner over the real game: its hold, its dialogs and the tap that continues.</summary>
public class LevelPanelTests
{
    private sealed class Fixture : IDisposable
    {
        public readonly GameScene Scene;
        public readonly LevelPanelController Panel;
        public readonly RatingPanelController Rating;
        public readonly InviteController Invite;

        public Fixture(params (string id, string value)[] rules)
        {
            // Five identical levels make level 5 the last one, which the final test relies on.
            Scene = new GameScene(Tables.All(
                Tables.Levels((0, 3, 12, "1,0,0,0"), (0, 3, 12, "1,0,0,0"), (0, 3, 12, "1,0,0,0"), (0, 3, 12, "1,0,0,0"), (0, 3, 12, "1,0,0,0")),
                Tables.Rules(rules)));
            Rating = new SceneObject("Rating").AddComponent(new RatingPanelController { m_root = new SceneObject("RatingRoot") });
            Invite = new SceneObject("Invite").AddComponent(new InviteController { m_root = new SceneObject("InviteRoot") });
            Panel = LevelPanelLayout.Build(Scene.Ui, Scene.Canvas, Scene.Camera, Rating, Invite);
            Scene.Step();
        }

        /// <summary>Clears level <paramref name="level"/> and runs the frame that shows the banner.</summary>
        public void Clear(int level)
        {
            // The level must be stored before BeginLevel, which starts whichever level the data
            // names.
            Scene.Data.m_current_level = level;
            Scene.BeginLevel();
            Assert.True(Scene.ShootDown());
            Assert.True(Scene.StepUntil(() => Panel.m_lv_bk!.ActiveSelf));
        }

        /// <summary>Seconds from the banner until the continue hint shows.</summary>
        public float HoldSeconds()
        {
            float shown = Time.GameTime;
            // Measures game time, and fails instead of looping forever if the hint has not come
            // within 600 frames. Tests also call this just to get past the hold.
            Assert.True(Scene.StepUntil(() => Panel.IsContinueShown, 600));
            return Time.GameTime - shown;
        }

        public void Dispose() => Scene.Dispose();
    }

    /// <summary>
    /// With the rule at 3, level 3 is not above the limit, so it holds 3 seconds and reports the ad
    /// as blocked. Level 4 is above it, holds 3.5 seconds and resets the accumulated fail
    /// percentage.
    /// </summary>
    [Theory]
    [InlineData(3, 3f, "ga_ad_block_gameend_top3")]
    [InlineData(4, 3.5f, "ga_ad_havecache_gameend")]
    public void TheFieldIsHeldThreeSecondsOrThreeAndAHalfAboveTheInterstitialLevel(int level, float hold, string adEvent)
    {
        using var f = new Fixture(("interstitialad_pass_level", "3"));
        f.Clear(level);
        // Set to a non-zero value after the clear, so that a reset to 0 can be told from a value
        // left alone.
        f.Scene.Game.m_fail_percent_accumulate = 0.3f;
        Assert.True(f.Panel.IsBlocking);
        Assert.Equal(LanguageTable.Instance().Format("id_level_clear", level), f.Panel.m_lv_tip!.Text);
        Assert.NotNull(f.Panel.m_effect_point!.GetComponentInChildren<AutoBackToPool>());

        // The hold ends on a whole frame, so the measured time may miss the nominal one slightly.
        Assert.InRange(f.HoldSeconds(), hold - 0.02f, hold + 0.05f);
        Assert.False(f.Panel.IsBlocking);
        Assert.Contains(adEvent, f.Scene.Sdk.EventIds());
        Assert.Equal(level > 3 ? 0f : 0.3f, f.Scene.Game.m_fail_percent_accumulate);
    }

    [Fact]
    public void ATapDuringTheHoldDoesNotStartTheNextLevelAndOneAfterItDoes()
    {
        using var f = new Fixture();
        f.Clear(1);
        f.Scene.Step(60);
        f.Scene.Touch(PointerPhase.Down, 0f);
        f.Scene.Step();
        f.Scene.Touch(PointerPhase.Up, 0f);
        f.Scene.Step();
        // The global prefix is needed because a plain Game would resolve to the
        // OrbitPop.Tests.Game namespace here.
        Assert.Equal(global::Game.State.LevelFinish, f.Scene.Game.m_state);

        f.HoldSeconds();
        // The press alone continues; no release is sent.
        f.Scene.Touch(PointerPhase.Down, 0f);
        f.Scene.Step(3);
        Assert.Equal(global::Game.State.Game, f.Scene.Game.m_state);
        Assert.False(f.Panel.m_lv_bk!.ActiveSelf);
        Assert.False(f.Panel.IsContinueShown);
    }

    [Fact]
    public void TheRatingAndThenTheShareDialogOpenAtTheirLevel()
    {
        using var f = new Fixture(("rating_level", "2"), ("share_level_list", "2,4"));
        f.Clear(2);
        f.HoldSeconds();
        Assert.True(f.Rating.IsShown);
        Assert.True(f.Invite.IsShown);
        var events = f.Scene.Sdk.EventIds().ToList();
        // Both dialogs open at the same finish, so the order of their events shows that rating
        // comes first.
        Assert.True(events.IndexOf("ga_page_rating_show") < events.IndexOf("ga_page_share_show"));
    }

    [Fact]
    public void OnTheLastLevelTheBannerAndTheChecksUseTheLevelJustPlayed()
    {
        // There is no level 6 to move on to, so the stored level stays 5. Share is set to 4 as a
        // trap: a check that used the stored level minus one would arrive at 4 and open the share
        // dialog.
        using var f = new Fixture(("rating_level", "5"), ("share_level_list", "4"));
        f.Clear(5);
        Assert.Equal(5, f.Scene.Data.m_current_level);
        Assert.Equal(LanguageTable.Instance().Format("id_level_clear", 5), f.Panel.m_lv_tip!.Text);
        f.HoldSeconds();
        Assert.True(f.Rating.IsShown);
        Assert.False(f.Invite.IsShown);
        Assert.Equal("5", f.Scene.Sdk.CallsNamed("finishLevel").Last().Arg<string>(0));
    }
}
