using OrbitPop.Engine;

namespace OrbitPop.Platform.Ads;

/// <summary>
/// Steps the simulated ad network once per frame at <see cref="EngineStage.Input"/>, so its events
/// reach the game on the main thread before the frame's updates, as a pointer event does.
/// </summary>
public sealed class AdNetworkSystem : IEngineSystem
{
    private readonly SimulatedAdNetwork m_network;

    private AdNetworkSystem(SimulatedAdNetwork network) => m_network = network;

    /// <summary>Adds the network's step to the engine and registers it as the engine's ad SDK.</summary>
    public static void Install(GameEngine engine, SimulatedAdNetwork network)
    {
        engine.SetService<IRewardedAdSdk>(network);
        engine.SetService(network);
        engine.AddSystem(EngineStage.Input, new AdNetworkSystem(network));
    }

    public void Step(float dt) => m_network.Update(dt);
}
