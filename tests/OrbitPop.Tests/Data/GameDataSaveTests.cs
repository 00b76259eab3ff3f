/*
 * Follows the player's progress through GameData.Save and Load and the two files data.dat and
 * data_bak.dat. Save acts only when m_modify is set; it stamps offline_time from the wall clock
 * and writes the same text to both files. Load takes the complete file with the newer stamp, falls
 * back to the other when one is broken, and then unlocks the cannons of cleared levels. Tests that
 * load a second time after a save first reset the FileManager singleton, so the result comes
 * through a new file store.
 */
using System.Globalization;
using System.Text;
using OrbitPop.Tests.Sdk;

namespace OrbitPop.Tests.Data;

public class GameDataSaveTests
{
    [Fact]
    public void FirstRunStartsWithDefaultsTheDeviceLanguageAndCannonOne()
    {
        using var folder = new PlayerFolder(systemLanguage: 22);
        GameData data = folder.Load();
        Assert.True(data.IsFirstRun);
        Assert.Equal((1, 1, 1, 1, 100f, 0L), (data.m_current_level, data.m_speed_level, data.m_power_level, data.m_coin_level, data.m_coin_sum, data.m_offline_time));
        Assert.Equal(22, data.m_current_language);
        Assert.Equal(new[] { 1 }, data.CannonUnlockList);
        // Loading alone creates no file; a first run leaves the folder empty until something is
        // saved.
        Assert.Empty(Directory.GetFiles(folder.Root));
    }

    [Fact]
    public void SavingWritesCompactUtf8JsonInTheFixedKeyOrderAndBothFiles()
    {
        using var folder = new PlayerFolder();
        GameData data = folder.Load();
        data.m_current_level = 12;
        data.m_coin_sum = 250.5f;
        data.m_audio_open = false;
        data.CannonUnlockList.Add(3);
        data.CannonUnlockList.Add(2);
        data.m_last_show_homead_time = new DateTime(2026, 3, 1);
        // The fields above are assigned directly, past the setters that raise the flag, so without
        // this call Save would write nothing.
        data.SetModify(true);
        data.Save();

        string text = folder.ReadFile("data.dat");
        Assert.Equal(text, folder.ReadFile("data_bak.dat"));
        // The stamp can be computed after the save because folder.Now stands still until a test
        // moves it. The date text depends on the current culture, false is written as 0, and the
        // unlock list keeps its order of insertion, 1, 3, 2, rather than being sorted.
        string expected = "{\"game_level\":12,\"power_level\":1,\"coin_level\":1,\"offline_level\":1,\"speed_level\":1,"
            + "\"coin_sum\":250.5,\"max_score\":0,\"offline_time\":" + NetworkClock.GetLocalTime() + ",\"play_num\":0,\"language\":10,"
            + "\"home_ad_num\":0,\"last_home_ad_time\":\"" + new DateTime(2026, 3, 1).ToString(CultureInfo.CurrentCulture)
            + "\",\"cannon_id\":1,\"audio_open\":0,\"cannon_unlock_list\":[1,3,2]}";
        Assert.Equal(expected, text);
        Assert.False(data.IsFirstRun);
        Assert.False(data.m_modify);
    }

    [Fact]
    public void ARoundTripGivesBackEveryField()
    {
        using var folder = new PlayerFolder();
        GameData saved = folder.Load();
        (saved.m_current_level, saved.m_power_level, saved.m_coin_level, saved.m_speed_level) = (40, 7, 5, 9);
        (saved.m_coin_sum, saved.m_max_score, saved.m_play_num, saved.m_current_language) = (1234.75f, 987.5f, 77, 14);
        (saved.m_show_homead_num, saved.m_last_show_homead_time, saved.m_cannon_id, saved.m_audio_open) = (2, new DateTime(2026, 3, 13), 3, false);
        foreach (int id in new[] { 3, 2, 4 }) saved.CannonUnlockList.Add(id);
        saved.SetModify(true);
        saved.Save();

        // A new file store makes the second load independent of anything the first one held, as
        // after a restart.
        Singleton<FileManager>.ResetForTests();
        GameData loaded = folder.Load();
        Assert.Equal(SaveDocument.Write(saved), SaveDocument.Write(loaded));
        Assert.Equal(new[] { 1, 3, 2, 4 }, loaded.CannonUnlockList);
    }

    [Fact]
    public void SavingWithoutAChangeWritesNothing()
    {
        using var folder = new PlayerFolder();
        GameData data = folder.Load();
        data.SetModify(true);
        data.Save();
        // The first save lowered m_modify. With the file gone, a second write would show by
        // bringing it back.
        File.Delete(folder.PathOf("data.dat"));
        data.Save();
        Assert.False(File.Exists(folder.PathOf("data.dat")));
    }

    [Fact]
    public void AClockSetBackKeepsTheLaterStamp()
    {
        using var folder = new PlayerFolder();
        GameData data = folder.Load();
        data.SetModify(true);
        data.Save();
        long first = data.m_offline_time;
        folder.Now = folder.Now.AddHours(-5);
        data.SetModify(true);
        data.Save();
        // The stamp never moves backwards: five hours back keeps the first value, and six hours
        // forward from there is one hour past it, 3,600,000 ms.
        Assert.Equal(first, data.m_offline_time);
        folder.Now = folder.Now.AddHours(6);
        data.SetModify(true);
        data.Save();
        Assert.Equal(first + 3_600_000, data.m_offline_time);
    }

    [Fact]
    public void AGameClockAheadOfTheWallClockDoesNotStampTheSave()
    {
        using var folder = new PlayerFolder();
        // Read before the game clock takes over. folder.Now does not move, so the stamp must equal
        // this value exactly, not one five hours later.
        long wall = NetworkClock.GetWallTime();
        GameData data = folder.Load();
        NetworkClock.FollowGameTime(() => folder.Now.AddHours(5));
        data.SetModify(true);
        data.Save();
        Assert.Equal(wall, data.m_offline_time);
        Assert.Contains("\"offline_time\":" + wall + ",", folder.ReadFile("data_bak.dat"));
    }

    [Fact]
    public void ClearedLevelsUnlockTheirCannonsAndMarkTheChange()
    {
        using var folder = new PlayerFolder();
        int unlockLevel = CannonTable.Instance().m_data[1].m_unlock_level;
        // A cannon is unlocked once its level is cleared, so game_level has to be one past
        // m_unlock_level. At exactly m_unlock_level, as in the second half of the test, that level
        // is still being played and the cannon stays locked.
        folder.WriteFile("data.dat", "{\"game_level\":" + (unlockLevel + 1) + ",\"cannon_unlock_list\":[1]}");
        GameData data = folder.Load();
        Assert.Contains(CannonTable.Instance().m_data[1].m_id, data.CannonUnlockList);
        Assert.DoesNotContain(CannonTable.Instance().m_data[2].m_id, data.CannonUnlockList);
        Assert.True(data.m_modify);

        folder.WriteFile("data.dat", "{\"game_level\":" + unlockLevel + "}");
        Assert.DoesNotContain(CannonTable.Instance().m_data[1].m_id, folder.Load().CannonUnlockList);
    }

    [Fact]
    public void ASaveWithoutUnlockListStillHasCannonOne()
    {
        using var folder = new PlayerFolder();
        folder.WriteFile("data.dat", "{\"game_level\":1,\"cannon_unlock_list\":[]}");
        Assert.Equal(new[] { 1 }, folder.Load().CannonUnlockList);
    }

    [Fact]
    public void ABrokenMainFileFallsBackToTheBackup()
    {
        using var folder = new PlayerFolder();
        // The text stops after a comma, so it is not complete JSON, and its level 9 must not be
        // used even in part.
        folder.WriteFile("data.dat", "{\"game_level\":9,");
        folder.WriteFile("data_bak.dat", "{\"game_level\":8,\"offline_time\":5}");
        Assert.Equal(8, folder.Load().m_current_level);
    }

    [Theory]
    [InlineData(100, 200, 7)]
    [InlineData(200, 100, 9)]
    [InlineData(100, 100, 7)]
    public void TheNewerOfTwoCompleteFilesIsLoaded(long mainTime, long backupTime, int expectedLevel)
    {
        // The larger offline_time wins, whichever file holds it. On a tie, 100 against 100, the
        // backup is taken, hence level 7.
        using var folder = new PlayerFolder();
        folder.WriteFile("data.dat", SaveDocument.Write(new GameData { m_current_level = 9, m_offline_time = mainTime }));
        folder.WriteFile("data_bak.dat", SaveDocument.Write(new GameData { m_current_level = 7, m_offline_time = backupTime }));
        Assert.Equal(expectedLevel, folder.Load().m_current_level);
    }

    [Fact]
    public void AFailedCopyOverTheMainFileLosesNoProgress()
    {
        using var folder = new PlayerFolder();
        GameData data = folder.Load();
        data.m_current_level = 3;
        data.SetModify(true);
        data.Save();

        // The main file cannot be replaced: the copy over it fails, the backup is complete.
        File.Delete(folder.PathOf("data.dat"));
        // A directory under the file's name makes replacing the main file fail while the backup
        // can still be written.
        Directory.CreateDirectory(folder.PathOf("data.dat"));
        // Gives the second save a later stamp than the first.
        folder.Now = folder.Now.AddMinutes(1);
        data.m_current_level = 4;
        data.SetModify(true);
        data.Save();
        Directory.Delete(folder.PathOf("data.dat"));
        // An older but complete main file, with stamp 1, is put back. Load must prefer the backup
        // by its stamp, not just because the main file is unreadable.
        File.WriteAllText(folder.PathOf("data.dat"), "{\"game_level\":3,\"offline_time\":1}");

        Singleton<FileManager>.ResetForTests();
        Assert.Equal(4, folder.Load().m_current_level);
    }

    [Theory]
    [InlineData("data.dat", "data_bak.dat")]
    [InlineData("data_bak.dat", "data.dat")]
    public void WhenOneFileCannotBeWrittenTheOtherStillIs(string failing, string written)
    {
        using var folder = new PlayerFolder();
        string before = SaveDocument.Write(new GameData { m_current_level = 5 });
        // The file that will refuse writes starts with an older, complete save at level 5. It has
        // to survive the failed write unchanged and then lose to the newer file on the next load.
        folder.WriteFile(failing, before);
        FaultyDisk disk = folder.UseDisk(new FaultyDisk());
        disk.Fail(failing, FaultyDisk.ENOSPC);
        GameData data = folder.Load();
        data.m_current_level = 6;
        data.SetModify(true);
        using var log = new LogCapture();
        data.Save();

        // Both writes are attempted, main file first, even when the first one fails.
        Assert.Equal(new[] { "data.dat", "data_bak.dat" }, disk.WritesTried);
        string error = Assert.Single(log.Lines, line => line.Contains("could not be saved"));
        Assert.StartsWith("save: progress could not be saved: disk full (" + failing + ": No space left on device", error);
        Assert.Equal(before, folder.ReadFile(failing));
        Assert.Contains("\"game_level\":6", folder.ReadFile(written));
        // With one of the two files written, the change no longer counts as unsaved.
        Assert.False(data.m_modify);
        Singleton<FileManager>.ResetForTests();
        Assert.Equal(6, folder.Load().m_current_level);
    }

    [Fact]
    public void AStringHoldingANumberIsReadLikeTheNumber()
    {
        using var folder = new PlayerFolder();
        // Quoted numbers are accepted for whole numbers, fractions, the 0 or 1 switch and list
        // entries alike, and the unknown key is ignored.
        folder.WriteFile("data.dat", "{\"game_level\":\"6\",\"coin_sum\":\"12.5\",\"audio_open\":\"0\",\"cannon_unlock_list\":[\"2\"],\"extra\":true}");
        GameData data = folder.Load();
        Assert.Equal((6, 12.5f, false), (data.m_current_level, data.m_coin_sum, data.m_audio_open));
        Assert.Contains(2, data.CannonUnlockList);
    }

    [Fact]
    public void NonAsciiDateTextsSurviveTheFile()
    {
        using var folder = new PlayerFolder();
        CultureInfo culture = CultureInfo.CurrentCulture;
        try
        {
            // Korean date texts carry a non-ASCII afternoon marker. The date is written and parsed
            // with the current culture, so both the save and the second load must happen before
            // the culture is put back.
            CultureInfo.CurrentCulture = new CultureInfo("ko-KR");
            GameData data = folder.Load();
            data.m_last_show_homead_time = new DateTime(2026, 3, 1, 15, 4, 5);
            data.SetModify(true);
            data.Save();
            // Decoding the raw bytes as UTF-8 checks the encoding on disk itself, not just that
            // reading undoes writing.
            Assert.Contains("오후", Encoding.UTF8.GetString(File.ReadAllBytes(folder.PathOf("data.dat"))));
            Singleton<FileManager>.ResetForTests();
            Assert.Equal(new DateTime(2026, 3, 1, 15, 4, 5), folder.Load().m_last_show_homead_time);
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }
    }
}
