using OrbitPop.Engine;
using OrbitPop.Platform.Ads;
using OrbitPop.Platform.Rendering;

namespace OrbitPop.Bench;

/// <summary>
/// The game's home screen in the bench window: the game's own main scene (home screen, upgrade
/// panel with its tiles, values and prices, coin counter, and every hidden panel and dialog)
/// ticked as the game ticks it and drawn by the game's renderer, from a fresh data folder.
/// </summary>
internal sealed class HomeLoop : TimedEngineLoop
{
    private readonly SceneObject m_upgrade_panel;

    public HomeLoop(ITextureFactory textures) : base(engine =>
    {
        engine.SetService(textures);
        engine.SetService<IInputSource>(new QueuedInputSource());
    })
    {
        AdNetworkSystem.Install(m_engine, new SimulatedAdNetwork(AdFillMode.Fill));
        MainScene.Build(m_engine, silent: true);
        m_upgrade_panel = m_engine.World.Roots.Select(r => r.Find("UpgradeRoot")).FirstOrDefault(o => o != null)
            ?? throw new InvalidOperationException("the main scene has no upgrade panel");
    }

    /// <summary>Whether the upgrade panel is on screen (it shows once the modules have started).</summary>
    public bool UpgradePanelShown => m_upgrade_panel.ActiveInHierarchy;

}
