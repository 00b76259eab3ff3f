using System;
using OrbitPop.Engine;

/// <summary>
/// The time source: the local wall clock as milliseconds since 1970-01-01 (read as if it were
/// universal time), and an optional offset to a server's time.
/// </summary>
public static class NetworkClock
{
    private static readonly DateTime s_epoch = new(1970, 1, 1);
    private static Func<DateTime> s_local_clock = () => DateTime.Now;
    private static Func<DateTime> s_wall_clock = () => DateTime.Now;

    private static bool m_has_init_server;
    private static long m_ping;
    private static long m_server_time;
    private static long m_last_compute_time;

    static NetworkClock() => ProcessState.OnReset(Reset);

    /// <summary>The local date and time of the clock in use.</summary>
    public static DateTime LocalNow() => s_local_clock();

    /// <summary>Milliseconds from 1970-01-01 00:00 to the local date and time, both as plain calendar values.</summary>
    public static long GetLocalTime() => Milliseconds(LocalNow());

    /// <summary>
    /// <see cref="GetLocalTime"/> of the device's own clock, even while the game's clock follows
    /// game time (a run without a window): what a save may stamp at most.
    /// </summary>
    public static long GetWallTime() => Milliseconds(s_wall_clock());

    /// <summary>Records a server time answer: ping is half the round trip, the server time is carried to now.</summary>
    public static void AdjustServerTime(long server_time, long send_local_time, long recv_time)
    {
        m_has_init_server = true;
        m_ping = (recv_time - send_local_time) / 2;
        long now = GetLocalTime();
        m_server_time = server_time + now - recv_time;
        m_last_compute_time = now;
    }

    public static long GetServerTime() => m_server_time + GetLocalTime() - m_last_compute_time;

    public static long GetServerPing() => m_ping;

    public static bool InitServerTime() => m_has_init_server;

    /// <summary>Replaces the local clock and the wall clock (null restores the device clock).</summary>
    internal static void SetLocalClock(Func<DateTime>? clock) => s_local_clock = s_wall_clock = clock ?? (() => DateTime.Now);

    /// <summary>Makes the game's clock follow <paramref name="gameClock"/>; the wall clock stays as it is.</summary>
    internal static void FollowGameTime(Func<DateTime> gameClock) => s_local_clock = gameClock;

    private static long Milliseconds(DateTime time) => (DateTime.SpecifyKind(time, DateTimeKind.Unspecified) - s_epoch).Ticks / TimeSpan.TicksPerMillisecond;

    /// <summary>The game's clock in use, so that a wrapper can stand in front of it.</summary>
    internal static Func<DateTime> LocalClock => s_local_clock;

    /// <summary>The wall clock in use, so that a wrapper can stand in front of it.</summary>
    internal static Func<DateTime> WallClock => s_wall_clock;

    /// <summary>Replaces the game's clock and the wall clock each with its own.</summary>
    internal static void SetClocks(Func<DateTime> local, Func<DateTime> wall)
    {
        s_local_clock = local;
        s_wall_clock = wall;
    }

    /// <summary>Back to the device clock and no server time.</summary>
    private static void Reset()
    {
        SetLocalClock(null);
        m_has_init_server = false;
        m_ping = m_server_time = m_last_compute_time = 0;
    }
}
