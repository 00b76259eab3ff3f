/*
 * Runs the game as a child process on an X display and judges it by its exit code, its printed
 * lines and the screenshots it saves. Runs with a frame count end by themselves; the others wait
 * for "window open", act through a signal or xdotool, and end the game with a signal. That first
 * wait matters, since a signal or key sent earlier could arrive before the program is ready for
 * it. Disposing the GameProcess kills a child that is still running when an assertion fails.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;
using OrbitPop.Gallery;
using SkiaSharp;

namespace OrbitPop.Tests.Window;

public class WindowedRunTests
{
    /// <summary>
    /// Limits one wait on the game, not a whole test; a wait returns as soon as its condition
    /// holds.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    [WindowFact]
    public void GalleryOpensDrawsSavesAScreenshotAndClosesCleanly()
    {
        string folder = Directory.CreateTempSubdirectory("orbitpop-window-").FullName;
        // The "nested" folder does not exist yet, so the run passes only if the program makes the
        // folder for its screenshot.
        string shot = Path.Combine(folder, "nested", "gallery.png");
        using var game = new GameProcess("--gallery", "--frames", "3", "--screenshot", shot);

        int exitCode = game.WaitForExit(Patience);

        Assert.True(exitCode == 0, $"exit code {exitCode}; output:\n{game.Output}");
        Assert.Contains($"window open: {GalleryCommand.Window.Width} x {GalleryCommand.Window.Height}", game.Output);
        Assert.Contains("closing (3 frames run)", game.Output);
        using var image = SKBitmap.Decode(shot);
        Assert.Equal(GalleryCommand.Window.Width, image.Width);
        Assert.Equal(GalleryCommand.Window.Height, image.Height);
        var background = GalleryScene.Background;
        // This close to the corner only bare background is expected, so the colour must match
        // exactly, channel by channel.
        var corner = image.GetPixel(2, 2);
        Assert.Equal((ToByte(background.R), ToByte(background.G), ToByte(background.B)), (corner.Red, corner.Green, corner.Blue));
        Assert.True(DistinctColours(image) > 50, "the screenshot shows hardly anything but the background");
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>A panel page plays into a save of its own (999.99M coins here), which is gone afterwards; the player's folder gets none.</summary>
    [WindowFact]
    public void APanelPageOpensInTheGamesWindowAndLeavesThePlayersSaveAlone()
    {
        string folder = Directory.CreateTempSubdirectory("orbitpop-window-").FullName;
        string shot = Path.Combine(folder, "game-over.png");
        // The test's own folder is given as the data folder, so the check for data.dat below shows
        // whether the panel's save ended up there.
        using var game = new GameProcess("--gallery", "game-over", "--frames", "600", "--screenshot", shot, "--data-dir", folder);

        int exitCode = game.WaitForExit(Patience);

        Assert.True(exitCode == 0, $"exit code {exitCode}; output:\n{game.Output}");
        Assert.Contains($"window open: {GalleryCommand.PanelWindow.Width} x {GalleryCommand.PanelWindow.Height}", game.Output);
        Assert.Matches("gallery: panel page game-over open at frame \\d+", game.Output);
        // The save folder is known only from the program's output. \S+ reads up to the first
        // blank, so the path must hold no spaces; if the line is missing the group is empty and
        // the StartsWith check fails.
        string scratch = System.Text.RegularExpressions.Regex.Match(game.Output, "FileDocumentsManager path:(\\S+)").Groups[1].Value;
        Assert.StartsWith(Path.GetTempPath(), scratch);
        Assert.False(Directory.Exists(scratch), scratch + " is left behind");
        Assert.False(File.Exists(Path.Combine(folder, "data.dat")));
        using (var image = SKBitmap.Decode(shot)) Assert.Equal(GalleryCommand.PanelWindow.Width, image.Width);
        Directory.Delete(folder, recursive: true);
    }

    [WindowFact]
    public void TerminationSignalEndsTheLoopLikeClosingTheWindow() => SignalEndsTheLoopLikeClosingTheWindow(SigTerm, "SIGTERM");

    [WindowFact]
    public void InterruptAndQuitKeysEndTheLoopLikeClosingTheWindow()
    {
        SignalEndsTheLoopLikeClosingTheWindow(SigInt, "Ctrl+C");
        SignalEndsTheLoopLikeClosingTheWindow(SigQuit, "Ctrl+C");
    }

    /// <summary>
    /// Requires exit code 0 as well as the reason in the closing line: a signal the program did not
    /// handle would end it with another code and without that line.
    /// </summary>
    private static void SignalEndsTheLoopLikeClosingTheWindow(int signal, string reason)
    {
        using var game = new GameProcess("--gallery");
        game.WaitForLine("window open", Patience);

        // A result of 0 only says that the signal was sent; the wait that follows shows that the
        // game acted on it.
        Assert.Equal(0, kill(game.Id, signal));
        int exitCode = game.WaitForExit(Patience);

        Assert.True(exitCode == 0, $"signal {signal}: exit code {exitCode}; output:\n{game.Output}");
        Assert.Contains($"closing ({reason})", game.Output);
    }

    [WindowFact(UsesXdotool = true)]
    public void ClickShorterThanAFrameArrivesAsDownAndUpWhereItHappened()
    {
        using var game = new GameProcess("--gallery");
        game.WaitForLine("window open", Patience);

        // xdotool holds the button for about 12 ms, less than a frame at 60 fps.
        using var xdotool = Process.Start(new ProcessStartInfo(DisplayServer.FindOnPath("xdotool")!,
            $"search --sync --name \"{GalleryCommand.Window.Title}\" mousemove --window %1 200 300 click 1")
        {
            Environment = { ["DISPLAY"] = DisplayServer.Display },
        })!;
        xdotool.WaitForExit();
        // The up event is printed after the down event, so once it is there both lines can be
        // checked.
        game.WaitForLine("gallery: pointer -1 up", Patience);

        // mousemove --window counts from the window's corner, so the game must report the same
        // 200, 300 wherever the window lies on the screen.
        Assert.Contains("gallery: pointer -1 down at 200, 300", game.Output);
        Assert.Contains("gallery: pointer -1 up at 200, 300", game.Output);
        Assert.Equal(0, kill(game.Id, SigTerm));
        Assert.Equal(0, game.WaitForExit(Patience));
    }

    [WindowFact(UsesXdotool = true)]
    public void EscWithNoDialogOpenGoesToTheGamesBackHook()
    {
        using var game = new GameProcess("--gallery");
        game.WaitForLine("window open", Patience);

        // Without a window manager the keyboard follows the pointer, so the pointer goes over the window first.
        using var xdotool = Process.Start(new ProcessStartInfo(DisplayServer.FindOnPath("xdotool")!,
            $"search --sync --name \"{GalleryCommand.Window.Title}\" mousemove --window %1 100 100 key Escape")
        {
            Environment = { ["DISPLAY"] = DisplayServer.Display },
        })!;
        xdotool.WaitForExit();
        // The game keeps running after Esc, so this line is the sign that the key arrived; the
        // signal below is what ends the run.
        game.WaitForLine("gallery: back", Patience);

        Assert.Equal(0, kill(game.Id, SigTerm));
        Assert.Equal(0, game.WaitForExit(Patience));
        Assert.Contains("closing (SIGTERM)", game.Output);
    }

    [WindowFact(UsesXdotool = true)]
    public void F12SavesAScreenshotIntoThePicturesFolderMadeIfMissingAndSaysWhere()
    {
        string home = Directory.CreateTempSubdirectory("screenshot-home-").FullName;
        // The game is declared inside the try, so it is disposed, and killed if still running,
        // before the finally block deletes the home it writes to.
        try
        {
            string config = Path.Combine(home, "cfg");
            Directory.CreateDirectory(config);
            // $HOME here must be expanded with the HOME given to the child, which puts the
            // pictures in Bilder under the temporary home. The test does not create Bilder; the
            // program has to.
            File.WriteAllText(Path.Combine(config, "user-dirs.dirs"), "XDG_PICTURES_DIR=\"$HOME/Bilder\"\n");
            var variables = new Dictionary<string, string> { ["HOME"] = home, ["XDG_CONFIG_HOME"] = config };
            using var game = GameProcess.WithEnvironment(variables, "--data-dir", Path.Combine(home, "data"));
            game.WaitForLine("window open", Patience);

            using var xdotool = Process.Start(new ProcessStartInfo(DisplayServer.FindOnPath("xdotool")!,
                $"search --sync --pid {game.Id} --name \"Orbit Pop\" mousemove --window %1 100 100 sleep 1 key --window %1 F12")
            {
                Environment = { ["DISPLAY"] = DisplayServer.Display },
            })!;
            xdotool.WaitForExit();
            game.WaitForLine("screenshot saved", Patience);
            Assert.Equal(0, kill(game.Id, SigTerm));
            Assert.Equal(0, game.WaitForExit(Patience));

            // Single throws unless there is exactly one match, so a key press that saved two
            // pictures fails too.
            string shot = Directory.GetFiles(Path.Combine(home, "Bilder"), "orbit-pop-*.png").Single();
            Assert.Contains("screenshot saved: " + shot, game.Output);
            using var image = SKBitmap.Decode(shot);
            // Decode returns null for a file it cannot read; the pattern turns that into a failed
            // assertion with a message.
            Assert.True(image is { Width: > 0 } && DistinctColours(image) > 20, "the screenshot is not a picture of the game");
        }
        finally
        {
            Directory.Delete(home, recursive: true);
        }
    }

    /// <summary>
    /// The standard signal numbers, handed unchanged to the native kill.
    /// </summary>
    private const int SigInt = 2, SigQuit = 3, SigTerm = 15;

    [DllImport("libc", SetLastError = true)]
    private static extern int kill(int pid, int signal);

    /// <summary>
    /// Expects a channel from 0 to 1 and rounds instead of cutting off: 0.5 gives 127.5 and so 128.
    /// </summary>
    private static byte ToByte(float channel) => (byte)MathF.Round(channel * 255f);

    private static int DistinctColours(SKBitmap image)
    {
        var seen = new HashSet<uint>();
        // Looks at every third pixel both ways, about one in nine, so the count is a lower bound;
        // that is enough for the "more than" checks.
        for (int y = 0; y < image.Height; y += 3)
        for (int x = 0; x < image.Width; x += 3)
            seen.Add((uint)image.GetPixel(x, y));
        return seen.Count;
    }
}
