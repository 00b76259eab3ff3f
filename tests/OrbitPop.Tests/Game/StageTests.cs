/*
 * Checks the playfield's fixed measures, the background chosen for a level, and the camera's
 * movements. The tests use a real GameScene and compare the positions of its objects with the
 * camera's view, mostly in world units. Camera movement takes time, so those tests step about a
 * second before they read a resting position.
 */
using OrbitPop.Engine;

namespace OrbitPop.Tests.Game;

public class StageTests
{
    private static SpriteRenderer Background(GameScene scene) =>
        scene.Engine.World.FindRoot("Background")!.GetComponent<SpriteRenderer>()!;

    [Fact]
    public void TheViewIsSevenPointTwoUnitsAcrossAndTheGroundLineComesFromTheMarker()
    {
        using var scene = new GameScene();
        // The orthographic size is half the view's height, so the view is 12.8 units high and runs
        // from -6.4 to 6.4.
        Assert.Equal(6.4f, scene.Camera.OrthographicSize, 4);
        Assert.Equal(Stage.Width, 2f * scene.Camera.HalfWidth, 4);
        var background = scene.Engine.World.FindRoot("Background")!;
        Assert.Equal(background.Find("Ground")!.Transform.Position.Y, scene.Game.m_ground_y);
        // Half the height is taken off because the picture is placed by its centre; its lower edge
        // must meet the bottom of the view.
        float bottom = background.Transform.Position.Y - Background(scene).BoundsSize.Y * 0.5f;
        Assert.Equal(-scene.Camera.OrthographicSize, bottom, 4);
    }

    [Fact]
    public void TheGroundStripReachesBelowTheViewEvenWhenTheCameraShakes()
    {
        using var scene = new GameScene();
        var ground = scene.Engine.World.FindRoot("Background")!.Find("Ground")!;
        // The whole height is taken off here, as the strip hangs down from its position at the
        // ground line.
        float strip_bottom = ground.Transform.Position.Y - ground.GetComponent<SpriteRenderer>()!.BoundsSize.Y;
        float view_bottom = scene.Camera.Transform.Position.Y - scene.Camera.OrthographicSize;
        Assert.True(strip_bottom <= view_bottom - StageTemplate.ShakeStrength, $"strip ends at {strip_bottom}, the view at {view_bottom}");
    }

    /// <summary>
    /// The four pictures repeat, so the index is (level - 1) % 4: level 5 gives 0 again, level 6
    /// gives 1 and level 8 gives 3.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(5, 0)]
    [InlineData(6, 1)]
    [InlineData(8, 3)]
    public void EachLevelShowsItsPictureInTurnFromTheStartOfItsPlay(int level, int picture)
    {
        using var scene = new GameScene();
        scene.Data.m_current_level = level;
        scene.StartGame();
        scene.Step();
        Assert.Equal(4, ResourcesCenter.Instance!.m_backgrounds.Length);
        Assert.Same(ResourcesCenter.Instance.m_backgrounds[picture], Background(scene).Sprite);
    }

    [Fact]
    public void TheCameraRisesWhenALevelStartsAndSinksBackAfterItEnds()
    {
        using var scene = new GameScene(Tables.Levels((0, 3, 12, "1,0,0,0"), (0, 3, 12, "1,0,0,0")));
        var camera = scene.Camera.Transform;
        GameModule.Instance().EmitSignal(new GameHeader.GameRestartSignal(), true);
        scene.Step(60);
        Assert.Equal(0f, camera.LocalPosition.Y);

        scene.BeginLevel();
        scene.Step(60);
        Assert.Equal(Camera2DController.RaisedY, camera.LocalPosition.Y, 4);
        // A start signal during the level must leave the raised camera where it is.
        GameModule.Instance().EmitSignal(new GameHeader.GameStartSignal(), true);
        scene.Step(10);
        Assert.Equal(Camera2DController.RaisedY, camera.LocalPosition.Y, 4);

        Assert.True(scene.ShootDown());
        Assert.True(scene.StepUntil(() => scene.Game.m_state == global::Game.State.LevelFinish));
        // The level's end only begins the descent, so the camera gets 60 frames to come back to 0.
        scene.Step(60);
        Assert.Equal(0f, camera.LocalPosition.Y, 4);
    }

    [Fact]
    public void ALargeBallLandingShakesTheCameraAndTheShakeLeavesNoOffset()
    {
        using var scene = GameScene.EmptyField();
        // Lets the camera settle first, so that rest is a true resting position and not a point on
        // its way.
        scene.Step(60);
        var camera = scene.Camera.Transform;
        var rest = camera.LocalPosition;
        var ball = scene.SpawnBall(Ball.Volume.k3, 50f, new System.Numerics.Vector3(2.5f, scene.Game.m_ground_y + 1.5f, 0f));
        ball.m_speed = new System.Numerics.Vector3(0f, -4f, 0f);
        bool moved = false;
        // The condition also records: moved turns true on the first frame the camera leaves its
        // rest, and that ends the stepping.
        scene.StepUntil(() => moved |= camera.LocalPosition != rest, 60);
        Assert.True(moved);
        Assert.Contains("SHAKE_CAMERA", scene.SignalNames());
        // The ball would land again and start another shake, so both its object and its entry in
        // the set go before the camera is checked for a leftover offset.
        ball.m_GO!.Destroy();
        scene.Game.m_ball_set.Clear();
        scene.Step(60);
        Assert.Equal(rest.X, camera.LocalPosition.X, 4);
        Assert.Equal(rest.Y, camera.LocalPosition.Y, 4);
    }
}
