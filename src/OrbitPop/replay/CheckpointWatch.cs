/*
 * Turns level and ad events into checkpoints for a callback. Start adds the component to a new
 * scene object; Awake subscribes to the UI module's level events and, where the engine has a
 * rewarded ad service, to that service's events too. The handlers meet in Reach, which takes a
 * snapshot of the game and hands it on within the same call.
 */
using System;
using OrbitPop.Engine;
using OrbitPop.Platform.Ads;

namespace OrbitPop.Replay;

/// <summary>
/// Hands on a checkpoint each time a level starts or ends and each time the ad network answers,
/// while its object lives.
/// </summary>
public sealed class CheckpointWatch : Component
{
    /// <summary>
    /// Set in Start before the component is added, so it is in place before Awake subscribes; while
    /// it is null, checkpoints are dropped.
    /// </summary>
    public Action<Checkpoint>? m_reached;

    /// <summary>Puts a watch into the scene that hands each checkpoint to <paramref name="reached"/>.</summary>
    public static void Start(Action<Checkpoint> reached) =>
        new SceneObject("ReplayCheckpoints").AddComponent(new CheckpointWatch { m_reached = reached });

    public override void Awake()
    {
        UIModule ui = UIModule.Instance();
        Subscribe(() => ui.m_GameStartEvent += OnLevelStart, () => ui.m_GameStartEvent -= OnLevelStart);
        Subscribe(() => ui.m_GameLevelFinishEvent += OnLevelCleared, () => ui.m_GameLevelFinishEvent -= OnLevelCleared);
        Subscribe(() => ui.m_GameOverEvent += OnGameOver, () => ui.m_GameOverEvent -= OnGameOver);
        if (GameEngine.Current.GetService<IRewardedAdSdk>() is { } ads) WatchAds(ads);
    }

    private void WatchAds(IRewardedAdSdk ads)
    {
        // Handlers are kept in locals because += and -= need equal delegates: a lambda written out
        // twice gives two different ones, and the removal would leave the first attached.
        Action<string> loaded = _ => Reach(CheckpointKind.AdLoaded);
        Action<string, string> loadFailed = (_, _) => Reach(CheckpointKind.AdLoadFailed);
        Action<string> expired = _ => Reach(CheckpointKind.AdExpired);
        Action<string> shown = _ => Reach(CheckpointKind.AdShown);
        Action<string, string, float> rewarded = (_, _, _) => Reach(CheckpointKind.AdRewarded);
        Action<string, string> failedToPlay = (_, _) => Reach(CheckpointKind.AdFailedToPlay);
        Action<string> closed = _ => Reach(CheckpointKind.AdClosed);
        Subscribe(() => ads.RewardedVideoLoaded += loaded, () => ads.RewardedVideoLoaded -= loaded);
        Subscribe(() => ads.RewardedVideoLoadFailed += loadFailed, () => ads.RewardedVideoLoadFailed -= loadFailed);
        Subscribe(() => ads.RewardedVideoExpired += expired, () => ads.RewardedVideoExpired -= expired);
        Subscribe(() => ads.RewardedVideoShown += shown, () => ads.RewardedVideoShown -= shown);
        Subscribe(() => ads.RewardedVideoReceivedReward += rewarded, () => ads.RewardedVideoReceivedReward -= rewarded);
        Subscribe(() => ads.RewardedVideoFailedToPlay += failedToPlay, () => ads.RewardedVideoFailedToPlay -= failedToPlay);
        Subscribe(() => ads.RewardedVideoClosed += closed, () => ads.RewardedVideoClosed -= closed);
    }

    /// <summary>
    /// The state is read during the event, so it includes whatever handlers that ran earlier for
    /// the same event have changed.
    /// </summary>
    private void Reach(CheckpointKind kind) => m_reached?.Invoke(Checkpoint.Now(kind));

    private void OnLevelStart() => Reach(CheckpointKind.LevelStart);

    private void OnLevelCleared() => Reach(CheckpointKind.LevelCleared);

    private void OnGameOver() => Reach(CheckpointKind.GameOver);
}
