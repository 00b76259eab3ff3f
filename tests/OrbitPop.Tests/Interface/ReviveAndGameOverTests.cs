/*
 * Plays a lost game from the wait for a revive to its end, checking panel state, game state and
 * analytics together. LoseAt brings the game to the loss and runs the frame that opens the panel;
 * a test then taps revive or skip, scripts the ad callbacks by hand and steps the scene so the
 * outcome can travel through the signals. The analytics log is cleared before each loss, so the
 * event lists compared afterwards start at that loss. RuleTable values decide which offers are
 * possible.
 */
using OrbitPop.Engine;
using OrbitPop.Engine.UI;
using OrbitPop.Tests.Ads;

namespace OrbitPop.Tests.Interface;

/// <summary>The end of a lost game through the real modules: the revive panel, the video and the game-over handler.</summary>
public class ReviveAndGameOverTests
{
    private sealed class Fixture : ReviveFixture
    {
        /// <summary>
        /// The extra step gives the panel, the game-over handler and the initialised ads one frame
        /// before a test begins.
        /// </summary>
        public Fixture() : base(_ => BarePanel()) => Scene.Step();

        // The panel's parts without a layout: what the controller reads and shows.
        private static RevivePanelController BarePanel()
        {
            var holder = new SceneObject("Revive");
            var root = new SceneObject("Root", holder);
            var ring = new SceneObject("Ring", root);
            // The Image is added first because the countdown component placed on the same object
            // below works on an image's fill.
            ring.AddComponent<Image>();
            // The initializer fills in the parts before AddComponent receives the controller, so
            // none is missing when it is attached. It sits on the holder, above the root.
            return holder.AddComponent(new RevivePanelController
            {
                m_root = root,
                m_progress = ring.AddComponent<CircleProgressCtrl>(),
                m_revive_btn = new SceneObject("Revive", root),
                m_skip_btn = new SceneObject("Skip", root),
                m_max_score_text = new SceneObject("Best", root).AddComponent<TextLabel>(),
            });
        }

        public global::Game Game => Scene.Game;

        /// <summary>Plays level <paramref name="level"/> into the wait for a revive and delivers it to the panel.</summary>
        public void LoseAt(int level)
        {
            // The level can be chosen only before play. After a revive the game is still running,
            // so a second LoseAt keeps that game and its used revive instead of beginning a new
            // level.
            if (Game.m_state == global::Game.State.Ready) Scene.Data.m_current_level = level;
            if (Game.m_state != global::Game.State.Game) Scene.BeginLevel();
            // Cleared after the level start and before the loss, so start events stay out of the
            // lists the tests compare.
            Scene.Sdk.Clear();
            Scene.LoseToWaitRevive();
            Scene.Step();
        }
    }

    [Fact]
    public void AtOrBelowTheReviveLevelOnlyTheSkipIsOfferedAndSkippingEndsAndClearsTheGame()
    {
        using var f = new Fixture();
        // A video is ready, so the missing revive can only come from the level: 2 is not above the
        // limit of 2 set by the fixture.
        f.Ads.Loaded();
        f.LoseAt(2);

        Assert.True(f.Panel.IsShown);
        Assert.False(f.Panel.IsReviveOffered);
        Assert.True(f.Panel.IsSkipOffered);
        Assert.Equal(new[] { "ga_page_gameend_view", "ga_ad_block_secondchance" }, f.Scene.Sdk.EventIds());

        f.Panel.OnClickSkipBtn();
        Assert.False(f.Panel.IsShown);
        // The skip only starts the ending; the frames carry the game over and then the restart,
        // which leaves the game in Ready.
        f.Scene.Step(2);
        Assert.Equal(global::Game.State.Ready, f.Game.m_state);
        Assert.Contains("GAME_RESTART", f.Scene.SignalNames());
    }

    [Fact]
    public void AboveItAVideoRevivesOnceAndTheSecondLossOffersOnlyTheSkip()
    {
        using var f = new Fixture();
        f.Ads.Loaded();
        f.LoseAt(3);

        Assert.True(f.Panel.IsReviveOffered);
        Assert.False(f.Panel.IsSkipOffered);
        Assert.Equal(new[]
        {
            "ga_page_gameend_view", "ga_ad_chance_secondchance", "ga_page_secondechance_view",
            "ga_play_secondchance_show", "ga_ad_havecache_secondchance",
        }, f.Scene.Sdk.EventIds());

        // The skip comes when the countdown has run out; the revive stays.
        f.Scene.Step(55, 1f / 60f);
        // 55 frames of 1/60 second are about 0.92 seconds, short of the one-second wait. Ten more
        // make about 1.08 and pass it.
        Assert.False(f.Panel.IsSkipOffered);
        f.Scene.Step(10, 1f / 60f);
        Assert.True(f.Panel.IsSkipOffered);
        Assert.True(f.Panel.IsReviveOffered);

        f.Panel.OnClickReviveBtn();
        Assert.False(f.Panel.IsShown);
        // The tap hides the panel and asks the SDK to show the video, but the game is revived by
        // the callbacks that follow: shown, rewarded, closed, then two frames.
        Assert.Equal("show " + ScriptedAdSdk.Unit, f.Ads.Calls.Last());
        f.Ads.Shown();
        f.Ads.Rewarded();
        f.Ads.Closed();
        f.Scene.Step(2);
        Assert.Equal(global::Game.State.Game, f.Game.m_state);
        Assert.True(f.Game.m_has_revive);

        // Another video is loaded so that the refusal comes from the revive already used and not
        // from an empty ad cache.
        f.Ads.Loaded();
        f.LoseAt(3);
        Assert.False(f.Panel.IsReviveOffered);
        Assert.True(f.Panel.IsSkipOffered);
        Assert.Contains("ga_ad_block_secondchance", f.Scene.Sdk.EventIds());
    }

    [Fact]
    public void WithNoVideoTheSkipIsOfferedAndAVideoIsAskedFor()
    {
        using var f = new Fixture();
        f.Scene.Data.m_current_level = 3;
        f.Scene.BeginLevel();
        // Counted after the level has begun, so requests made by the start are left out. LoseAt
        // finds the game running and does not begin a second level, which keeps the expected
        // difference at exactly one.
        int requests = f.Ads.Calls.Count(c => c.StartsWith("request"));
        f.LoseAt(3);

        Assert.False(f.Panel.IsReviveOffered);
        Assert.True(f.Panel.IsSkipOffered);
        Assert.Equal(new[] { "ga_page_gameend_view", "ga_ad_chance_secondchance", "ga_ad_nocache_secondchance" }, f.Scene.Sdk.EventIds());
        // The extras are the timings as they were when the panel found no video; its request comes after.
        var extras = f.Scene.Sdk.ExtrasOf("ga_ad_nocache_secondchance");
        Assert.Equal(new[] { "last_request_time" }, extras.Keys);
        Assert.True(long.Parse(extras["last_request_time"]) < long.Parse(RewardController.ExtraParams["last_request_time"]));
        Assert.Equal(requests + 1, f.Ads.Calls.Count(c => c.StartsWith("request")));
    }

    /// <summary>
    /// Each text selects a branch in the test below by string comparison, so a changed text must be
    /// changed there too.
    /// </summary>
    public static TheoryData<string> VideoEnds => new() { "no video at the tap", "closed early", "failed to play" };

    [Theory]
    [MemberData(nameof(VideoEnds))]
    public void AReviveThatBringsNoRewardEndsTheGameAndTheNextTouchCanStartAnother(string end)
    {
        using var f = new Fixture();
        f.Ads.Loaded();
        f.LoseAt(3);
        // The video expires only after the panel has opened, so the revive is still on offer but
        // has nothing to play when tapped.
        if (end == "no video at the tap") f.Ads.Expired();

        f.Panel.OnClickReviveBtn();
        if (end == "closed early") { f.Ads.Shown(); f.Ads.Closed(); }
        if (end == "failed to play") f.Ads.FailedToPlay();
        f.Scene.Step(3);

        Assert.False(f.Panel.IsShown);
        Assert.Equal(global::Game.State.Ready, f.Game.m_state);
        Assert.False(f.Game.m_has_revive);
        // Beginning a level here shows that the failed revive left no waiting state behind that
        // would block the next game.
        f.Scene.BeginLevel();
        Assert.Equal(global::Game.State.Game, f.Game.m_state);
    }

    /// <summary>
    /// Columns are the accumulated share, the failure count, the expected events and the reported
    /// percent, null where the end counts as a chance. With the limit at 60, a share of 0.6 passes
    /// on its own and a count of 3 passes with only 0.1. A count of 4 with no share is blocked, so
    /// the count rule is not "three or more". The percent is cut, not rounded: 0.457 gives "45".
    /// </summary>
    public static TheoryData<float, int, string[], string?> GameEnds => new()
    {
        { 0.457f, 1, new[] { "ga_ad_block_gameend", "ga_ad_block_gameend_percent" }, "45" },
        { 0.1f, 3, new[] { "ga_ad_chance_gameend", "ga_ad_havecache_gameend" }, null },
        { 0.6f, 1, new[] { "ga_ad_chance_gameend", "ga_ad_havecache_gameend" }, null },
        { 0f, 4, new[] { "ga_ad_block_gameend", "ga_ad_block_gameend_percent" }, "0" },
    };

    [Theory]
    [MemberData(nameof(GameEnds))]
    public void TheGameEndCountsAsAnAdChanceAtTheShareLimitOrTheThirdFailure(float accumulated, int failures, string[] events, string? sumPercent)
    {
        using var f = new Fixture();
        RuleTable.Instance().m_interstitialad_fail_percent_limit = 60;
        f.LoseAt(2);
        // Both counters are written after the loss and before the skip, so the game-over step
        // starts from exactly the numbers in the row.
        f.Game.m_fail_percent_accumulate = accumulated;
        f.Game.m_fail_number_for_ad = failures;
        f.Scene.Sdk.Clear();

        f.Panel.OnClickSkipBtn();
        f.Scene.Step();

        Assert.Equal(new[] { "ga_page_gameend_view" }.Concat(events), f.Scene.Sdk.EventIds());
        // A blocked end keeps the accumulated share so that it can grow towards the limit, while
        // an end that counts as a chance sets both counters back to zero.
        if (sumPercent != null)
        {
            Assert.Equal(new Dictionary<string, string> { ["sumpercent"] = sumPercent }, f.Scene.Sdk.ExtrasOf("ga_ad_block_gameend_percent"));
            Assert.Equal(accumulated, f.Game.m_fail_percent_accumulate);
        }
        else
        {
            Assert.Equal(0f, f.Game.m_fail_percent_accumulate);
            Assert.Equal(0, f.Game.m_fail_number_for_ad);
        }
    }
}
