using System;
using System.Collections;
using System.Linq;
using OrbitPop.Engine;
using OrbitPop.Platform.Ads;
using OrbitPop.Platform.Art;

namespace OrbitPop.Gallery;

/// <summary>
/// Runs a panel page in the game's own scene: once the modules have started, it plays the page's
/// steps, which open the panel the way play opens it, and then says the panel is open.
/// </summary>
internal sealed class PanelStage : Component
{
    /// <summary>Seconds a step waits for the game before the page gives up (and says so in the log).</summary>
    public const float Patience = 10f;

    public PanelPage? m_page;

    /// <summary>The page's panel is open in its state.</summary>
    public bool IsOpen { get; private set; }

    /// <summary>The game's scene with its simulated videos, and the page's stage in it.</summary>
    public static PanelStage Build(GameEngine engine, PanelPage page, bool silent, ArtPageCache? artCache = null)
    {
        AdNetworkSystem.Install(engine, new SimulatedAdNetwork(AdFillMode.Fill));
        MainScene.Build(engine, silent, artCache);
        return new SceneObject("PanelStage").AddComponent(new PanelStage { m_page = page });
    }

    public override void Start() => StartRoutine(Run());

    private IEnumerator Run()
    {
        // The launcher starts the modules in its own first frame.
        yield return null;
        yield return m_page!.Open();
        IsOpen = true;
        Log.Info("gallery: panel page " + m_page.Name + " open at frame " + Time.FrameCount);
    }

    /// <summary>The scene's one component of type <typeparamref name="T"/>.</summary>
    public static T Find<T>() where T : Component => GameEngine.Current.World.Components.OfType<T>().First();

    public static GameData Data => DataModule.Instance().m_game_data;

    /// <summary>Frames until <paramref name="done"/> holds, or the patience runs out.</summary>
    public static IEnumerator Until(Func<bool> done, string what)
    {
        float waited = 0f;
        while (!done())
        {
            if (waited > Patience)
            {
                Log.Warning("gallery: gave up waiting for " + what);
                yield break;
            }
            waited += Time.DeltaTime;
            yield return null;
        }
    }

    /// <summary>Until a rewarded video can be shown.</summary>
    public static IEnumerator VideoReady() => Until(() => RewardController.IsReady(RewardController.s_reward), "a video to load");

    /// <summary>Starts level <paramref name="level"/> as a tap on the home screen does, and waits for the play.</summary>
    public static IEnumerator Play(int level)
    {
        Data.m_current_level = level;
        Find<MainPanelController>().OnStartClick();
        yield return Until(() => global::Game.Instance().m_state == global::Game.State.Game, "the level to start");
    }

    /// <summary>Loses the game in play, as a ball hitting the cannon does, and waits for the revive offer.</summary>
    public static IEnumerator Lose()
    {
        global::Game.Instance().GameOver();
        yield return Until(() => Find<RevivePanelController>().IsShown, "the revive offer");
    }

    /// <summary>Clears the level in play: with its balls gone the game finishes it as usual.</summary>
    public static IEnumerator Clear()
    {
        global::Game.Instance().Destroy();
        yield return Until(() => global::Game.Instance().m_state == global::Game.State.LevelFinish, "the level to finish");
    }
}
