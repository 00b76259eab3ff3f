/*
 * Follows a ball through its life: entering, flying, being hit, splitting, ending the game and
 * being handed out again. The tests mostly place balls in an empty field and call the collision
 * handler directly, then step the scene, because removal and splitting are posted as signals that
 * take effect in a later step. Ball objects and their scene objects are both reused, so several
 * tests check that nothing of an earlier life reaches the next one. Bullets and signals go through
 * shared static objects, and each test disposes the scene it made.
 */
using System.Numerics;
using OrbitPop.Engine;
using OrbitPop.Engine.UI;

namespace OrbitPop.Tests.Game;

public class BallTests
{
    /// <summary>
    /// Fire power is in hundredths of damage: "100" takes 1 off a ball per bullet, "300" takes 3
    /// and "700" takes 7.
    /// </summary>
    private static GameScene EmptyField(string power = "100", string bounds = "30,60") =>
        GameScene.EmptyField(Tables.All(Tables.Column("FirePower", "value", power), Tables.Rules(("score", bounds))));

    /// <summary>
    /// At 3 a hit, 7.5 goes to 4.5, 1.5 and -1.5. The ball's value may drop below zero, but the
    /// last hit pays only the 1.5 that was left, so the score ends on 7.5 exactly.
    /// </summary>
    [Fact]
    public void EachBulletTakesTheFirePowerOffAndTheScoreGetsNoMoreThanTheBallIsWorth()
    {
        using var scene = EmptyField(power: "300");
        var ball = scene.SpawnBall(Ball.Volume.k2, 7.5f, new Vector3(0f, 3f, 0f));
        var left = new List<float>();
        for (int i = 0; i < 3; i++)
        {
            ball.OnEnterCollider(scene.Bullet());
            left.Add(ball.m_score);
        }
        Assert.Equal(new[] { 4.5f, 1.5f, -1.5f }, left);
        Assert.Equal(7.5f, scene.Game.m_score);
        // A spent ball is still in play until the next step and can be touched again; that extra
        // hit must add nothing to the score and cause no second explosion.
        ball.OnEnterCollider(scene.Bullet());
        Assert.Equal(7.5f, scene.Game.m_score);
        scene.Step();
        Assert.False(scene.Game.HasBall(ball));
        Assert.Null(ball.m_GO);
        Assert.Single(scene.Audio.PlayersOf(AudioManager.Item.Explosion));
    }

    /// <summary>What a ball's object looks like to the player and to physics.</summary>
    private static string Look(Ball ball)
    {
        var go = ball.m_GO!;
        var c = ball.m_controller!;
        var label = c.m_text_mesh_pro!;
        var twinkle = c.m_score!.GetComponent<TextTwinkleColor>()!;
        var shake = go.GetComponent<ShakeController>()!;
        return string.Join(" | ", go.Transform.LocalScale, go.Transform.LocalEulerAngles, c.m_score.Transform.LocalEulerAngles,
            label.FontSize, label.Text, label.Color, twinkle.m_enable, shake.m_shake, shake.m_scale, ball.m_collider!.Enabled,
            c.m_renderer!.Sprite!.Name, c.m_shadow!.ActiveSelf, c.m_shadow.Transform.LocalScale, ReferenceEquals(c.m_ball, ball));
    }

    [Fact]
    public void ABallObjectBackFromThePoolIsAsANewOneAndTakesAFreeDepth()
    {
        using var scene = EmptyField();
        var used = scene.SpawnBall(Ball.Volume.k4, 80f, new Vector3(0f, 3f, 0f));
        SceneObject go = used.m_GO!;
        // Half a second of flight turns the disc, so a rotation that isn't reset would show in the
        // comparison.
        scene.Step(30);
        // A life leaves marks: a spin, a shake, a blinking number of another size, a shadow.
        used.OnEnterCollider(scene.Bullet());
        used.Twinkle(true);
        used.m_controller!.ShowShadow(true);
        scene.Step(3);
        float depth = go.Transform.Position.Z;
        // Leaves the field and gives up its scene object by hand, so the object goes to the pool
        // without a burst or a split. It is switched off there but not destroyed.
        scene.Game.m_ball_set.Remove(used);
        used.DestroyGO(false);
        scene.Step();
        Assert.False(go.ActiveSelf);
        Assert.False(go.IsDestroyed);

        // The first spawn takes the pooled object and the second has to make a new one, so the
        // order of these two lines decides which is which. Size and value are equal, leaving only
        // leftovers of the old life to tell them apart.
        var reused = scene.SpawnBall(Ball.Volume.k4, 9f, new Vector3(1f, 3f, 0f));
        var fresh = scene.SpawnBall(Ball.Volume.k4, 9f, new Vector3(-1f, 3f, 0f));
        Assert.Same(go, reused.m_GO);
        Assert.NotSame(go, fresh.m_GO);
        // Both balls get the same single step before they are compared, so neither is ahead in its
        // motion.
        scene.Step();
        Assert.Equal(Look(fresh), Look(reused));
        // The reused object holds the draw depth the queue gave it, not the one it had.
        Assert.NotEqual(depth, go.Transform.Position.Z);
        Assert.NotEqual(fresh.m_GO!.Transform.Position.Z, go.Transform.Position.Z);
    }

    /// <summary>
    /// With 1 damage a hit, ball a goes from 5 to 4 and the bullet is then spent: neither b nor a
    /// second touch of a loses anything. Once the bullet has been through its pool it can hurt
    /// again, and b drops to 4.
    /// </summary>
    [Fact]
    public void ABulletDamagesOnlyTheFirstBallItTouchesAndAReusedBulletHitsAgain()
    {
        using var scene = EmptyField();
        var a = scene.SpawnBall(Ball.Volume.k1, 5f, new Vector3(-1f, 3f, 0f));
        var b = scene.SpawnBall(Ball.Volume.k1, 5f, new Vector3(1f, 3f, 0f));
        var bullet = scene.Bullet();
        a.OnEnterCollider(bullet);
        b.OnEnterCollider(bullet);
        a.OnEnterCollider(bullet);
        Assert.Equal((4f, 5f), (a.m_score, b.m_score));

        BulletPool.Instance().Push(BulletPool.Instance().Pop());
        b.OnEnterCollider(bullet);
        Assert.Equal(4f, b.m_score);
    }

    /// <summary>
    /// Three hits of 7 take 20 down to -1 and split the ball. The halves get 10 each, half of the
    /// full value and not of what was left. The score adds up over the sizes: 20, then 2 times 10,
    /// then 4 times 5, which makes 60.
    /// </summary>
    [Fact]
    public void ALargeBallSplitsIntoHalvesOfItsFullValueDownToCoinsAndYieldsThreeTimesItsValue()
    {
        using var scene = EmptyField(power: "700");
        var ball = scene.SpawnBall(Ball.Volume.k3, 20f, new Vector3(0f, 3f, 0f));
        for (int i = 0; i < 3; i++) ball.OnEnterCollider(scene.Bullet());
        // The split is delivered as a signal, so the halves exist only after stepping.
        scene.Step(2);
        var halves = scene.Game.m_ball_set.ToList();
        Assert.Equal(2, halves.Count);
        Assert.All(halves, h => Assert.Equal((Ball.Volume.k2, 10f, Ball.State.Motion), (h.m_volume, h.m_score, h.m_state)));
        // The halves fly apart, left one first, and both are thrown upwards.
        Assert.Equal(new[] { -1, 1 }, halves.Select(h => h.m_direction));
        Assert.True(halves.All(h => h.m_speed.Y is >= 3.5f and <= 4.5f));

        Assert.True(scene.ShootDown());
        Assert.Equal(60f, scene.Game.m_score, 3);
        Assert.Equal(4, scene.Game.m_green_ball_broken_num);
        Assert.Equal(Ball.GetSmallBallNum(Ball.Volume.k3, 20f), scene.Game.m_green_ball_broken_num);
    }

    /// <summary>
    /// The fields of a reused ball are compared with those of a newly constructed one, so a field
    /// added to the ball later and forgotten in the reset makes this test fail.
    /// </summary>
    [Fact]
    public void ABallThatLeftPlayIsHandedOutAgainAsANewBallInEveryField()
    {
        using var scene = EmptyField(power: "700");
        var ball = scene.SpawnBall(Ball.Volume.k2, 20f, new Vector3(1f, 3f, 0f));
        // A life that changes most fields: it flies, spins, is hit (shown score easing), then splits.
        scene.Step(30);
        ball.OnEnterCollider(scene.Bullet());
        scene.Step(5);
        for (int i = 0; i < 3; i++) ball.OnEnterCollider(scene.Bullet());
        scene.Step(2);
        Assert.DoesNotContain(ball, scene.Game.m_ball_set);

        var reused = scene.Game.NewBall(Ball.Volume.k1, 7f, -1);
        Assert.Same(ball, reused);
        Assert.Equal(1, reused.m_life);
        // The life count is left out because it is the one field that must carry on from the
        // earlier life; it tells an old signal from a current one.
        Assert.Equal(FieldValues.Of(new Ball(Ball.Volume.k1, 7f, -1), nameof(Ball.m_life)), FieldValues.Of(reused, nameof(Ball.m_life)));
        // Objects are made again once no spare is left.
        Assert.NotSame(ball, scene.Game.NewBall(Ball.Volume.k1, 7f, -1));
    }

    /// <summary>
    /// A destroy signal carries the life in which it was made. Scene object and ball can be reused
    /// before it is delivered, and a signal that named only the object would remove the wrong ball.
    /// </summary>
    [Fact]
    public void ADestroySaidInAnEarlierLifeOfABallObjectLeavesItsNextLifeAlone()
    {
        using var scene = EmptyField(power: "700");
        var ball = scene.SpawnBall(Ball.Volume.k1, 5f, new Vector3(1f, 3f, 0f));
        ball.OnEnterCollider(scene.Bullet());
        scene.Step(2);
        Assert.DoesNotContain(ball, scene.Game.m_ball_set);
        // Said about the life that just ended, delivered once the object plays again.
        global::Game.Post(GameHeader.DestroyBallSignal.Of(ball));
        var again = scene.Game.NewBall(Ball.Volume.k1, 5f, 1);
        again.Initialize();
        again.CreateGO(new Vector3(-1f, 3f, 0f));
        scene.Game.m_ball_set.Add(again);
        scene.Step(2);
        // Proves that the object really was reused; with two different balls the checks below
        // would pass without testing anything.
        Assert.Same(ball, again);
        Assert.Contains(again, scene.Game.m_ball_set);
        Assert.NotNull(again.m_GO);

        // Said in this life, it takes the ball out.
        global::Game.Post(GameHeader.DestroyBallSignal.Of(again));
        scene.Step(2);
        Assert.DoesNotContain(again, scene.Game.m_ball_set);
    }

    /// <summary>
    /// Between leaving the field and returning to the pool, a ball's scene object still refers to
    /// it. Were the ball handed out in that gap, the old object would show the data of another
    /// ball.
    /// </summary>
    [Fact]
    public void ABallObjectLeavingPlayStandsForItsOwnBallUntilItIsBackInItsPool()
    {
        using var scene = EmptyField();
        var burst = scene.SpawnBall(Ball.Volume.k1, 5f, new Vector3(-2f, 3f, 0f));
        var split = scene.SpawnBall(Ball.Volume.k2, 5f, new Vector3(2f, 3f, 0f));
        scene.Step();
        Vector3 at = burst.m_GO!.Transform.Position, speed = burst.m_speed;
        // Both go in one batch of signals: the second one's halves are made while the first one's object is still in the scene.
        scene.Game.DestroyBall(burst);
        scene.Game.DestroyBall(split);
        BallSight seen = AutoplayAim.Look().ToArray().Single(s => s.Position == new Vector2(at.X, at.Y));
        Assert.Equal(new Vector2(speed.X, speed.Y), seen.Speed);
        Assert.DoesNotContain(burst, scene.Game.m_ball_set);

        // Once their objects are back in the pool, both balls are handed out again.
        scene.Step();
        var again = new[] { scene.Game.NewBall(Ball.Volume.k1, 5f, 1), scene.Game.NewBall(Ball.Volume.k1, 5f, 1) };
        // Compared as sets, because the order in which spare balls come back doesn't matter.
        Assert.Equal(new HashSet<Ball> { burst, split }, again.ToHashSet());
    }

    /// <summary>
    /// The game keeps a reference to the ball that ended it. Handing that ball out again would
    /// change it under the game's hands, so it stays out of the spares although it has left the
    /// field.
    /// </summary>
    [Fact]
    public void TheBallThatEndedTheGameIsNotHandedOutAgain()
    {
        using var scene = EmptyField(power: "700");
        var ball = scene.SpawnBall(Ball.Volume.k1, 5f, new Vector3(1f, 3f, 0f));
        // Hit to nothing and touching the cannon in the same step.
        ball.OnEnterCollider(scene.Bullet());
        ball.OnEnterCollider(scene.Game.m_cannon.m_GO!.GetComponent<Collider>()!);
        scene.Step(2);
        Assert.Same(ball, scene.Game.m_game_over_ball);
        Assert.DoesNotContain(ball, scene.Game.m_ball_set);
        Assert.NotSame(ball, scene.Game.NewBall(Ball.Volume.k1, 5f, 1));
    }

    /// <summary>
    /// With 0 balls in the table only the opening ball exists, and the first step releases it. It
    /// is still being born after 59 steps and in motion by 62, about one second in all, and its
    /// collider is switched on with that change.
    /// </summary>
    [Fact]
    public void AReleasedBallEntersFromItsSideAndCanBeTouchedOnlyAfterOneSecond()
    {
        using var scene = new GameScene(Tables.All(Tables.Levels((0, 9, 10, "1,0,0,0")), Tables.Rules(("ballborntime", "2"))));
        scene.BeginLevel();
        scene.Step();
        var ball = scene.Game.m_ball_set.Single();
        Assert.Equal(Ball.State.Born, ball.m_state);
        Assert.False(ball.m_collider!.Enabled);
        Assert.True(MathF.Abs(ball.m_GO!.Transform.Position.X) > Stage.HalfWidth - 0.5f);
        scene.Step(58);
        Assert.Equal(Ball.State.Born, ball.m_state);
        scene.Step(3);
        Assert.Equal(Ball.State.Motion, ball.m_state);
        Assert.True(ball.m_collider.Enabled);
    }

    /// <summary>
    /// The same contact is made twice with only the invincibility changed. The game state turns
    /// within the call itself, so no step is needed.
    /// </summary>
    [Fact]
    public void ABallTouchingTheCannonEndsTheGameUnlessTheCannonIsInvincible()
    {
        using var scene = EmptyField();
        var ball = scene.SpawnBall(Ball.Volume.k1, 5f, new Vector3(0f, 3f, 0f));
        var cannon = scene.Game.m_cannon.m_GO!.GetComponent<Collider>()!;
        scene.Game.m_cannon.SetInvincible(true);
        ball.OnEnterCollider(cannon);
        Assert.Equal(global::Game.State.Game, scene.Game.m_state);
        scene.Game.m_cannon.SetInvincible(false);
        ball.OnEnterCollider(cannon);
        Assert.Equal(global::Game.State.PreOver, scene.Game.m_state);
        Assert.Same(ball, scene.Game.m_game_over_ball);
    }

    /// <summary>
    /// Goes through real collision detection instead of calling the handler, which shows that ball
    /// and cannon colliders do meet. With its speed at zero the ball drops straight down from above
    /// the cannon.
    /// </summary>
    [Fact]
    public void ABallFallingOnTheCannonEndsTheGameThroughTheTriggers()
    {
        using var scene = EmptyField();
        float x = scene.Game.m_cannon.m_GO!.Transform.Position.X;
        var ball = scene.SpawnBall(Ball.Volume.k2, 5f, new Vector3(x, scene.Game.m_ground_y + 4f, 0f));
        ball.m_speed = Vector3.Zero;
        Assert.True(scene.StepUntil(() => scene.Game.m_state == global::Game.State.PreOver, 300));
        Assert.Same(ball, scene.Game.m_game_over_ball);
    }

    /// <summary>
    /// The text is the value rounded up, so 0.4 shows as 1 and a ball in play doesn't read 0. The
    /// size shrinks as the text grows: 16, 13, 10 and 9 for one to four characters.
    /// </summary>
    [Theory]
    [InlineData(0.4f, "1", 16f)]
    [InlineData(9f, "9", 16f)]
    [InlineData(99f, "99", 13f)]
    [InlineData(999f, "999", 10f)]
    [InlineData(1000f, "1.0K", 9f)]
    public void TheNumberShowsTheValueRoundedUpSizedToItsDigits(float value, string text, float size)
    {
        using var scene = EmptyField();
        var ball = scene.SpawnBall(Ball.Volume.k2, value, new Vector3(0f, 3f, 0f));
        var label = ball.m_controller!.m_text_mesh_pro!;
        Assert.Equal((text, size), (label.Text, label.FontSize));
    }

    /// <summary>
    /// The number is turned against the disc that carries it, so its world rotation has to be 0
    /// after every step while the disc's angle moves on.
    /// </summary>
    [Fact]
    public void TheDiscSpinsWhileItsNumberStaysUpright()
    {
        using var scene = EmptyField();
        var ball = scene.SpawnBall(Ball.Volume.k1, 7f, new Vector3(0f, 3f, 0f));
        var spins = new List<float>();
        for (int i = 0; i < 120; i++)
        {
            scene.Step();
            spins.Add(ball.m_GO!.Transform.LocalEulerAngles.Z);
            Assert.Equal(0f, ball.m_controller!.m_score!.Transform.WorldRotationZ, 3);
        }
        Assert.True(MathF.Abs(spins[^1] - spins[0]) > 30f, "the disc turned " + (spins[^1] - spins[0]) + " degrees");
    }

    /// <summary>
    /// 499.5, 499.2 and 499.05 all round up to 500, so the label must be left alone and nothing
    /// allocated. The first call comes before the measurement to keep its one-time costs out of the
    /// count.
    /// </summary>
    [Fact]
    public void AShownNumberEasingWithinOneIntegerMakesNoNewText()
    {
        using var scene = EmptyField();
        var ball = scene.SpawnBall(Ball.Volume.k2, 500f, new Vector3(0f, 3f, 0f));
        var controller = ball.m_controller!;
        controller.SetNumber(499.5f);
        long before = GC.GetAllocatedBytesForCurrentThread();
        controller.SetNumber(499.2f);
        controller.SetNumber(499.05f);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal("500", controller.m_text_mesh_pro!.Text);
        controller.SetNumber(498.9f);
        Assert.Equal("499", controller.m_text_mesh_pro.Text);
    }

    /// <summary>
    /// With 100 as the highest value the bands end at 30, 60 and 100. A bound belongs to the band
    /// below it, so 30 is still green, and values above the highest turn red.
    /// </summary>
    [Theory]
    [InlineData(25, SpriteName.GreenBall)]
    [InlineData(30, SpriteName.GreenBall)]
    [InlineData(45, SpriteName.BlueBall)]
    [InlineData(80, SpriteName.VioletBall)]
    [InlineData(120, SpriteName.RedBall)]
    public void TheColourFollowsTheBandOfTheLevelsHighestValue(int shown, SpriteName colour)
    {
        using var scene = EmptyField();
        // Set before the spawn, because the ball picks its sprite from this value.
        scene.Game.m_max_ball_score = 100;
        Assert.Equal(colour, BallController.BandSprite(shown));
        var ball = scene.SpawnBall(Ball.Volume.k2, shown, new Vector3(0f, 3f, 0f));
        Assert.Same(ResourcesCenter.Instance!.m_sprites[(int)colour], ball.m_controller!.m_renderer!.Sprite);
    }

    /// <summary>
    /// The ball starts with its edge 0.05 past the wall. A step at speed 2 covers about 0.033, so
    /// it can still overlap the wall after turning; the later check at -2 shows that this overlap
    /// doesn't turn it back.
    /// </summary>
    [Fact]
    public void ABallReachingTheRightWallTurnsInThatStepAndKeepsGoingLeft()
    {
        using var scene = EmptyField();
        var ball = scene.SpawnBall(Ball.Volume.k1, 5f, new Vector3(0f, 3f, 0f));
        float radius = ball.m_controller!.GetRight() - ball.m_GO!.Transform.Position.X;
        ball.m_GO.Transform.Position = new Vector3(Stage.HalfWidth - radius + 0.05f, 3f, 0f);
        ball.m_speed = new Vector3(2f, 0f, 0f);
        scene.Step();
        Assert.True(ball.m_speed.X < 0f);
        scene.Step(3);
        Assert.Equal(-2f, ball.m_speed.X);
    }

    /// <summary>
    /// The upward speed must equal the ball's own bounce speed and not the mirrored falling speed
    /// of 3 or more. Stopping at the first upward step matters, as gravity lowers the speed
    /// afterwards. The ball falls at x 2.5, away from the cannon at the centre.
    /// </summary>
    [Fact]
    public void ABallBouncesOnTheGroundWithItsBounceSpeed()
    {
        using var scene = EmptyField();
        var ball = scene.SpawnBall(Ball.Volume.k2, 5f, new Vector3(2.5f, scene.Game.m_ground_y + 1f, 0f));
        ball.m_speed = new Vector3(0f, -3f, 0f);
        Assert.True(scene.StepUntil(() => ball.m_speed.Y > 0f, 120));
        Assert.Equal(ball.m_bonuce_speed_y, ball.m_speed.Y);
        Assert.InRange(ball.m_controller!.GetBottom(), scene.Game.m_ground_y - 0.1f, scene.Game.m_ground_y + 0.2f);
    }
}
