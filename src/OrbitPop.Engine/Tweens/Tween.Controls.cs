namespace OrbitPop.Engine;

// Player controls. They do nothing on a killed tween or on one inside a sequence (the sequence drives it).
public abstract partial class Tween
{
    private bool IsControllable => IsActive && Parent == null;

    /// <summary>Resumes in the current direction (nothing when already at that end).</summary>
    public Tween Play()
    {
        if (IsControllable) IsPlaying = IsBackwards ? m_position > 0f : !IsComplete;
        return this;
    }

    /// <summary>Plays towards the end; a tween already at its end stays there.</summary>
    public Tween PlayForward()
    {
        if (!IsControllable) return this;
        IsBackwards = false;
        return Play();
    }

    /// <summary>Plays back towards the start; a tween at its start (or never played) stays there.</summary>
    public Tween PlayBackwards()
    {
        if (!IsControllable) return this;
        IsBackwards = true;
        return Play();
    }

    public Tween Pause()
    {
        if (IsControllable) IsPlaying = false;
        return this;
    }

    /// <summary>Jumps to the start (start values shown at once) and plays forwards, after the delay again when asked.</summary>
    public Tween Restart(bool includeDelay = true)
    {
        if (!IsControllable) return this;
        MoveTo(0f, false);
        m_delay_left = includeDelay ? Delay : 0f;
        IsBackwards = false;
        IsPlaying = true;
        return this;
    }

    /// <summary>Jumps to the start and pauses.</summary>
    public Tween Rewind()
    {
        if (!IsControllable) return this;
        if (m_started) MoveTo(0f, false);
        m_delay_left = Delay;
        IsPlaying = false;
        return this;
    }

    /// <summary>Jumps to the position (seconds, delay excluded) without callbacks; plays on when asked.</summary>
    public Tween Goto(float position, bool andPlay = false)
    {
        if (!IsControllable) return this;
        MoveTo(position, false);
        m_delay_left = 0f;
        IsPlaying = andPlay;
        return this;
    }

    /// <summary>Jumps to the end and raises completion; endless loops have no end and are left as they are.</summary>
    public Tween Complete()
    {
        if (IsControllable && Loops >= 0 && !IsComplete) MoveTo(FullDuration, true);
        return this;
    }

    /// <summary>Stops the tween for good, completing it first when asked.</summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive) return;
        if (complete) Complete();
        IsActive = false;
        IsPlaying = false;
        OnKilled();
    }

    /// <summary>Called once as the tween dies (a sequence kills its children).</summary>
    protected virtual void OnKilled() { }
}
