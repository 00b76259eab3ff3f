/*
 * Checks the rules GameData applies in memory: which setters raise m_modify, how CoinSum is
 * clamped, and when IsShowHomeAd answers yes. The promotion tests go through PlayerFolder because
 * they need its settable clock and a first save.
 */
namespace OrbitPop.Tests.Data;

public class GameDataRulesTests
{
    [Fact]
    public void SettersMarkTheChangeExceptAnUnchangedCannonOrLanguage()
    {
        var data = new GameData();
        data.CannonID = 1;
        data.Language = 10;
        Assert.False(data.m_modify);
        data.Language = 14;
        Assert.True(data.m_modify);
        data.SetModify(false);
        // Assigning the same level still raises the flag, whereas the same cannon or language
        // above left it down.
        data.GameLevel = data.GameLevel;
        Assert.True(data.m_modify);
    }

    [Theory]
    [InlineData(3000000000f, GameData.CoinLimit)]
    [InlineData(2147483648f, GameData.CoinLimit)]
    [InlineData(float.PositiveInfinity, GameData.CoinLimit)]
    [InlineData(float.NaN, 0f)]
    [InlineData(-1f, 0f)]
    [InlineData(12.5f, 12.5f)]
    public void TheCoinSumStaysWithinItsLimit(float coins, float stored)
    {
        var data = new GameData { CoinSum = coins };
        Assert.Equal(stored, data.CoinSum);
    }

    [Fact]
    public void TheHomePromotionShowsOncePerDayAtMostThreeTimesAndNeverOnTheFirstRun()
    {
        using var folder = new PlayerFolder();
        GameData data = folder.Load();
        Assert.False(data.IsShowHomeAd());
        // Save writes only while m_modify is set, and a completed save is what ends the first run.
        data.SetModify(true);
        data.Save();

        var shown = new List<bool>();
        for (int day = 0; day < 5; day++)
        {
            shown.Add(data.IsShowHomeAd());
            shown.Add(data.IsShowHomeAd());
            folder.Now = folder.Now.AddDays(1);
        }
        // Two calls a day: days 0 to 2 each give true then false, and days 3 and 4 give nothing
        // because the count has reached 3.
        Assert.Equal(new[] { true, false, true, false, true, false, false, false, false, false }, shown);
        Assert.Equal(3, data.m_show_homead_num);
    }

    [Fact]
    public void AStoredPromotionDateAfterTodayDoesNotBlock()
    {
        using var folder = new PlayerFolder();
        GameData data = folder.Load();
        data.SetModify(true);
        data.Save();
        data.m_last_show_homead_time = folder.Now.AddDays(3);
        // Lowered so that the last assertion proves IsShowHomeAd raised it.
        data.SetModify(false);
        Assert.True(data.IsShowHomeAd());
        Assert.Equal(folder.Now.Date, data.m_last_show_homead_time);
        Assert.True(data.m_modify);
    }
}
