using System;
using System.Collections.Generic;
using System.IO;
using OrbitPop.Engine;

namespace OrbitPop.Replay;

/// <summary>
/// Records a run as it is played: every frame's step, the clock the frame saw, the pointer events,
/// Back presses and commands it routed and the checkpoints it reached; pauses and window sizes between frames. Install it
/// after the engine's input source and before the scene is built.
/// </summary>
public sealed class SessionRecorder : IInputJournal, IDisposable
{
    private readonly ReplayWriter m_writer;
    private readonly LatchedClock m_clock;
    private readonly Func<DateTime> m_source_clock;
    private readonly Func<DateTime> m_source_wall;
    private readonly List<PointerEvent> m_events = new(64);
    private readonly List<Checkpoint> m_checkpoints = new(4);
    private readonly List<InputCommand> m_commands = new(4);
    private int m_back_presses;
    private int m_width, m_height;
    private bool m_in_frame;
    private bool m_failed;

    private SessionRecorder(ReplayWriter writer, LatchedClock clock, (Func<DateTime> Game, Func<DateTime> Wall) sources)
    {
        m_writer = writer;
        m_clock = clock;
        (m_source_clock, m_source_wall) = sources;
    }

    public string Path => m_writer.Path;

    /// <summary>Bytes written to disk so far.</summary>
    public long Length => m_writer.Length;

    /// <summary>
    /// Starts recording into <paramref name="path"/>; the header takes the saves as they are on disk
    /// now and <paramref name="dataHash"/>, the <see cref="ReplayFormat.HashFile"/> of the packaged data.
    /// </summary>
    public static SessionRecorder Start(GameEngine engine, string path, int seed, string dataHash, string[] arguments)
    {
        var clock = new LatchedClock(NetworkClock.LocalClock(), NetworkClock.WallClock());
        var header = new ReplayHeader
        {
            GameVersion = ReplayFormat.GameVersion(),
            DataHash = dataHash,
            Seed = seed,
            Language = Application.SystemLanguage,
            StartClockTicks = clock.Ticks,
            StartWallTicks = clock.WallTicks,
            Save = ReadSave(GameData.SaveFile),
            Backup = ReadSave(GameData.BackupFile),
            Arguments = arguments,
        };
        var recorder = new SessionRecorder(new ReplayWriter(path, header), clock, clock.Install());
        engine.SetService<IInputJournal>(recorder);
        engine.AddSystem(EngineStage.FrameStart, new FrameHook(recorder.BeginFrame));
        engine.AddSystem(EngineStage.FrameEnd, new FrameHook(recorder.EndFrame));
        engine.PauseChanged += recorder.OnPauseChanged;
        Log.Info("replay: recording to " + path);
        return recorder;
    }

    /// <summary>Adds the object that reports checkpoints; call once the scene is built.</summary>
    public void WatchCheckpoints() => CheckpointWatch.Start(m_checkpoints.Add);

    public void Record(List<PointerEvent> events, int backPresses, List<InputCommand> commands)
    {
        m_events.AddRange(events);
        m_back_presses += backPresses;
        m_commands.AddRange(commands);
    }

    /// <summary>
    /// Writes what the frame under way has seen so far and pushes the file to disk: a crash report
    /// calls it, so that the replay runs into the same frame with the same input.
    /// </summary>
    public string FlushForCrash()
    {
        if (m_in_frame) EndFrame();
        Guard(m_writer.Flush);
        return Path;
    }

    /// <summary>Marks the recording as ended in order and closes it.</summary>
    public void Dispose() => Guard(m_writer.WriteEnd);

    private void BeginFrame()
    {
        Latch();
        if (Screen.WindowWidth != m_width || Screen.WindowHeight != m_height)
        {
            m_width = Screen.WindowWidth;
            m_height = Screen.WindowHeight;
            Guard(() => m_writer.WriteWindowSize(m_width, m_height));
        }
        m_in_frame = true;
    }

    private void EndFrame()
    {
        m_in_frame = false;
        if (!m_failed)
        {
            try
            {
                m_writer.WriteFrame(Time.DeltaTime, m_clock.Ticks, m_clock.WallTicks, m_events, m_back_presses, m_commands, m_checkpoints);
            }
            catch (IOException e)
            {
                Fail(e);
            }
        }
        m_events.Clear();
        m_back_presses = 0;
        m_commands.Clear();
        m_checkpoints.Clear();
    }

    private void OnPauseChanged(bool paused)
    {
        Latch();
        Guard(() => m_writer.WritePause(paused, m_clock.Ticks, m_clock.WallTicks));
    }

    // One read when the game's clock is the wall clock: the two are then the same moment.
    private void Latch()
    {
        DateTime now = m_source_clock();
        m_clock.Set(now, ReferenceEquals(m_source_wall, m_source_clock) ? now : m_source_wall());
    }

    // A recording that cannot be written must not stop the game: it ends with one line.
    private void Guard(Action write)
    {
        if (m_failed) return;
        try
        {
            write();
        }
        catch (IOException e)
        {
            Fail(e);
        }
    }

    private void Fail(IOException e)
    {
        m_failed = true;
        Log.Warning("replay: recording stopped: " + e.Message);
    }

    private static byte[]? ReadSave(string name)
    {
        string path = System.IO.Path.Combine(Application.PersistentDataPath, name);
        try
        {
            var info = new FileInfo(path);
            if (!info.Exists || info.Length > ReplayFormat.MaxSaveBytes) return null;
            return File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
