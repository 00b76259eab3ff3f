/*
 * Drives the ad module through a ScriptedAdSdk, whose methods raise SDK events by hand and whose
 * Calls list records what was asked of it. A GameScene runs the game around it and keeps the
 * analytics calls in scene.Sdk. The tests raise an event or move the game on, then compare both
 * records with the state RewardController exposes. Two records matter throughout: "request"
 * entries in sdk.Calls are what the SDK was asked for, "reportAdRequest" is what analytics was
 * told.
 */
using System.Globalization;
using OrbitPop.Platform.Ads;
using OrbitPop.Tests.Game;

namespace OrbitPop.Tests.Ads;

/// <summary>The AD module's start-up and requests, over a scripted SDK.</summary>
public class AdModuleTests
{
    /// <summary>
    /// Same format as the times in ExtraParams, so the texts can be compared whole; that needs the
    /// clock to stand still between the event and the check.
    /// </summary>
    private static string Now() => NetworkClock.GetLocalTime().ToString(CultureInfo.InvariantCulture);

    [Fact]
    public void NothingIsRequestedUntilTheSdkHasInitialised()
    {
        var sdk = new ScriptedAdSdk();
        using var scene = new GameScene(ads: sdk);
        Assert.Equal(new[] { "init " + BuildSettings.AdInitUnitId, "register " + ScriptedAdSdk.Unit }, sdk.Calls);

        // A level start and a direct request both normally ask for a video; before initialisation
        // neither may leave a call, a report or a request time.
        scene.BeginLevel();
        scene.Step();
        RewardController.Request();
        Assert.DoesNotContain(sdk.Calls, c => c.StartsWith("request"));
        Assert.Empty(scene.Sdk.CallsNamed("reportAdRequest"));
        Assert.Empty(RewardController.ExtraParams);

        sdk.Initialized();
        Assert.Equal("request " + ScriptedAdSdk.Unit, sdk.Calls.Last());
        Assert.Equal("freeupdate", scene.Sdk.CallsNamed("reportAdRequest").Single().Arg<string>(0));
        Assert.Equal(new Dictionary<string, string> { ["last_request_time"] = Now() }, RewardController.ExtraParams);
    }

    [Fact]
    public void ALoadedVideoIsReportedAnnouncedAndNotRequestedAgain()
    {
        var sdk = new ScriptedAdSdk();
        using var scene = new GameScene(ads: sdk);
        sdk.Initialized();
        string requested = RewardController.ExtraParams["last_request_time"];
        int ready = 0;
        UIModule.Instance().m_RewardADReadyEvent += () => ready++;
        // Lets frames pass between request and load, so the load is not checked in the very frame
        // of its request.
        scene.Step(30);

        sdk.Loaded();
        Assert.Equal("freeupdate", scene.Sdk.CallsNamed("reportAdFill").Single().Arg<string>(0));
        Assert.Equal(Now(), RewardController.ExtraParams["last_load_success_time"]);
        Assert.True(RewardController.IsReady(RewardController.s_reward));
        Assert.False(RewardController.IsNoReady());
        // The ready event is counted only after a step, once the signal has had a frame to reach
        // the UI.
        scene.Step();
        Assert.Equal(1, ready);

        // With a video held, neither the game's signals nor a direct request ask for another.
        scene.BeginLevel();
        scene.Step();
        RewardController.Request();
        Assert.Single(sdk.Calls, c => c.StartsWith("request"));
        Assert.Single(scene.Sdk.CallsNamed("reportAdRequest"));
        Assert.Equal(requested, RewardController.ExtraParams["last_request_time"]);
    }

    /// <summary>
    /// No video is ever loaded here, so one stays missing and the count can grow: 1 from
    /// initialisation, 2 at level start, 3 at level finish, then 5 after the second level start and
    /// the game over.
    /// </summary>
    [Fact]
    public void GameStartGameOverAndLevelFinishEachAskForAMissingVideo()
    {
        var sdk = new ScriptedAdSdk();
        using var scene = new GameScene(Tables.Levels((0, 3, 12, "1,0,0,0"), (0, 3, 12, "1,0,0,0")), ads: sdk);
        sdk.Initialized();
        int Requests() => sdk.Calls.Count(c => c.StartsWith("request"));

        scene.BeginLevel();
        Assert.Equal(2, Requests());
        Assert.True(scene.ShootDown());
        Assert.True(scene.StepUntil(() => scene.Game.m_state == global::Game.State.LevelFinish));
        scene.Step();
        Assert.Equal(3, Requests());
        scene.BeginLevel();
        scene.LoseToWaitRevive();
        scene.CallService(new GameHeader.SkipReviveGameParam());
        scene.Step();
        Assert.Equal(5, Requests());
        Assert.Equal(5, scene.Sdk.CallsNamed("reportAdRequest").Count());
    }

    [Fact]
    public void EventsOfAnotherAdUnitAreIgnored()
    {
        var sdk = new ScriptedAdSdk();
        using var scene = new GameScene(ads: sdk);
        sdk.Initialized();
        sdk.Loaded();
        // A revive video is put in play first, because only then could a stray reward revive the
        // game or a stray close end it.
        scene.BeginLevel();
        scene.LoseToWaitRevive();
        scene.Sdk.Clear();
        Assert.True(RewardController.Show(new RewardController.Param { m_name = RewardPlacements.Revive }, RewardController.s_reward));

        foreach (Action<string> raise in new Action<string>[] { sdk.Loaded, sdk.LoadFailed, sdk.Shown, sdk.Clicked, sdk.Rewarded, sdk.FailedToPlay, sdk.Closed })
            raise("0123456789abcdef0123456789abcdef");
        scene.Step();
        Assert.Empty(scene.Sdk.Calls);
        Assert.Equal(global::Game.State.WaitRevive, scene.Game.m_state);
    }

    [Fact]
    public void AHostWithoutAnAdSdkOffersNoVideo()
    {
        using var scene = new GameScene();
        // The module is loaded explicitly without an SDK; showing and requesting must then be
        // harmless, and the notice is logged exactly once.
        ADModule.Instance().Load(AppModule.Instance());
        Assert.False(RewardController.IsReady(RewardController.s_reward));
        Assert.False(RewardController.Show(new RewardController.Param { m_name = RewardPlacements.Revive }, RewardController.s_reward));
        RewardController.Request();
        Assert.Equal(1, scene.Logs.Count("ADModule - no ad SDK installed: rewarded videos are off"));
    }
}
