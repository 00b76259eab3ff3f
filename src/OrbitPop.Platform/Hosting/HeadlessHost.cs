namespace OrbitPop.Platform;

/// <summary>
/// Runs the engine without a window: a fixed step per frame, then the same ending as closing the
/// window (pause, so the save is written, then quit).
/// </summary>
public static class HeadlessHost
{
    /// <summary>Ticks <paramref name="frames"/> frames, timed by <paramref name="stats"/> when given; returns the exit code.</summary>
    public static int Run(Engine.GameEngine engine, int frames, float dt, Diagnostics.FrameStatsRecorder? stats = null)
    {
        for (int i = 0; i < frames; i++)
        {
            stats?.BeginFrame();
            engine.Tick(dt);
            stats?.EndFrame();
        }
        engine.SetPaused(true);
        engine.Quit();
        return 0;
    }
}
