using System.Text.RegularExpressions;
using OrbitPop.Engine;

namespace OrbitPop.Tests.Game;

public class AutoplayTests
{
    [Fact]
    public void TheBotClearsLevelsFromAFreshFolderAndSumsUpWhenTheRunEnds()
    {
        using var scene = new GameScene();
        var output = new StringWriter();
        new SceneObject("Bot").AddComponent(new AutoplayBot { m_input = scene.Input, m_report = new AutoplayReport(output) });
        scene.Step(60 * 120);
        scene.Engine.Quit();

        var lines = output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        var levels = lines.Where(l => l.StartsWith("autoplay: level=")).ToList();
        var summary = Regex.Match(lines[^1], @"^autoplay: levels_cleared=(\d+) failures=(\d+) score=(\d+) coins=(\d+) frames=(\d+) errors=(\d+)$");
        Assert.True(summary.Success, lines[^1]);
        int cleared = int.Parse(summary.Groups[1].Value), failures = int.Parse(summary.Groups[2].Value);
        Assert.True(cleared >= 2, string.Join("\n", lines));
        Assert.Equal(cleared + failures, levels.Count);
        Assert.Equal(cleared, levels.Count(l => l.Contains(" result=cleared ")));
        Assert.Equal(scene.Data.m_current_level, cleared + 1);
        Assert.Equal((int)scene.Data.m_coin_sum, int.Parse(summary.Groups[4].Value));
        Assert.Equal(Time.FrameCount, int.Parse(summary.Groups[5].Value));
        Assert.True(scene.Data.m_coin_sum > 100f);
    }
}
