/*
 * Checks the replay file from writing to reading, along with the rules around it. WriteRun records
 * 200 invented frames through ReplayWriter and keeps what it wrote in the m_written lists, which
 * the tests compare with what ReplayLog reads back. Further tests cut the file at every byte, have
 * ReplayCommand refuse unsuitable recordings, unpack the saves into a scratch folder, and trim a
 * folder of old sessions with SessionRing. All recordings go into a temporary folder that Dispose
 * deletes.
 */
using System.Numerics;
using OrbitPop.Engine;
using OrbitPop.Replay;

namespace OrbitPop.Tests.Replay;

public sealed class ReplayFileTests : IDisposable
{
    private const int Frames = 200;
    /// <summary>
    /// xUnit makes a new instance for each test, so the folder and the lists below are not shared
    /// between tests.
    /// </summary>
    private readonly string m_folder = Directory.CreateTempSubdirectory("orbitpop-replay-file-").FullName;
    private readonly List<PointerEvent> m_written_events = new();
    private readonly List<Checkpoint> m_written_checkpoints = new();
    private readonly List<InputCommand> m_written_commands = new();

    public void Dispose() => Directory.Delete(m_folder, recursive: true);

    /// <summary>
    /// By default the version and data hash are those of this build, so the recording can be
    /// replayed; a test passes its own value to have it refused.
    /// </summary>
    private static ReplayHeader Header(string? version = null, string? dataHash = null) => new()
    {
        GameVersion = version ?? ReplayFormat.GameVersion(),
        DataHash = dataHash ?? ReplayFormat.HashFile(ConfigModule.PackagedPath),
        Seed = 42,
        Language = 22,
        StartClockTicks = new DateTime(2026, 12, 23, 10, 0, 0).Ticks,
        StartWallTicks = new DateTime(2026, 12, 23, 9, 0, 0).Ticks,
        Save = "{\"game_level\":3}"u8.ToArray(),
        Backup = null,
        Arguments = new[] { "--autoplay" },
    };

    // A run without a window: the wall clock, in whole milliseconds, lags the game's clock.
    private static long Wall(int frame) => Header().StartWallTicks + frame / 3 * TimeSpan.TicksPerMillisecond + (frame > 100 ? 36_000_000_000L : 0);

    /// <summary>
    /// About 16.67 ms a frame plus 0 to 6 ticks, so the steps are uneven and a reader cannot get by
    /// with a fixed one.
    /// </summary>
    private static long FrameClock(int frame) => Header().StartClockTicks + frame * 166_667L + frame % 7;

    // A run with what a recording holds: drags, checkpoints, a pause and resume, a resize.
    private string WriteRun(string name, ReplayHeader? header = null)
    {
        string path = Path.Combine(m_folder, name);
        // Disposed when the method returns, so the file is closed before the caller opens it.
        using var writer = new ReplayWriter(path, header ?? Header());
        var events = new List<PointerEvent>();
        var checkpoints = new List<Checkpoint>();
        var commands = new List<InputCommand>();
        writer.WriteWindowSize(540, 960);
        for (int f = 1; f <= Frames; f++)
        {
            // The same three lists serve every frame, so the writer has to take their contents
            // during WriteFrame.
            events.Clear();
            checkpoints.Clear();
            commands.Clear();
            if (f % 45 == 0) commands.Add(InputCommand.Pause);
            if (f % 70 == 0) commands.Add(InputCommand.Mute);
            if (f == 50) events.Add(new PointerEvent(PointerPhase.Down, -1, new Vector2(100, 800)));
            if (f % 10 == 0) events.Add(new PointerEvent(PointerPhase.Move, -1, new Vector2(f * 1.25f, 900.5f)));
            if (f % 60 == 0) checkpoints.Add(new Checkpoint(CheckpointKind.LevelStart, f / 60, f * 1.5f, 10.25f, f % 5));
            if (f == 100)
            {
                // The pause falls between frames 99 and 100, one tick after the clock of frame 99.
                writer.WritePause(true, FrameClock(f - 1) + 1, Wall(f - 1));
                // 36,000,000,000 ticks are one hour. Frame 100 carries earlier times than this
                // record, so the file must also hold times that step back.
                writer.WritePause(false, FrameClock(f - 1) + 36_000_000_000L, Wall(f - 1) + 36_000_000_000L);
            }
            if (f == 150) writer.WriteWindowSize(720, 1280);
            // The frame time differs a little in each frame, so a value repeated from the frame
            // before would be noticed.
            writer.WriteFrame(1f / 60f + f * 1e-6f, FrameClock(f), Wall(f), events, f % 40 == 0 ? 1 : 0, commands, checkpoints);
            m_written_events.AddRange(events);
            m_written_checkpoints.AddRange(checkpoints);
            m_written_commands.AddRange(commands);
        }
        // Marks the recording as finished, which is what Complete reports on reading.
        writer.WriteEnd();
        return path;
    }

    [Fact]
    public void ARecordingReadsBackExactlyAsWritten()
    {
        var log = ReplayLog.Read(WriteRun("run.oprec"));

        Assert.True(log.Complete);
        Assert.Equal((42, 22, "--autoplay", "{\"game_level\":3}", null), (log.Header.Seed, log.Header.Language, log.Header.Arguments.Single(),
            System.Text.Encoding.UTF8.GetString(log.Header.Save!), log.Header.Backup));
        Assert.Equal(Frames, log.FrameCount);
        Assert.Equal(m_written_events, log.Events);
        Assert.Equal(m_written_checkpoints, log.Checkpoints);
        Assert.Equal(m_written_commands, log.Commands);
        var frames = log.Records.Where(r => r.Kind == ReplayRecordKind.Frame).ToList();
        // Frames are numbered from 1, so frames[i] holds frame i + 1 here and below.
        Assert.Equal(Enumerable.Range(1, Frames).Select(FrameClock), frames.Select(r => r.ClockTicks));
        Assert.Equal(Enumerable.Range(1, Frames).Select(Wall), frames.Select(r => r.WallTicks));
        // The same float expression as in WriteRun for frame 77, so exact equality is fair.
        Assert.Equal(1f / 60f + 77 * 1e-6f, frames[76].Dt);
        Assert.Equal(Enumerable.Range(1, Frames).Select(f => f % 40 == 0 ? 1 : 0), frames.Select(r => r.BackPresses));
        var between = log.Records.Where(r => r.Kind != ReplayRecordKind.Frame).ToList();
        // Records other than frames, in file order. Width is 0 for a pause and Paused is false for
        // a resize.
        Assert.Equal(new[] { (ReplayRecordKind.WindowSize, 540, false), (ReplayRecordKind.Pause, 0, true), (ReplayRecordKind.Pause, 0, false), (ReplayRecordKind.WindowSize, 720, false) },
            between.Select(r => (r.Kind, r.Width, r.Paused)));
        Assert.Equal((FrameClock(99) + 36_000_000_000L, Wall(99) + 36_000_000_000L), (between[2].ClockTicks, between[2].WallTicks));
        // Each frame's events and checkpoints are its own range of the shared lists.
        Assert.Equal(new Vector2(100, 800), log.Events[frames[49].FirstEvent].ScreenPosition);
        // Frame 50 has the Down and then the Move that every tenth frame gets.
        Assert.Equal(2, frames[49].EventCount);
        // Frame 120 has the second checkpoint, whose level is 120 / 60 = 2.
        Assert.Equal(2, log.Checkpoints[frames[119].FirstCheckpoint].Level);
    }

    [Fact]
    public void ARecordingCutAtAnyByteReadsAWholePrefixOfItsRecords()
    {
        string path = WriteRun("run.oprec");
        var whole = ReplayLog.Read(path);
        byte[] bytes = File.ReadAllBytes(path);
        string cut = Path.Combine(m_folder, "cut.oprec");
        // headerEnd is the shortest length that can be read at all, and -1 until one is found.
        int headerEnd = -1, lastFrames = 0;
        // Starts with an empty file and stops one byte short of the whole one.
        for (int length = 0; length < bytes.Length; length++)
        {
            File.WriteAllBytes(cut, bytes[..length]);
            ReplayLog log;
            try
            {
                log = ReplayLog.Read(cut);
            }
            catch (InvalidDataException)
            {
                // Failing is allowed only while the header is incomplete. Once one length reads,
                // every longer one must read too, and any other exception type fails the test.
                Assert.True(headerEnd < 0, $"a cut at {length} bytes fails to read after a shorter one read");
                continue;
            }
            if (headerEnd < 0) headerEnd = length;
            // A cut log may call itself complete only if no record is missing.
            if (log.Complete) Assert.Equal(whole.Records.Count, log.Records.Count);
            Assert.True(log.FrameCount >= lastFrames, $"a cut at {length} bytes reads fewer frames than a shorter one");
            lastFrames = log.FrameCount;
            Assert.Equal(whole.Records.Take(log.Records.Count), log.Records);
            Assert.Equal(whole.Events.Take(log.Events.Count), log.Events);
            Assert.Equal(whole.Checkpoints.Take(log.Checkpoints.Count), log.Checkpoints);
            // No events may be left over from a frame that was itself cut off.
            Assert.Equal(log.Records.Where(r => r.Kind == ReplayRecordKind.Frame).Sum(r => r.EventCount), log.Events.Count);
            Assert.Equal(log.Records.Where(r => r.Kind == ReplayRecordKind.Frame).Sum(r => r.CommandCount), log.Commands.Count);
            // The writer flushes as it goes, so half a file must give back at least one flush
            // worth of frames.
            if (length == bytes.Length / 2) Assert.True(log.FrameCount >= ReplayWriter.FramesPerFlush, $"half the file reads only {log.FrameCount} frames");
        }
        // An empty file must be refused, and the header must be readable within the first half.
        Assert.InRange(headerEnd, 1, bytes.Length / 2);
        // Without the gzip trailer (checksum and size) every frame is still there.
        Assert.Equal(Frames, lastFrames);
    }

    public static TheoryData<string, string> Refusals => new()
    {
        { "other-build", "was recorded by game version 0.9+other; this is " },
        { "other-data", "was recorded with another data.json (0123456789ab); this game has " },
        { "not-a-recording", "cannot read " },
        { "missing", "cannot read " },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void ARecordingThisBuildCannotReplayIsRefusedWithOneLine(string kind, string message)
    {
        string path = Path.Combine(m_folder, kind + ".oprec");
        // "missing" has no case, so no file is written at that path.
        switch (kind)
        {
            case "other-build": WriteRun(kind + ".oprec", Header(version: "0.9+other")); break;
            // The refusal message shows only the first 12 of these 16 digits.
            case "other-data": WriteRun(kind + ".oprec", Header(dataHash: "0123456789abcdef")); break;
            case "not-a-recording": File.WriteAllText(path, "{\"game_level\":3}"); break;
        }
        var error = new StringWriter();

        // A refusal is a null result with a line of text, not an exception.
        Assert.Null(ReplayCommand.Open(path, error));

        string[] lines = error.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Single(lines);
        Assert.StartsWith("replay: ", lines[0]);
        Assert.Contains(message, lines[0]);
    }

    [Fact]
    public void TheScratchFolderHoldsTheSavesAsRecordedAndNothingElse()
    {
        var log = ReplayCommand.Open(WriteRun("run.oprec"), TextWriter.Null)!;
        string folder = ReplayCommand.CreateScratchFolder(log);
        try
        {
            // The header has no backup, so the save must be the only file.
            Assert.Equal(new[] { GameData.SaveFile }, Directory.GetFiles(folder).Select(Path.GetFileName));
            Assert.Equal(log.Header.Save, File.ReadAllBytes(Path.Combine(folder, GameData.SaveFile)));
        }
        finally
        {
            // The folder belongs to the caller, and Dispose removes only m_folder.
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// kept lists the surviving session numbers. With 250 bytes allowed, two files of 100 fit and a
    /// third would make 300, so the size limit bites before the count of 4.
    /// </summary>
    [Theory]
    [InlineData(4, 1_000_000, new[] { 6, 5, 4, 3 })]
    [InlineData(4, 250, new[] { 6, 5 })]
    [InlineData(0, 1_000_000, new int[0])]
    public void TheSessionRingKeepsTheNewestWithinItsBounds(int keep, long maxBytes, int[] kept)
    {
        for (int i = 0; i < 7; i++)
        {
            string file = Path.Combine(m_folder, $"session-{i}{ReplayFormat.FileExtension}");
            File.WriteAllBytes(file, new byte[100]);
            // Files written in quick succession could have nearly equal times, so each is set an
            // hour after the last and session 6 is the newest.
            File.SetLastWriteTimeUtc(file, new DateTime(2026, 1, 1).AddHours(i));
        }
        // Lacks the recording extension, so it must survive even when no session is kept.
        File.WriteAllText(Path.Combine(m_folder, "notes.txt"), "kept");

        SessionRing.Trim(m_folder, keep, maxBytes);

        // Both sides are sorted because the order of a directory listing is not guaranteed.
        Assert.Equal(kept.Select(i => $"session-{i}{ReplayFormat.FileExtension}").Append("notes.txt").Order(),
            Directory.GetFiles(m_folder).Select(Path.GetFileName).Order());
    }
}
