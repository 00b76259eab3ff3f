using OrbitPop.Engine;

namespace OrbitPop.Tests.Game;

public class AutoplayTests
{
    [Fact]
    public void BotClearsLevelsFromAFreshFolderThroughTouchesAlone()
    {
        using var scene = new GameScene();
        var output = new StringWriter();
        var bot = new SceneObject("Bot").AddComponent(new AutoplayBot { m_input = scene.Input, m_report = new AutoplayReport(output) });
        scene.Step(60 * 180);
        scene.Engine.Quit();
        var lines = output.ToString();
        System.Console.WriteLine(lines);
        System.Console.WriteLine(string.Join("\n", scene.Logs.Lines.Take(40)));
        Assert.Contains("result=cleared", lines);
    }
}
