namespace OrbitPop.Platform;

/// <summary>
/// Runs the engine without a window: a fixed step per frame, then the same ending as closing the
/// window (pause, so the save is written, then quit).
/// </summary>
public static class HeadlessHost
{
    /// <summary>Ticks <paramref name="frames"/> frames; returns the exit code.</summary>
    public static int Run(Engine.Engine engine, int frames, float dt)
    {
        for (int i = 0; i < frames; i++) engine.Tick(dt);
        engine.SetPaused(true);
        engine.Quit();
        return 0;
    }
}
