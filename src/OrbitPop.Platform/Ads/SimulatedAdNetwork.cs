namespace OrbitPop.Platform.Ads;

/// <summary>
/// A desktop stand-in for the ad mediation SDK. Nothing runs on its own: the engine calls
/// <see cref="Update"/> once per frame, which advances the timers and raises the events queued
/// since the last frame, so every event arrives on the main thread and never inside a call.
/// Showing a video opens a countdown that an overlay draws; <see cref="Close"/> ends the video at
/// any time, and pays the reward (just before the close) once the countdown has run out. The
/// reward waits for the close as a phone's game waits behind the video: what it starts (a revive)
/// must not run while the video still covers the field.
/// </summary>
public sealed class SimulatedAdNetwork : IRewardedAdSdk
{
    /// <summary>Reward label sent with every reward event.</summary>
    public const string RewardLabel = "reward";

    /// <summary>Reward amount sent with every reward event.</summary>
    public const float RewardAmount = 1f;

    private readonly Dictionary<string, SimulatedAdUnit> m_units = new();
    private readonly List<Action> m_queued = new();
    private string? m_init_unit_id;
    private float m_init_seconds_left;
    private string? m_showing_unit_id;
    private bool m_reward_earned;

    public SimulatedAdNetwork(AdFillMode mode, SimulatedAdTimings? timings = null)
    {
        Mode = mode;
        Timings = timings ?? new SimulatedAdTimings();
    }

    public event Action<string>? SdkInitialized;
    public event Action<string>? RewardedVideoLoaded;
    public event Action<string, string>? RewardedVideoLoadFailed;
    public event Action<string>? RewardedVideoExpired;
    public event Action<string>? RewardedVideoShown;
    public event Action<string>? RewardedVideoClicked;
    public event Action<string, string, float>? RewardedVideoReceivedReward;
    public event Action<string, string>? RewardedVideoFailedToPlay;
    public event Action<string>? RewardedVideoClosed;

    public AdFillMode Mode { get; }

    public SimulatedAdTimings Timings { get; }

    /// <summary>True from the frame that raised the initialised event on.</summary>
    public bool IsInitialized { get; private set; }

    /// <summary>True while a video's overlay is up.</summary>
    public bool IsShowing => m_showing_unit_id != null;

    /// <summary>Seconds of the showing video still to watch; 0 once the reward is earned.</summary>
    public float SecondsLeft { get; private set; }

    /// <summary>True when the showing video was watched to its end.</summary>
    public bool IsRewardEarned => IsShowing && m_reward_earned;

    public void InitializeSdk(string initAdUnitId)
    {
        if (m_init_unit_id != null) return;
        m_init_unit_id = initAdUnitId;
        m_init_seconds_left = Timings.InitSeconds;
    }

    public void RegisterRewardedVideoUnits(IReadOnlyList<string> adUnitIds)
    {
        foreach (string id in adUnitIds) m_units.TryAdd(id, new SimulatedAdUnit());
    }

    public bool HasRewardedVideo(string adUnitId) =>
        m_units.TryGetValue(adUnitId, out SimulatedAdUnit? unit) && unit.HasVideo;

    public void RequestRewardedVideo(string adUnitId)
    {
        if (!IsInitialized) { QueueLoadFailed(adUnitId, "sdk not initialized"); return; }
        if (!m_units.TryGetValue(adUnitId, out SimulatedAdUnit? unit)) { QueueLoadFailed(adUnitId, "ad unit not registered"); return; }
        if (unit.IsIdle) unit.StartLoading(Timings.LoadSeconds);
    }

    public void ShowRewardedVideo(string adUnitId)
    {
        if (IsShowing) { QueueFailedToPlay(adUnitId, "another video is playing"); return; }
        if (!HasRewardedVideo(adUnitId)) { QueueFailedToPlay(adUnitId, "no video loaded"); return; }
        m_units[adUnitId].TakeVideo();
        if (Mode == AdFillMode.Fail) { QueueFailedToPlay(adUnitId, "video failed to play"); return; }
        m_showing_unit_id = adUnitId;
        m_reward_earned = false;
        SecondsLeft = Timings.VideoSeconds;
        m_queued.Add(() => RewardedVideoShown?.Invoke(adUnitId));
    }

    /// <summary>The player tapped the video.</summary>
    public void Click()
    {
        if (m_showing_unit_id is string id) m_queued.Add(() => RewardedVideoClicked?.Invoke(id));
    }

    /// <summary>Closes the showing video: with its reward once the countdown has run out, else without.</summary>
    public void Close()
    {
        if (m_showing_unit_id is not string id) return;
        m_showing_unit_id = null;
        SecondsLeft = 0f;
        if (m_reward_earned) m_queued.Add(() => RewardedVideoReceivedReward?.Invoke(id, RewardLabel, RewardAmount));
        m_queued.Add(() => RewardedVideoClosed?.Invoke(id));
    }

    /// <summary>Advances the network by one frame of <paramref name="dt"/> seconds and raises its events.</summary>
    public void Update(float dt)
    {
        float step = dt > 0f ? dt : 0f;
        StepInitialisation(step);
        foreach ((string id, SimulatedAdUnit unit) in m_units) StepUnit(id, unit, step);
        StepVideo(step);
        RaiseQueued();
    }

    private void StepInitialisation(float step)
    {
        if (m_init_unit_id is not string id || IsInitialized) return;
        m_init_seconds_left -= step;
        if (m_init_seconds_left > 0f) return;
        IsInitialized = true;
        QueueInitialized(id);
    }

    private void StepUnit(string id, SimulatedAdUnit unit, float step)
    {
        switch (unit.Step(step, fills: Mode != AdFillMode.NoFill, Timings.ExpirySeconds))
        {
            case SimulatedAdUnit.Change.Loaded: QueueLoaded(id); break;
            case SimulatedAdUnit.Change.NoFill: QueueLoadFailed(id, "no fill"); break;
            case SimulatedAdUnit.Change.Expired: QueueExpired(id); break;
        }
    }

    // The lambdas live in methods of their own: a lambda in a stepping method would make that method
    // allocate its captured variables on every call, i.e. every frame, not only when an event is queued.
    private void QueueInitialized(string id) => m_queued.Add(() => SdkInitialized?.Invoke(id));

    private void QueueLoaded(string id) => m_queued.Add(() => RewardedVideoLoaded?.Invoke(id));

    private void QueueExpired(string id) => m_queued.Add(() => RewardedVideoExpired?.Invoke(id));

    private void StepVideo(float step)
    {
        if (m_showing_unit_id is not string id || m_reward_earned) return;
        SecondsLeft = MathF.Max(0f, SecondsLeft - step);
        if (SecondsLeft > 0f) return;
        m_reward_earned = true;
    }

    private void RaiseQueued()
    {
        // Handlers may call back in; what they queue waits for the next frame.
        Action[] batch = m_queued.ToArray();
        m_queued.Clear();
        foreach (Action raise in batch) raise();
    }

    private void QueueLoadFailed(string id, string error) =>
        m_queued.Add(() => RewardedVideoLoadFailed?.Invoke(id, error));

    private void QueueFailedToPlay(string id, string error) =>
        m_queued.Add(() => RewardedVideoFailedToPlay?.Invoke(id, error));
}
