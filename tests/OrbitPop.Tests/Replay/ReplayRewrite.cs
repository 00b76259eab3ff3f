/*
 * Walks the log's records in order and writes each one through a new ReplayWriter that reuses the
 * log's header. Each frame is rebuilt from its own slices of the log-wide event, command and
 * checkpoint lists.
 */
using OrbitPop.Engine;
using OrbitPop.Replay;

namespace OrbitPop.Tests.Replay;

/// <summary>Writes a read recording out again, with one checkpoint changed, as a recording of a run that went otherwise.</summary>
internal static class ReplayRewrite
{
    public static void Copy(ReplayLog log, string path, int checkpointIndex, Checkpoint replacement)
    {
        using var writer = new ReplayWriter(path, log.Header);
        var events = new List<PointerEvent>();
        var checkpoints = new List<Checkpoint>();
        var commands = new List<InputCommand>();
        foreach (var r in log.Records)
        {
            switch (r.Kind)
            {
                case ReplayRecordKind.Pause: writer.WritePause(r.Paused, r.ClockTicks, r.WallTicks); break;
                case ReplayRecordKind.WindowSize: writer.WriteWindowSize(r.Width, r.Height); break;
                case ReplayRecordKind.Frame:
                    events.Clear();
                    events.AddRange(log.Events.GetRange(r.FirstEvent, r.EventCount));
                    checkpoints.Clear();
                    commands.Clear();
                    commands.AddRange(log.Commands.GetRange(r.FirstCommand, r.CommandCount));
                    // The index counts across the whole log, not within the frame: with
                    // FirstCheckpoint 4 and CheckpointCount 2, i takes 4 and 5, so checkpointIndex
                    // 5 replaces this frame's second checkpoint.
                    for (int i = r.FirstCheckpoint; i < r.FirstCheckpoint + r.CheckpointCount; i++)
                        checkpoints.Add(i == checkpointIndex ? replacement : log.Checkpoints[i]);
                    writer.WriteFrame(r.Dt, r.ClockTicks, r.WallTicks, events, r.BackPresses, commands, checkpoints);
                    break;
            }
        }
        // A log that was read without its end is written without one too.
        if (log.Complete) writer.WriteEnd();
    }
}
