/*
 * Covers the cannon from finger to volley: when it fires, how many bullets a volley holds, how
 * they spread and return to their pool, and how touches, dialogs and a revive start or stop it.
 * Some tests drive the cannon or a volley directly, others send fire, move and unfire messages or
 * raw touches through the scene. The cannon moves and shoots only in its Fire state, and several
 * cases turn on whether a press is new or was already held. Volleys are found as root objects of
 * the world, while spent bullets collect in a pool shared through a static instance.
 */
using System.Numerics;
using OrbitPop.Engine;
using OrbitPop.Engine.UI;

namespace OrbitPop.Tests.Game;

public class CannonTests
{
    /// <summary>
    /// The second number of "rang" is the count of volleys a second, and the bullet figure is the
    /// total a second shared among them.
    /// </summary>
    private static GameScene Playing(string bullets = "5", string rang = "2,3") =>
        GameScene.EmptyField(Tables.All(Tables.Column("FireSpeed", "value", bullets), Tables.Column("FireSpeed", "rang", rang)));

    /// <summary>
    /// Skips destroyed objects, so the count covers volleys still in flight. The last entry is
    /// taken as the newest one.
    /// </summary>
    private static List<BulletClipController> Volleys(GameScene scene) =>
        scene.Engine.World.Roots.Where(o => o.Name == "BulletClip" && !o.IsDestroyed).Select(o => o.GetComponent<BulletClipController>()!).ToList();

    /// <summary>
    /// Fractions are carried over, not lost: 10 bullets a second in 4 volleys is 2.5 each, launched
    /// as 2, 3, 2, 3. At 2 a second only 0.5 is owed each time, so every other period launches
    /// nothing.
    /// </summary>
    [Theory]
    [InlineData("10", "1,4", new[] { 2, 3, 2, 3 })]
    [InlineData("2", "1,4", new[] { 0, 1, 0, 1 })]
    [InlineData("6", "9,3", new[] { 2, 2, 2, 2 })]
    public void EachVolleyPeriodLaunchesTheWholeBulletsOwed(string bullets, string rang, int[] perPeriod)
    {
        using var scene = Playing(bullets, rang);
        var cannon = scene.Game.m_cannon;
        cannon.SetState(Cannon.State.Fire);
        float period = 1f / int.Parse(rang.Split(',')[1]);
        var launched = new List<int>();
        foreach (var _ in perPeriod)
        {
            int before = Volleys(scene).Count;
            // Updates the cannon alone by exactly one period, without stepping the world, so no
            // volley flies off or expires between the counts.
            cannon.Update(period);
            var now = Volleys(scene);
            launched.Add(now.Count == before ? 0 : now[^1].m_bullet_num);
        }
        Assert.Equal(perPeriod, launched);
        // The sequence number also advances in a period that launched no volley.
        Assert.Equal(perPeriod.Length, cannon.m_clip_seq);
    }

    /// <summary>
    /// Offsets are in bullet widths. An odd count puts the first bullet in the centre and the
    /// others in pairs around it; an even count starts half a width to each side, so 4 bullets sit
    /// at -0.5, 0.5, -1.5 and 1.5.
    /// </summary>
    [Theory]
    [InlineData(1, new[] { 0f })]
    [InlineData(2, new[] { -0.5f, 0.5f })]
    [InlineData(3, new[] { 0f, -1f, 1f })]
    [InlineData(4, new[] { -0.5f, 0.5f, -1.5f, 1.5f })]
    [InlineData(5, new[] { 0f, -1f, 1f, -2f, 2f })]
    public void AVolleyLaysItsBulletsSideBySideWithoutGaps(int count, float[] inWidths)
    {
        var xs = new List<float>();
        BulletLayout.Place(Enumerable.Repeat(0.2f, count).ToList(), xs);
        Assert.Equal(inWidths.Select(x => x * 0.2f), xs, (a, b) => MathF.Abs(a - b) < 1e-5f);
    }

    /// <summary>
    /// In the first frame the bullets all sit at the volley's centre, and the second puts them side
    /// by side, the distance being the measured sprite width.
    /// </summary>
    [Fact]
    public void AVolleySpreadsAfterItsFirstFrameRisesAndGivesItsBulletsBackAfterTwoSeconds()
    {
        using var scene = Playing();
        var volley = new SceneObject("BulletClip").AddComponent(new BulletClipController { m_bullet_num = 3 });
        scene.Step();
        Assert.All(volley.m_bullet_list, b => Assert.Equal(Vector3.Zero, b.Transform.LocalPosition));
        scene.Step();
        float w = volley.m_bullet_list[0].GetComponent<SpriteRenderer>()!.BoundsSize.X;
        Assert.Equal(new[] { 0f, -w, w }, volley.m_bullet_list.Select(b => b.Transform.LocalPosition.X));
        Assert.True(volley.Transform.Position.Y > 0f);
        // Copied because the volley gives its bullets up when it ends, and they are still needed
        // for the checks below.
        var bullets = volley.m_bullet_list.ToList();
        var ids = bullets.Select(b => b.GetComponent<BulletController>()!.m_unique_id).Distinct();
        Assert.Equal(3, ids.Count());

        // Two seconds at sixty steps each. The volley itself is destroyed, but its three bullets
        // are only switched off and kept in the pool.
        scene.Step(120);
        Assert.True(volley.SceneObject.IsDestroyed);
        Assert.All(bullets, b => Assert.False(b.ActiveSelf));
        Assert.Equal(3, BulletPool.Instance().m_pool.Count);
    }

    /// <summary>
    /// The contact is handled within the call: the bullet leaves the volley's list, is switched off
    /// and lies in the pool before any step. Removing it from the list keeps the volley from
    /// returning it a second time.
    /// </summary>
    [Fact]
    public void ABulletLeavesItsVolleyAtItsFirstContact()
    {
        using var scene = Playing();
        var volley = new SceneObject("BulletClip").AddComponent(new BulletClipController { m_bullet_num = 2 });
        scene.Step();
        var bullet = volley.m_bullet_list[0];
        var ball = scene.SpawnBall(Ball.Volume.k2, 50f, new Vector3(2f, 2f, 0f));
        bullet.GetComponent<BulletController>()!.OnTriggerEnter(ball.m_collider!);
        Assert.Single(volley.m_bullet_list);
        Assert.False(bullet.ActiveSelf);
        Assert.Contains(bullet, BulletPool.Instance().m_pool);
    }

    /// <summary>
    /// A move sent before firing is dropped, not stored, so the cannon is still at 0 a step later.
    /// </summary>
    [Fact]
    public void TheFingerMovesTheCannonOnlyWhileItFiresAndNeverPastItsLimits()
    {
        using var scene = Playing();
        var cannon = scene.Game.m_cannon;
        Transform t = cannon.m_GO!.Transform;
        scene.CallService(new GameHeader.MoveParam { m_delta_x = 0.5f, m_finger_x = 0.5f });
        scene.Step();
        Assert.Equal(0f, t.Position.X);

        scene.CallService(new GameHeader.FireParam { m_finger_x = 0f });
        // The drag distance is applied at once, giving 0.5, while the finger's position is a
        // target for the following steps. That target of 5 lies beyond the field's limit, so the
        // cannon ends on its upper bound.
        scene.CallService(new GameHeader.MoveParam { m_delta_x = 0.5f, m_finger_x = 5f });
        Assert.Equal(0.5f, t.Position.X);
        // The wheels turn in proportion to the distance travelled, with a negative angle for a
        // move to the right.
        Assert.Equal(0.5f * -572.9578f / Cannon.WHEEL_CIRCLE, cannon.m_controller!.m_left_wheel!.Transform.LocalEulerAngles.Z, 3);
        scene.Step(60);
        Assert.Equal(cannon.m_range_max_x, t.Position.X);
        Assert.Equal(Stage.HalfWidth - cannon.m_range_max_x, cannon.m_range_min_x + Stage.HalfWidth, 4);

        scene.CallService(new GameHeader.UnfireParam());
        Assert.Equal((Cannon.State.Ready, false, 0f), (cannon.m_state, cannon.m_follow_finger, cannon.m_finger_x));
    }

    /// <summary>
    /// The press that starts the level stays useless for firing even when it is dragged on. Only
    /// after lifting does a new press count, so the cannon can't shoot by accident at the start.
    /// </summary>
    [Fact]
    public void TheTouchThatStartsALevelDoesNotFireAndTheNextOneDoes()
    {
        using var scene = new GameScene();
        scene.Touch(PointerPhase.Down, 1f);
        scene.Step(30);
        Assert.Equal(global::Game.State.Game, scene.Game.m_state);
        scene.Touch(PointerPhase.Move, 2f);
        scene.Step(30);
        Assert.Equal(Cannon.State.Ready, scene.Game.m_cannon.m_state);
        Assert.Empty(Volleys(scene));

        scene.Touch(PointerPhase.Up, 2f);
        scene.Touch(PointerPhase.Down, 2f);
        scene.Step(30);
        Assert.Equal(Cannon.State.Fire, scene.Game.m_cannon.m_state);
        Assert.NotEmpty(Volleys(scene));
        Assert.Equal(2f, scene.Game.m_cannon.m_finger_x, 3);
    }

    /// <summary>
    /// An opened dialog acts like a release although the finger is still down. The whole move, lift
    /// and press made while it is open must have no effect on the cannon.
    /// </summary>
    [Fact]
    public void ADialogOpeningUnderAHeldFingerStopsTheCannonAndTheFieldTakesNoPressUntilItCloses()
    {
        using var scene = new GameScene();
        scene.Touch(PointerPhase.Down, 1f);
        scene.Step(30);
        scene.Touch(PointerPhase.Up, 1f);
        scene.Touch(PointerPhase.Down, 2f);
        scene.Step(5);
        Assert.Equal(Cannon.State.Fire, scene.Game.m_cannon.m_state);

        var dialog = DialogLayer.Create("Dialogs").AddDialog("language").SceneObject;
        dialog.SetActive(true);
        scene.Step(5);
        Assert.Equal(Cannon.State.Ready, scene.Game.m_cannon.m_state);
        scene.Touch(PointerPhase.Move, 0f);
        scene.Touch(PointerPhase.Up, 0f);
        scene.Touch(PointerPhase.Down, 0f);
        scene.Step(30);
        Assert.Equal((Cannon.State.Ready, false), (scene.Game.m_cannon.m_state, scene.Game.m_cannon.m_follow_finger));

        // Ends the press made under the dialog, so the touch after closing is a new one.
        scene.Touch(PointerPhase.Up, 0f);
        dialog.SetActive(false);
        scene.Touch(PointerPhase.Down, 0f);
        scene.Step(5);
        Assert.Equal(Cannon.State.Fire, scene.Game.m_cannon.m_state);
    }

    /// <summary>
    /// No unfire is sent before the loss, so the finger counts as held all along; the cannon must
    /// still come back in Ready and stay there.
    /// </summary>
    [Fact]
    public void AfterAReviveTheCannonWaitsForANewPressAndBlinksForThreeSecondsOfPlay()
    {
        using var scene = Playing();
        var cannon = scene.Game.m_cannon;
        var controller = cannon.m_controller!;
        scene.CallService(new GameHeader.FireParam { m_finger_x = 1f });
        scene.LoseToWaitRevive();
        Assert.Equal(Cannon.State.Ready, cannon.m_state);
        scene.StartGame(GameHeader.StartGameParam.GUI.Revive);
        Assert.True(cannon.IsInvincible());
        scene.Step(10);
        Assert.Equal(Cannon.State.Ready, cannon.m_state);
        var looks = new HashSet<float>();
        // Over half a second the alpha takes both values, 0 and 1, and nothing between them, so
        // the blink is a hard switch and not a fade.
        for (int i = 0; i < 30; i++)
        {
            scene.Step();
            looks.Add(controller.m_hole_render!.Color.A);
        }
        Assert.Equal(new HashSet<float> { 0f, 1f }, looks);
        // Brings the total to 190 steps, just past the 180 that make three seconds. The colour
        // must end on plain white, whichever half of the blink came last.
        scene.Step(150);
        Assert.False(cannon.IsInvincible());
        Assert.Equal(Color.White, controller.m_hole_render!.Color);
    }

    /// <summary>
    /// At five volleys a second, 60 steps give at least four, which leaves room for one that starts
    /// late. They share a single sound, which stops within the unfire call. Volleys live two
    /// seconds, so the ones in flight can't run out during the last five steps, and an unchanged
    /// count also shows that no new one was fired.
    /// </summary>
    [Fact]
    public void HoldingTheFingerKeepsOneFiringSoundAndLiftingItStopsTheSoundAtOnceButNotTheVolleys()
    {
        using var scene = Playing("10", "1,5");
        scene.CallService(new GameHeader.FireParam { m_finger_x = 0f });
        scene.Step(60);
        Assert.True(Volleys(scene).Count >= 4);
        Assert.Single(scene.Audio.PlayersOf(AudioManager.Item.Fire));
        scene.CallService(new GameHeader.UnfireParam());
        Assert.Empty(scene.Audio.PlayersOf(AudioManager.Item.Fire));
        int flying = Volleys(scene).Count;
        scene.Step(5);
        Assert.Equal(flying, Volleys(scene).Count);
    }

    /// <summary>
    /// Calls the surface directly with pointer ids, since the input system itself has multi-touch
    /// switched off. A drag counts only from the finger that pressed, here 5, but a release by
    /// another finger also clears the followed id and stops the cannon.
    /// </summary>
    [Fact]
    public void OnlyTheFollowedFingerDragsAndAnyReleaseLetsGo()
    {
        using var scene = Playing();
        var surface = scene.InputSurface;
        Assert.False(scene.Engine.GetService<OrbitPop.Engine.UI.UIInputSystem>()!.MultiTouchEnabled);
        Vector2 At(float x) => scene.Camera.WorldToScreen(new Vector3(x, 0f, 0f));
        surface.OnPointerDown(new OrbitPop.Engine.UI.PointerEventData(5, At(0f), Vector2.Zero, At(0f), null));
        Assert.Equal(5, surface.m_current_point_id);
        surface.OnDrag(new OrbitPop.Engine.UI.PointerEventData(6, At(2f), Vector2.Zero, At(0f), null));
        Assert.Equal(0f, scene.Game.m_cannon.m_GO!.Transform.Position.X);
        surface.OnDrag(new OrbitPop.Engine.UI.PointerEventData(5, At(1f), Vector2.Zero, At(0f), null));
        Assert.Equal(1f, scene.Game.m_cannon.m_GO.Transform.Position.X, 3);
        surface.OnPointerUp(new OrbitPop.Engine.UI.PointerEventData(6, At(1f), Vector2.Zero, At(0f), null));
        Assert.Equal(0, surface.m_current_point_id);
        Assert.Equal(Cannon.State.Ready, scene.Game.m_cannon.m_state);
    }
}
