/*
 * Loads a recording into memory in three steps: Inflate unpacks the file, ReplayHeader.Read takes
 * the header, and ReadRecords appends records until the end record, the end of the data or a
 * damaged record. Events, commands and checkpoints of all frames go into shared lists, and each
 * frame record holds a start index and a count into them. Clock times are stored as differences,
 * so records only make sense when read in order from the header's start times.
 */
using System.Collections.Generic;
using System.IO.Compression;
using System.IO;
using System.Numerics;
using System;
using OrbitPop.Engine;

namespace OrbitPop.Replay;

/// <summary>
/// A recording read whole. A file cut at any byte reads up to its last whole record: what follows
/// is dropped and <see cref="Complete"/> stays false.
/// </summary>
public sealed class ReplayLog
{
    private ReplayLog(ReplayHeader header) => Header = header;

    public ReplayHeader Header { get; }

    /// <summary>
    /// Kept in file order, since a pause or window size applies before the frame that follows it.
    /// </summary>
    public List<ReplayRecord> Records { get; } = new();

    /// <summary>
    /// Frame records point into this list by index, as they do into Checkpoints and Commands, so
    /// removing or reordering entries would break them.
    /// </summary>
    public List<PointerEvent> Events { get; } = new();

    public List<Checkpoint> Checkpoints { get; } = new();

    public List<InputCommand> Commands { get; } = new();

    /// <summary>True when the run's orderly end was recorded.</summary>
    public bool Complete { get; private set; }

    /// <summary>
    /// Counts frame records only, so it is below Records.Count when there are pauses or window
    /// sizes.
    /// </summary>
    public int FrameCount { get; private set; }

    /// <summary>Reads a recording; throws <see cref="InvalidDataException"/> when its header cannot be read.</summary>
    public static ReplayLog Read(string path)
    {
        byte[] data = Inflate(path);
        using var reader = new BinaryReader(new MemoryStream(data));
        ReplayHeader header;
        try
        {
            header = ReplayHeader.Read(reader);
        }
        catch (EndOfStreamException)
        {
            // Callers then see one exception type for a bad header; an empty file also ends up
            // here.
            throw new InvalidDataException("the recording ends inside its header");
        }
        var log = new ReplayLog(header);
        log.ReadRecords(reader);
        return log;
    }

    // A cut gzip stream ends with an error or early; what came before it is still good.
    private static byte[] Inflate(string path)
    {
        using var file = File.OpenRead(path);
        using var zip = new GZipStream(file, CompressionMode.Decompress);
        var output = new MemoryStream();
        byte[] buffer = new byte[64 * 1024];
        bool tooLarge = false;
        try
        {
            int n;
            while (!tooLarge && (n = zip.Read(buffer, 0, buffer.Length)) > 0)
            {
                output.Write(buffer, 0, n);
                tooLarge = output.Length > ReplayFormat.MaxUncompressedBytes;
            }
        }
        catch (Exception e) when (e is InvalidDataException or EndOfStreamException or IOException)
        {
            // Cut short: keep what was inflated.
        }
        // Thrown outside the try, whose catch would otherwise swallow it and return the oversized
        // data as if it were a cut file.
        if (tooLarge) throw new InvalidDataException("the file is larger than any recording");
        return output.ToArray();
    }

    private void ReadRecords(BinaryReader r)
    {
        long clock = Header.StartClockTicks, wall = Header.StartWallTicks;
        var stream = r.BaseStream;
        while (stream.Position < stream.Length)
        {
            long start = stream.Position;
            // List lengths before the record, for undoing a partial one: with 10 events held and a
            // frame cut after 2 of its 3, the list goes from 12 back to 10. Records and FrameCount
            // need no undoing, as they change only once ReadFrame has returned.
            int events = Events.Count, checkpoints = Checkpoints.Count, commands = Commands.Count;
            try
            {
                if (!ReadRecord(r, ref clock, ref wall)) return;
            }
            catch (Exception e) when (e is EndOfStreamException or InvalidDataException or FormatException or OverflowException)
            {
                // A record cut in the middle: drop it and everything after it.
                stream.Position = start;
                Events.RemoveRange(events, Events.Count - events);
                Checkpoints.RemoveRange(checkpoints, Checkpoints.Count - checkpoints);
                Commands.RemoveRange(commands, Commands.Count - commands);
                return;
            }
        }
    }

    /// <summary>Reads one record; false after the end record.</summary>
    private bool ReadRecord(BinaryReader r, ref long clock, ref long wall)
    {
        var kind = (ReplayRecordKind)r.ReadByte();
        switch (kind)
        {
            case ReplayRecordKind.Frame:
                Records.Add(ReadFrame(r, ref clock, ref wall));
                FrameCount++;
                return true;
            case ReplayRecordKind.Pause:
                bool paused = r.ReadBoolean();
                ReadClock(r, ref clock, ref wall);
                Records.Add(new ReplayRecord(kind, ClockTicks: clock, WallTicks: wall, Paused: paused));
                return true;
            case ReplayRecordKind.WindowSize:
                Records.Add(new ReplayRecord(kind, Width: r.Read7BitEncodedInt(), Height: r.Read7BitEncodedInt()));
                return true;
            case ReplayRecordKind.End:
                Complete = true;
                return false;
            default:
                throw new InvalidDataException("unknown record " + (byte)kind);
        }
    }

    private static void ReadClock(BinaryReader r, ref long clock, ref long wall)
    {
        // Both clocks advance by signed differences, the game clock in ticks and the wall clock in
        // whole milliseconds: a wall difference of 16 adds 160,000 ticks. An overflowing product
        // throws, and ReadRecords drops the record.
        clock += ZigZag.Decode(r.Read7BitEncodedInt64());
        wall += checked(ZigZag.Decode(r.Read7BitEncodedInt64()) * TimeSpan.TicksPerMillisecond);
    }

    /// <summary>
    /// The order of reads is the file layout: time step, clocks, events, Back presses, commands,
    /// checkpoints. Changing it calls for a new ReplayFormat.Version.
    /// </summary>
    private ReplayRecord ReadFrame(BinaryReader r, ref long clock, ref long wall)
    {
        float dt = r.ReadSingle();
        ReadClock(r, ref clock, ref wall);
        // Taken before the events are added: with 10 already held and 3 in this frame, the range
        // is indices 10 to 12.
        int firstEvent = Events.Count;
        int eventCount = Count(r);
        for (int i = 0; i < eventCount; i++)
        {
            var phase = (PointerPhase)r.ReadByte();
            if (!Enum.IsDefined(phase)) throw new InvalidDataException("unknown pointer phase");
            int id = checked((int)ZigZag.Decode(r.Read7BitEncodedInt64()));
            Events.Add(new PointerEvent(phase, id, new Vector2(r.ReadSingle(), r.ReadSingle())));
        }
        int backPresses = Count(r);
        int firstCommand = Commands.Count;
        int commandCount = Count(r);
        for (int i = 0; i < commandCount; i++)
        {
            var command = (InputCommand)r.ReadByte();
            if (!Enum.IsDefined(command)) throw new InvalidDataException("unknown command");
            Commands.Add(command);
        }
        int firstCheckpoint = Checkpoints.Count;
        int checkpointCount = Count(r);
        for (int i = 0; i < checkpointCount; i++)
        {
            var kind = (CheckpointKind)r.ReadByte();
            Checkpoints.Add(new Checkpoint(kind, r.Read7BitEncodedInt(), r.ReadSingle(), r.ReadSingle(), r.Read7BitEncodedInt()));
        }
        return new ReplayRecord(ReplayRecordKind.Frame, dt, clock, wall, firstEvent, eventCount, firstCheckpoint, checkpointCount, BackPresses: backPresses,
            FirstCommand: firstCommand, CommandCount: commandCount);
    }

    /// <summary>
    /// The limit stops a damaged count from driving a huge read loop; the exception makes
    /// ReadRecords end the log before this record.
    /// </summary>
    private static int Count(BinaryReader r)
    {
        int n = r.Read7BitEncodedInt();
        return n is >= 0 and <= 100_000 ? n : throw new InvalidDataException("bad count " + n);
    }
}
