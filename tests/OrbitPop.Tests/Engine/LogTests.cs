/*
 * Follows messages through Log and CrashReporter to where they land: the log file, the hook and
 * the console's output and error streams. These targets are shared by the whole process, so a test
 * that redirects one restores it in a using or finally block. ConsoleErrorCapture holds the error
 * stream, while LogCapture collects the lines that were logged. The failure tests use a device
 * that refuses writes and a data path that is not a folder.
 */
using OrbitPop.Engine;
using OrbitPop.Platform;

namespace OrbitPop.Tests.Engine;

/// <summary>The log and the crash reporter keep working, and keep the exit code, when the disk does not.</summary>
public class LogTests
{
    /// <summary>
    /// A line break turns into a backslash and an n, so text after it cannot pass for a log entry
    /// of its own. Letters outside ASCII stay as they are.
    /// </summary>
    [Theory]
    [InlineData("plain text", "plain text")]
    [InlineData("https://x.test/\n[error] forged", "https://x.test/\\n[error] forged")]
    [InlineData("a\rb\tc", "a\\rb\\tc")]
    [InlineData("bell\u0007 esc\u001b[31m del\u007f", "bell\\u0007 esc\\u001b[31m del\\u007f")]
    [InlineData("line\u2028sep", "line\\u2028sep")]
    [InlineData("héllo 日本", "héllo 日本")]
    public void ControlCharactersAreEscapedSoOneMessageIsOneLine(string message, string logged)
    {
        // Checked twice: on the escape function alone, then on what Log.Warning really emits.
        Assert.Equal(logged, LogText.Escape(message));
        using var capture = new OrbitPop.Tests.Sdk.LogCapture();
        Log.Warning(message);
        Assert.Equal(logged, Assert.Single(capture.Lines));
    }

    [Fact]
    public void ADetailLineGoesToTheLogFileAndTheHooksButNotToTheConsole()
    {
        // The random part of the name keeps test runs from sharing one file.
        string path = Path.Combine(Path.GetTempPath(), "orbitpop-log-" + Guid.NewGuid().ToString("N") + ".log");
        TextWriter out_before = Console.Out;
        bool console_before = Log.ConsoleEnabled;
        var console = new StringWriter();
        var heard = new List<(LogLevel, string)>();
        void Hear(LogLevel level, string line) => heard.Add((level, line));
        using (var errors = new ConsoleErrorCapture())
        {
            Console.SetOut(console);
            // Switched on by force, so that the missing detail line is due to its level and not to
            // a muted console.
            Log.ConsoleEnabled = true;
            Log.Hook += Hear;
            try
            {
                Log.OpenFile(path);
                Log.Detail("a detail line");
                Log.Info("an info line");
                // Closed before the file is read back below, so that both lines are written out by
                // then.
                Log.CloseFile();
            }
            finally
            {
                Log.Hook -= Hear;
                Log.ConsoleEnabled = console_before;
                Console.SetOut(out_before);
            }
            Assert.DoesNotContain("a detail line", string.Join("\n", errors.Lines));
        }
        string[] file = File.ReadAllLines(path);
        File.Delete(path);
        // Cuts each line at its first space, so the prefix that differs from run to run drops out.
        // The space itself is kept, hence the leading space in the expected lines.
        Assert.Equal(new[] { " a detail line", " an info line" }, file.Select(l => l[l.IndexOf(' ')..]));
        // Equality, not a search: the info line must be all that reached standard output.
        Assert.Equal("an info line" + Environment.NewLine, console.ToString());
        Assert.Equal(new[] { (LogLevel.Detail, "a detail line"), (LogLevel.Info, "an info line") }, heard);
    }

    [Fact]
    public void AFullDiskDropsTheLogFileWithOneConsoleLineAndNothingThrows()
    {
        // On Linux every write to /dev/full fails for lack of space. Where the device is missing,
        // the test returns early and counts as passed.
        if (!File.Exists("/dev/full"))
        {
            Console.WriteLine("skipped: no /dev/full to play a full disk");
            return;
        }
        using var console = new ConsoleErrorCapture();
        using var capture = new OrbitPop.Tests.Sdk.LogCapture();
        Log.OpenFile("/dev/full");
        Log.Info("first line");
        Log.Error("second line");
        Log.CloseFile();

        Assert.Equal(new[] { "first line", "second line" }, capture.Lines);
        // Two messages but one warning: the file is given up at the first failure and not reported
        // again.
        Assert.Single(console.Lines, line => line.StartsWith("[warning] log file dropped: "));
    }

    [Fact]
    public void ACrashReportThatCannotBeWrittenSaysSoAndTheExitCodeStays()
    {
        // GetTempFileName also creates the file, which is what blocks the path for use as a
        // folder.
        string blocker = Path.GetTempFileName();
        string before = Application.PersistentDataPath;
        // The data folder is a file, so no "crashes" folder can be made in it.
        Application.PersistentDataPath = blocker;
        try
        {
            using var console = new ConsoleErrorCapture();
            using var capture = new OrbitPop.Tests.Sdk.LogCapture();
            // Guard catches the exception and turns it into an exit code, which must stay the same
            // when saving the report fails too.
            int code = CrashReporter.Guard(() => throw new InvalidOperationException("boom"));
            Assert.Equal(CrashReporter.ExitCode, code);
            Assert.Single(console.Lines, line => line.StartsWith("crash report could not be written: "));
            Assert.Contains(console.Lines, line => line.Contains("System.InvalidOperationException: boom"));
        }
        finally
        {
            Application.PersistentDataPath = before;
            File.Delete(blocker);
        }
    }

    /// <summary>What the console's error stream receives while alive.</summary>
    private sealed class ConsoleErrorCapture : IDisposable
    {
        /// <summary>
        /// Field initialisers run before the constructor body, so the real error stream is saved
        /// before it is replaced.
        /// </summary>
        private readonly TextWriter m_before = Console.Error;
        private readonly StringWriter m_text = new();

        public ConsoleErrorCapture() => Console.SetError(m_text);

        /// <summary>
        /// Trimming removes the carriage return that Windows line ends leave after the split. Text
        /// ending in a line break yields one empty last entry.
        /// </summary>
        public string[] Lines => m_text.ToString().Split('\n', StringSplitOptions.TrimEntries);

        public void Dispose() => Console.SetError(m_before);
    }
}
