namespace OrbitPop.Platform.Ads;

/// <summary>One registered unit of the simulated network: idle, loading, or holding a video until it expires.</summary>
internal sealed class SimulatedAdUnit
{
    internal enum Change { None, Loaded, NoFill, Expired }

    private enum State { Idle, Loading, Ready }

    private State _state;
    private float _secondsLeft;

    public bool IsIdle => _state == State.Idle;

    public bool HasVideo => _state == State.Ready;

    public void StartLoading(float seconds)
    {
        _state = State.Loading;
        _secondsLeft = seconds;
    }

    /// <summary>Hands the loaded video over for playing; the unit is empty afterwards.</summary>
    public void TakeVideo() => _state = State.Idle;

    /// <summary>Advances the unit's timer and says what happened when it ran out.</summary>
    public Change Step(float seconds, bool fills, float expirySeconds)
    {
        if (_state == State.Idle) return Change.None;
        _secondsLeft -= seconds;
        if (_secondsLeft > 0f) return Change.None;
        if (_state == State.Ready || !fills)
        {
            bool expired = _state == State.Ready;
            _state = State.Idle;
            return expired ? Change.Expired : Change.NoFill;
        }
        _state = State.Ready;
        _secondsLeft = expirySeconds;
        return Change.Loaded;
    }
}
