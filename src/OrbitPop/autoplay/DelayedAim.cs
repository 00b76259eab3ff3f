using System.Collections.Generic;

/// <summary>What the bot saw a moment ago: the aim points of the last frames, read back after a delay.</summary>
public sealed class DelayedAim
{
    // A frame's time is rounded, so a delay of exactly N frames is not lost to a float's last bit.
    private const float Slack = 1e-4f;

    private readonly Queue<(float Time, float? X)> m_seen = new();
    private float? m_recalled;

    /// <summary>Remembers where the bot would aim at <paramref name="time"/> (null: nothing to aim at).</summary>
    public void See(float time, float? x) => m_seen.Enqueue((time, x));

    /// <summary>The newest aim point seen at least <paramref name="delay"/> seconds before <paramref name="now"/>; null before any.</summary>
    public float? Recall(float now, float delay)
    {
        while (m_seen.Count > 0 && m_seen.Peek().Time <= now - delay + Slack) m_recalled = m_seen.Dequeue().X;
        return m_recalled;
    }

    /// <summary>Forgets everything, as between games.</summary>
    public void Clear()
    {
        m_seen.Clear();
        m_recalled = null;
    }
}
