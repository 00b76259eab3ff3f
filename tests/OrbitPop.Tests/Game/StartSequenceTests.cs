/*
 * Pins the order of signals when play starts: GAME_START comes alone in the first frame, and the
 * level, progress, score and best score follow in the next. Signals are cleared before starting,
 * so the recorded list holds just this sequence.
 */
namespace OrbitPop.Tests.Game;

public class StartSequenceTests
{
    [Fact]
    public void StartPostsGameStartThenTheNextStepPostsLevelProgressScoreAndMaxScore()
    {
        using var scene = new GameScene();
        scene.Signals.Clear();
        scene.StartGame();
        Assert.Equal(global::Game.State.Level, scene.Game.m_state);
        scene.Step();
        Assert.Equal(global::Game.State.Game, scene.Game.m_state);
        Assert.Equal(new[] { "GAME_START" }, scene.SignalNames());
        scene.Step();
        Assert.Equal(new[] { "GAME_START", "LEVEL", "PROGRESS", "SCORE", "MAX_SCORE" }, scene.SignalNames().Take(5));
        Assert.Equal(0f, scene.Last<GameHeader.ProgressSignal>().m_rate);
        Assert.Equal(1, scene.Data.m_play_num);
        var start = Assert.Single(scene.Sdk.CallsNamed("startLevel"));
        Assert.Equal("1", start.Arg<string>(0));
    }
}
