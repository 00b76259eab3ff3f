namespace OrbitPop.Replay;

/// <summary>
/// One record of a read recording. A frame's pointer events and checkpoints are ranges of the
/// log's shared lists; a pause record keeps its state in <see cref="Paused"/> and the clock it happened at, a frame's Back presses in <see cref="BackPresses"/> and its commands as a range of the log's list, a window size in
/// <see cref="Width"/> and <see cref="Height"/>.
/// </summary>
public readonly record struct ReplayRecord(
    ReplayRecordKind Kind,
    float Dt = 0f,
    long ClockTicks = 0,
    long WallTicks = 0,
    int FirstEvent = 0,
    int EventCount = 0,
    int FirstCheckpoint = 0,
    int CheckpointCount = 0,
    int BackPresses = 0,
    int FirstCommand = 0,
    int CommandCount = 0,
    bool Paused = false,
    int Width = 0,
    int Height = 0);
