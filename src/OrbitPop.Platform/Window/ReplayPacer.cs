using System.Diagnostics;

namespace OrbitPop.Platform.Window;

/// <summary>Shows recorded frames at the pace they were played: each one waits until its recorded time, divided by the speed.</summary>
internal sealed class ReplayPacer(float speed)
{
    private readonly Stopwatch m_clock = Stopwatch.StartNew();
    private double m_due;

    /// <summary>Waits, polling, until a frame of <paramref name="dt"/> recorded seconds has had its time.</summary>
    public void Wait(float dt, Action poll)
    {
        m_due += dt / speed;
        // Behind by more than a frame (a stall, a slow machine): go on from now rather than rush.
        if (m_clock.Elapsed.TotalSeconds - m_due > 0.1) m_due = m_clock.Elapsed.TotalSeconds;
        while (m_clock.Elapsed.TotalSeconds < m_due)
        {
            Thread.Sleep(1);
            poll();
        }
    }
}
