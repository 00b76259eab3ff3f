/*
 * Checks a coin from the weighted draw that makes it, through bounces, blinking and expiry or
 * collection, to the return of its scene object to the pool. Most tests take a level without balls
 * from Playing and put a coin in it with Drop; those about reuse of the Coin itself call NewCoin
 * instead. Time passes only through the scene's steps, and removals, credits and signals are
 * largely checked after a step, because they are delivered by frames. Positions and speeds are set
 * by hand, so that a coin meets just the wall, ground or cannon under test.
 */
using System.Numerics;
using OrbitPop.Engine;

namespace OrbitPop.Tests.Game;

public class CoinTests
{
    /// <summary>
    /// Replaces the drop column of the Coin table before the scene is built, then starts a level
    /// that has no balls and does not finish by itself. The caller owns the scene and must dispose
    /// it.
    /// </summary>
    private static GameScene Playing(string drops = "50,30,15,4,1") => GameScene.EmptyField(Tables.Column("Coin", "drop", drops));

    /// <summary>
    /// Makes the Coin directly, so its fields are those of a new one, while CreateGO may still take
    /// its scene object from the pool. CreateGO comes before a test sets m_speed, and adding to
    /// m_coin_set is what puts the coin in play.
    /// </summary>
    private static Coin Drop(GameScene scene, Coin.Type type, Vector3 at)
    {
        var coin = new Coin(type);
        coin.CreateGO(at);
        scene.Game.m_coin_set.Add(coin);
        return coin;
    }

    /// <summary>
    /// The weights are summed into running shares of the total: 50, 30, 15, 4, 1 give 0.5, 0.8,
    /// 0.95, 0.99, 1. The first share strictly above the draw wins, so 0.5 gives index 1 and 0.949
    /// gives index 2. Leading zero weights are passed over even by a draw of 0. When no share is
    /// above the draw, as with all zeros or a draw of 1, the result is the number of weights, one
    /// past the last index.
    /// </summary>
    [Theory]
    [InlineData(new[] { 50, 30, 15, 4, 1 }, 0.0f, 0)]
    [InlineData(new[] { 50, 30, 15, 4, 1 }, 0.499f, 0)]
    [InlineData(new[] { 50, 30, 15, 4, 1 }, 0.5f, 1)]
    [InlineData(new[] { 50, 30, 15, 4, 1 }, 0.949f, 2)]
    [InlineData(new[] { 50, 30, 15, 4, 1 }, 0.995f, 4)]
    [InlineData(new[] { 0, 0, 1, 1 }, 0.0f, 2)]
    [InlineData(new[] { 0, 0, 0, 0 }, 0.3f, 4)]
    [InlineData(new[] { 1 }, 1.0f, 1)]
    public void AWeightedPickTakesTheFirstRunningShareAboveTheDraw(int[] weights, float r, int expected) =>
        Assert.Equal(expected, WeightedPick.Index(weights.ToList(), r));

    [Fact]
    public void ADropListWithASingleWeightNeverDropsACoin()
    {
        using var scene = Playing("1");
        for (int i = 0; i < 20; i++) scene.Game.GenerateCoins(Vector3.Zero);
        Assert.Empty(scene.Game.m_coin_set);
    }

    /// <summary>
    /// With all the weight on index 2, the random draw cannot change the outcome: the three rolls
    /// all give k5. Index, coin type and sprite are thereby tied together, so reordering one of
    /// them breaks this test.
    /// </summary>
    [Fact]
    public void ABurstRollsThreeTimesAndDropsOnlyTheCoinsItRolls()
    {
        using var scene = Playing("0,0,1,0,0");
        scene.Game.GenerateCoins(new Vector3(1f, 2f, 0f));
        Assert.Equal(3, scene.Game.m_coin_set.Count);
        Assert.All(scene.Game.m_coin_set, c => Assert.Equal(Coin.Type.k5, c.m_type));
        Assert.All(scene.Game.m_coin_set, c => Assert.InRange(c.m_speed.Y, 2f, 4f));
        Assert.All(scene.Game.m_coin_set, c => Assert.Same(ResourcesCenter.Instance!.m_sprites[(int)SpriteName.Coin2], c.m_controller!.m_renderer!.Sprite));
    }

    /// <summary>
    /// A step of 1/16 s has an exact binary value, so the float sums carry no rounding. 111 steps
    /// make 6.9375 s, and step 112 lands exactly on 7 s. 47 more make 9.9375 s with the coin still
    /// in play, and the last two take it to 10.0625 s.
    /// </summary>
    [Fact]
    public void AnUntouchedCoinBlinksFromSevenSecondsAndGoesAtTenWithoutCredit()
    {
        using var scene = Playing();
        var coin = Drop(scene, Coin.Type.k10, new Vector3(2.5f, 1f, 0f));
        // Clears the speed given at creation, so that the coin does not drift sideways into the
        // cannon and get collected.
        coin.m_speed = Vector3.Zero;
        float coins = scene.Data.m_coin_sum;
        const float dt = 1f / 16f;
        scene.Step(16 * 7 - 1, dt);
        Assert.False(coin.m_twinkle);
        scene.Step(1, dt);
        Assert.True(coin.m_twinkle);
        Assert.True(coin.m_controller!.m_tweener!.Tween!.IsPlaying);
        scene.Step(16 * 3 - 1, dt);
        Assert.Contains(coin, scene.Game.m_coin_set);
        scene.Step(2, dt);
        Assert.DoesNotContain(coin, scene.Game.m_coin_set);
        Assert.Null(coin.m_GO);
        Assert.Equal(coins, scene.Data.m_coin_sum);
    }

    [Fact]
    public void ACoinMovingRightTurnsBackOnceItsRightEdgeReachesTheWall()
    {
        using var scene = Playing();
        var coin = Drop(scene, Coin.Type.k1, new Vector3(3.5f, 2f, 0f));
        coin.m_speed = new Vector3(1f, 0f, 0f);
        // The coin is centred on x = 3.5, so this is the distance from its centre to its right
        // edge.
        float half = coin.m_controller!.GetRight() - 3.5f;
        scene.StepUntil(() => coin.m_speed.X < 0f, 60);
        Assert.True(coin.m_speed.X < 0f);
        // At speed 1 a frame moves the coin 1/60, about 0.017, so one frame of travel either way
        // stays inside the 0.02 allowance.
        Assert.True(coin.m_GO!.Transform.Position.X + half >= Stage.HalfWidth - 0.02f);
    }

    /// <summary>
    /// Both speeds keep between 0.2 and 0.4 of their size: a fall of 5 comes back as a rise of 1 to
    /// 2, and a sideways 1 becomes 0.2 to 0.4.
    /// </summary>
    [Fact]
    public void EachLandingKeepsATwentiethToTwoFifthsOfTheFallAndSlowsTheSideways()
    {
        using var scene = Playing();
        var coin = Drop(scene, Coin.Type.k1, new Vector3(-2f, scene.Game.m_ground_y + 0.5f, 0f));
        coin.m_speed = new Vector3(1f, -5f, 0f);
        Vector3 before = coin.m_speed;
        // StepUntil calls this before each frame, so before ends up as the speed seen one frame
        // ahead of the landing, with the fall's acceleration up to then included.
        Assert.True(scene.StepUntil(() =>
        {
            bool landed = coin.m_speed.Y > 0f;
            if (!landed) before = coin.m_speed;
            return landed;
        }, 60));
        Assert.InRange(coin.m_speed.Y / -before.Y, 0.2f, 0.4f);
        Assert.InRange(coin.m_speed.X / before.X, 0.2f, 0.4f);
    }

    [Fact]
    public void ACollectedCoinShowsItsValueFliesForASecondAndIsCreditedOnArrival()
    {
        using var scene = Playing();
        var coin = Drop(scene, Coin.Type.k10, new Vector3(1f, 0f, 0f));
        // Held here because the last checks are on the scene object, which the coin gives up when
        // it leaves play.
        var go = coin.m_GO!;
        float coins = scene.Data.m_coin_sum;
        // Stands in for the physics contact by handing the coin the cannon's own collider.
        coin.OnEnterCollider(scene.Game.m_cannon.m_GO!.GetComponent<Collider>()!);
        scene.Step();
        Assert.DoesNotContain(coin, scene.Game.m_coin_set);
        var tip = scene.Engine.World.Roots.Single(o => o.Name == "CoinTip");
        Assert.Equal("$10", tip.GetComponent<CoinTipController>()!.m_number!.Text);
        // It starts over the cannon that took the coin and draws in front of it.
        Assert.Equal(MathF.Max(go.Transform.Position.Y + 0.2f, scene.Game.m_ground_y + Coin.TipLowest), tip.Transform.Position.Y, 3);
        Assert.True(tip.Transform.Position.Y > scene.Game.m_ground_y + 1.5f);
        Assert.True(tip.GetComponent<CoinTipController>()!.m_number!.Renderer.SortingOrder > SortingOrders.Cannon);
        scene.Signals.Clear();

        scene.StartGame();
        // With the step already run after the contact, this makes 59 frames, just short of a
        // second; the next four make 63, about 1.05 s. The credit therefore belongs to the
        // arrival, not to the contact.
        scene.Step(58);
        Assert.Equal(coins, scene.Data.m_coin_sum);
        scene.Step(4);
        Assert.Equal(coins + 10f, scene.Data.m_coin_sum);
        // Out of play and back in its pool, hidden.
        Assert.False(go.ActiveSelf);
        Assert.True(Coin.Pool().CountFree > 0);
        Assert.True(scene.Data.m_modify);
        scene.Step();
        Assert.Contains("GAIN_COIN", scene.SignalNames());
    }

    /// <summary>
    /// The first coin is a k50 and the later ones are k10, so a sprite left over from the first
    /// life would show. Colour, tween and the link to the coin are checked on the reused object and
    /// on a second one alike.
    /// </summary>
    [Fact]
    public void ACoinObjectBackFromThePoolIsAsANewOne()
    {
        using var scene = Playing();
        var old = Drop(scene, Coin.Type.k50, new Vector3(1f, 2f, 0f));
        SceneObject go = old.m_GO!;
        // Blinking in its last seconds when it expires.
        scene.Step((int)((Coin.LifeTime - Coin.TwinkleTime) * 60) + 10);
        Assert.True(go.GetComponent<TweenAnimation>()!.Tween!.IsPlaying);
        scene.Game.DestroyCoin(old, false);
        scene.Step();
        Assert.False(go.ActiveSelf);

        // Order matters: the first coin made takes the object just returned to the pool, and the
        // second needs another.
        var reused = Drop(scene, Coin.Type.k10, new Vector3(-1f, 2f, 0f));
        var fresh = Drop(scene, Coin.Type.k10, new Vector3(0f, 2f, 0f));
        Assert.Same(go, reused.m_GO);
        scene.Step();
        foreach (var coin in new[] { reused, fresh })
        {
            var controller = coin.m_controller!;
            Assert.Same(coin, controller.m_coin);
            Assert.Equal(Color.White, controller.m_renderer!.Color);
            Assert.Same(ResourcesCenter.Instance!.m_sprites[(int)SpriteName.Coin3], controller.m_renderer.Sprite);
            // An object that has not blinked yet may have no tween, which counts as not playing.
            Assert.False(controller.m_tweener!.Tween?.IsPlaying ?? false);
        }
    }

    [Fact]
    public void ACoinCollectedWhileItBlinksComesBackFromThePoolBlinkingAsANewOne()
    {
        using var scene = Playing();
        var old = Drop(scene, Coin.Type.k10, new Vector3(1f, 2f, 0f));
        SceneObject go = old.m_GO!;
        var blink = go.GetComponent<TweenAnimation>()!;
        scene.Step((int)((Coin.LifeTime - Coin.TwinkleTime) * 60) + 10);
        Tween tween = blink.Tween!;
        Assert.True(tween.IsPlaying);
        old.OnEnterCollider(scene.Game.m_cannon.m_GO!.GetComponent<Collider>()!);
        // The flight's end puts the object back in its pool from inside the tween step, after the blink moved.
        scene.Step((int)(CoinController.FlightDuration * 60) + 3);
        Assert.False(go.ActiveSelf);
        Assert.False(tween.IsActive);

        // Away from the cannon, falling straight down.
        var reused = Drop(scene, Coin.Type.k10, new Vector3(-2.5f, 2f, 0f));
        var fresh = Drop(scene, Coin.Type.k10, new Vector3(2.5f, 2f, 0f));
        Assert.Same(go, reused.m_GO);
        // Removes the sideways speed from both, so neither drifts to a wall or the cannon while
        // they are compared.
        reused.m_speed.X = fresh.m_speed.X = 0f;
        var (a, b) = (reused.m_controller!, fresh.m_controller!);
        // Stops ten frames before the blink is due. The 40 compared frames then cover its start
        // and about half a second of it, so a blink resuming midway or starting a frame late would
        // show as a difference in colour.
        scene.Step((int)((Coin.LifeTime - Coin.TwinkleTime) * 60) - 10);
        for (int i = 0; i < 40; i++)
        {
            scene.Step();
            Assert.Equal(b.m_renderer!.Color, a.m_renderer!.Color);
        }
        Assert.True(a.m_tweener!.Tween!.IsPlaying);
        // Proves that the colours compared had really changed, since two coins that stayed white
        // would be equal too.
        Assert.True(a.m_renderer!.Color.A < 1f);
        // The blink it had is played again, not made anew.
        Assert.Same(tween, a.m_tweener.Tween);
    }

    /// <summary>
    /// Both ways out of play, expiry style removal and collection, must leave the Coin ready for
    /// reuse. It is aged into its blink first, so that its timers and flags differ from those of a
    /// new coin.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ACoinWhoseObjectIsBackInThePoolIsHandedOutAgainAsANewCoinInEveryField(bool collected)
    {
        using var scene = Playing();
        var coin = scene.Game.NewCoin(Coin.Type.k10);
        coin.CreateGO(new Vector3(2.5f, 2f, 0f));
        scene.Game.m_coin_set.Add(coin);
        scene.Step((int)((Coin.LifeTime - Coin.TwinkleTime) * 60) + 10);
        float credit = scene.Data.m_coin_sum;
        if (collected)
        {
            coin.OnEnterCollider(scene.Game.m_cannon.m_GO!.GetComponent<Collider>()!);
            // In flight it still stands for its kind, so it is not handed out before it arrives.
            scene.Step(10);
            Assert.NotSame(coin, scene.Game.NewCoin(Coin.Type.k1));
            // With the ten frames above, this runs ten frames beyond the flight's duration, so the
            // coin has arrived and been credited.
            scene.Step((int)(CoinController.FlightDuration * 60));
            Assert.Equal(credit + 10f, scene.Data.m_coin_sum);
        }
        else
        {
            scene.Game.DestroyCoin(coin, false);
            scene.Step();
        }

        var reused = scene.Game.NewCoin(Coin.Type.k5);
        Assert.Same(coin, reused);
        Assert.Equal(1, reused.m_life);
        // m_life is 1 after one reuse and is left out of the comparison; the other instance fields
        // must match a new k5. A field added to Coin that keeps a value from its earlier life
        // makes this fail.
        Assert.Equal(FieldValues.Of(new Coin(Coin.Type.k5), nameof(Coin.m_life)), FieldValues.Of(reused, nameof(Coin.m_life)));
    }

    [Fact]
    public void ADestroySaidInAnEarlierLifeOfACoinObjectLeavesItsNextLifeAlone()
    {
        using var scene = Playing();
        var coin = scene.Game.NewCoin(Coin.Type.k10);
        coin.CreateGO(new Vector3(2.5f, 2f, 0f));
        scene.Game.m_coin_set.Add(coin);
        scene.Game.DestroyCoin(coin, false);
        scene.Step();
        // Said about the life that just ended, delivered once the object plays again.
        global::Game.Post(GameHeader.DestroyCoinSignal.Of(coin, get: true));
        var again = scene.Game.NewCoin(Coin.Type.k1);
        again.CreateGO(new Vector3(-2.5f, 2f, 0f));
        scene.Game.m_coin_set.Add(again);
        // Delivers the late signal while the same object is in play as a k1. The coin must stay in
        // the set, and no active tip may appear, although the signal said get: true.
        scene.Step(2);
        Assert.Same(coin, again);
        Assert.Contains(again, scene.Game.m_coin_set);
        Assert.DoesNotContain(scene.Engine.World.Roots, o => o.Name == "CoinTip" && o.ActiveSelf);
    }

    /// <summary>
    /// No frame runs between the two calls, so the coin is already out of play when the second one
    /// asks for it as collected. That second call must not produce a tip.
    /// </summary>
    [Fact]
    public void OnlyTheFirstRemovalOfACoinCounts()
    {
        using var scene = Playing();
        var coin = Drop(scene, Coin.Type.k1, new Vector3(1f, 0f, 0f));
        scene.Game.DestroyCoin(coin, false);
        scene.Game.DestroyCoin(coin, true);
        Assert.DoesNotContain(scene.Engine.World.Roots, o => o.Name == "CoinTip");
    }

    [Fact]
    public void TheCoinSumStopsAtTwoToTheThirtyFirst()
    {
        using var scene = Playing();
        scene.Data.m_coin_sum = GameData.CoinLimit - 20f;
        // Credits straight from a coin without a scene object, so no flight or frame is involved.
        new Coin(Coin.Type.k50).OnGainCoin();
        Assert.Equal(GameData.CoinLimit, scene.Data.m_coin_sum);
    }
}
