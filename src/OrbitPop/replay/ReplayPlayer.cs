using System;
using System.Collections.Generic;
using OrbitPop.Engine;
using OrbitPop.Platform.Window;

namespace OrbitPop.Replay;

/// <summary>
/// Feeds a recording back into a running engine: before each frame the pauses and window sizes that
/// came before it, then the frame's clock and pointer events; after the frame, the checkpoints the
/// game reached are compared with the recorded ones.
/// </summary>
public sealed class ReplayPlayer : IFrameSource
{
    private readonly ReplayLog m_log;
    private readonly GameEngine m_engine;
    private readonly QueuedInputSource m_input = new();
    private readonly LatchedClock m_clock;
    private readonly List<Checkpoint> m_reached = new(4);
    private readonly List<PointerEvent> m_discarded = new();
    private IInputSource? m_live_input;
    private int m_next_record;
    private ReplayRecord m_frame;
    private int m_frames_run;

    public ReplayPlayer(ReplayLog log, GameEngine engine, float speed = 1f)
    {
        m_log = log;
        Speed = speed;
        m_engine = engine;
        m_clock = new LatchedClock(default, default);
        m_clock.Set(log.Header.StartClockTicks, log.Header.StartWallTicks);
    }

    /// <summary>The first difference from the recording, once there is one.</summary>
    public string? Divergence { get; private set; }

    public int FramesRun => m_frames_run;

    public float Speed { get; }

    /// <summary>Gives the game the recorded clock; call before the scene is built, which reads it.</summary>
    public void Begin() => m_clock.Install();

    /// <summary>Takes the engine's pointer input over and starts comparing; call once the scene is built.</summary>
    public void Attach()
    {
        // What the window or the bot still feeds the old source is drained and dropped each frame.
        m_live_input = m_engine.GetService<IInputSource>();
        m_engine.SetService<IInputSource>(m_input);
        m_engine.AddSystem(EngineStage.FrameEnd, new FrameHook(Compare));
        CheckpointWatch.Start(m_reached.Add);
    }

    /// <summary>
    /// Applies everything recorded before the next frame and queues that frame's input; false when
    /// the recording holds no more frames (what followed its last frame has been applied) or the
    /// game has gone another way.
    /// </summary>
    public bool NextFrame(out float dt)
    {
        dt = 0f;
        if (Divergence != null) return false;
        var records = m_log.Records;
        while (m_next_record < records.Count)
        {
            var record = records[m_next_record++];
            switch (record.Kind)
            {
                case ReplayRecordKind.Pause:
                    m_clock.Set(record.ClockTicks, record.WallTicks);
                    m_engine.SetPaused(record.Paused);
                    break;
                case ReplayRecordKind.WindowSize:
                    Screen.SetWindowSize(record.Width, record.Height);
                    break;
                case ReplayRecordKind.Frame:
                    m_frame = record;
                    m_clock.Set(record.ClockTicks, record.WallTicks);
                    for (int i = 0; i < record.EventCount; i++) m_input.Push(m_log.Events[record.FirstEvent + i]);
                    for (int i = 0; i < record.BackPresses; i++) m_input.PushBack();
                    for (int i = 0; i < record.CommandCount; i++) m_input.PushCommand(m_log.Commands[record.FirstCommand + i]);
                    dt = record.Dt;
                    return true;
            }
        }
        return false;
    }

    private void Compare()
    {
        m_frames_run++;
        m_live_input?.Drain(m_discarded);
        m_discarded.Clear();
        if (Divergence != null) return;
        int count = Math.Max(m_frame.CheckpointCount, m_reached.Count);
        for (int i = 0; i < count; i++)
        {
            string recorded = i < m_frame.CheckpointCount ? m_log.Checkpoints[m_frame.FirstCheckpoint + i].ToString() : "nothing";
            string replayed = i < m_reached.Count ? m_reached[i].ToString() : "nothing";
            if (recorded == replayed) continue;
            Divergence = $"replay: diverged at frame {Time.FrameCount}: recorded {recorded}, replayed {replayed}";
            break;
        }
        m_reached.Clear();
    }
}
