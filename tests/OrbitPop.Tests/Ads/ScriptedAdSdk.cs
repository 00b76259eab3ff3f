/*
 * Stands in for the rewarded-ad SDK in tests. Set-up, request and show calls are logged as text in
 * Calls, while the test plays the SDK's side through methods that raise the matching event at
 * once, on the caller's thread. Showing a video raises no event, so the test must itself raise
 * what follows, such as Shown, Rewarded and Closed. HasVideo is the state both sides share.
 */
using OrbitPop.Platform.Ads;

namespace OrbitPop.Tests.Ads;

/// <summary>
/// An ad SDK whose events the test raises itself, in any order a real SDK might send them. It
/// records the calls made on it as "request unit", "show unit" and so on; a show takes the video.
/// </summary>
internal sealed class ScriptedAdSdk : IRewardedAdSdk
{
    public const string Unit = "b7e41d0c9a2f4e6b8c3d5a1f0e9b7c24";

    public event Action<string>? SdkInitialized;
    public event Action<string>? RewardedVideoLoaded;
    public event Action<string, string>? RewardedVideoLoadFailed;
    public event Action<string>? RewardedVideoExpired;
    public event Action<string>? RewardedVideoShown;
    public event Action<string>? RewardedVideoClicked;
    public event Action<string, string, float>? RewardedVideoReceivedReward;
    public event Action<string, string>? RewardedVideoFailedToPlay;
    public event Action<string>? RewardedVideoClosed;

    public List<string> Calls { get; } = new();

    public bool HasVideo { get; set; }

    public void InitializeSdk(string initAdUnitId) => Calls.Add("init " + initAdUnitId);

    public void RegisterRewardedVideoUnits(IReadOnlyList<string> adUnitIds) => Calls.Add("register " + string.Join(",", adUnitIds));

    /// <summary>
    /// True only for Unit while HasVideo is set. The query is not logged, so polling it leaves
    /// Calls unchanged.
    /// </summary>
    public bool HasRewardedVideo(string adUnitId) => adUnitId == Unit && HasVideo;

    public void RequestRewardedVideo(string adUnitId) => Calls.Add("request " + adUnitId);

    public void ShowRewardedVideo(string adUnitId)
    {
        Calls.Add("show " + adUnitId);
        HasVideo = false;
    }

    public void Initialized() => SdkInitialized?.Invoke("init");

    /// <summary>
    /// The flag is set before the event is raised, so a handler that asks HasRewardedVideo for Unit
    /// already gets true.
    /// </summary>
    public void Loaded(string unit = Unit)
    {
        HasVideo = true;
        RewardedVideoLoaded?.Invoke(unit);
    }

    public void LoadFailed(string unit = Unit) => RewardedVideoLoadFailed?.Invoke(unit, "no fill");

    /// <summary>
    /// The video is gone before handlers run, so one that checks for a video inside the event finds
    /// none.
    /// </summary>
    public void Expired(string unit = Unit)
    {
        HasVideo = false;
        RewardedVideoExpired?.Invoke(unit);
    }

    public void Shown(string unit = Unit) => RewardedVideoShown?.Invoke(unit);

    public void Clicked(string unit = Unit) => RewardedVideoClicked?.Invoke(unit);

    public void Rewarded(string unit = Unit) => RewardedVideoReceivedReward?.Invoke(unit, "reward", 1f);

    public void FailedToPlay(string unit = Unit) => RewardedVideoFailedToPlay?.Invoke(unit, "failed");

    public void Closed(string unit = Unit) => RewardedVideoClosed?.Invoke(unit);
}
