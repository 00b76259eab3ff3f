/*
 * Checks how text is cut into runs of one font face each, using a fake machine with a Latin, a
 * Thai and a CJK face. The splitter asks the catalogue which face covers each piece, looks for a
 * fallback where the primary does not, and adds the runs to a list given by the caller. Tests
 * compare either the runs themselves or Describe's short form, "face:text" joined by bars.
 */
using OrbitPop.Engine;
using OrbitPop.Platform.Text;

namespace OrbitPop.Tests.Text;

public class FontRunSplitterTests
{
    private const int Primary = 0, ThaiFace = 1, CjkFace = 2;

    private static FakeFontCatalog Machine() => new FakeFontCatalog()
        .Face(Primary, FakeFontCatalog.Latin)
        .Face(ThaiFace, FakeFontCatalog.Thai)
        .Face(CjkFace, FakeFontCatalog.Cjk);

    private static string Describe(string text, IFontCatalog catalog)
    {
        var runs = new List<FontRun>();
        new FontRunSplitter(catalog).Split(text, 0, text.Length, false, null, runs);
        return string.Join(" | ", runs.Select(r => $"{r.Face}:{text.Substring(r.Start, r.Length)}"));
    }

    /// <summary>
    /// A space follows the run it comes after when that face has it, so the Thai run keeps its
    /// space and the Korean text stays whole. The digits after Thai, and the "!" after Japanese,
    /// are missing from the fallback face and return to the primary.
    /// </summary>
    [Theory]
    [InlineData("Start Game", "0:Start Game")]
    [InlineData("เริ่มเกม 123", "1:เริ่มเกม  | 0:123")]
    [InlineData("Lv 3 เริ่ม", "0:Lv 3  | 1:เริ่ม")]
    [InlineData("开始游戏", "2:开始游戏")]
    [InlineData("게임 시작", "2:게임 시작")]
    [InlineData("ゲームスタート!", "2:ゲームスタート | 0:!")]
    [InlineData("", "")]
    public void RunsFollowCoverage(string text, string expected) => Assert.Equal(expected, Describe(text, Machine()));

    [Fact]
    public void ThaiMarksStayWithTheirBaseConsonant()
    {
        // ริ่ is one grapheme: a consonant, a vowel sign and a tone mark; it must not be cut.
        string text = "Aริ่";
        var runs = new List<FontRun>();
        new FontRunSplitter(Machine()).Split(text, 0, text.Length, false, null, runs);
        Assert.Equal(new[] { new FontRun(Primary, 0, 1), new FontRun(ThaiFace, 1, 3) }, runs);
    }

    [Fact]
    public void PreviousFallbackIsTriedBeforeAskingTheSystemAgain()
    {
        // Both faces cover CJK; the matcher prefers face 3, the previous run sticks with it.
        var catalog = new FakeFontCatalog()
            .Face(Primary, FakeFontCatalog.Latin)
            .Face(3, FakeFontCatalog.Cjk)
            .Face(CjkFace, FakeFontCatalog.Cjk);
        Assert.Equal("3:开始 | 0:x | 3:游戏", Describe("开始x游戏", catalog));
        // The run of "x" in the primary face does not make the splitter forget face 3, so the
        // second stretch of CJK needs no new match.
        Assert.Equal(1, catalog.MatchCalls);
    }

    [Fact]
    public void UncoveredScriptFallsBackToPrimaryAndWarnsOncePerScript()
    {
        var warnings = new List<string>();
        void Hook(LogLevel level, string line) { if (level == LogLevel.Warning) warnings.Add(line); }
        Log.Hook += Hook;
        try
        {
            var catalog = new FakeFontCatalog().Face(Primary, FakeFontCatalog.Latin);
            var splitter = new FontRunSplitter(catalog);
            var runs = new List<FontRun>();
            splitter.Split("เริ่ม", 0, 5, false, null, runs);
            // The same splitter gets a second Thai text, since the warning is remembered per
            // script. The one warning names U+0E40, the first character of the first text.
            splitter.Split("เกม", 0, 3, false, null, runs);
            Assert.All(runs, r => Assert.Equal(Primary, r.Face));
            Assert.Single(warnings);
            Assert.Contains("U+0E40", warnings[0]);
        }
        finally
        {
            // The hook is static, so it is removed even when a check fails.
            Log.Hook -= Hook;
        }
    }

    [Fact]
    public void SplitsOnlyTheRequestedRange()
    {
        string text = "ab\nเกม";
        var runs = new List<FontRun>();
        new FontRunSplitter(Machine()).Split(text, 3, 3, false, null, runs);
        // The start of a run counts from the beginning of the whole string, not of the requested
        // range.
        Assert.Equal(new[] { new FontRun(ThaiFace, 3, 3) }, runs);
    }
}
