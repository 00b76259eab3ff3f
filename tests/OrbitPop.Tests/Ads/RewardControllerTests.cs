/*
 * Follows one rewarded video from show to settlement for the different placements. The Fixture
 * supplies a running scene with a video ready; a test calls Watch, raises the SDK events that end
 * the video (Rewarded, then Closed, or a failure) and steps the scene so that the outcome reaches
 * the game data. A new player starts with 100 coins and upgrade levels of 1, which the expected
 * sums build on. Analytics sees "offlinedouble" for doubled coins, "secondchance" for a revive and
 * "freeupdate" for upgrades and cannon unlocks.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using OrbitPop.Tests.Game;
using State = global::Game.State;

namespace OrbitPop.Tests.Ads;

/// <summary>How each placement's video is settled, over a scripted SDK with a video loaded.</summary>
public class RewardControllerTests
{
    private sealed class Fixture : IDisposable
    {
        public readonly ScriptedAdSdk Ads = new();
        public readonly GameScene Scene;

        public Fixture(Action<JsonObject>? configure = null)
        {
            // Order matters: initialising triggers the request, loading fills it, and the step
            // delivers the ready signal. Clearing comes last so that tests see only their own
            // reports; Ads.Calls is not cleared and still holds the first request.
            Scene = new GameScene(configure, ads: Ads);
            Ads.Initialized();
            Ads.Loaded();
            Scene.Step();
            Scene.Sdk.Clear();
        }

        /// <summary>Starts a video for the placement and lets the SDK report it shown.</summary>
        public void Watch(string name, int coin = 0)
        {
            // The video is left playing: the caller must raise its reward, close or failure. For a
            // cannon unlock, coin carries the cannon's number instead of an amount.
            Assert.True(RewardController.Show(new RewardController.Param { m_name = name, m_coin = coin }, RewardController.s_reward));
            Ads.Shown();
        }

        public int Requests => Ads.Calls.Count(c => c.StartsWith("request"));

        /// <summary>
        /// Argument 0 of a report is its placement name, so a test can compare both the names and
        /// how many reports there were.
        /// </summary>
        public IEnumerable<string> Reported(string call) => Scene.Sdk.CallsNamed(call).Select(c => c.Arg<string>(0));

        public void Dispose() => Scene.Dispose();
    }

    /// <summary>
    /// Watched to the end, 101 coins pay 202 and the balance is 302; closed early, the plain 101
    /// are still paid and it is 201.
    /// </summary>
    [Theory]
    [InlineData(true, 202)]
    [InlineData(false, 101)]
    public void DoubleCoinPaysOnceThenIsForgotten(bool watchedToTheEnd, int credited)
    {
        using var f = new Fixture();
        f.Watch(RewardPlacements.DoubleCoin, 101);
        if (watchedToTheEnd) f.Ads.Rewarded();
        f.Ads.Closed();
        f.Scene.Step();
        Assert.Equal(100f + credited, f.Scene.Data.m_coin_sum);

        // Neither a late duplicate reward nor later load failures pay for that video again.
        f.Ads.Rewarded();
        f.Ads.LoadFailed();
        f.Ads.LoadFailed();
        f.Scene.Step();
        Assert.Equal(100f + credited, f.Scene.Data.m_coin_sum);
        Assert.Equal(watchedToTheEnd ? new[] { "offlinedouble" } : Array.Empty<string>(), f.Reported("reportAdRewarded"));
    }

    [Fact]
    public void NoSecondVideoStartsBeforeThePlayingOneHasClosed()
    {
        using var f = new Fixture();
        f.Watch(RewardPlacements.DoubleCoin, 101);
        // The next video is already loaded, so the refusal below comes from the one still playing
        // and not from a missing video.
        f.Ads.Loaded();
        Assert.False(RewardController.Show(new RewardController.Param { m_name = RewardPlacements.SpeedFree }, RewardController.s_reward));
        Assert.Single(f.Ads.Calls, c => c.StartsWith("show"));

        f.Ads.Rewarded();
        f.Ads.Closed();
        f.Scene.Step();
        // 100 + 202 coins and an unchanged speed level show that the refused call did not replace
        // the placement being settled.
        Assert.Equal((302f, 1), (f.Scene.Data.m_coin_sum, f.Scene.Data.m_speed_level));
        Assert.True(RewardController.Show(new RewardController.Param { m_name = RewardPlacements.SpeedFree }, RewardController.s_reward));
    }

    /// <summary>
    /// Loading and playing are separate: a failed load of the next video must not end, pay or
    /// forget the one on screen.
    /// </summary>
    [Fact]
    public void ALoadFailureRecordsItsTimeReportsAndSettlesNothing()
    {
        using var f = new Fixture();
        f.Watch(RewardPlacements.SpeedFree);
        f.Ads.LoadFailed();
        Assert.Equal(NetworkClock.GetLocalTime().ToString(CultureInfo.InvariantCulture), RewardController.ExtraParams["last_load_fail_time"]);
        Assert.Equal(new[] { "freeupdate" }, f.Reported("reportAdFail"));
        f.Scene.Step();
        Assert.Equal((100f, 1), (f.Scene.Data.m_coin_sum, f.Scene.Data.m_speed_level));

        // The video still playing keeps its placement: its reward arrives as a free upgrade.
        f.Ads.Rewarded();
        f.Ads.Closed();
        f.Scene.Step();
        Assert.Equal(2, f.Scene.Data.m_speed_level);
    }

    [Theory]
    [InlineData(RewardPlacements.DoubleCoin)]
    [InlineData(RewardPlacements.Revive)]
    [InlineData(RewardPlacements.PowerFree)]
    public void AVideoThatFailsToPlaySettlesAsACloseWithoutRewardAndRequestsAgain(string name)
    {
        using var f = new Fixture();
        f.Scene.BeginLevel();
        // The game waits for a revive in all three cases, so a wrongly settled placement would
        // show up in its state.
        f.Scene.LoseToWaitRevive();
        f.Scene.Sdk.Clear();
        int requests = f.Requests;
        Assert.True(RewardController.Show(new RewardController.Param { m_name = name, m_coin = 101 }, RewardController.s_reward));

        f.Ads.FailedToPlay();
        // Checked before the step, because the revive case then ends the game, and a game over
        // asks for a missing video itself.
        Assert.Equal(requests + 1, f.Requests);
        Assert.Equal(new[] { "freeupdate" }, f.Reported("reportAdRequest"));
        f.Scene.Step();
        // The plain coins are paid, the waiting game ends, the upgrade stays where it was.
        Assert.Equal(name == RewardPlacements.DoubleCoin ? 201f : 100f, f.Scene.Data.m_coin_sum);
        Assert.Equal(name == RewardPlacements.Revive ? State.Over : State.WaitRevive, f.Scene.Game.m_state);
        Assert.Equal(1, f.Scene.Data.m_power_level);
        Assert.Empty(f.Reported("reportAdRewarded"));
    }

    [Theory]
    [InlineData(true, State.Game)]
    [InlineData(false, State.Over)]
    public void AReviveVideoRevivesOnItsRewardAndOtherwiseEndsTheGameOnItsClose(bool watchedToTheEnd, State after)
    {
        using var f = new Fixture();
        f.Scene.BeginLevel();
        f.Scene.LoseToWaitRevive();
        f.Watch(RewardPlacements.Revive);
        Assert.Equal(new[] { "secondchance" }, f.Reported("reportAdShow"));
        if (watchedToTheEnd) f.Ads.Rewarded();
        f.Ads.Closed();
        // Its result is not used; the assertion below names the state actually reached if the wait
        // fails.
        f.Scene.StepUntil(() => f.Scene.Game.m_state == after, 10);
        Assert.Equal(after, f.Scene.Game.m_state);
        Assert.Equal(watchedToTheEnd ? new[] { "secondchance" } : Array.Empty<string>(), f.Reported("reportAdRewarded"));
    }

    /// <summary>
    /// The revive is sent as a start-game call of kind Revive, without a video, to mimic one that
    /// arrives too late.
    /// </summary>
    [Fact]
    public void AReviveThatArrivesAfterTheGameEndedLeavesTheNextGameAlone()
    {
        using var f = new Fixture();
        f.Scene.BeginLevel();
        f.Scene.LoseToWaitRevive();
        f.Scene.CallService(new GameHeader.SkipReviveGameParam());
        f.Scene.Step();
        f.Scene.Signals.Clear();

        // Over, ready again, and playing the next game: a late revive changes none of them.
        foreach (Action next in new Action[] { () => { }, () => f.Scene.StartGame(), f.Scene.BeginLevel })
        {
            next();
            f.Scene.Step();
            // Read after the step, so that the change made by next() is not mistaken for an effect
            // of the revive. The three actions build on one another and must keep their order.
            State before = f.Scene.Game.m_state;
            f.Scene.StartGame(GameHeader.StartGameParam.GUI.Revive);
            f.Scene.Step();
            Assert.Equal(before, f.Scene.Game.m_state);
            Assert.False(f.Scene.Game.m_has_revive);
        }
        // Proves that the loop really got as far as a running game.
        Assert.Equal(State.Game, f.Scene.Game.m_state);
        Assert.DoesNotContain("GAME_REVIVE", f.Scene.SignalNames());
    }

    [Theory]
    [InlineData(RewardPlacements.SpeedFree)]
    [InlineData(RewardPlacements.PowerFree)]
    [InlineData(RewardPlacements.CoinFree)]
    public void AFreeUpgradeVideoGrantsOneFreeLevelOnlyWhenWatchedToTheEnd(string name)
    {
        using var f = new Fixture();
        int level(GameData d) => name switch
        {
            RewardPlacements.SpeedFree => d.m_speed_level,
            RewardPlacements.PowerFree => d.m_power_level,
            _ => d.m_coin_level,
        };
        f.Watch(name);
        f.Ads.Clicked();
        f.Ads.Closed();
        f.Scene.Step();
        Assert.Equal(1, level(f.Scene.Data));

        // The first video is used up, so another has to be loaded before the second round.
        f.Ads.Loaded();
        f.Watch(name);
        f.Ads.Rewarded();
        f.Ads.Closed();
        f.Scene.Step();
        // Level 2 with the coins still at 100: the upgrade was granted without charging its price.
        Assert.Equal((2, 100f), (level(f.Scene.Data), f.Scene.Data.m_coin_sum));
        Assert.Equal(new[] { "freeupdate", "freeupdate" }, f.Reported("reportAdShow"));
        Assert.Equal(new[] { "freeupdate" }, f.Reported("reportAdClick"));
        Assert.Equal(new[] { "freeupdate" }, f.Reported("reportAdRewarded"));
    }

    /// <summary>
    /// The reward is raised twice but may unlock only once. Watch and Clicked do raise the show and
    /// click events, so the empty reports at the end mean that this placement leaves them out.
    /// </summary>
    [Fact]
    public void ACannonUnlockVideoUnlocksOnceAndReportsOnlyItsReward()
    {
        using var f = new Fixture();
        int unlocks = 0;
        UIModule.Instance().m_UnlockCannonEvent += () => unlocks++;
        f.Watch(RewardPlacements.UnlockCannon, 4);
        f.Ads.Clicked();
        f.Ads.Rewarded();
        f.Ads.Rewarded();
        f.Ads.Closed();
        f.Scene.Step();
        Assert.Equal(1, unlocks);
        Assert.Contains(4, f.Scene.Data.CannonUnlockList);
        Assert.Equal(new[] { "freeupdate" }, f.Reported("reportAdRewarded"));
        Assert.Empty(f.Reported("reportAdShow"));
        Assert.Empty(f.Reported("reportAdClick"));
    }

    /// <summary>
    /// The amount is coins × rule, held between 0 and int.MaxValue: 1,500,000,000 × 2 is
    /// 3,000,000,000, beyond an int, and gives int.MaxValue, while 50 × -1 gives 0.
    /// </summary>
    [Theory]
    [InlineData(101, "2", 202)]
    [InlineData(1_500_000_000, "2", int.MaxValue)]
    [InlineData(int.MaxValue, "3", int.MaxValue)]
    [InlineData(-5, "2", 0)]
    [InlineData(50, "-1", 0)]
    [InlineData(0, "2", 0)]
    public void DoubledCoinsAreComputedWideAndNeverNegative(int coins, string rule, int expected)
    {
        // The factor comes from the rule table, so a scene with that table must exist before
        // DoubledCoins is called.
        using var scene = new GameScene(Tables.Rules(("rewardad_coin_double", rule)));
        Assert.Equal(expected, RewardController.DoubledCoins(coins));
    }

    /// <summary>
    /// Covers the second cap: the doubled amount is already cut to int.MaxValue, and adding it to
    /// the 100 coins held must stop at CoinLimit.
    /// </summary>
    [Fact]
    public void AHugeDoubledAmountFillsTheCoinsToTheirLimit()
    {
        using var f = new Fixture();
        f.Watch(RewardPlacements.DoubleCoin, 1_500_000_000);
        f.Ads.Rewarded();
        f.Ads.Closed();
        f.Scene.Step();
        Assert.Equal(GameData.CoinLimit, f.Scene.Data.m_coin_sum);
    }
}
