using System.Collections.Generic;
using System.IO.Compression;
using System.IO;
using System;
using OrbitPop.Engine;

namespace OrbitPop.Replay;

/// <summary>
/// Appends a run to a recording as it happens. The stream is flushed every few frames and when
/// asked (a crash report), so a killed or crashed run leaves a file that reads up to its last
/// flushed frame. Writing a frame allocates nothing.
/// </summary>
public sealed class ReplayWriter : IDisposable
{
    /// <summary>Frames between flushes: each flush costs a few bytes of the compressed stream.</summary>
    public const int FramesPerFlush = 30;

    private readonly FileStream m_file;
    private readonly GZipStream m_zip;
    private readonly BinaryWriter m_out;
    private long m_last_clock;
    private long m_last_wall;
    private int m_unflushed;
    private bool m_closed;

    public ReplayWriter(string path, ReplayHeader header)
    {
        Path = path;
        m_file = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read);
        m_zip = new GZipStream(m_file, CompressionLevel.Fastest);
        m_out = new BinaryWriter(m_zip);
        header.Write(m_out);
        m_last_clock = header.StartClockTicks;
        m_last_wall = header.StartWallTicks;
        Flush();
    }

    public string Path { get; }

    /// <summary>Bytes on disk so far.</summary>
    public long Length => m_file.Length;

    public void WritePause(bool paused, long clockTicks, long wallTicks)
    {
        m_out.Write((byte)ReplayRecordKind.Pause);
        m_out.Write(paused);
        WriteClock(clockTicks, wallTicks);
    }

    public void WriteWindowSize(int width, int height)
    {
        m_out.Write((byte)ReplayRecordKind.WindowSize);
        m_out.Write7BitEncodedInt(width);
        m_out.Write7BitEncodedInt(height);
    }

    public void WriteFrame(float dt, long clockTicks, long wallTicks, List<PointerEvent> events, int backPresses, List<InputCommand> commands,
        List<Checkpoint> checkpoints)
    {
        m_out.Write((byte)ReplayRecordKind.Frame);
        m_out.Write(dt);
        WriteClock(clockTicks, wallTicks);
        m_out.Write7BitEncodedInt(events.Count);
        for (int i = 0; i < events.Count; i++)
        {
            var e = events[i];
            m_out.Write((byte)e.Phase);
            m_out.Write7BitEncodedInt64(ZigZag.Encode(e.PointerId));
            m_out.Write(e.ScreenPosition.X);
            m_out.Write(e.ScreenPosition.Y);
        }
        m_out.Write7BitEncodedInt(backPresses);
        m_out.Write7BitEncodedInt(commands.Count);
        for (int i = 0; i < commands.Count; i++) m_out.Write((byte)commands[i]);
        m_out.Write7BitEncodedInt(checkpoints.Count);
        for (int i = 0; i < checkpoints.Count; i++)
        {
            var c = checkpoints[i];
            m_out.Write((byte)c.Kind);
            m_out.Write7BitEncodedInt(c.Level);
            m_out.Write(c.Score);
            m_out.Write(c.Coins);
            m_out.Write7BitEncodedInt(c.Balls);
        }
        if (++m_unflushed >= FramesPerFlush) Flush();
    }

    // Each clock as a step from the one written before: a frame's step of the game's clock fits in
    // three bytes, of the wall clock (whole milliseconds) in one.
    private void WriteClock(long ticks, long wallTicks)
    {
        m_out.Write7BitEncodedInt64(ZigZag.Encode(ticks - m_last_clock));
        m_out.Write7BitEncodedInt64(ZigZag.Encode((wallTicks - m_last_wall) / TimeSpan.TicksPerMillisecond));
        m_last_clock = ticks;
        m_last_wall = wallTicks;
    }

    /// <summary>Marks the run as ended in order and closes the file.</summary>
    public void WriteEnd()
    {
        if (m_closed) return;
        m_out.Write((byte)ReplayRecordKind.End);
        Dispose();
    }

    /// <summary>Pushes everything written so far to the file, as a whole part of the gzip stream.</summary>
    public void Flush()
    {
        if (m_closed) return;
        m_out.Flush();
        m_zip.Flush();
        m_file.Flush();
        m_unflushed = 0;
    }

    public void Dispose()
    {
        if (m_closed) return;
        m_closed = true;
        m_out.Dispose();
    }
}
