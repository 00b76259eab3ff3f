using System.Collections.Generic;

/// <summary>What the bot saw a moment ago: the balls of the last frames, read back after a delay.</summary>
public sealed class DelayedSight
{
    // A frame's time is rounded, so a delay of exactly N frames is not lost to a float's last bit.
    private const float Slack = 1e-4f;

    private readonly Queue<(float Time, BallSight[] Balls)> m_seen = new();
    private BallSight[]? m_recalled;

    /// <summary>Remembers the balls on screen at <paramref name="time"/>.</summary>
    public void See(float time, BallSight[] balls) => m_seen.Enqueue((time, balls));

    /// <summary>The newest sight at least <paramref name="delay"/> seconds before <paramref name="now"/>; null before any.</summary>
    public BallSight[]? Recall(float now, float delay)
    {
        while (m_seen.Count > 0 && m_seen.Peek().Time <= now - delay + Slack) m_recalled = m_seen.Dequeue().Balls;
        return m_recalled;
    }

    /// <summary>Forgets everything, as between games.</summary>
    public void Clear()
    {
        m_seen.Clear();
        m_recalled = null;
    }
}
