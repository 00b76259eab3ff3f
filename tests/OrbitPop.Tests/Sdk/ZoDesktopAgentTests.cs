/*
 * Exercises the desktop agent in two ways. The share tests use the Fixture, a running gameplay
 * scene with dialog and toast, press the real button and step the scene frame by frame. The
 * feedback tests replace the process launcher with a recorder, so no browser starts, and read what
 * was launched or logged. The remaining operations are run from the shared SDK cases and must
 * behave like the unsupported-platform agent.
 */
using System.ComponentModel;
using OrbitPop.Engine;
using OrbitPop.Engine.UI;
using OrbitPop.Tests.Engine;
using OrbitPop.Tests.Game;
using State = global::Game.State;

namespace OrbitPop.Tests.Sdk;

/// <summary>The window's agent: the share text on the clipboard with a toast, the feedback page in the browser, the rest logged.</summary>
public class ZoDesktopAgentTests
{
    private const string FeedbackUrl = "https://www.example.org/feedback?app=orbit";

    /// <summary>
    /// Rounded up, so that this many steps cover the whole display time even when it is not a
    /// multiple of the frame time.
    /// </summary>
    private static readonly int ToastFrames = (int)MathF.Ceiling(ToastController.ShowSeconds / GameScene.Dt);

    /// <summary>The gameplay scene with the share dialog, the toast and the desktop agent over a fake clipboard.</summary>
    private sealed class Fixture : IDisposable
    {
        public readonly GameScene Scene = new();
        public readonly FakeClipboard Clipboard = new();
        public readonly InviteController Share;
        public readonly ToastController Toast;

        public Fixture()
        {
            // Dialog and toast are built into the scene's UI before the agent is installed, and
            // the closing step lets the scene take them in before a test clicks.
            Share = ShareDialogLayout.Build(Scene.Ui, DialogLayer.Create("Dialogs"));
            Toast = ToastLayout.Build(Scene.Ui);
            ZoGameSdk.SetAgentForTests(new ZoDesktopAgent(Clipboard, FeedbackUrl));
            Scene.Step();
        }

        public TextLabel ToastLabel => Toast.m_text!.GetComponent<TextLabel>()!;

        public void PressShareNow()
        {
            Share.Show(true);
            // The dialog needs a frame after Show before its button can be clicked.
            Scene.Step();
            Scene.Click(Share.m_root!.Find("ShareNow")!);
        }

        public void Dispose() => Scene.Dispose();
    }

    [Theory]
    [InlineData(10, "Invitation copied to the clipboard")]
    [InlineData(15, "Einladung in die Zwischenablage kopiert")]
    [InlineData(36, "คัดลอกคำเชิญไปยังคลิปบอร์ดแล้ว")]
    [InlineData(22, "招待文をクリップボードにコピーしました")]
    public void ShareNowPutsTheExactTextOnTheClipboardAndATimedToastSaysSo(int language, string said)
    {
        using var f = new Fixture();
        // Set before the press, because the toast text is chosen from the current language when
        // sharing.
        f.Scene.Data.m_current_language = language;

        f.PressShareNow();

        string copied = Assert.Single(f.Clipboard.Texts);
        Assert.Equal(InviteController.ShareText, copied);
        Assert.StartsWith("It\u00A0is\u00A0time\u00A0to\u00A0blast. Let", copied);
        // The four non-breaking spaces are the gaps between the first five words, so every later
        // space in the text is an ordinary one.
        Assert.Equal(4, copied.Count(c => c == '\u00A0'));
        Assert.True(f.Share.IsShown);
        Assert.True(f.Toast.IsShown);
        Assert.Equal(said, f.ToastLabel.Text);

        // Fades in, is fully there for its hold, fades out and is gone.
        var alphas = new List<float>();
        // Two frames more than the toast lasts, so that its disappearance is recorded as well.
        for (int i = 0; i < ToastFrames + 2; i++)
        {
            // -1 marks a frame without the toast, which keeps it apart from a visible toast with
            // alpha 0.
            alphas.Add(f.Toast.IsShown ? f.Toast.m_group!.Alpha : -1f);
            f.Scene.Step();
        }
        // The toast is visible in one unbroken run from the start, so this count also gives the
        // index just after its last visible frame.
        int shown = alphas.Count(a => a >= 0f);
        // The tolerance of a few frames covers rounding and the frame in which the toast appears
        // or goes.
        Assert.InRange(shown * GameScene.Dt, ToastController.ShowSeconds - 2 * GameScene.Dt, ToastController.ShowSeconds + GameScene.Dt);
        Assert.True(alphas[1] is > 0f and < 0.5f);
        Assert.Equal(1f, alphas[shown / 2]);
        Assert.InRange(alphas[shown - 1], 0f, 0.2f);
        Assert.False(f.Toast.IsShown);
        Assert.True(f.Share.IsShown);
    }

    [Fact]
    public void ASecondShareStartsTheToastAgainAndTheToastTakesNoTouch()
    {
        using var f = new Fixture();
        f.PressShareNow();
        // Stops ten frames before the first toast would end. After the second press the same wait
        // follows, which a toast longer than 20 frames survives only if the press restarted its
        // time.
        f.Scene.Step(ToastFrames - 10);
        f.Scene.Click(f.Share.m_root!.Find("ShareNow")!);
        f.Scene.Step(ToastFrames - 10);
        Assert.True(f.Toast.IsShown);
        Assert.Equal(2, f.Clipboard.Texts.Count);

        // Over the bare field a tap through the toast still starts the game.
        f.Share.OnClickCloseBtn();
        f.Scene.Step();
        f.Scene.Click(f.Toast.m_root!);
        Assert.NotEqual(State.Ready, f.Scene.Game.m_state);
    }

    [Fact]
    public void TheFeedbackViewHandsTheSettingToTheBrowserOpenerAsOneArgument()
    {
        using var log = new LogCapture();
        using var launcher = RecordingLauncher.Install();

        new ZoDesktopAgent(new FakeClipboard(), BuildSettings.FeedbackUrl).showFeedbackView();

        var info = Assert.Single(launcher.Started);
        Assert.Equal("xdg-open", info.FileName);
        Assert.False(info.UseShellExecute);
        // ArgumentList with UseShellExecute off passes the address as a single argument, so no
        // shell splits or interprets it.
        Assert.Equal(new[] { BuildSettings.FeedbackUrl }, info.ArgumentList);
        Assert.StartsWith("https://", BuildSettings.FeedbackUrl);
        // The only line tolerated is the one the agent logs when it is created.
        Assert.DoesNotContain(log.Lines, l => l != "Unsupported Platform");
    }

    /// <summary>
    /// Covers a wrong scheme, a text the opener would take for an option, an address without a
    /// scheme and an empty setting. None may start a process, and the log line must name the
    /// refused text.
    /// </summary>
    [Theory]
    [InlineData("file:///home/player/.bashrc")]
    [InlineData("javascript:alert(1)")]
    [InlineData("--new-window")]
    [InlineData("www.example.org/feedback")]
    [InlineData("")]
    public void AnUnsafeOrInvalidFeedbackAddressIsRefusedAndLogged(string url)
    {
        using var log = new LogCapture();
        using var launcher = RecordingLauncher.Install();

        new ZoDesktopAgent(new FakeClipboard(), url).showFeedbackView();

        Assert.Empty(launcher.Started);
        Assert.Contains("refused to open a link that is not http or https: " + url, log.Lines);
    }

    [Fact]
    public void AMissingBrowserOpenerIsLoggedAndTheGameGoesOn()
    {
        using var log = new LogCapture();
        // Process.Start reports a missing executable with a Win32Exception, so the recorder throws
        // one; the call below must swallow it.
        using var launcher = RecordingLauncher.Install(new Win32Exception(2, "No such file or directory"));

        new ZoDesktopAgent(new FakeClipboard(), FeedbackUrl).showFeedbackView();

        Assert.Contains("could not open " + FeedbackUrl + ": No such file or directory", log.Lines);
    }

    /// <summary>
    /// Share and feedback are left out because the desktop agent really carries them out; their own
    /// tests are above.
    /// </summary>
    public static TheoryData<string> OtherOperations =>
        new(SdkOperationCases.All.Select(c => c.Key).Where(k => k is not ("share" or "showFeedbackView")));

    [Theory]
    [MemberData(nameof(OtherOperations))]
    public void EveryOtherOperationLogsAsWithoutTheSdk(string key)
    {
        using var log = new LogCapture();
        var clipboard = new FakeClipboard();
        var agent = new ZoDesktopAgent(clipboard, FeedbackUrl);
        Assert.Equal(["Unsupported Platform"], log.Lines);
        // Drops the creation line, so that the check below counts only what the operation logs.
        log.Clear();

        SdkOperationCases.Get(key).Invoke(agent);

        Assert.Equal(["Unsupported Platform"], log.Lines);
        Assert.Equal([LogLevel.Detail], log.Levels);
        Assert.Empty(clipboard.Texts);
        // Invoke discards return values, so the two operations that answer are called again to
        // read them.
        if (key == "openNetworkPage") Assert.True(agent.openNetworkPage());
        if (key == "getBucketNumber") Assert.Equal(1, agent.getBucketNumber());
    }
}
