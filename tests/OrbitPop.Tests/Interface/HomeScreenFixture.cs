/*
 * Sets up an engine, an AppModule and a recording SDK for the interface tests. ProcessState is
 * reset both before setup and on disposal, because the modules are process-wide singletons and
 * would otherwise carry state between tests.
 */
using ModuleSDK;
using OrbitPop.Engine;
using OrbitPop.Tests.Framework;
using OrbitPop.Tests.Sdk;

namespace OrbitPop.Tests.Interface;

/// <summary>A headless engine with the UI module loaded beside a recording GAME module.</summary>
internal sealed class HomeScreenFixture : IDisposable
{
    public readonly GameEngine Engine;
    public readonly AppModule App = new();
    public readonly List<GameHeader.StartGameParam> StartRequests = new();
    public readonly RecordingSdkAgent Sdk;

    public HomeScreenFixture()
    {
        ProcessState.Reset();
        Engine = GameEngine.Create();
        Sdk = RecordingSdkAgent.Install();
        App.AddModule(UIModule.Instance());
        // Stands in for the game: each start request is kept for inspection and answered with 1,
        // and no game begins.
        App.AddModule(new RecordingModule(MID.GAME, m => m.Provide((int)GameHeader.SERVICE.START_GAME, p =>
        {
            StartRequests.Add((GameHeader.StartGameParam)p);
            return 1;
        })));
        App.AddModule(App);
    }

    public GameData Data => DataModule.Instance().m_game_data;

    /// <summary>Posts signals and runs the frame that delivers them.</summary>
    public void Deliver(params Signal[] signals)
    {
        // Signals are posted together before the one Run, so a batch arrives in the same frame.
        foreach (var s in signals) App.PostSignal(s, false);
        App.Run();
    }

    public void Dispose()
    {
        Sdk.Dispose();
        ProcessState.Reset();
    }
}
