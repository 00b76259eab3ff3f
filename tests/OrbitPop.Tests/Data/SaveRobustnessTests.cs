/*
 * Feeds GameData.Load damaged, odd or missing save files and checks that the state it gives can be
 * played. RealSave produces a genuine save to cut up or move around, and AssertPlayable holds the
 * ranges that every loaded state must meet. Damage to the whole document leads to the defaults,
 * while one bad member costs only that member and one log line.
 */
using OrbitPop.Tests.Sdk;

namespace OrbitPop.Tests.Data;

/// <summary>Whatever the save files hold, loading gives a playable state and never throws.</summary>
public class SaveRobustnessTests
{
    private static string RealSave(PlayerFolder folder)
    {
        GameData data = folder.Load();
        (data.m_current_level, data.m_coin_sum, data.m_speed_level, data.m_cannon_id) = (17, 4321.5f, 6, 2);
        // Cannon 2 is selected above, and the selected cannon has to be in the unlock list.
        data.CannonUnlockList.Add(2);
        data.SetModify(true);
        data.Save();
        // With the backup gone, data.dat is the only source, so a later load cannot quietly
        // recover from the other file.
        File.Delete(folder.PathOf("data_bak.dat"));
        return folder.ReadFile("data.dat");
    }

    private static void AssertPlayable(GameData data)
    {
        // Levels count from 1, so the number of rows in each table is itself the highest valid
        // level.
        Assert.InRange(data.m_current_level, 1, LevelTable.Instance().m_data.Count);
        Assert.InRange(data.m_speed_level, 1, FireSpeedTable.Instance().m_data.Count);
        Assert.InRange(data.m_power_level, 1, FirePowerTable.Instance().m_data.Count);
        Assert.InRange(data.m_coin_level, 1, CoinTable.Instance().m_data.Count);
        Assert.InRange(data.m_coin_sum, 0f, GameData.CoinLimit);
        Assert.Contains(1, data.CannonUnlockList);
        Assert.Contains(data.m_cannon_id, data.CannonUnlockList);
    }

    [Theory]
    [InlineData(false, false, "info save: none yet in ")]
    [InlineData(true, false, "warning error Could not find file '")]
    [InlineData(false, true, "warning error Could not find file '")]
    public void AFirstRunSaysOnceThatThereIsNoSaveWhileOneMissingFileIsAWarning(bool main, bool backup, string line)
    {
        using var folder = new PlayerFolder();
        string save = RealSave(folder);
        // Now neither file exists, and only those the case asks for are put back.
        File.Delete(folder.PathOf("data.dat"));
        if (main) folder.WriteFile("data.dat", save);
        if (backup) folder.WriteFile("data_bak.dat", save);
        using var log = new LogCapture();

        GameData data = folder.Load();

        // Lines and Levels run in parallel by index. The level is put in front of the text so one
        // comparison checks both; anything that is not Info becomes "warning ", and the "error "
        // after it in the expected text belongs to the line itself.
        string heard = Assert.Single(log.Lines.Select((l, i) => (log.Levels[i] == OrbitPop.Engine.LogLevel.Info ? "info " : "warning ") + l), l => l.Contains("save") || l.Contains("Could not find"));
        Assert.StartsWith(line, heard);
        Assert.DoesNotContain(OrbitPop.Engine.LogLevel.Warning, log.Levels.Where((_, i) => !log.Lines[i].Contains("Could not find")));
        Assert.Equal(main || backup ? 17 : 1, data.m_current_level);
    }

    [Fact]
    public void ASaveCutShortAtAnyByteLoads()
    {
        using var folder = new PlayerFolder();
        using var log = new LogCapture();
        string save = RealSave(folder);
        // Stops one short of the full text, so each piece lacks at least the closing brace. A cut
        // save gives level 1, never a partly read 17.
        for (int length = 0; length < save.Length; length++)
        {
            folder.WriteFile("data.dat", save[..length]);
            GameData data = folder.Load();
            AssertPlayable(data);
            Assert.Equal(1, data.m_current_level);
        }
        folder.WriteFile("data.dat", save);
        Assert.Equal(17, folder.Load().m_current_level);
    }

    [Theory]
    [InlineData("\0\0\0\u0001garbage")]
    [InlineData("not json at all")]
    [InlineData("{{{{{{{{{{{{{{{{")]
    [InlineData("\"just a string\"")]
    [InlineData("[1,2,3]")]
    [InlineData("null")]
    [InlineData("42")]
    public void GarbageLoadsTheDefaults(string content)
    {
        using var folder = new PlayerFolder();
        using var log = new LogCapture();
        // Some of these cases are valid JSON but not an object, such as null, 42 or a list, and
        // they end in the defaults just like unreadable text.
        folder.WriteFile("data.dat", content);
        GameData data = folder.Load();
        AssertPlayable(data);
        Assert.Equal((1, 100f), (data.m_current_level, data.m_coin_sum));
    }

    [Fact]
    public void DeeplyNestedJsonLoadsTheDefaults()
    {
        using var folder = new PlayerFolder();
        // The brackets balance, so the depth of 5000 is the only unusual thing about the document.
        folder.WriteFile("data.dat", "{\"a\":" + new string('[', 5000) + new string(']', 5000) + "}");
        AssertPlayable(folder.Load());
    }

    [Theory]
    [InlineData("\"game_level\":\"six\"", "game_level", 1, 100f)]
    [InlineData("\"game_level\":-4", "game_level", 1, 100f)]
    [InlineData("\"game_level\":99999999", "game_level", 120, 100f)]
    [InlineData("\"game_level\":6.5", "game_level", 1, 100f)]
    [InlineData("\"game_level\":{\"x\":1}", "game_level", 1, 100f)]
    [InlineData("\"coin_sum\":\"NaN\"", "coin_sum", 1, 0f)]
    [InlineData("\"coin_sum\":1e300", "coin_sum", 1, GameData.CoinLimit)]
    [InlineData("\"coin_sum\":-50", "coin_sum", 1, 0f)]
    [InlineData("\"coin_sum\":[5]", "coin_sum", 1, 100f)]
    public void AWrongValueIsClampedOrSkippedWithOneLogLine(string member, string key, int level, float coins)
    {
        using var folder = new PlayerFolder();
        // Readable numbers are pulled into range: 99999999 becomes 120, -50 coins become 0 and
        // 1e300 becomes CoinLimit. Values of the wrong kind, such as "six", 6.5 or a list, are
        // skipped and leave the default. play_num comes first to show that its neighbour still
        // loads.
        folder.WriteFile("data.dat", "{\"play_num\":3," + member + "}");
        using var log = new LogCapture();
        GameData data = folder.Load();
        AssertPlayable(data);
        Assert.Equal((level, coins, 3), (data.m_current_level, data.m_coin_sum, data.m_play_num));
        Assert.Single(log.Lines, line => line.Contains("\"" + key + "\""));
    }

    [Theory]
    [InlineData("\"last_home_ad_time\":\"mardi 32 brumaire\"")]
    [InlineData("\"cannon_unlock_list\":\"1,2\"")]
    [InlineData("\"cannon_unlock_list\":[2,\"x\",-1]")]
    [InlineData("\"cannon_id\":9")]
    [InlineData("\"speed_level\":0")]
    [InlineData("\"offline_time\":-77")]
    public void OtherBadMembersAreLoggedAndTheRestLoads(string member)
    {
        using var folder = new PlayerFolder();
        string whole = SaveDocument.Write(new GameData { m_current_level = 4, m_play_num = 8 });
        // Drops the closing brace and appends the bad member. The written document already has
        // that key, so the bad value arrives as a duplicate after the good one.
        folder.WriteFile("data.dat", whole[..^1] + "," + member + "}");
        using var log = new LogCapture();
        GameData data = folder.Load();
        AssertPlayable(data);
        Assert.Equal((4, 8), (data.m_current_level, data.m_play_num));
        Assert.True(data.m_offline_time >= 0);
        // One line per member, even for the list with two bad entries.
        Assert.Single(log.Lines, line => line.StartsWith("save: "));
    }
}
