/*
 * Checks which folder PicturesFolder picks for screenshots and how it names them, using real files
 * in a temporary home that is created for each test case and deleted after it. The theory writes a
 * user-dirs.dirs file, or none, and resolves the folder through an explicit config folder; it then
 * moves that folder to .config and resolves again with null, expecting the same answer. The other
 * test puts a file at the first path it is given, so a second call with the same time must return
 * another name.
 */
using OrbitPop.Platform.Window;

namespace OrbitPop.Tests.Window;

public class PicturesFolderTests : IDisposable
{
    private readonly string m_home = Directory.CreateTempSubdirectory("pictures-").FullName;

    public void Dispose() => Directory.Delete(m_home, recursive: true);

    public static TheoryData<string?, string> UserDirs => new()
    {
        { null, "Pictures" },
        { "XDG_DESKTOP_DIR=\"$HOME/Desktop\"\n", "Pictures" },
        { "# comment\nXDG_PICTURES_DIR=\"$HOME/Bilder\"\n", "Bilder" },
        { "XDG_PICTURES_DIR=\"$HOME/Old\"\nXDG_PICTURES_DIR=\"$HOME/Fotos\"\n", "Fotos" },
        { "XDG_PICTURES_DIR=\"/ABS/shots\"\n", "/ABS/shots" },
        // "$HOME/" turns the folder off; a relative path is not one the file may hold.
        { "XDG_PICTURES_DIR=\"$HOME/\"\n", "Pictures" },
        { "XDG_PICTURES_DIR=\"shots\"\n", "Pictures" },
    };

    [Theory]
    [MemberData(nameof(UserDirs))]
    public void ThePicturesFolderComesFromTheUsersDirsFileElseItIsPicturesInTheHome(string? userDirs, string expected)
    {
        string config = Path.Combine(m_home, "cfg");
        if (userDirs != null)
        {
            Directory.CreateDirectory(config);
            // /ABS stands for the temporary home, whose path is not known when the static rows are
            // built; $HOME stays as written, for Resolve to expand.
            File.WriteAllText(Path.Combine(config, "user-dirs.dirs"), userDirs.Replace("/ABS", m_home));
        }
        string want = expected.StartsWith("/ABS") ? expected.Replace("/ABS", m_home) : Path.Combine(m_home, expected);

        Assert.Equal(want, PicturesFolder.Resolve(m_home, config));
        // Without XDG_CONFIG_HOME the file is looked for in ~/.config.
        if (userDirs != null) Directory.Move(config, Path.Combine(m_home, ".config"));
        Assert.Equal(want, PicturesFolder.Resolve(m_home, null));
    }

    [Fact]
    public void AScreenshotNeverTakesTheNameOfOneAlreadyThere()
    {
        var now = new DateTime(2026, 12, 23, 19, 5, 9);
        string first = PicturesFolder.ScreenshotPath(m_home, now);
        Assert.Equal(Path.Combine(m_home, "orbit-pop-20261223-190509.png"), first);
        File.WriteAllText(first, "");
        Assert.Equal(Path.Combine(m_home, "orbit-pop-20261223-190509-2.png"), PicturesFolder.ScreenshotPath(m_home, now));
    }
}
