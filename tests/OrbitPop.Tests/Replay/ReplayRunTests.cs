/*
 * Starts the game as a child process with --record, starts it again with --replay on the
 * recording, and compares the two runs by exit code, printed lines, save file or crash report.
 * Recordings and saves of the first run go into one temporary folder, while a replay gets no
 * --data-dir and prints the folder it used, which the tests parse from its output. The cases cover
 * an autoplayed run, cut and altered recordings, an unwritable path, a crash, and mouse and
 * keyboard input in a window.
 */
using System.Diagnostics;
using System.Text.RegularExpressions;
using OrbitPop.Engine;
using OrbitPop.Replay;
using OrbitPop.Tests.Window;

namespace OrbitPop.Tests.Replay;

/// <summary>Recordings made and replayed by the real program, in child processes with their own folders.</summary>
public sealed class ReplayRunTests : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(2);
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so tests can reuse names such as
    /// run.oprec without meeting each other's files.
    /// </summary>
    private readonly string m_folder = Directory.CreateTempSubdirectory("orbitpop-replay-run-").FullName;

    public void Dispose() => Directory.Delete(m_folder, recursive: true);

    private string In(string name) => Path.Combine(m_folder, name);

    /// <summary>
    /// The tuple is evaluated left to right, so the output is read only after the wait has
    /// returned.
    /// </summary>
    private static (int code, string output) Run(params string[] args)
    {
        using var game = GameProcess.WithoutDisplay(args);
        return (game.WaitForExit(Patience), game.Output);
    }

    /// <summary>
    /// TrimEnd drops a trailing carriage return, so the comparison does not depend on the line
    /// ending.
    /// </summary>
    private static string[] AutoplayLines(string output) =>
        output.Split('\n').Select(l => l.TrimEnd()).Where(l => l.StartsWith("autoplay: ")).ToArray();

    /// <summary>
    /// The match stops at the first white space, so the temporary path must contain none. Without a
    /// match the result is empty.
    /// </summary>
    private static string ScratchFolder(string output) => Regex.Match(output, "data folder (\\S+)").Groups[1].Value;

    [Fact]
    public void ARecordedRunReplaysToTheSameLevelLinesSummaryAndSave()
    {
        string recording = In("run.oprec");
        var (code, recorded) = Run("--headless", "--autoplay", "--seed", "5", "--frames", "9000", "--data-dir", In("data"), "--record", recording);
        Assert.Equal(0, code);

        var (replayCode, replayed) = Run("--replay", recording, "--headless");

        // Assert.True is used instead of Assert.Equal so that a failure shows the child's output.
        Assert.True(replayCode == 0, replayed);
        Assert.Contains("replay: 9000 frames replayed, every checkpoint as recorded", replayed);
        var checkpoints = ReplayLog.Read(recording).Checkpoints;
        // These minimums guard against an empty success: a run that reached no checkpoints would
        // also replay "as recorded", and two empty sets of autoplay lines would compare equal.
        Assert.True(checkpoints.Count(c => c.Kind == CheckpointKind.LevelStart) >= 3, "the run reached hardly any checkpoint");
        Assert.Contains(checkpoints, c => c.Kind == CheckpointKind.AdLoaded);
        Assert.True(AutoplayLines(recorded).Length >= 3, recorded);
        Assert.Equal(AutoplayLines(recorded), AutoplayLines(replayed));
        string scratch = ScratchFolder(replayed);
        string save = File.ReadAllText(In("data/data.dat"));
        Assert.Equal(save, File.ReadAllText(Path.Combine(scratch, "data.dat")));
        Directory.Delete(scratch, recursive: true);
        // Recording keeps the game's clock apart from the wall clock: no stamp from the future.
        long stamp = long.Parse(Regex.Match(save, "\"offline_time\":(\\d+)").Groups[1].Value);
        // The upper bound is the count of milliseconds since 1970 in local time, not UTC, so the
        // saved stamp is compared on that basis.
        Assert.InRange(stamp, 1, (long)(DateTime.Now - new DateTime(1970, 1, 1)).TotalMilliseconds);
    }

    [Fact]
    public void ACutRecordingReplaysUpToItsLastWholeFrameAndAChangedOneStopsWhereItDiffers()
    {
        string recording = In("run.oprec");
        Assert.Equal(0, Run("--headless", "--autoplay", "--seed", "2", "--frames", "6000", "--data-dir", In("data"), "--record", recording).code);
        byte[] bytes = File.ReadAllBytes(recording);
        // A recording of 9000 bytes would be cut to 3000, 6000 and 8991 bytes. Only the first is
        // below half the length and must read as incomplete; for the others the expected text
        // follows whatever Complete says.
        foreach (int length in new[] { bytes.Length / 3, bytes.Length * 2 / 3, bytes.Length - 9 })
        {
            string cut = In($"cut-{length}.oprec");
            File.WriteAllBytes(cut, bytes[..length]);
            var cutLog = ReplayLog.Read(cut);
            int frames = cutLog.FrameCount;

            var (code, output) = Run("--replay", cut, "--headless");

            Assert.True(code == 0, output);
            Assert.Contains($"replay: {frames} frames replayed, every checkpoint as recorded", output);
            if (length < bytes.Length / 2) Assert.False(cutLog.Complete);
            Assert.Contains($"replay: {cut}: {frames} frames, {cutLog.Checkpoints.Count} checkpoints{(cutLog.Complete ? "" : ", cut short")};", output);
            Directory.Delete(ScratchFolder(output), recursive: true);
        }

        // The same recording with one checkpoint's score changed: the replay names that frame.
        var log = ReplayLog.Read(recording);
        // The run must have scored at least once: with no such checkpoint FindIndex gives -1 and
        // the next line throws.
        int index = log.Checkpoints.FindIndex(c => c.Score > 0);
        var changed = log.Checkpoints[index] with { Score = log.Checkpoints[index].Score + 1 };
        // Gives the one-based number of the frame that holds the checkpoint, by counting the
        // frames whose checkpoints all come before it. If three frames hold 1, 0 and 2
        // checkpoints, their ranges end at 1, 1 and 3; for index 2 the first two are counted and
        // the result is 3. Pause and window size records are filtered out first because they are
        // not frames.
        int frame = 1 + log.Records.Where(r => r.Kind == ReplayRecordKind.Frame).TakeWhile(r => r.FirstCheckpoint + r.CheckpointCount <= index).Count();
        string tampered = In("tampered.oprec");
        ReplayRewrite.Copy(log, tampered, index, changed);

        var (divergedCode, diverged) = Run("--replay", tampered, "--headless");

        Assert.Equal(ReplayHost.DivergedExitCode, divergedCode);
        Assert.Contains($"replay: diverged at frame {frame}: recorded {changed}, replayed {log.Checkpoints[index]}", diverged);
        // The autoplay summary must be absent, which shows that the replay stopped at the
        // difference instead of playing on to the end.
        Assert.DoesNotContain("autoplay: levels_cleared=", diverged);
    }

    [Fact]
    public void ARecordingThatCannotBeWrittenStopsTheStartWithOneLine()
    {
        // The folder "missing" is never created, so the recording file cannot be opened.
        var (code, output) = Run("--headless", "--frames", "10", "--data-dir", In("data"), "--record", In("missing/run.oprec"));

        Assert.Equal(1, code);
        Assert.Contains("[error] cannot record to " + In("missing/run.oprec") + ": ", output);
        // .NET starts each stack trace line with this text, so its absence means the error was
        // reported without a trace.
        Assert.DoesNotContain("   at ", output);
    }

    [Fact]
    public void ACrashReportNamesItsRecordingWhoseReplayCrashesTheSameWayAtTheSameFrame()
    {
        string recording = In("crash.oprec");
        // The fault is set for frame 1800 of 4000, well inside the run. Single below then requires
        // exactly one crash report.
        using (var game = FaultProbe(1800, "--headless", "--autoplay", "--seed", "4", "--frames", "4000", "--data-dir", In("data"), "--record", recording))
            Assert.Equal(70, game.WaitForExit(Patience));
        string report = File.ReadAllText(Directory.GetFiles(In("data/crashes")).Single());
        Assert.Contains("replay: " + recording + "\n", report);

        using var replay = FaultProbe(1800, "--replay", recording, "--headless");

        Assert.Equal(70, replay.WaitForExit(Patience));
        string scratch = ScratchFolder(replay.Output);
        string replayReport = File.ReadAllText(Directory.GetFiles(Path.Combine(scratch, "crashes")).Single());
        Assert.Equal(Fault(report), Fault(replayReport));
        // Equality alone would also hold if neither report had such lines, so the pattern pins the
        // frame and the exception. The score, coins and balls in the message make the comparison
        // above cover game state as well.
        Assert.Matches("frame: 1800\nexception: System.InvalidOperationException: fault at frame 1800: score [\\d.]+, coins [\\d.]+, balls \\d+", Fault(replayReport));
        Directory.Delete(scratch, recursive: true);
    }

    [WindowFact(UsesXdotool = true)]
    public void AWindowedRunPlayedWithTheMouseReplaysHeadlessToTheSameCheckpointsAndSave()
    {
        string recording = In("window.oprec");
        using (var game = new GameProcess("--frames", "900", "--data-dir", In("data"), "--record", recording))
        {
            // Input sent before the window exists would reach nothing, so the test waits for the
            // game's own line first.
            game.WaitForLine("window open", Patience);
            // Tap to start, then hold and drag the cannon across the field while it fires; the same with Space and an arrow; mute; then Esc.
            Xdotool($"search --sync --pid {game.Id} --name \"Orbit Pop\" mousemove --window %1 270 700 click 1 sleep 1 mousemove --window %1 200 800 mousedown 1 "
                + string.Concat(new[] { 240, 300, 340, 280, 200, 150, 220, 300 }.Select(x => $"sleep 0.25 mousemove --window %1 {x} 800 ")) + "mouseup 1 keydown --window %1 space keydown --window %1 Right sleep 0.4 keyup --window %1 Right keyup --window %1 space "
                + "key --window %1 m key --window %1 Escape");
            Assert.Equal(0, game.WaitForExit(Patience));
        }
        var log = ReplayLog.Read(recording);
        int backPresses = log.Records.Sum(r => r.BackPresses);
        // Checks that the input really reached the recording; otherwise a run nobody played would
        // replay just as well. The one Back press comes from the single Escape.
        Assert.True(log.Complete && log.Events.Count(e => e.Phase == PointerPhase.Move) >= 4 && backPresses == 1 && log.Checkpoints.Any(c => c.Kind == CheckpointKind.LevelStart),
            $"{backPresses} Back presses, checkpoints {string.Join(", ", log.Checkpoints)}, events {string.Join(", ", log.Events)}");
        // Holding Space with an arrow is recorded as moves of the pointer with
        // KeyPointer.PointerId, apart from the mouse. SequenceEqual demands exactly one command,
        // the mute.
        Assert.True(log.Events.Count(e => e.PointerId == KeyPointer.PointerId && e.Phase == PointerPhase.Move) >= 4 && log.Commands.SequenceEqual(new[] { InputCommand.Mute }),
            $"commands {string.Join(", ", log.Commands)}, events {string.Join(", ", log.Events)}");

        var (code, output) = Run("--replay", recording, "--headless");

        Assert.True(code == 0, output);
        Assert.Contains("replay: 900 frames replayed, every checkpoint as recorded", output);
        string scratch = ScratchFolder(output);
        Assert.Equal(File.ReadAllText(In("data/data.dat")), File.ReadAllText(Path.Combine(scratch, "data.dat")));
        Directory.Delete(scratch, recursive: true);
    }

    /// <summary>
    /// Keeps only the lines that must agree between a run and its replay; other report lines, such
    /// as the recording's path, are left out of the comparison.
    /// </summary>
    private static string Fault(string report) =>
        string.Join("\n", report.Split('\n').Where(l => l.StartsWith("frame: ") || l.StartsWith("exception: ")));

    private static GameProcess FaultProbe(int frame, params string[] args) =>
        GameProcess.WithoutDisplayRunning("OrbitPop.FaultProbe.dll", (OrbitPop.FaultProbe.Program.FrameVariable, frame.ToString()), args);

    /// <summary>
    /// Blocks until the whole chain of commands has run, including its sleeps, so the caller
    /// continues only after the last key was sent.
    /// </summary>
    private static void Xdotool(string arguments)
    {
        using var xdotool = Process.Start(new ProcessStartInfo(DisplayServer.FindOnPath("xdotool")!, arguments)
        {
            Environment = { ["DISPLAY"] = DisplayServer.Display },
        })!;
        xdotool.WaitForExit();
    }
}
