using OrbitPop.Engine;
using OrbitPop.Tests.Config;

namespace OrbitPop.Tests.Data;

/// <summary>
/// A fresh file store in a temporary folder, the packaged tables loaded, a settable clock and new
/// module instances; everything is put back when disposed.
/// </summary>
internal sealed class PlayerFolder : IDisposable
{
    private readonly string m_saved_data_path = Application.PersistentDataPath;
    private readonly bool m_saved_windows = Application.IsWindowsDesktop;
    private readonly int m_saved_language = Application.SystemLanguage;

    public PlayerFolder(int systemLanguage = 10)
    {
        Root = Path.Combine(Path.GetTempPath(), "orbitpop-test-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Root);
        Application.PersistentDataPath = Root;
        Application.IsWindowsDesktop = false;
        Application.SystemLanguage = systemLanguage;
        ResetSingletons();
        ConfigFixtures.LoadPackagedTables();
        Now = new DateTime(2026, 3, 14, 12, 0, 0);
        NetworkClock.SetLocalClock(() => Now);
    }

    public string Root { get; }

    /// <summary>What the local clock reads.</summary>
    public DateTime Now { get; set; }

    public string PathOf(string name) => Path.Combine(Root, name);

    public void WriteFile(string name, string text) => File.WriteAllText(PathOf(name), text);

    public string ReadFile(string name) => File.ReadAllText(PathOf(name));

    /// <summary>Makes the file store go through <paramref name="disk"/> from now on.</summary>
    public FaultyDisk UseDisk(FaultyDisk disk)
    {
        Singleton<FileManager>.SetForTests(new FileManager(Root, disk));
        return disk;
    }

    /// <summary>The names of the damaged copies kept aside, oldest first.</summary>
    public string[] KeptAside(string name) =>
        Directory.GetFileSystemEntries(Root, name + ".damaged-*").Select(p => Path.GetFileName(p)).Order(StringComparer.Ordinal).ToArray();

    /// <summary>A new player state loaded from this folder.</summary>
    public GameData Load()
    {
        var data = new GameData();
        data.Load();
        return data;
    }

    public void Dispose()
    {
        ResetSingletons();
        NetworkClock.Reset();
        Application.PersistentDataPath = m_saved_data_path;
        Application.IsWindowsDesktop = m_saved_windows;
        Application.SystemLanguage = m_saved_language;
        Directory.Delete(Root, recursive: true);
    }

    private static void ResetSingletons()
    {
        ConfigFixtures.ResetTables();
        Singleton<FileManager>.ResetForTests();
        DataModule.ResetForTests();
        ConfigModule.ResetForTests();
        AppModule.ResetForTests();
    }
}
