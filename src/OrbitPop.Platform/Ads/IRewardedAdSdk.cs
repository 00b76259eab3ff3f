namespace OrbitPop.Platform.Ads;

/// <summary>
/// The ad mediation SDK as the game uses it: one SDK initialisation, rewarded-video units that are
/// registered, requested, checked and shown. Loading and playing are asynchronous; every outcome
/// comes back as an event, always on the main thread.
/// </summary>
public interface IRewardedAdSdk
{
    /// <summary>The SDK is ready (initialisation ad unit id). Raised once.</summary>
    event Action<string>? SdkInitialized;

    /// <summary>A video of the unit has loaded and can be shown (unit id).</summary>
    event Action<string>? RewardedVideoLoaded;

    /// <summary>A request ended without a video (unit id, error text).</summary>
    event Action<string, string>? RewardedVideoLoadFailed;

    /// <summary>A loaded video went stale and was dropped (unit id).</summary>
    event Action<string>? RewardedVideoExpired;

    /// <summary>A video started playing (unit id).</summary>
    event Action<string>? RewardedVideoShown;

    /// <summary>The player tapped the playing video (unit id).</summary>
    event Action<string>? RewardedVideoClicked;

    /// <summary>The video was watched to its end (unit id, reward label, reward amount).</summary>
    event Action<string, string, float>? RewardedVideoReceivedReward;

    /// <summary>A video could not be played (unit id, error text).</summary>
    event Action<string, string>? RewardedVideoFailedToPlay;

    /// <summary>The video's screen was closed (unit id), with or without a reward before it.</summary>
    event Action<string>? RewardedVideoClosed;

    /// <summary>Starts the SDK with the initialisation ad unit; later calls are ignored.</summary>
    void InitializeSdk(string initAdUnitId);

    /// <summary>Registers rewarded-video units; a unit must be registered before it is requested.</summary>
    void RegisterRewardedVideoUnits(IReadOnlyList<string> adUnitIds);

    /// <summary>True only while a loaded, playable video of the unit is held.</summary>
    bool HasRewardedVideo(string adUnitId);

    /// <summary>
    /// Starts loading a video for the unit, without targeting (no mediation settings, keywords,
    /// location or customer id). The outcome is a loaded or a load-failed event.
    /// </summary>
    void RequestRewardedVideo(string adUnitId);

    /// <summary>Plays the unit's loaded video, without custom data. The outcome comes as events.</summary>
    void ShowRewardedVideo(string adUnitId);
}
