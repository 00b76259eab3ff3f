using OrbitPop.Engine;
using OrbitPop.Platform.Window;

namespace OrbitPop.Platform;

/// <summary>
/// Runs the engine without a window: a fixed step per frame, then the same ending as closing the
/// window (pause, so the save is written, then quit). Ctrl+C or SIGTERM ends the run early the same way.
/// </summary>
public static class HeadlessHost
{
    /// <summary>
    /// Ticks <paramref name="frames"/> frames, or until asked to end, timed by <paramref name="stats"/>
    /// when given; returns the exit code.
    /// </summary>
    public static int Run(GameEngine engine, int frames, float dt, Diagnostics.FrameStatsRecorder? stats = null)
    {
        using var signals = QuitSignals.Listen();
        int framesRun = 0;
        while (framesRun < frames && signals.Reason == null && !engine.EndRequested)
        {
            stats?.BeginFrame();
            engine.Tick(dt);
            stats?.EndFrame();
            framesRun++;
        }
        if (signals.Reason != null) Log.Info("closing (" + signals.Reason + ") after " + framesRun + " frames");
        engine.SetPaused(true);
        engine.Quit();
        return 0;
    }
}
