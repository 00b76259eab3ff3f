/*
 * Checks the short number texts for scores and coins and the list shuffle. Each text exists as a
 * string and as a version writing into a caller's buffer, and both must agree. The culture is
 * fixed in each text test, since the decimal separator follows it.
 */
namespace OrbitPop.Tests.Support;

public class CustomFunctionTests
{
    /// <summary>
    /// Negative numbers show as 0. The K form starts at 1000 itself, but the M form only above
    /// 1000000, which is written out in full. Rounding does not change the unit: 999999 is 999.999
    /// thousand and reads 1000.0K.
    /// </summary>
    [Theory]
    [InlineData(int.MinValue, "0")]
    [InlineData(-5, "0")]
    [InlineData(0, "0")]
    [InlineData(999, "999")]
    [InlineData(1000, "1.0K")]
    [InlineData(1500, "1.5K")]
    [InlineData(999999, "1000.0K")]
    [InlineData(1000000, "1000000")]
    [InlineData(1000001, "1.0M")]
    [InlineData(1234567, "1.2M")]
    [InlineData(int.MaxValue, "2147.5M")]
    public void ScoreTextHasOneDecimalAndSwitchesExactlyAtTheBounds(int num, string text)
    {
        using var culture = new CultureScope("");
        Assert.Equal(text, CustomFunction.ConvertFloatToScoreShow(num));
    }

    /// <summary>
    /// The second decimal is rounded, not cut: 12345 is 12.345 thousand and reads 12.35K.
    /// </summary>
    [Theory]
    [InlineData(-1, "0")]
    [InlineData(0, "0")]
    [InlineData(999, "999")]
    [InlineData(1000, "1.00K")]
    [InlineData(1500, "1.50K")]
    [InlineData(12345, "12.35K")]
    [InlineData(999999, "1000.00K")]
    [InlineData(1000000, "1000000")]
    [InlineData(1000001, "1.00M")]
    [InlineData(1234567, "1.23M")]
    public void CoinTextHasTwoDecimalsAndTheSameBounds(int num, string text)
    {
        using var culture = new CultureScope("");
        Assert.Equal(text, CustomFunction.ConvertFloatToCoinShow(num));
    }

    [Fact]
    public void DecimalSeparatorFollowsTheCurrentNumberFormat()
    {
        using var culture = new CultureScope("de-DE");
        Assert.Equal("1,5K", CustomFunction.ConvertFloatToScoreShow(1500));
        Assert.Equal("1,23M", CustomFunction.ConvertFloatToCoinShow(1234567));
    }

    [Theory]
    [InlineData(999, "999")]
    [InlineData(12345, "12.35K")]
    [InlineData(int.MaxValue, "2147.48M")]
    public void ANumberWrittenIntoABufferReadsAsItsTextAndATooShortBufferIsRefused(int num, string coins)
    {
        using var culture = new CultureScope("");
        Span<char> buffer = stackalloc char[16];
        // The return value is the number of characters written, so the slice leaves out the unused
        // rest of the buffer.
        Assert.Equal(coins, new string(buffer[..CustomFunction.FormatCoinShow(num, buffer)]));
        Assert.Equal(CustomFunction.ConvertFloatToScoreShow(num), new string(buffer[..CustomFunction.FormatScoreShow(num, buffer)]));
        // One character too few, such as 5 for "12.35K", must throw instead of giving a cut text.
        // A char array is used because a lambda cannot capture the span.
        Assert.Throws<ArgumentException>(() => CustomFunction.FormatCoinShow(num, new char[coins.Length - 1]));
    }

    [Fact]
    public void ShuffleOfOneOrTwoElementsIsFixed()
    {
        Assert.Equal(new[] { "a" }, CustomFunction.RandomSortList(new List<string> { "a" }));
        Assert.Empty(CustomFunction.RandomSortList(new List<string>()));
        // Repeated so that a random order would almost surely show; with two elements the swap is
        // the only result allowed.
        for (int i = 0; i < 20; i++)
            Assert.Equal(new[] { "b", "a" }, CustomFunction.RandomSortList(new List<string> { "a", "b" }));
    }

    [Fact]
    public void ShuffleKeepsEveryElementAndPutsTheFirstOneLast()
    {
        var source = Enumerable.Range(0, 12).ToList();
        for (int run = 0; run < 50; run++)
        {
            var result = CustomFunction.RandomSortList(source);
            // The first element always ends up last; only the places before it are random.
            Assert.Equal(0, result[^1]);
            // Sorting the result gives the source back, so nothing was lost or doubled.
            Assert.Equal(source, result.OrderBy(x => x));
            var three = CustomFunction.RandomSortList(new List<char> { 'a', 'b', 'c' });
            // With three elements, a must be last, which leaves two orders for b and c.
            Assert.Contains(new string(three.ToArray()), new[] { "bca", "cba" });
        }
        // The same source served all 50 runs and must be unchanged, so the shuffle works on a
        // copy.
        Assert.Equal(Enumerable.Range(0, 12), source);
    }
}
