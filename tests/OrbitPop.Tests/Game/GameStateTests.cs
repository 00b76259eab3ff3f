/*
 * Checks the rules behind the game's states: scoring, level progress, the waits before a level
 * finish and a revive offer, what freezes meanwhile, and how failures and bullet hits are
 * remembered. Tests begin a level in a headless scene, then clear it with ShootDown or lose it
 * with GameOver, and step until the next state is reached. Some write the game's timers or
 * counters directly to stand just before a limit. Such writes must follow BeginLevel, which sets
 * up the level's own values.
 */
using System.Numerics;
using OrbitPop.Engine;

namespace OrbitPop.Tests.Game;

public class GameStateTests
{
    /// <summary>
    /// Two identical short levels, numbered from 1: level 2 is the last in the table and level 3
    /// lies beyond it.
    /// </summary>
    private static readonly Action<System.Text.Json.Nodes.JsonObject> TwoQuickLevels =
        Tables.Levels((0, 3, 12, "1,0,0,0"), (0, 3, 12, "1,0,0,0"));

    [Fact]
    public void TheRunScoreCarriesAcrossLevelsAndTheBestIsReplacedOnlyWhenExceeded()
    {
        using var scene = new GameScene(TwoQuickLevels);
        scene.Data.m_max_score = 2f;
        scene.BeginLevel();
        scene.Step();
        scene.Signals.Clear();
        // 1.5 + 0.5 only equals the best of 2, and two plain SCORE signals are all that follows.
        // Adding 0.75 exceeds it and moves the best to 2.75. Clearing the level adds 1, which
        // gives the 3.75 carried into level 2. These fractions are exact in a float, so plain
        // equality holds.
        scene.Game.AddScore(1.5f);
        scene.Game.AddScore(0.5f);
        Assert.Equal(2f, scene.Data.m_max_score);
        scene.Step();
        Assert.Equal(new[] { "SCORE", "SCORE" }, scene.SignalNames());

        scene.Game.AddScore(0.75f);
        Assert.Equal(2.75f, scene.Data.m_max_score);
        Assert.True(scene.ShootDown());
        Assert.True(scene.StepUntil(() => scene.Game.m_state == global::Game.State.LevelFinish));
        scene.BeginLevel();
        Assert.Equal(3.75f, scene.Game.m_score);

        scene.LoseToWaitRevive();
        scene.CallService(new GameHeader.SkipReviveGameParam());
        scene.Step();
        // From Over this start is the restart, which zeroes the run score and leaves the best
        // alone.
        scene.StartGame();
        Assert.Equal(0f, scene.Game.m_score);
        Assert.Equal(3.75f, scene.Data.m_max_score);
    }

    /// <summary>
    /// With no level 3 in the table, the next level is clamped to 2 and the current level stays
    /// there after the clear. The cleared level is kept separately in m_finished_level, since the
    /// current level alone cannot tell a finish from a replay.
    /// </summary>
    [Fact]
    public void TheLastLevelIsReplayedReportsItselfAsNextLevelAndIsReportedAsTheLevelCleared()
    {
        using var scene = new GameScene(TwoQuickLevels);
        scene.Data.m_current_level = 2;
        scene.BeginLevel();
        scene.Step();
        var level = scene.Last<GameHeader.LevelSignal>();
        Assert.Equal((2, 2), (level.m_current_level, level.m_next_level));
        Assert.True(scene.ShootDown());
        Assert.True(scene.StepUntil(() => scene.Game.m_state == global::Game.State.LevelFinish));
        scene.Step();
        Assert.Equal(2, scene.Data.m_current_level);
        Assert.Equal(2, scene.Game.m_finished_level);
        Assert.Equal("2", scene.Sdk.CallsNamed("finishLevel").Single().Arg<string>(0));
        Assert.Equal(0, scene.Game.m_fail_number);
    }

    [Fact]
    public void ALevelFinishesThreeSecondsAfterItsLastBallHasGone()
    {
        using var scene = new GameScene(TwoQuickLevels);
        scene.BeginLevel();
        Assert.True(scene.ShootDown());
        float cleared = Time.GameTime;
        Assert.True(scene.StepUntil(() => scene.Game.m_state == global::Game.State.LevelFinish));
        // The wait is counted in whole frames and starts around the frame of the last ball, hence
        // a tenth of a second either way.
        Assert.InRange(Time.GameTime - cleared, 2.9f, 3.1f);
        Assert.Equal(2, scene.Data.m_current_level);
    }

    [Fact]
    public void ALevelBeyondTheTableHasNoBallsReportsNoProgressAndEndsAfterThreeSeconds()
    {
        using var scene = new GameScene(TwoQuickLevels);
        scene.Data.m_current_level = 3;
        scene.BeginLevel();
        scene.Step();
        Assert.Equal(0, scene.Game.m_green_ball_sum);
        // With a ball sum of zero the rate must come out as 0, not as an undefined 0/0.
        Assert.Equal(0f, scene.Last<GameHeader.ProgressSignal>().m_rate);
        Assert.Contains("level[3] reach max", scene.Logs.Lines);
        float started = Time.GameTime;
        Assert.True(scene.StepUntil(() => scene.Game.m_state == global::Game.State.LevelFinish));
        Assert.InRange(Time.GameTime - started, 2.9f, 3.1f);
        Assert.Empty(scene.Game.m_ball_set);
        Assert.Equal(3, scene.Data.m_current_level);
    }

    /// <summary>
    /// m_state_start_time holds the time spent in the state, not the moment it began. 24 steps of
    /// 1/16 s make exactly 1.5 with no rounding, and the state still holds there; only the 25th
    /// step, at 1.5625, goes past the limit.
    /// </summary>
    [Fact]
    public void PreOverEndsOnTheFirstStepPastOneAndAHalfSeconds()
    {
        using var scene = new GameScene();
        scene.BeginLevel();
        scene.Game.GameOver();
        const float dt = 1f / 16f;
        scene.Step(24, dt);
        Assert.Equal(1.5f, scene.Game.m_state_start_time);
        Assert.Equal(global::Game.State.PreOver, scene.Game.m_state);
        scene.Step(1, dt);
        Assert.Equal(global::Game.State.WaitRevive, scene.Game.m_state);
        scene.Step();
        Assert.Contains("GAME_WAITREVIVE", scene.SignalNames());
    }

    [Fact]
    public void TheLevelFinishAndTheEndOfPreOverEachAskForAFullCollection()
    {
        using var scene = new GameScene(TwoQuickLevels);
        scene.BeginLevel();
        Assert.True(scene.ShootDown());
        // Half a frame short of the limit, so the very next step crosses it.
        scene.Game.m_finish_level_wait_time = scene.Game.m_finish_level_wait_time_limit - GameScene.Dt * 0.5f;
        AssertCollectedOnTheStepThatEnters(scene, global::Game.State.LevelFinish);

        scene.BeginLevel();
        scene.Game.GameOver();
        // Exactly at the limit, which does not end the state yet; the next step passes it.
        scene.Game.m_state_start_time = global::Game.PreOverDuration;
        AssertCollectedOnTheStepThatEnters(scene, global::Game.State.WaitRevive);
    }

    /// <summary>
    /// The caller must leave the game one step before the given state. The count of the highest
    /// generation rises only with full collections, so it is read just before and just after that
    /// step.
    /// </summary>
    private static void AssertCollectedOnTheStepThatEnters(GameScene scene, global::Game.State state)
    {
        int full = GC.CollectionCount(GC.MaxGeneration);
        scene.Step();
        Assert.Equal(state, scene.Game.m_state);
        Assert.True(GC.CollectionCount(GC.MaxGeneration) > full);
    }

    /// <summary>
    /// Positions, speeds and the coin's lifetime are taken once the offer is open and must be the
    /// same after 120 frames. If the lifetime ran on, a coin could expire while the player decides.
    /// The revive hands back the same speeds, and one frame later the ball has moved.
    /// </summary>
    [Fact]
    public void WhileTheReviveOfferIsOpenBallsAndCoinsStandStillAndAfterwardsMoveOn()
    {
        using var scene = new GameScene();
        scene.BeginLevel();
        var ball = scene.SpawnBall(Ball.Volume.k2, 10f, new Vector3(0f, 2f, 0f));
        var coin = new Coin(Coin.Type.k5);
        coin.CreateGO(new Vector3(1f, 1f, 0f));
        scene.Game.m_coin_set.Add(coin);
        scene.Step(5);
        scene.LoseToWaitRevive();
        Vector3 ball_at = ball.m_GO!.Transform.Position, coin_at = coin.m_GO!.Transform.Position;
        Vector3 ball_speed = ball.m_speed, coin_speed = coin.m_speed;
        float life = coin.m_life_time;
        scene.Step(120);
        Assert.Equal(ball_at, ball.m_GO.Transform.Position);
        Assert.Equal(coin_at, coin.m_GO.Transform.Position);
        Assert.Equal(life, coin.m_life_time);

        scene.StartGame(GameHeader.StartGameParam.GUI.Revive);
        Assert.Equal(ball_speed, ball.m_speed);
        Assert.Equal(coin_speed, coin.m_speed);
        scene.Step();
        Assert.NotEqual(ball_at, ball.m_GO.Transform.Position);
    }

    /// <summary>
    /// Entries age by the local clock: Update gets a zero step, so only the moved clock can expire
    /// them. Bullet 1 is kept at exactly 1000 ms and dropped at 1001. Bullet 2, added 400 ms later,
    /// is then 601 ms old and goes at 1001 ms of its own.
    /// </summary>
    [Fact]
    public void ABulletIsRememberedUntilItsEntryIsMoreThanASecondOld()
    {
        using var scene = new GameScene();
        scene.Game.AddCollideBullet(1);
        scene.Folder.Now = scene.Folder.Now.AddMilliseconds(400);
        scene.Game.AddCollideBullet(2);
        scene.Folder.Now = scene.Folder.Now.AddMilliseconds(600);
        scene.Game.Update(0f);
        Assert.True(scene.Game.BulletHasCollide(1));

        scene.Folder.Now = scene.Folder.Now.AddMilliseconds(1);
        scene.Game.Update(0f);
        Assert.False(scene.Game.BulletHasCollide(1));
        Assert.True(scene.Game.BulletHasCollide(2));
        scene.Folder.Now = scene.Folder.Now.AddMilliseconds(400);
        scene.Game.Update(0f);
        Assert.Empty(scene.Game.m_collide_bullet_list);
    }

    /// <summary>
    /// With the rule at 3, a failure on level 3 adds no share and one on level 4 adds 2 broken of
    /// 8, or 0.25. Both failure counters rise in either case, and the SDK gets the same 25 percent.
    /// </summary>
    [Theory]
    [InlineData(3, 0f)]
    [InlineData(4, 0.25f)]
    public void FailuresAreCountedAndAddTheirShareOnlyAboveTheRuleLevel(int level, float share)
    {
        using var scene = new GameScene(Tables.Rules(("interstitialad_fail_level", "3")));
        scene.Data.m_current_level = level;
        scene.BeginLevel();
        // Replaces the level's own ball counts, so the share does not depend on the packaged
        // level.
        scene.Game.m_green_ball_sum = 8;
        scene.Game.m_green_ball_broken_num = 2;
        scene.Game.GameOver();
        Assert.Equal((1, 1), (scene.Game.m_fail_number, scene.Game.m_fail_number_for_ad));
        Assert.Equal(share, scene.Game.m_fail_percent_accumulate);
        Assert.Equal(global::Game.State.PreOver, scene.Game.m_state);
        scene.Step();
        var fail = scene.Sdk.CallsNamed("failLevel").Single().Arg<IReadOnlyDictionary<string, string>>(1);
        Assert.Equal("25", fail["percentage"]);
    }
}
