using System.Numerics;
using OrbitPop.Tests.Sdk;

namespace OrbitPop.Tests.Game;

/// <summary>Play that only moves things and takes objects from their pools allocates nothing once warm.</summary>
public class PooledPlayAllocationTests
{
    [Fact]
    public void FramesOfBouncingBallsAndVolleysAllocateNothingOnceWarm()
    {
        using var scene = GameScene.EmptyField();
        // A level of the table (the empty field's is past its end, which warns every frame), its queue empty.
        scene.Data.m_current_level = 1;
        // Balls bouncing in place on both sides, and the cannon firing volleys up between them.
        foreach (float x in new[] { -3f, 3f })
        {
            var ball = scene.SpawnBall(Ball.Volume.k2, 1e6f, new Vector3(x, 3f, 0f));
            ball.m_speed.X = 0f;
        }
        scene.CallService(new GameHeader.FireParam { m_finger_x = 0f });
        scene.Step(600);
        Assert.True(scene.Engine.World.Roots.Count(o => o.Name == "BulletClip" && o.ActiveSelf) > 1);

        Assert.Equal(0, Allocations.LeastOfThree(() => scene.Step(120)));
    }

    [Fact]
    public void ABallObjectGoingBackToItsPoolAndOutAgainAllocatesNothingOnceWarm()
    {
        using var scene = GameScene.EmptyField();
        // A level of the table (the empty field's is past its end, which warns every frame), its queue empty.
        scene.Data.m_current_level = 1;
        var ball = scene.SpawnBall(Ball.Volume.k3, 40f, new Vector3(0f, 3f, 0f));
        void Cycle()
        {
            for (int i = 0; i < 20; i++)
            {
                ball.DestroyGO(false);
                scene.Step();
                ball.CreateGO(new Vector3(0f, 3f, 0f));
                scene.Step();
            }
        }
        Cycle();
        Assert.Equal(0, Allocations.LeastOfThree(Cycle));
        Assert.Equal(1, Ball.Pool().CountAll);
    }

    [Fact]
    public void ACoinThatBlinksIsCollectedAndFliesToTheCounterAllocatesNothingOnceWarm()
    {
        using var scene = GameScene.EmptyField();
        // A level of the table (the empty field's is past its end, which warns every frame), its queue empty.
        scene.Data.m_current_level = 1;
        var coin = new Coin(Coin.Type.k5);
        var cannon = scene.Game.m_cannon.m_GO!.GetComponent<OrbitPop.Engine.Collider>()!;
        void Cycle()
        {
            for (int i = 0; i < 3; i++)
            {
                scene.Signals.Clear();
                coin.m_life_time = Coin.LifeTime;
                coin.m_twinkle = false;
                // Away from the cannon, falling straight down, until the cannon takes it.
                coin.CreateGO(new Vector3(2.5f, 2f, 0f));
                coin.m_speed.X = 0f;
                scene.Game.m_coin_set.Add(coin);
                scene.Step((int)((Coin.LifeTime - Coin.TwinkleTime) * 60) + 5);
                coin.OnEnterCollider(cannon);
                scene.Step(70);
            }
        }
        Cycle();
        Assert.Equal(1, Coin.Pool().CountAll);
        Assert.Equal(0, Allocations.LeastOfThree(Cycle));
        Assert.Equal(1, Coin.Pool().CountAll);
    }

    [Fact]
    public void BallsSplittingAndBurstingAllocateNothingOnceWarm()
    {
        // Strong bullets, and bursts that drop no coin.
        using var scene = GameScene.EmptyField(Tables.All(Tables.Column("FirePower", "value", "700"), Tables.Column("Coin", "drop", "1")));
        // A level of the table (the empty field's is past its end, which warns every frame), its queue empty.
        scene.Data.m_current_level = 1;
        var game = scene.Game;
        // Each coloured burst a cycle may draw has its instances in its pool already (three bursts a cycle).
        var bursts = Enumerable.Range((int)EffectName.BlueBurst, 5).SelectMany(e => Enumerable.Range(0, 3).Select(_ => ResourcesCenter.Instance!.GetEffect((EffectName)e))).ToList();
        bursts.ForEach(b => b.SetActive(false));
        void Cycle()
        {
            for (int i = 0; i < 3; i++)
            {
                scene.Signals.Clear();
                Ball ball = game.NewBall(Ball.Volume.k2, 6f, 1);
                ball.Initialize();
                ball.CreateGO(new Vector3(1f, 3f, 0f));
                game.m_ball_set.Add(ball);
                scene.Step(10);
                ball.OnEnterCollider(scene.Bullet());
                scene.Step(2);
                Assert.True(game.m_ball_set.Count == 2);
                foreach (Ball half in game.m_ball_set) half.OnEnterCollider(scene.Bullet());
                scene.Step(2);
                Assert.True(game.m_ball_set.Count == 0);
                // Long enough for the bursts to go back to their pools.
                scene.Step(200);
            }
        }
        Cycle();
        Assert.Equal(0, Allocations.LeastOfThree(Cycle));
    }
}
