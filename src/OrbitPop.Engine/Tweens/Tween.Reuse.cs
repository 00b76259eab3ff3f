namespace OrbitPop.Engine;

// Playing a tween again instead of making a new one: an object kept in a pool replays the tweens it owns.
public abstract partial class Tween
{
    /// <summary>Set while the tween system holds the tween: from its creation (or reuse) until the step after it died.</summary>
    internal bool IsRegistered { get; set; }

    /// <summary>
    /// Plays the tween again as it was made: from the start of its delay and timeline, its start
    /// values taken again at its first move, with its settings, owner and callbacks. A tween that
    /// died (completed, killed, its owner gone) comes back to life. Only the one who made the tween
    /// may reuse it: anyone else still holding it would see it play again. Not for a tween inside
    /// a sequence, nor for a sequence (its tweens die with it).
    /// </summary>
    public Tween Reuse()
    {
        if (Parent != null || this is Sequence) throw new InvalidOperationException("a sequence and the tweens inside one are made anew, not reused");
        m_position = 0f;
        m_delay_left = Delay;
        m_started = false;
        m_at_end = false;
        IsBackwards = false;
        IsActive = true;
        IsPlaying = true;
        if (!IsRegistered) TweenSystem.Current.Add(this);
        return this;
    }
}
