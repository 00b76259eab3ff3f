namespace OrbitPop.Engine;

/// <summary>Frame time, like Unity's Time: set by the engine at the start of every tick.</summary>
public static class Time
{
    /// <summary>The longest step a frame may take, so a stall does not tunnel balls through walls.</summary>
    public const float MaxDeltaTime = 0.1f;

    /// <summary>Seconds since the previous frame, clamped to <see cref="MaxDeltaTime"/>.</summary>
    public static float DeltaTime { get; private set; }

    /// <summary>Frames ticked since the engine started; 1 during the first frame.</summary>
    public static int FrameCount { get; private set; }

    /// <summary>Game seconds since the engine started (sum of clamped deltas).</summary>
    public static float GameTime { get; private set; }

    internal static void Advance(float dt)
    {
        DeltaTime = Math.Clamp(dt, 0f, MaxDeltaTime);
        FrameCount++;
        GameTime += DeltaTime;
    }

    internal static void Reset()
    {
        DeltaTime = 0f;
        FrameCount = 0;
        GameTime = 0f;
    }
}
