using System.Diagnostics;
using OrbitPop.Engine;
using OrbitPop.Platform.Ads;
using OrbitPop.Platform.Rendering;

namespace OrbitPop.Bench;

/// <summary>
/// The game's home screen in the bench window: the game's own main scene (home screen, upgrade
/// panel with its tiles, values and prices, coin counter, and every hidden panel and dialog)
/// ticked as the game ticks it and drawn by the game's renderer, from a fresh data folder.
/// </summary>
internal sealed class HomeLoop
{
    private readonly GameEngine m_engine;
    private readonly DrawSystem m_draw;
    private readonly SceneObject m_upgrade_panel;

    public HomeLoop(ITextureFactory textures)
    {
        m_engine = GameEngine.Create();
        m_engine.SetService(textures);
        m_engine.SetService<IInputSource>(new QueuedInputSource());
        Submission = new TimedRenderer(new RaylibRenderer());
        m_draw = DrawSystem.Install(m_engine, Submission);
        AdNetworkSystem.Install(m_engine, new SimulatedAdNetwork(AdFillMode.Fill));
        MainScene.Build(m_engine, silent: true);
        m_upgrade_panel = m_engine.World.Roots.Select(r => r.Find("UpgradeRoot")).FirstOrDefault(o => o != null)
            ?? throw new InvalidOperationException("the main scene has no upgrade panel");
    }

    /// <summary>Whether the upgrade panel is on screen (it shows once the modules have started).</summary>
    public bool UpgradePanelShown => m_upgrade_panel.ActiveInHierarchy;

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
