using System;

namespace OrbitPop.Replay;

/// <summary>
/// The game's clock and the wall clock held still between reads of the clocks underneath, so that
/// a frame sees one time and a recording can give every frame back exactly the times it saw (a run
/// without a window keeps the two apart: its game clock follows game time). The wall clock is only
/// ever read in whole milliseconds, so it is held in whole milliseconds.
/// </summary>
public sealed class LatchedClock
{
    private DateTime m_now;
    private DateTime m_wall;

    public LatchedClock(DateTime now, DateTime wall) => Set(now, wall);

    public long Ticks => m_now.Ticks;

    public long WallTicks => m_wall.Ticks;

    /// <summary>The clock the game reads.</summary>
    public DateTime Now() => m_now;

    /// <summary>The wall clock, which bounds the time a save may stamp.</summary>
    public DateTime Wall() => m_wall;

    public void Set(long ticks, long wallTicks) => Set(new DateTime(ticks, DateTimeKind.Local), new DateTime(wallTicks, DateTimeKind.Local));

    public void Set(DateTime now, DateTime wall)
    {
        m_now = now;
        m_wall = wall.AddTicks(-(wall.Ticks % TimeSpan.TicksPerMillisecond));
    }

    /// <summary>Makes these the game's clock and wall clock; the previous two are returned to be read from.</summary>
    public (Func<DateTime> Game, Func<DateTime> Wall) Install()
    {
        var previous = (NetworkClock.LocalClock, NetworkClock.WallClock);
        NetworkClock.SetClocks(Now, Wall);
        return previous;
    }
}
