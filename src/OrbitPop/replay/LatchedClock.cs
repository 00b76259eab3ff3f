using System;

namespace OrbitPop.Replay;

/// <summary>
/// The game's local clock held still between reads of the clock underneath, so that a frame sees
/// one time and a recording can give every frame back exactly the time it saw.
/// </summary>
public sealed class LatchedClock
{
    private DateTime m_now;

    public LatchedClock(DateTime start) => m_now = start;

    public long Ticks => m_now.Ticks;

    /// <summary>The clock the game reads.</summary>
    public DateTime Now() => m_now;

    public void Set(long ticks) => m_now = new DateTime(ticks, DateTimeKind.Local);

    public void Set(DateTime now) => m_now = now;

    /// <summary>
    /// Makes this the game's clock, and the wall clock too, so that a replay stamps its saves as the
    /// recording did; the previous game clock is returned to be read from.
    /// </summary>
    public Func<DateTime> Install()
    {
        Func<DateTime> previous = NetworkClock.LocalClock;
        NetworkClock.SetLocalClock(Now);
        return previous;
    }
}
