using OrbitPop.Engine;

namespace OrbitPop.Platform.Window;

/// <summary>
/// Turns what the window does into the engine's application events: minimised is a pause,
/// restored a resume, and the end of the program a pause (so the save is written) then quit.
/// </summary>
internal sealed class WindowLifecycle
{
    private readonly GameEngine m_engine;
    private bool m_minimised;
    private bool m_ended;

    public WindowLifecycle(GameEngine engine) => m_engine = engine;

    /// <summary>True while frames should not run (the window is minimised).</summary>
    public bool Suspended => m_minimised && !m_ended;

    /// <summary>Called every frame with the window's state; only changes reach the engine.</summary>
    public void SetMinimised(bool minimised)
    {
        if (m_ended || minimised == m_minimised) return;
        m_minimised = minimised;
        Log.Info(minimised ? "window minimised: pausing" : "window restored: resuming");
        m_engine.SetPaused(minimised);
    }

    /// <summary>Ends the application once: pause, then quit.</summary>
    public void End(string reason)
    {
        if (m_ended) return;
        m_ended = true;
        Log.Info("closing (" + reason + ")");
        m_engine.SetPaused(true);
        m_engine.Quit();
    }
}
