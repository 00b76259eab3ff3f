using System.Collections.Generic;
using System.IO;
using System;
namespace OrbitPop.Replay;

/// <summary>What a run started from: the build, the data, the seed, the saves as read, the command line.</summary>
public sealed class ReplayHeader
{
    public required string GameVersion { get; init; }

    /// <summary>SHA-256 of the packaged data.json the run loaded.</summary>
    public required string DataHash { get; init; }

    public required int Seed { get; init; }

    /// <summary>The system language number the run started with.</summary>
    public required int Language { get; init; }

    /// <summary>The local clock at the start, as <see cref="DateTime.Ticks"/> (what the scene saw while it was built).</summary>
    public required long StartClockTicks { get; init; }

    /// <summary>The wall clock at the start, as <see cref="DateTime.Ticks"/> of a whole millisecond.</summary>
    public required long StartWallTicks { get; init; }

    /// <summary>"data.dat" as it was on disk at the start, or null when there was none.</summary>
    public required byte[]? Save { get; init; }

    /// <summary>"data_bak.dat" as it was on disk at the start, or null when there was none.</summary>
    public required byte[]? Backup { get; init; }

    public required string[] Arguments { get; init; }

    public void Write(BinaryWriter w)
    {
        w.Write(ReplayFormat.Magic);
        w.Write(ReplayFormat.Version);
        w.Write(GameVersion);
        w.Write(DataHash);
        w.Write(Seed);
        w.Write(Language);
        w.Write(StartClockTicks);
        w.Write(StartWallTicks);
        WriteBytes(w, Save);
        WriteBytes(w, Backup);
        w.Write7BitEncodedInt(Arguments.Length);
        foreach (string a in Arguments) w.Write(a);
    }

    /// <summary>Reads a header; throws <see cref="InvalidDataException"/> when it is not one.</summary>
    public static ReplayHeader Read(BinaryReader r)
    {
        if (r.ReadUInt32() != ReplayFormat.Magic) throw new InvalidDataException("not an Orbit Pop recording");
        byte version = r.ReadByte();
        if (version != ReplayFormat.Version) throw new InvalidDataException($"recording format {version}, this build reads {ReplayFormat.Version}");
        string gameVersion = r.ReadString();
        string dataHash = r.ReadString();
        int seed = r.ReadInt32();
        int language = r.ReadInt32();
        long clock = r.ReadInt64();
        long wall = r.ReadInt64();
        byte[]? save = ReadBytes(r);
        byte[]? backup = ReadBytes(r);
        int count = r.Read7BitEncodedInt();
        if (count is < 0 or > 256) throw new InvalidDataException("bad argument count " + count);
        var args = new string[count];
        for (int i = 0; i < count; i++) args[i] = r.ReadString();
        return new ReplayHeader
        {
            GameVersion = gameVersion, DataHash = dataHash, Seed = seed, Language = language,
            StartClockTicks = clock, StartWallTicks = wall, Save = save, Backup = backup, Arguments = args,
        };
    }

    private static void WriteBytes(BinaryWriter w, byte[]? bytes)
    {
        w.Write7BitEncodedInt(bytes == null ? -1 : bytes.Length);
        if (bytes != null) w.Write(bytes);
    }

    private static byte[]? ReadBytes(BinaryReader r)
    {
        int length = r.Read7BitEncodedInt();
        if (length == -1) return null;
        if (length < 0 || length > ReplayFormat.MaxSaveBytes) throw new InvalidDataException("bad save length " + length);
        byte[] bytes = r.ReadBytes(length);
        return bytes.Length == length ? bytes : throw new EndOfStreamException();
    }
}
