namespace OrbitPop.Replay;

/// <summary>The moments a replay checks that the game is where it was: level starts and ends, and the ad network's answers.</summary>
public enum CheckpointKind : byte
{
    LevelStart = 1,
    LevelCleared = 2,
    GameOver = 3,
    AdLoaded = 10,
    AdLoadFailed = 11,
    AdExpired = 12,
    AdShown = 13,
    AdRewarded = 14,
    AdFailedToPlay = 15,
    AdClosed = 16,
}
