using OrbitPop.Tests.Sdk;

namespace OrbitPop.Tests.Data;

/// <summary>A save the disk refuses is told once a minute, in the log and to the player, and play goes on.</summary>
public class SaveFailureTests
{
    [Theory]
    [InlineData(FaultyDisk.ENOSPC, "disk full")]
    [InlineData(FaultyDisk.EROFS, "the data folder is read-only")]
    public void AFailedSaveIsOneErrorLineAndOneNoticeAtMostOnceAMinute(int errno, string reason)
    {
        using var folder = new PlayerFolder();
        FaultyDisk disk = folder.UseDisk(new FaultyDisk());
        disk.Fail("data.dat", errno);
        disk.Fail("data_bak.dat", errno);
        var notices = new List<string>();
        void OnNotice(string text) => notices.Add(text);
        PlayerNotice.Shown += OnNotice;
        try
        {
            GameData data = folder.Load();
            using var log = new LogCapture();
            for (int second = 0; second < 130; second += 10)
            {
                folder.Now = new DateTime(2026, 3, 14, 12, 0, 0).AddSeconds(second);
                data.m_coin_sum += 1;
                data.SetModify(true);
                data.Save();
            }

            // Saves at 0 s, 60 s and 120 s are told; the ten in between only tried.
            Assert.Equal(3, log.Lines.Count(line => line.StartsWith("save: progress could not be saved: " + reason + " (data.dat: ")));
            Assert.Equal(Enumerable.Repeat("Progress could not be saved: " + reason, 3), notices);
            Assert.Equal(26, disk.WritesTried.Count);

            disk.Heal();
            data.SetModify(true);
            data.Save();
            Assert.Equal(113f, folder.Load().m_coin_sum);
        }
        finally
        {
            PlayerNotice.Shown -= OnNotice;
        }
    }
}
