using OrbitPop.Platform.Text;

namespace OrbitPop.Tests.Text;

public class LineBreakerTests
{
    // Every UTF-16 unit is 10 px wide, so a 60 px limit holds six of them.
    private static string[] Wrap(string text, float maxWidth = 60f) =>
        LineBreaker.Wrap(text, 0, text.Length, maxWidth, (_, n) => n * 10f)
            .Select(r => text.Substring(r.Start, r.Length)).ToArray();

    [Theory]
    [InlineData("tap to go on", new[] { "tap to", "go on" })]
    [InlineData("short", new[] { "short" })]
    [InlineData("abcdefghij", new[] { "abcdef", "ghij" })]
    [InlineData("ab    cd", new[] { "ab", "cd" })]
    [InlineData("开始游戏开始游戏", new[] { "开始游戏开始", "游戏" })]
    [InlineData("开始游戏开始。游戏", new[] { "开始游戏开", "始。游戏" })]
    public void BreaksAtAllowedPlacesWithinTheWidth(string text, string[] expected) => Assert.Equal(expected, Wrap(text));

    [Fact]
    public void ThaiCutsKeepGraphemeClustersWhole()
    {
        // "ริ่" is three units but one cluster; a cut never separates the marks from their consonant.
        var lines = Wrap("ริ่ริ่ริ่", 40f);
        Assert.All(lines, line => Assert.True(line.Length % 3 == 0, line));
        Assert.Equal("ริ่ริ่ริ่", string.Concat(lines));
    }

    [Fact]
    public void AClusterWiderThanTheLimitStillGetsALine()
    {
        Assert.Equal(new[] { "a", "b" }, Wrap("ab", 5f));
    }
}
