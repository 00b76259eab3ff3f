using OrbitPop.Tests.Sdk;

namespace OrbitPop.Tests.Game;

/// <summary>The parts of the bot that give it a person's limits: a late eye, a wandering hand, a report of its first loss.</summary>
public class AutoplaySkillTests
{
    private const float Dt = 1f / 60f;

    [Theory]
    [InlineData(0f, 10)]
    [InlineData(0.25f, 10 - 15)]
    [InlineData(0.1f, 10 - 6)]
    public void TheEyeRecallsWhatItSawADelayAgo(float delay, int expected_frame)
    {
        var eye = new DelayedSight();
        Assert.Null(eye.Recall(0f, delay));
        List<BallSight>? recalled = null;
        for (int frame = 0; frame <= 10; frame++)
        {
            eye.See(frame * Dt, new[] { Ball(frame, 5f) });
            recalled = eye.Recall(frame * Dt, delay);
        }
        Assert.Equal(expected_frame < 0 ? null : expected_frame, recalled?[0].Position.X);
        eye.Clear();
        Assert.Null(eye.Recall(10f, 0f));
    }

    [Fact]
    public void TheEyeKeepsWhatItRecalledAndReusesItsListsOnceWarm()
    {
        var eye = new DelayedSight();
        BallSight[] two = { Ball(1, 5f), Ball(2, 5f) };
        int frame = 0;
        void Look(int frames)
        {
            for (int end = frame + frames; frame < end; frame++)
            {
                eye.See(frame * Dt, two);
                eye.Recall(frame * Dt, 0.1f);
            }
        }
        Look(30);
        Assert.Equal(0, Allocations.LeastOfThree(() => Look(100)));
        // The looker writes each frame into the same buffer: a sight is a copy, and a recalled one
        // stays as it was while newer ones are seen, until the next recall.
        var buffer = new[] { Ball(7, 5f) };
        eye.See(frame * Dt, buffer);
        buffer[0] = Ball(8, 5f);
        var held = eye.Recall(frame * Dt, 0f)!;
        for (int i = 1; i < 10; i++) eye.See((frame + i) * Dt, buffer);
        Assert.Equal(7f, Assert.Single(held).Position.X);
    }

    [Theory]
    // A ball high above is chased, whoever looks.
    [InlineData(0f, 1f, 6f, 0f, 0f, 1f)]
    [InlineData(0f, 1f, 6f, 0f, 0.4f, 1f)]
    // The finger steps out from under a low ball, to the nearer side.
    [InlineData(0f, 0.5f, 1f, 0f, 0f, 0.5f - 0.3f - 0.9f - 0.3f)]
    // A ball falling fast onto the finger is a danger early only for the one who reads its flight.
    [InlineData(0f, 0.2f, 3.2f, -8f, 0f, 0.2f)]
    [InlineData(0f, 0.2f, 3.2f, -8f, 0.25f, 0.2f - 0.3f - 0.9f - 0.3f)]
    public void TheFingerChasesTheNearestHighBallAndKeepsOutFromUnderALowOne(float finger, float x, float y, float vy, float lookahead, float expected)
    {
        var balls = new[] { new BallSight(new System.Numerics.Vector2(x, y), 0.3f, new System.Numerics.Vector2(0f, vy)) };
        Assert.Equal(expected, AutoplayAim.Target(balls, finger, 0f, lookahead)!.Value, 3);
        Assert.Null(AutoplayAim.Target(Array.Empty<BallSight>(), finger, 0f, lookahead));
    }

    [Fact]
    public void TheFingerDoesNotRunUnderALowBallToReachAHighOne()
    {
        var low = new BallSight(new System.Numerics.Vector2(0.5f, 1f), 0.3f, System.Numerics.Vector2.Zero);
        var high = new BallSight(new System.Numerics.Vector2(3f, 6f), 0.3f, System.Numerics.Vector2.Zero);
        // It waits at the near edge of the low ball's stretch; once past it, it goes on to the high ball.
        Assert.Equal(0.5f - 1.2f - 0.3f, AutoplayAim.Target(new[] { low, high }, -1.5f, 0f)!.Value, 3);
        Assert.Equal(3f, AutoplayAim.Target(new[] { low, high }, 2.5f, 0f)!.Value, 3);
    }

    [Fact]
    public void TheExpertsHandAimsTrueAndNeverLetsGo()
    {
        var hand = new AutoplayHand(AutoplaySkill.Expert, new Random(1));
        for (int i = 0; i < 60 * 60; i++)
        {
            Assert.Equal(1.25f, hand.Aim(1.25f, Dt));
            Assert.False(hand.Lifts(Dt));
        }
    }

    [Fact]
    public void TheNovicesHandStraysWithinItsNoiseAndLiftsWithinItsHoldTimes()
    {
        AutoplaySkill skill = AutoplaySkill.Novice;
        var hand = new AutoplayHand(skill, new Random(7));
        var holds = new List<float>();
        var lifts = new List<float>();
        var errors = new HashSet<float>();
        float held = 0f;
        for (int i = 0; i < 60 * 600; i++)
        {
            float error = hand.Aim(0f, Dt);
            Assert.InRange(error, -skill.AimNoise, skill.AimNoise);
            errors.Add(error);
            held += Dt;
            if (!hand.Lifts(Dt)) continue;
            holds.Add(held);
            float lifted = Dt;
            while (!hand.Presses(Dt)) lifted += Dt;
            lifts.Add(lifted);
            held = 0f;
        }
        Assert.True(holds.Count > 600 / skill.HoldMax, $"{holds.Count} holds in ten minutes");
        Assert.All(holds, h => Assert.InRange(h, skill.HoldMin, skill.HoldMax + Dt));
        Assert.All(lifts, l => Assert.InRange(l, skill.LiftMin, skill.LiftMax + Dt));
        Assert.True(errors.Count > 20, "the aim error is redrawn now and then");
    }

    private static BallSight Ball(float x, float y) => new(new System.Numerics.Vector2(x, y), 0.3f, System.Numerics.Vector2.Zero);

    [Theory]
    [InlineData("cleared cleared cleared", 0)]
    [InlineData("cleared failed cleared failed", 2)]
    [InlineData("failed cleared", 1)]
    public void TheSummaryNamesTheLevelOfTheFirstGameLost(string results, int first_failure)
    {
        var output = new StringWriter();
        var report = new AutoplayReport(output);
        var data = new GameData { m_coin_sum = 41.7f, m_speed_level = 3, m_power_level = 2, m_coin_level = 4 };
        int level = 1;
        foreach (string result in results.Split(' '))
        {
            bool cleared = result == "cleared";
            report.Earn(5.5f);
            report.Level(level, cleared, 10, 100, 12.34f, data);
            if (cleared) level++;
        }
        report.Upgrade();
        report.Upgrade();
        report.Revive();
        report.Video();
        report.Summary(data, 500, 0);
        string[] lines = output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal("autoplay: level=1 result=" + results.Split(' ')[0] + " score=10 coins=41 frames=100 time=12.3 earned=5 fire_speed=3 fire_power=2 coin_value=4", lines[0]);
        Assert.EndsWith($" coins=41 frames=500 upgrades=2 revives=1 videos=1 errors=0 first_failure_level={first_failure} cannon=1", lines[^1]);
    }
}
