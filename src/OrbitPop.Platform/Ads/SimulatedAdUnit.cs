namespace OrbitPop.Platform.Ads;

/// <summary>One registered unit of the simulated network: idle, loading, or holding a video until it expires.</summary>
internal sealed class SimulatedAdUnit
{
    internal enum Change { None, Loaded, NoFill, Expired }

    private enum State { Idle, Loading, Ready }

    private State m_state;
    private float m_seconds_left;

    public bool IsIdle => m_state == State.Idle;

    public bool HasVideo => m_state == State.Ready;

    public void StartLoading(float seconds)
    {
        m_state = State.Loading;
        m_seconds_left = seconds;
    }

    /// <summary>Hands the loaded video over for playing; the unit is empty afterwards.</summary>
    public void TakeVideo() => m_state = State.Idle;

    /// <summary>Advances the unit's timer and says what happened when it ran out.</summary>
    public Change Step(float seconds, bool fills, float expirySeconds)
    {
        if (m_state == State.Idle) return Change.None;
        m_seconds_left -= seconds;
        if (m_seconds_left > 0f) return Change.None;
        if (m_state == State.Ready || !fills)
        {
            bool expired = m_state == State.Ready;
            m_state = State.Idle;
            return expired ? Change.Expired : Change.NoFill;
        }
        m_state = State.Ready;
        m_seconds_left = expirySeconds;
        return Change.Loaded;
    }
}
