namespace OrbitPop.Replay;

/// <summary>Signed numbers as small unsigned ones, so that varints of small negative steps stay short.</summary>
internal static class ZigZag
{
    public static long Encode(long v) => (v << 1) ^ (v >> 63);

    public static long Decode(long z) => (long)((ulong)z >> 1) ^ -(z & 1);
}
