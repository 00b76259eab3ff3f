using OrbitPop.Platform.Text;

namespace OrbitPop.Tests.Text;

public class LineBreakerTests
{
    // Every UTF-16 unit is 10 px wide, so a 60 px limit holds six of them.
    private static string[] Wrap(string text, float maxWidth = 60f, string? language = null) =>
        LineBreaker.Wrap(text, 0, text.Length, maxWidth, (_, n) => n * 10f, language)
            .Select(r => text.Substring(r.Start, r.Length)).ToArray();

    [IcuTheory]
    [InlineData("tap to go on", new[] { "tap to", "go on" })]
    [InlineData("short", new[] { "short" })]
    [InlineData("abcdefghij", new[] { "abcdef", "ghij" })]
    [InlineData("ab    cd", new[] { "ab", "cd" })]
    [InlineData("开始游戏开始游戏", new[] { "开始游戏开始", "游戏" })]
    [InlineData("开始游戏开始。游戏", new[] { "开始游戏开", "始。游戏" })]
    public void BreaksAtAllowedPlacesWithinTheWidth(string text, string[] expected) => Assert.Equal(expected, Wrap(text));

    public static TheoryData<string, string, float, string[]> LanguageCases => new()
    {
        // Japanese: whole phrases ("当たらないように！" stays together), not 当|たらない.
        { "ja", "長押しでドラッグして大砲を動かそう。ボールに当たらないように！", 120f, new[] { "長押しでドラッグして", "大砲を動かそう。ボールに", "当たらないように！" } },
        // A phrase wider than the line breaks between characters, but not before "！".
        { "ja", "当たらないように！", 40f, new[] { "当たらな", "いよう", "に！" } },
        // Nor before small kana; the phrase after it starts a line of its own.
        { "ja", "ちょっとボール", 30f, new[] { "ちょっ", "と", "ボール" } },
        // Korean: at spaces, whole words (조심하세요 is never cut while it fits a line).
        { "ko", "공에 맞지 않게 조심하세요!", 70f, new[] { "공에 맞지", "않게", "조심하세요!" } },
        // A Korean word wider than the line breaks between syllables.
        { "ko", "조심하세요!", 30f, new[] { "조심하", "세요!" } },
        // Thai, without spaces: at dictionary word boundaries.
        { "th", "กดค้างแล้วลากเพื่อขยับปืนใหญ่", 100f, new[] { "กดค้างแล้ว", "ลากเพื่อ", "ขยับปืน", "ใหญ่" } },
        // Latin scripts after blanks and hyphens.
        { "de", "Halte gedrückt-ziehe", 100f, new[] { "Halte", "gedrückt-", "ziehe" } },
    };

    [IcuTheory]
    [MemberData(nameof(LanguageCases))]
    public void BreaksAsEachLanguageIsSet(string language, string text, float maxWidth, string[] expected) =>
        Assert.Equal(expected, Wrap(text, maxWidth, language));

    [IcuFact]
    public void JapaneseLinesNeverStartWithClosingPunctuationOrSmallKanaAtAnyWidthThatHoldsThreeCharacters()
    {
        // Three characters hold the longest run with no break inside ("ちょっ", "キャッ"); narrower, clusters are cut.
        const string text = "ちょっと待って、キャッシュ（一時データ）を消しましょう。ボールに当たらないように！";
        for (float width = 30f; width <= 200f; width += 10f)
        {
            var lines = Wrap(text, width, "ja");
            Assert.Equal(text, string.Concat(lines));
            foreach (var line in lines.Skip(1))
                Assert.DoesNotContain(line[0], "、。！）ぁぃぅぇぉっゃゅょァィゥェォッャュョー");
        }
    }

    [Fact]
    public void ThaiCutsKeepGraphemeClustersWhole()
    {
        // "ริ่" is three units but one cluster; a cut never separates the marks from their consonant.
        var lines = Wrap("ริ่ริ่ริ่", 40f);
        Assert.All(lines, line => Assert.True(line.Length % 3 == 0, line));
        Assert.Equal("ริ่ริ่ริ่", string.Concat(lines));
    }

    [IcuTheory]
    [InlineData("tap to go on", 60f, null, false)]
    [InlineData("abcdefghij", 60f, null, true)]
    [InlineData("go abcdefghij", 60f, null, true)]
    [InlineData("gedrückt-ziehe", 100f, "de", false)]
    // Japanese and Korean may break between characters and syllables: a long phrase or word is not cut inside itself.
    [InlineData("当たらないように！", 40f, "ja", false)]
    [InlineData("조심하세요!", 30f, "ko", false)]
    public void ItTellsWhetherAWordHadToBeCutInsideItself(string text, float maxWidth, string? language, bool cut)
    {
        LineBreaker.Wrap(text, 0, text.Length, maxWidth, (_, n) => n * 10f, language, out bool cutAWord);
        Assert.Equal(cut, cutAWord);
    }

    [Fact]
    public void AClusterWiderThanTheLimitStillGetsALine()
    {
        Assert.Equal(new[] { "a", "b" }, Wrap("ab", 5f));
    }
}
