/*
 * Puts prepared save files into a player folder, loads them and checks the resulting state, the
 * warnings and the copies set aside. Doc produces a valid save through SaveDocument and lets a
 * case spoil it with extra members, and Cases feeds these pairs to the main theory. The other
 * tests cover bytes that are not text, the save after a damaged load, the limit on kept copies,
 * and paths that cannot be read as a normal file. The log capture has to be open before Load,
 * since that is where the warnings are written.
 */
using OrbitPop.Tests.Sdk;

namespace OrbitPop.Tests.Data;

/// <summary>
/// A save that cannot be read in full is damaged: the intact copy is loaded, the damaged one is kept
/// aside and named in one warning; only with no intact copy is each read for what it holds.
/// </summary>
public class DamagedSaveTests
{
    /// <summary>
    /// The file holds the escape as plain ASCII, so it is valid UTF-8 and well-formed JSON syntax.
    /// Only decoding the string fails, as half a surrogate pair is no character.
    /// </summary>
    private const string LoneSurrogate = "\"last_home_ad_time\":\"\\ud800\"";

    /// <summary>A whole save as the game writes it; <paramref name="extra"/> members come last and so override.</summary>
    private static string Doc(int level, int coins, long time, string extra = "")
    {
        string whole = SaveDocument.Write(new GameData { m_current_level = level, m_coin_sum = coins, m_offline_time = time });
        // Cuts off the closing brace and adds it again after the extra members, so {"a":1} with
        // "b":2 becomes {"a":1,"b":2}.
        return extra == "" ? whole : whole[..^1] + "," + extra + "}";
    }

    /// <summary>
    /// Each row gives a name, the contents of data.dat and data_bak.dat, the expected level and
    /// coins, and the files to be reported. Null means the file is not written, while an empty
    /// string writes an empty file. When both are damaged, values are chosen one by one: the newer
    /// file's level "nine" does not read, so 7 comes from the older, while its 900 coins stand. A
    /// value neither file supplies keeps its starting value, such as level 1 or 100 coins.
    /// </summary>
    public static TheoryData<string, string?, string?, int, float, string[]> Cases => new()
    {
        { "lone surrogate in data.dat, intact older backup", Doc(9, 900, 200, LoneSurrogate), Doc(7, 700, 100), 7, 700f, new[] { "data.dat" } },
        { "lone surrogate in data_bak.dat, intact older data.dat", Doc(9, 900, 100), Doc(7, 700, 200, LoneSurrogate), 9, 900f, new[] { "data_bak.dat" } },
        { "lone surrogate in a key, no backup", "{\"game_level\":4,\"\\udc00\":1}", null, 4, 100f, new[] { "data.dat" } },
        { "value that does not read in data.dat, equal stamps", Doc(9, 900, 100, "\"play_num\":\"x\""), Doc(7, 700, 100), 7, 700f, new[] { "data.dat" } },
        { "value that does not read in data_bak.dat, equal stamps", Doc(9, 900, 100), Doc(7, 700, 100, "\"audio_open\":[1]"), 9, 900f, new[] { "data_bak.dat" } },
        { "value out of range in data_bak.dat, equal stamps", Doc(9, 900, 100), Doc(7, 700, 100, "\"play_num\":-3"), 9, 900f, new[] { "data_bak.dat" } },
        { "damaged data.dat with the newer stamp", Doc(9, 900, 500, "\"cannon_unlock_list\":7"), Doc(7, 700, 100), 7, 700f, new[] { "data.dat" } },
        { "both intact, equal stamps: the backup is written last", Doc(9, 900, 100), Doc(7, 700, 100), 7, 700f, Array.Empty<string>() },
        { "both damaged: the newer one's readable values win", "{\"game_level\":\"nine\",\"coin_sum\":900,\"offline_time\":200}", "{\"game_level\":7,\"coin_sum\":\"lots\",\"offline_time\":100}", 7, 900f, new[] { "data.dat", "data_bak.dat" } },
        { "data.dat cut short, intact backup", Doc(9, 900, 200)[..20], Doc(7, 700, 100), 7, 700f, new[] { "data.dat" } },
        { "data.dat empty, no backup", "", null, 1, 100f, new[] { "data.dat" } },
        { "data.dat a JSON array, intact backup", "[1,2]", Doc(7, 700, 100), 7, 700f, new[] { "data.dat" } },
        { "only a damaged backup", null, Doc(7, 700, 100, "\"max_score\":true"), 7, 700f, new[] { "data_bak.dat" } },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void TheIntactCopyWinsAndEachDamagedFileIsNamedOnceAndKept(string name, string? main, string? backup, int level, float coins, string[] damaged)
    {
        using var folder = new PlayerFolder();
        if (main != null) folder.WriteFile("data.dat", main);
        if (backup != null) folder.WriteFile("data_bak.dat", backup);
        using var log = new LogCapture();

        GameData data = folder.Load();

        // Level and coins are compared together, so a result mixed from two files fails and the
        // message shows both values.
        Assert.True((level, coins) == (data.m_current_level, data.m_coin_sum), name + ": loaded level " + data.m_current_level + ", coins " + data.m_coin_sum);
        foreach (string file in new[] { "data.dat", "data_bak.dat" })
        {
            bool isDamaged = damaged.Contains(file);
            // An intact file must yield no warning and a damaged one exactly one, even if both are
            // damaged in the same load.
            Assert.Equal(isDamaged ? 1 : 0, log.Lines.Count(line => line.StartsWith("save: " + file + " is damaged (")));
            string[] kept = folder.KeptAside(file);
            Assert.Equal(isDamaged ? 1 : 0, kept.Length);
            // The copy must hold the text as it was written, not a repaired or rewritten form.
            if (isDamaged) Assert.Equal(file == "data.dat" ? main : backup, folder.ReadFile(kept[0]));
        }
    }

    /// <summary>
    /// The byte 0xC3 opens a two-byte sequence, but a quotation mark follows where the second byte
    /// belongs. The first case puts it in a value, the second in a name.
    /// </summary>
    [Theory]
    [InlineData("{\"game_level\":9,\"last_home_ad_time\":\"\u00c3\"}")]
    [InlineData("{\"game_level\":9,\"l\u00c3\":1}")]
    public void BytesThatAreNotUtf8MakeTheFileDamaged(string latin1)
    {
        using var folder = new PlayerFolder();
        // Written one byte per character: a lone 0xC3 lead byte.
        File.WriteAllBytes(folder.PathOf("data.dat"), latin1.Select(c => (byte)c).ToArray());
        folder.WriteFile("data_bak.dat", Doc(7, 700, 100));
        using var log = new LogCapture();
        Assert.Equal(7, folder.Load().m_current_level);
        Assert.Single(log.Lines, line => line.StartsWith("save: data.dat is damaged (not UTF-8 text)"));
    }

    [Fact]
    public void TheNextSaveReplacesTheDamagedFileButItsCopyStays()
    {
        using var folder = new PlayerFolder();
        string damaged = Doc(9, 900, 200, LoneSurrogate);
        folder.WriteFile("data.dat", damaged);
        folder.WriteFile("data_bak.dat", Doc(7, 700, 100));
        GameData data = folder.Load();
        folder.Now = folder.Now.AddMinutes(1);
        data.SetModify(true);
        data.Save();

        // The save writes the same content to both files, so data.dat no longer holds the damaged
        // text.
        Assert.Equal(folder.ReadFile("data.dat"), folder.ReadFile("data_bak.dat"));
        Assert.Equal(7, folder.Load().m_current_level);
        // Checked after a second load: a single copy shows that loading the repaired files set
        // nothing further aside.
        Assert.Equal(damaged, folder.ReadFile(Assert.Single(folder.KeptAside("data.dat"))));
    }

    [Fact]
    public void OnlyTheNewestFewDamagedCopiesAreKept()
    {
        using var folder = new PlayerFolder();
        var written = new List<string>();
        // Two more rounds than the limit: if it were 3, levels 0 to 4 would be written and the
        // copies of 2, 3 and 4 would remain.
        for (int i = 0; i < FileManager.KeptDamagedCopies + 2; i++)
        {
            // The object is never closed, so it is damaged, and the number tells each round's copy
            // apart.
            written.Add("{\"game_level\":" + i + ",");
            folder.WriteFile("data.dat", written[^1]);
            folder.Now = folder.Now.AddSeconds(1);
            using var log = new LogCapture();
            folder.Load();
        }
        string[] kept = folder.KeptAside("data.dat");
        // The order counts too: the kept copies have to be listed from oldest to newest.
        Assert.Equal(written.TakeLast(FileManager.KeptDamagedCopies), kept.Select(folder.ReadFile));
    }

    [Fact]
    public void ASaveThatIsNotARegularFileOrTooLargeIsDamagedAndTheBackupLoads()
    {
        // Each kind gets a folder of its own, so nothing set aside in one round is counted in the
        // next.
        foreach (string kind in new[] { "folder", "oversize", "fifo" })
        {
            using var folder = new PlayerFolder();
            folder.WriteFile("data_bak.dat", Doc(7, 700, 100));
            string path = folder.PathOf("data.dat");
            // Spaces after a JSON document are allowed, so the oversize file is damaged by its
            // length alone. A fifo matters because opening one for reading normally waits for a
            // writer, which would hang the load.
            if (kind == "folder") Directory.CreateDirectory(path);
            else if (kind == "oversize") File.WriteAllText(path, Doc(9, 900, 200) + new string(' ', SaveCopy.MaxBytes));
            else if (!MakeFifo(path)) continue;
            using var log = new LogCapture();

            GameData data = folder.Load();

            Assert.Equal(7, data.m_current_level);
            Assert.Single(log.Lines, line => line.StartsWith("save: data.dat is damaged (unreadable: "));
            // Kept aside by moving it, so the next save can take its place.
            Assert.Single(folder.KeptAside("data.dat"));
            data.SetModify(true);
            data.Save();
            // Equal files show that a regular data.dat now stands where the unreadable entry was.
            Assert.Equal(folder.ReadFile("data_bak.dat"), folder.ReadFile("data.dat"));
        }
    }

    private static bool MakeFifo(string path)
    {
        // Fifos are made with the mkfifo command. On other systems, or if the command fails, the
        // caller skips that kind.
        if (!OperatingSystem.IsLinux()) return false;
        using var mkfifo = System.Diagnostics.Process.Start("mkfifo", path);
        mkfifo.WaitForExit();
        return mkfifo.ExitCode == 0;
    }
}
