/*
 * Tests which links Application.OpenURL accepts and how it passes them to the desktop's opener.
 * Each test installs a RecordingLauncher in place of the real process starter, so no program runs
 * and the start request can be inspected. Disposing it puts the system launcher back, which
 * matters because the launcher is a static setting.
 */
using System.ComponentModel;
using OrbitPop.Engine;
using OrbitPop.Tests.Sdk;

namespace OrbitPop.Tests.Engine;

public class OpenUrlTests
{
    [Theory]
    [InlineData("https://example.org/store?id=1", true)]
    [InlineData("http://example.org", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("--help", false)]
    [InlineData("example.org; rm -rf ~", false)]
    [InlineData("https:///no-host", false)]
    [InlineData("", false)]
    public void OnlyWebLinksReachTheDesktop(string url, bool opened)
    {
        using var log = new LogCapture();
        using var launcher = RecordingLauncher.Install();

        Assert.Equal(opened, Application.OpenURL(url));

        // The return value alone would not show that a refused link started nothing.
        Assert.Equal(opened ? 1 : 0, launcher.Started.Count);
        if (!opened) Assert.StartsWith("refused to open a link", Assert.Single(log.Lines));
    }

    /// <summary>
    /// The space and the backticks arrive percent-encoded, while ; &amp; ' and $( ) pass unchanged,
    /// since no shell reads them.
    /// </summary>
    [Theory]
    [InlineData("https://example.org/a b?q=1;x&y='z'", "https://example.org/a%20b?q=1;x&y='z'")]
    [InlineData("https://example.org/$(reboot)`id`", "https://example.org/$(reboot)%60id%60")]
    public void TheOpenerGetsTheLinkAsItsOneArgumentWithoutAShell(string url, string handed)
    {
        using var launcher = RecordingLauncher.Install();

        Assert.True(Application.OpenURL(url));

        var info = Assert.Single(launcher.Started);
        Assert.Equal("xdg-open", info.FileName);
        Assert.False(info.UseShellExecute);
        // .NET accepts either Arguments or ArgumentList, not both. An entry in the list reaches
        // the program whole, without being split at spaces.
        Assert.Equal("", info.Arguments);
        Assert.Equal(handed, Assert.Single(info.ArgumentList));
    }

    /// <summary>
    /// Three exception types share one message, so a single expected log line fits them all.
    /// </summary>
    public static TheoryData<Exception> StartFailures => new()
    {
        new Win32Exception(2, "No such file or directory"),
        new InvalidOperationException("No such file or directory"),
        new PlatformNotSupportedException("No such file or directory"),
    };

    [Theory]
    [MemberData(nameof(StartFailures))]
    public void AnOpenerThatCannotStartIsLoggedNotThrown(Exception failure)
    {
        using var log = new LogCapture();
        using var launcher = RecordingLauncher.Install(failure);

        Assert.False(Application.OpenURL("https://example.org/feedback"));

        // The whole log is compared: one line with the link and the exception's message, and no
        // stack trace.
        Assert.Equal(["could not open https://example.org/feedback: No such file or directory"], log.Lines);
    }
}
