namespace OrbitPop.Replay;

/// <summary>The moments a replay checks that the game is where it was.</summary>
public enum CheckpointKind : byte
{
    LevelStart = 1,
    LevelCleared = 2,
    GameOver = 3,
}
