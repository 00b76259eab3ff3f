/*
 * Checks how a level's queue of balls is built and how balls are then released from it. The tests
 * build a scene from small tables, generate the queue or start the level, and compare counts,
 * values and sizes with sums that can be done by hand. The queue lies in two lists, the eligible
 * window followed by the rest, so it has to be joined in that order before positions mean
 * anything. The level number must be set before generation, because it picks the row of the level
 * table.
 */
using System.Text.Json.Nodes;

namespace OrbitPop.Tests.Game;

public class BallQueueTests
{
    /// <summary>
    /// Puts the tested row third, behind two one-ball rows, so a queue built from the wrong level
    /// shows up in the counts. The row gives ball count, room, highest value and size weights; a
    /// delay of 0 keeps waiting out of the picture.
    /// </summary>
    private static Action<JsonObject> Level3(int balls, string weights, string bounds, string order = "0", string sizes = "1,0,0,0") => Tables.All(
        Tables.Levels((1, 9, 100, sizes), (1, 9, 100, sizes), (balls, 9, 100, sizes)),
        Tables.Rules(("number", weights), ("score", bounds), ("order", order), ("delaytime", "0")));

    /// <summary>
    /// Window first, remainder second: that concatenation is the whole queue in release order, so
    /// index 0 is the opening ball.
    /// </summary>
    private static List<Ball> Generate(GameScene scene, int level = 3)
    {
        scene.Data.m_current_level = level;
        scene.Game.GenerateBallList();
        return scene.Game.m_ball_select_list.Concat(scene.Game.m_ball_list).ToList();
    }

    /// <summary>
    /// The count is checked first because Assert.All passes on an empty sequence. Both ends of the
    /// range are allowed, so a value on a shared bound fits either neighbouring band.
    /// </summary>
    private static void AssertBand(IEnumerable<Ball> balls, int count, float low, float high)
    {
        Assert.Equal(count, balls.Count());
        Assert.All(balls, b => Assert.InRange(b.m_score, low, high));
    }

    /// <summary>
    /// Weights 5, 3 and 2 share out 10 balls as exactly 5, 3 and 2, which with the opening ball
    /// makes 11. The bands run from 3 to 30, 30 to 60 and 60 to 100, the last one ending at the
    /// level's highest value.
    /// </summary>
    [Fact]
    public void TheQueueHoldsTheOpeningBallThenEachBandInRisingValues()
    {
        using var scene = new GameScene(Level3(10, "5,3,2", "30,60"));
        var queue = Generate(scene);
        Assert.Equal(11, queue.Count);
        Assert.Equal(3f, queue[0].m_score);
        AssertBand(queue.Skip(1).Take(5), 5, 3f, 30f);
        AssertBand(queue.Skip(6).Take(3), 3, 30f, 60f);
        AssertBand(queue.Skip(9), 2, 60f, 100f);
        Assert.All(queue, b => Assert.Contains(b.m_direction, new[] { -1, 1 }));
        Assert.All(queue, b => Assert.Equal(b.m_score, b.m_score_sum));
    }

    /// <summary>
    /// Each band rounds up by itself: 10 balls over three equal weights is 3.33, so 4 a band, 12 in
    /// total and 13 with the opening ball. A weight of 0 adds nothing, and a level of 0 balls still
    /// has its opening ball.
    /// </summary>
    [Theory]
    [InlineData(10, "1,1,1", 13)]
    [InlineData(0, "5,3,2", 1)]
    [InlineData(7, "1,0,0", 8)]
    public void BandCountsAreRoundedUpAndTheOpeningBallIsAlwaysThere(int balls, string weights, int expected)
    {
        using var scene = new GameScene(Level3(balls, weights, "30,60"));
        var queue = Generate(scene);
        Assert.Equal(expected, queue.Count);
        Assert.Equal(3f, queue[0].m_score);
    }

    /// <summary>
    /// One bound of 50 describes two bands, 3 to 50 and 50 to 100. Four equal weights ask for four
    /// bands of one ball each, so the third and fourth fall back on the range of the second.
    /// </summary>
    [Fact]
    public void BandsBeyondTheBoundsListUseTheLastBandsBounds()
    {
        using var scene = new GameScene(Level3(4, "1,1,1,1", "50"));
        var queue = Generate(scene);
        AssertBand(queue.Skip(1).Take(1), 1, 3f, 50f);
        AssertBand(queue.Skip(2), 3, 50f, 100f);
    }

    /// <summary>
    /// The share is a percentage of the full queue, opening ball included: 20 percent of 11 is 2.2,
    /// which gives 3.
    /// </summary>
    [Theory]
    [InlineData("20", 3)]
    [InlineData("0", 0)]
    [InlineData("100", 11)]
    public void TheEligibleWindowIsTheOrderShareOfTheQueueRoundedUp(string order, int window)
    {
        using var scene = new GameScene(Level3(10, "5,3,2", "30,60", order));
        var queue = Generate(scene);
        Assert.Equal(window, scene.Game.m_ball_select_list.Count);
        // The window must be the front of the queue in unchanged order, not just a list of the
        // right length.
        Assert.Equal(queue.Take(window), scene.Game.m_ball_select_list);
    }

    /// <summary>
    /// An order share of 0 leaves the window empty at the start. Filling it takes up one step, so
    /// the first ball appears on the second step and not the first.
    /// </summary>
    [Fact]
    public void WithAnEmptyWindowTheFirstStepFillsItAndTheNextReleases()
    {
        using var scene = new GameScene(Level3(2, "1", "100"));
        scene.Data.m_current_level = 3;
        scene.BeginLevel();
        Assert.Empty(scene.Game.m_ball_select_list);
        scene.Step();
        Assert.Single(scene.Game.m_ball_select_list);
        Assert.Empty(scene.Game.m_ball_set);
        scene.Step();
        Assert.Single(scene.Game.m_ball_set);
        Assert.NotNull(scene.Game.m_ball_set.Single().m_GO);
    }

    /// <summary>
    /// The room is compared before a release, not after it. Balls of size k2 take 2 each and the
    /// level allows 3: 0 and 2 are below 3, so two balls go out, and at 4 the releases stop. The
    /// total may therefore end above the limit.
    /// </summary>
    [Fact]
    public void BallsAreReleasedOnlyWhileTheLiveOnesTakeLessRoomThanTheLevelAllows()
    {
        using var scene = new GameScene(Tables.All(
            Tables.Levels((6, 3, 100, "0,1,0,0")),
            Tables.Rules(("number", "1"), ("score", "100"), ("order", "100"), ("delaytime", "0"))));
        scene.BeginLevel();
        scene.Step(30);
        Assert.Equal(2, scene.Game.m_ball_set.Count);
        Assert.Equal(4, scene.Game.GetCurrentBallCapacity());
    }

    /// <summary>
    /// The delay is in milliseconds, so 500 is 30 steps at sixty a second. The first ball doesn't
    /// wait; after 29 more steps there is still one, and two steps later the second is out.
    /// </summary>
    [Fact]
    public void ReleasesWaitForTheDelayOnTheLocalClock()
    {
        using var scene = new GameScene(Tables.All(
            Tables.Levels((6, 99, 100, "1,0,0,0")),
            Tables.Rules(("number", "1"), ("score", "100"), ("order", "100"), ("delaytime", "500"))));
        scene.BeginLevel();
        scene.Step();
        Assert.Single(scene.Game.m_ball_set);
        scene.Step(29);
        Assert.Single(scene.Game.m_ball_set);
        scene.Step(2);
        Assert.Equal(2, scene.Game.m_ball_set.Count);
    }

    /// <summary>
    /// The three numbers act as percentages: 20 off for the first failure, 10 for each further one,
    /// and never below 50. From 200 that gives 160, 140, 120 and 100, and the seventh failure stays
    /// at 100 instead of falling to 40.
    /// </summary>
    [Theory]
    [InlineData(0, 200)]
    [InlineData(1, 160)]
    [InlineData(2, 140)]
    [InlineData(3, 120)]
    [InlineData(4, 100)]
    [InlineData(7, 100)]
    public void EachFailureLowersTheLevelsHighestValueDownToItsFloor(int failures, int expected)
    {
        using var scene = new GameScene(Tables.All(
            Tables.Levels((1, 3, 200, "1,0,0,0")), Tables.Rules(("fail_high_score_reduce", "20,10,50"))));
        scene.Game.m_fail_number = failures;
        Assert.Equal(expected, scene.Game.GetCurrentBallMaxScore());
        // Reading the highest value also stores it in this field, so the assertion has to follow
        // the call above.
        Assert.Equal(expected, scene.Game.m_max_ball_score);
    }

    /// <summary>
    /// Sizes are drawn by weight, so the test only asks that no size outside the allowed set turns
    /// up among the 41 balls. With all weights 0 the draw ends on k4.
    /// </summary>
    [Theory]
    [InlineData("0,0,1,1", new[] { Ball.Volume.k3, Ball.Volume.k4 })]
    [InlineData("0,0,0,0", new[] { Ball.Volume.k4 })]
    [InlineData("0,1,0,0", new[] { Ball.Volume.k2 })]
    public void SizesFollowTheLevelsWeightsAndZeroWeightsGiveTheLastSize(string sizes, Ball.Volume[] allowed)
    {
        using var scene = new GameScene(Level3(40, "1", "100", sizes: sizes));
        var queue = Generate(scene);
        Assert.All(queue, b => Assert.Contains(b.m_volume, allowed));
        // The level's total is counted in smallest balls: a k3 ball adds 1 << 2, which is 4. It
        // must agree with the sizes actually drawn.
        Assert.Equal(queue.Sum(b => 1 << ((int)b.m_volume - 1)), scene.Game.m_green_ball_sum);
    }

    [Theory]
    [InlineData(Ball.Volume.k1, 1)]
    [InlineData(Ball.Volume.k2, 2)]
    [InlineData(Ball.Volume.k3, 4)]
    [InlineData(Ball.Volume.k4, 8)]
    public void ABallYieldsTwoToTheSizeLessOneSmallestBalls(Ball.Volume volume, int expected) =>
        Assert.Equal(expected, Ball.GetSmallBallNum(volume, 37f));
}
