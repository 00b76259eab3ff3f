using OrbitPop.Engine;
using OrbitPop.Tests.Ads;
using OrbitPop.Tests.Game;

namespace OrbitPop.Tests.Interface;

/// <summary>
/// A game scene for the end of a lost game: a revive by video above level 2 and a one-second wait,
/// a revive panel (built by the test), the game-over handler and an initialised ad network.
/// </summary>
internal abstract class ReviveFixture : IDisposable
{
    public readonly ScriptedAdSdk Ads = new();
    public readonly GameScene Scene;
    public readonly RevivePanelController Panel;

    protected ReviveFixture(Func<GameScene, RevivePanelController> buildPanel)
    {
        Scene = new GameScene(ads: Ads);
        RuleTable.Instance().m_rewardad_revive_level = 2;
        RuleTable.Instance().m_wait_revive_time = 1f;
        Panel = buildPanel(Scene);
        new SceneObject("GameOver").AddComponent<GameOverPanelController>();
        Ads.Initialized();
    }

    public void Dispose() => Scene.Dispose();
}
