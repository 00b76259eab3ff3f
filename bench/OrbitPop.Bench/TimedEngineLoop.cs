using System.Diagnostics;
using OrbitPop.Engine;
using OrbitPop.Platform.Rendering;

namespace OrbitPop.Bench;

/// <summary>An engine drawn by the game's rlgl renderer, ticked a frame at a time with its times kept.</summary>
internal abstract class TimedEngineLoop
{
    protected readonly GameEngine m_engine;
    protected readonly DrawSystem m_draw;

    /// <param name="services">Sets the engine's services; runs before the draw system is installed.</param>
    protected TimedEngineLoop(Action<GameEngine> services)
    {
        m_engine = GameEngine.Create();
        services(m_engine);
        Submission = new TimedRenderer(new RaylibRenderer());
        m_draw = DrawSystem.Install(m_engine, Submission);
    }

    /// <summary>Time spent handing draw lists to rlgl.</summary>
    public TimedRenderer Submission { get; }

    /// <summary>Time spent ticking the engine, submission included.</summary>
    public TimeSpan TickTime { get; private set; }

    /// <summary>The last frame's draw list.</summary>
    public DrawList List => m_draw.List;

    /// <summary>One frame; call between BeginDrawing and EndDrawing.</summary>
    public void Frame(float dt)
    {
        long start = Stopwatch.GetTimestamp();
        m_engine.Tick(dt);
        TickTime += Stopwatch.GetElapsedTime(start);
    }
}
