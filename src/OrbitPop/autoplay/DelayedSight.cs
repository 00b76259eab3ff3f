using System;
using System.Collections.Generic;

/// <summary>What the bot saw a moment ago: the balls of the last frames, read back after a delay.</summary>
public sealed class DelayedSight
{
    // A frame's time is rounded, so a delay of exactly N frames is not lost to a float's last bit.
    private const float Slack = 1e-4f;

    private readonly Queue<(float Time, List<BallSight> Balls)> m_seen = new();
    // Lists of sights already read back, reused for new ones so that looking every frame allocates nothing.
    private readonly Stack<List<BallSight>> m_spare = new();
    private List<BallSight>? m_recalled;

    /// <summary>Remembers (a copy of) the balls on screen at <paramref name="time"/>.</summary>
    public void See(float time, ReadOnlySpan<BallSight> balls)
    {
        var copy = m_spare.Count > 0 ? m_spare.Pop() : new List<BallSight>();
        copy.Clear();
        copy.AddRange(balls);
        m_seen.Enqueue((time, copy));
    }

    /// <summary>
    /// The newest sight at least <paramref name="delay"/> seconds before <paramref name="now"/>; null
    /// before any. It stays valid until the next call.
    /// </summary>
    public List<BallSight>? Recall(float now, float delay)
    {
        while (m_seen.Count > 0 && m_seen.Peek().Time <= now - delay + Slack)
        {
            if (m_recalled != null) m_spare.Push(m_recalled);
            m_recalled = m_seen.Dequeue().Balls;
        }
        return m_recalled;
    }

    /// <summary>Forgets everything, as between games.</summary>
    public void Clear()
    {
        while (m_seen.Count > 0) m_spare.Push(m_seen.Dequeue().Balls);
        if (m_recalled != null) m_spare.Push(m_recalled);
        m_recalled = null;
    }
}
