/*
 * Checks how start, revive and skip requests and the cannon change signal move the game between
 * its states, and what the SDK is told on the way. Requests go through the scene's CallService and
 * change the state within the call, while signals are seen only after a step has delivered them. A
 * lost run goes from Game through a short wait to WaitRevive, then back to Game by a revive or on
 * to Over by a skip. From Over it takes one start to reach Ready and another to play.
 */
using System.Numerics;
using OrbitPop.Tests.Sdk;

namespace OrbitPop.Tests.Game;

public class GameModuleTests
{
    /// <summary>
    /// A level report carries the level as argument 0 and its table of extra entries as argument 1.
    /// </summary>
    private static IReadOnlyDictionary<string, string> Extras(SdkCall call) => call.Arg<IReadOnlyDictionary<string, string>>(1);

    /// <summary>
    /// Coins and speed level are set before StartGame because the report is made during that call.
    /// The upgrade entry depends on the packaged costs: 17 coins reach the next speed and power
    /// levels but not the next coin level.
    /// </summary>
    [Fact]
    public void LevelStartReportsTheLevelWithTheUpgradeEntries()
    {
        using var scene = new GameScene();
        scene.Data.m_coin_sum = 17f;
        scene.Data.m_speed_level = 2;
        scene.StartGame();
        var start = Assert.Single(scene.Sdk.CallsNamed("startLevel"));
        Assert.Equal("1", start.Arg<string>(0));
        Assert.Equal(new Dictionary<string, string>
        {
            ["issecondchance"] = "0", ["speed"] = "2", ["power"] = "1", ["coin"] = "1", ["upgrade"] = "1,1,0",
        }, Extras(start));
    }

    /// <summary>
    /// The three flags stand for fire speed, fire power and coin, in that order. A cost equal to
    /// the coins is covered, as 150 against 150 shows, and nothing is rounded up: 99.9 does not
    /// cover 100.
    /// </summary>
    [Theory]
    [InlineData(150f, "100,200,150", "1,0,1")]
    [InlineData(99.9f, "100,100,100", "0,0,0")]
    [InlineData(200f, "200,200,201", "1,1,0")]
    public void UpgradeStatusSaysWhichNextLevelTheCoinsCover(float coins, string costs, string expected)
    {
        var c = costs.Split(',');
        using var scene = new GameScene(Tables.All(
            Tables.Column("FireSpeed", "cost", c[0]), Tables.Column("FirePower", "cost", c[1]), Tables.Column("Coin", "cost", c[2])));
        scene.Data.m_coin_sum = coins;
        Assert.Equal(expected, GameModule.GetUpgradeStatus());
    }

    [Fact]
    public void StartRequestsThatDoNotFitTheStateChangeNothing()
    {
        using var scene = new GameScene();
        scene.BeginLevel();
        scene.Step();
        // The signals and SDK calls of the level start are dropped here, so the empty lists below
        // speak only of the two refused requests.
        scene.Signals.Clear();
        scene.Sdk.Clear();
        scene.StartGame();
        scene.CallService(new GameHeader.SkipReviveGameParam());
        scene.Step(2);
        Assert.Equal(global::Game.State.Game, scene.Game.m_state);
        Assert.Empty(scene.SignalNames());
        Assert.Empty(scene.Sdk.Calls);

        scene.LoseToWaitRevive();
        // A start from the main panel does not leave WaitRevive; that takes a start marked Revive
        // or a skip.
        scene.StartGame();
        Assert.Equal(global::Game.State.WaitRevive, scene.Game.m_state);
    }

    [Fact]
    public void AfterAGameOverTheFirstStartRestartsAndTheSecondBeginsTheLevel()
    {
        using var scene = new GameScene();
        scene.BeginLevel();
        scene.LoseToWaitRevive();
        Assert.Equal("1", scene.Sdk.CallsNamed("failLevel").Single().Arg<string>(0));
        scene.CallService(new GameHeader.SkipReviveGameParam());
        Assert.Equal(global::Game.State.Over, scene.Game.m_state);
        scene.Step();
        scene.Sdk.Clear();
        scene.Signals.Clear();

        scene.StartGame();
        scene.Step();
        Assert.Equal(global::Game.State.Ready, scene.Game.m_state);
        Assert.Equal(new[] { "GAME_RESTART" }, scene.SignalNames());
        Assert.Empty(scene.Sdk.CallsNamed("startLevel"));

        scene.StartGame();
        scene.Step();
        // The list was not cleared since the restart, so index 0 still holds GAME_RESTART and the
        // new signal comes second.
        Assert.Equal("GAME_START", scene.SignalNames()[1]);
        Assert.Single(scene.Sdk.CallsNamed("startLevel"));
    }

    /// <summary>
    /// Three starts are reported but only two plays counted: level 1, its revive, then level 2. The
    /// revive sends startLevel again with issecondchance at 1, and the entry stays 1 for the
    /// following level of the same run.
    /// </summary>
    [Fact]
    public void ARevivedRunReportsSecondChanceUntilItsRestartAndRevivesAreNotPlays()
    {
        using var scene = new GameScene(Tables.Levels((0, 3, 12, "1,0,0,0"), (0, 3, 12, "1,0,0,0"), (0, 3, 12, "1,0,0,0")));
        scene.BeginLevel();
        scene.LoseToWaitRevive();
        scene.StartGame(GameHeader.StartGameParam.GUI.Revive);
        Assert.Equal(global::Game.State.Game, scene.Game.m_state);
        Assert.True(scene.Game.m_cannon.IsInvincible());
        // The offer has been taken already, so a late skip must not end the revived game.
        scene.CallService(new GameHeader.SkipReviveGameParam());
        Assert.Equal(global::Game.State.Game, scene.Game.m_state);

        Assert.True(scene.ShootDown());
        Assert.True(scene.StepUntil(() => scene.Game.m_state == global::Game.State.LevelFinish));
        scene.BeginLevel();
        var starts = scene.Sdk.CallsNamed("startLevel").Select(c => (c.Arg<string>(0), Extras(c)["issecondchance"])).ToList();
        Assert.Equal(new[] { ("1", "0"), ("1", "1"), ("2", "1") }, starts);
        Assert.Equal(2, scene.Data.m_play_num);
        Assert.Equal("1", scene.Sdk.CallsNamed("finishLevel").Single().Arg<string>(0));
    }

    [Fact]
    public void ChangeCannonRebuildsOnlyWhenAnotherCannonIsChosen()
    {
        using var scene = new GameScene();
        scene.BeginLevel();
        var cannon = scene.Game.m_cannon;
        var first = cannon.m_GO!;
        Assert.Equal(1, cannon.m_cannon_id);
        Assert.Equal(scene.Game.m_ground_y, first.Transform.Position.Y);
        // Moves the cannon off its starting x, so the last check can tell a kept position from a
        // reset one.
        first.Transform.Position = first.Transform.Position with { X = 1.5f };

        GameModule.Instance().EmitSignal(new UIHeader.ChangeCannonSignal(), false);
        scene.Step();
        Assert.Same(first, cannon.m_GO);

        scene.Data.m_cannon_id = 3;
        GameModule.Instance().EmitSignal(new UIHeader.ChangeCannonSignal(), false);
        scene.Step();
        Assert.NotSame(first, cannon.m_GO);
        Assert.True(first.IsDestroyed);
        Assert.Equal("Cannon3", cannon.m_GO!.Name);
        Assert.Equal(new Vector3(1.5f, scene.Game.m_ground_y, 0f), cannon.m_GO.Transform.Position);
    }

    /// <summary>
    /// Touching the cannon with the ball ends the game and starts two effects, the number's
    /// changing colour and the cannon's hole tween. The revive must stop both within the call,
    /// since no frame runs before the checks, and must also let go of the ball reference.
    /// </summary>
    [Fact]
    public void TheBallThatEndedTheGameFlashesItsNumberUntilTheGameGoesOn()
    {
        using var scene = GameScene.EmptyField();
        var ball = scene.SpawnBall(Ball.Volume.k2, 5f, new Vector3(2f, 3f, 0f));
        var label = ball.m_controller!.m_text_mesh_pro!;
        ball.OnEnterCollider(scene.Game.m_cannon.m_GO!.GetComponent<OrbitPop.Engine.Collider>()!);
        var colours = new HashSet<OrbitPop.Engine.Color>();
        for (int i = 0; i < 12; i++)
        {
            scene.Step();
            colours.Add(label.Color);
        }
        // More than three different colours in 12 frames means the label is animated, not switched
        // once.
        Assert.True(colours.Count > 3);
        Assert.True(scene.Game.m_cannon.m_controller!.m_hole_color_tween!.Tween!.IsPlaying);

        scene.StepUntil(() => scene.Game.m_state == global::Game.State.WaitRevive, 200);
        scene.StartGame(GameHeader.StartGameParam.GUI.Revive);
        Assert.Equal(OrbitPop.Engine.Color.White, label.Color);
        Assert.Null(scene.Game.m_game_over_ball);
        Assert.False(scene.Game.m_cannon.m_controller.m_hole_color_tween.Tween!.IsPlaying);
    }
}
