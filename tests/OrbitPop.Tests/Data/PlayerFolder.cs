using OrbitPop.Engine;
using OrbitPop.Tests.Config;

namespace OrbitPop.Tests.Data;

/// <summary>
/// A fresh process state with a file store in a temporary folder, the packaged tables loaded and a
/// settable clock; the process state is put back when disposed.
/// </summary>
internal sealed class PlayerFolder : IDisposable
{
    public PlayerFolder(int systemLanguage = 10)
    {
        ProcessState.Reset();
        Root = Path.Combine(Path.GetTempPath(), "orbitpop-test-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Root);
        Application.PersistentDataPath = Root;
        Application.IsWindowsDesktop = false;
        Application.SystemLanguage = systemLanguage;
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
        ProcessState.Reset();
        Directory.Delete(Root, recursive: true);
    }
}
