using System.Collections.Generic;
using OrbitPop.Engine;
using OrbitPop.Platform.Ads;

/// <summary>
/// Requests, shows and tracks the videos of the one rewarded-video ad unit, reports each step to
/// the platform SDK and turns a video's outcome into the game's own signals and services, sent
/// through the AD module. Every placement is settled exactly once: by its reward, or by its close
/// or play failure without one.
/// </summary>
public static partial class RewardController
{
    /// <summary>The rewarded-video ad unit; the id every caller passes to <see cref="IsReady"/> and <see cref="Show"/>.</summary>
    public static readonly string s_reward = BuildSettings.RewardedAdUnitId;

    private static readonly Dictionary<string, string> s_extra_params = new();
    private static Param s_param = new();
    private static bool s_rewarded;
    private static bool s_playing;
    private static IRewardedAdSdk? s_sdk;
    private static readonly Subscriptions s_sdk_events = new();

    static RewardController() => ProcessState.OnReset(Forget);

    /// <summary>The latest request, load and load-failure times (local milliseconds), as event extras.</summary>
    public static IReadOnlyDictionary<string, string> ExtraParams => s_extra_params;

    /// <summary>Registers the ad unit with <paramref name="sdk"/> and subscribes to its events.</summary>
    public static void Initialize(IRewardedAdSdk sdk)
    {
        s_sdk_events.UndoAll();
        s_sdk = sdk;
        sdk.RegisterRewardedVideoUnits(new[] { s_reward });
        s_sdk_events.Add(() => sdk.RewardedVideoLoaded += OnRewardedVideoLoadedEvent, () => sdk.RewardedVideoLoaded -= OnRewardedVideoLoadedEvent);
        s_sdk_events.Add(() => sdk.RewardedVideoLoadFailed += OnRewardedVideoLoadFailedEvent, () => sdk.RewardedVideoLoadFailed -= OnRewardedVideoLoadFailedEvent);
        s_sdk_events.Add(() => sdk.RewardedVideoExpired += OnRewardedVideoExpiredEvent, () => sdk.RewardedVideoExpired -= OnRewardedVideoExpiredEvent);
        s_sdk_events.Add(() => sdk.RewardedVideoShown += OnRewardedVideoShownEvent, () => sdk.RewardedVideoShown -= OnRewardedVideoShownEvent);
        s_sdk_events.Add(() => sdk.RewardedVideoClicked += OnRewardedVideoClickedEvent, () => sdk.RewardedVideoClicked -= OnRewardedVideoClickedEvent);
        s_sdk_events.Add(() => sdk.RewardedVideoReceivedReward += OnRewardedVideoReceivedRewardEvent, () => sdk.RewardedVideoReceivedReward -= OnRewardedVideoReceivedRewardEvent);
        s_sdk_events.Add(() => sdk.RewardedVideoFailedToPlay += OnRewardedVideoFailedToPlayEvent, () => sdk.RewardedVideoFailedToPlay -= OnRewardedVideoFailedToPlayEvent);
        s_sdk_events.Add(() => sdk.RewardedVideoClosed += OnRewardedVideoClosedEvent, () => sdk.RewardedVideoClosed -= OnRewardedVideoClosedEvent);
    }

    /// <summary>Asks the SDK for a video when it has initialised and holds none.</summary>
    public static void Request()
    {
        if (!ADModule.s_initialize || s_sdk == null) return;
        if (s_sdk.HasRewardedVideo(s_reward)) return;
        s_sdk.RequestRewardedVideo(s_reward);
        ZoGameSdk.Agent.reportAdRequest(AdReportPlacements.FreeUpdate);
        SetTime(AnalyticsExtraKeys.LastRequestTime);
    }

    /// <summary>Whether the SDK holds a playable video for the unit <paramref name="id"/>.</summary>
    public static bool IsReady(string id) => s_sdk != null && s_sdk.HasRewardedVideo(id);

    public static bool IsNoReady() => !IsReady(s_reward);

    /// <summary>
    /// Starts the video of unit <paramref name="id"/> for <paramref name="param"/>; false, changing
    /// nothing, when none is ready or another video has not yet closed (its placement would be lost).
    /// </summary>
    public static bool Show(Param param, string id)
    {
        if (s_playing || !IsReady(id)) return false;
        s_param = param;
        s_rewarded = false;
        s_playing = true;
        s_sdk!.ShowRewardedVideo(id);
        return true;
    }

    /// <summary>Forgets the SDK, the placement and the times.</summary>
    private static void Forget()
    {
        s_sdk_events.UndoAll();
        s_sdk = null;
        s_param = new Param();
        s_rewarded = false;
        s_playing = false;
        s_extra_params.Clear();
    }

    private static void SetTime(string key) =>
        s_extra_params[key] = NetworkClock.GetLocalTime().ToString(System.Globalization.CultureInfo.InvariantCulture);
}
