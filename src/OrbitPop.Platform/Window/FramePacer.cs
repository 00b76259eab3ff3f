using System.Diagnostics;

namespace OrbitPop.Platform.Window;

/// <summary>
/// Keeps the loop at a target frame rate by waiting out the rest of each frame in short naps,
/// running a callback (the event poll) after each nap. Measures the real time between frames.
/// </summary>
internal sealed class FramePacer
{
    private const double NapSeconds = 0.001;
    private readonly Stopwatch m_clock = Stopwatch.StartNew();
    private readonly double m_interval;
    private double m_next_frame;
    private double m_last_frame;

    /// <param name="targetFps">0 for no waiting at all.</param>
    public FramePacer(int targetFps)
    {
        m_interval = targetFps > 0 ? 1.0 / targetFps : 0.0;
        m_last_frame = m_clock.Elapsed.TotalSeconds;
        m_next_frame = m_last_frame + m_interval;
    }

    /// <summary>Seconds since the previous frame began; marks the start of a new frame.</summary>
    public float BeginFrame()
    {
        double now = m_clock.Elapsed.TotalSeconds;
        double dt = now - m_last_frame;
        m_last_frame = now;
        return (float)dt;
    }

    /// <summary>Waits until the next frame is due, calling <paramref name="poll"/> after every nap.</summary>
    public void WaitForNextFrame(Action poll)
    {
        double now = m_clock.Elapsed.TotalSeconds;
        // After a stall the schedule restarts from now instead of racing to catch up.
        if (now - m_next_frame > m_interval) m_next_frame = now;
        while (now < m_next_frame)
        {
            Thread.Sleep(TimeSpan.FromSeconds(Math.Min(NapSeconds, m_next_frame - now)));
            poll();
            now = m_clock.Elapsed.TotalSeconds;
        }
        m_next_frame += m_interval;
    }
}
