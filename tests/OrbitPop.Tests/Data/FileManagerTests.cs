/*
 * Checks how FileManager builds paths and reads, writes, deletes and copies files, using real
 * files in a PlayerFolder. Each test creates its folder before it asks for FileManager.Instance(),
 * because the root is settled on first use. Calls that take a category work in a subfolder of the
 * root, and they differ from the root calls in what they log.
 */
using OrbitPop.Engine;
using OrbitPop.Tests.Sdk;

namespace OrbitPop.Tests.Data;

public class FileManagerTests
{
    [Fact]
    public void FirstUseLogsPlatformAndRoot()
    {
        using var folder = new PlayerFolder();
        // Opened before the first call to Instance(), which writes these lines. The whole log is
        // compared, so an extra line fails the test.
        using var log = new LogCapture();
        FileManager files = FileManager.Instance();
        Assert.Equal(new[]
        {
            "FileDocumentsManager initialize",
            "FileDocumentsManager platform:" + Application.PlatformName,
            "FileDocumentsManager path:" + folder.Root,
        }, log.Lines);
        Assert.Equal(folder.Root + "/data.dat", files.GetPath("data.dat"));
        Assert.Equal(folder.Root + "/shots/a.png", files.GetPath("shots", "a.png"));
    }

    [Fact]
    public void OnAWindowsDesktopTheRootIsTheDocumentsFolderBesideTheWorkingFolder()
    {
        using var folder = new PlayerFolder();
        // Has to be set before Instance() is called, as the platform decides the root. Only the
        // path is checked and nothing is written there.
        Application.IsWindowsDesktop = true;
        Assert.Equal("../documents/data.dat", FileManager.Instance().GetPath("data.dat"));
    }

    [Fact]
    public void WritingIntoACategoryCreatesItsFolder()
    {
        using var folder = new PlayerFolder();
        FileManager files = FileManager.Instance();
        // The folder "cache" does not exist yet, so the write succeeds only if it is created
        // first.
        Assert.True(files.Write("cache", "note.txt", "héllo"));
        Assert.True(files.CheckPath("cache", "note.txt"));
        Assert.Equal("héllo", files.ReadText("cache", "note.txt"));
        Assert.Equal("héllo"u8.ToArray(), files.Read("cache", "note.txt"));
        files.Delete("cache", "note.txt");
        Assert.False(files.CheckPath("cache", "note.txt"));
    }

    [Fact]
    public void TextIsWrittenAsUtf8WithoutMark()
    {
        using var folder = new PlayerFolder();
        Assert.True(FileManager.Instance().WriteText("t.txt", "€"));
        // The euro sign takes three bytes in UTF-8. A byte order mark would put EF BB BF in front
        // of them.
        Assert.Equal(new byte[] { 0xE2, 0x82, 0xAC }, File.ReadAllBytes(folder.PathOf("t.txt")));
    }

    [Fact]
    public void FailuresOfTheRootOperationsAreLoggedAndTheOthersQuiet()
    {
        using var folder = new PlayerFolder();
        FileManager files = FileManager.Instance();
        // A folder named "taken" makes writing a file of that name fail, and a file named "plain"
        // cannot serve as a category folder.
        Directory.CreateDirectory(folder.PathOf("taken"));
        File.WriteAllText(folder.PathOf("plain"), "x");
        using var log = new LogCapture();

        Assert.Null(files.ReadText("missing.dat"));
        Assert.False(files.Write("taken", new byte[] { 1 }));
        // One error for the read and one for the write, both made directly in the root.
        Assert.Equal(2, log.Lines.Count(line => line.StartsWith("error ")));

        log.Clear();
        Assert.Null(files.Read("missing.dat"));
        Assert.Null(files.ReadText("cat", "missing.dat"));
        Assert.False(files.Write("plain", "inside.txt", "x"));
        files.Delete("missing.dat");
        // The source is missing, so the target must stay as it is; the last assertion finds "x"
        // still in it.
        files.Resave("missing.dat", "plain");
        Assert.Empty(log.Lines);
        Assert.Equal("x", folder.ReadFile("plain"));
    }

    [Fact]
    public void ResaveReplacesTheTargetWithACompleteCopy()
    {
        using var folder = new PlayerFolder();
        folder.WriteFile("a", "new");
        folder.WriteFile("b", "old");
        FileManager.Instance().Resave("a", "b");
        Assert.Equal("new", folder.ReadFile("b"));
        // Exactly two files means no temporary file is left behind. The names are sorted because
        // GetFiles promises no order.
        Assert.Equal(new[] { "a", "b" }, Directory.GetFiles(folder.Root).Select(Path.GetFileName).Order());
    }
}
