/*
 * Checks how UIModule turns signals of the module framework into plain C# events and answers
 * services for the interface. Signals are posted to the AppModule, and after Run the tests compare
 * what the subscribers recorded. Services go through InvokeService, which returns its result at
 * once and passes data back in the parameter object. Each test builds its own pair of modules, so
 * no subscription carries over.
 */
using System.Numerics;
using ModuleSDK;

namespace OrbitPop.Tests.Interface;

public class UIModuleEventTests
{
    private static (AppModule app, UIModule ui) Build()
    {
        var app = new AppModule();
        var ui = new UIModule();
        app.AddModule(ui);
        // The app is registered as a module of itself too, after the UI module.
        app.AddModule(app);
        return (app, ui);
    }

    [Fact]
    public void LevelReachesSubscribersInSubscriptionOrderWithBothNumbers()
    {
        var (app, ui) = Build();
        var seen = new List<string>();
        ui.m_GameLevelEvent += (c, n) => seen.Add($"first {c},{n}");
        ui.m_GameLevelEvent += (c, n) => seen.Add($"second {c},{n}");
        // The two numbers differ, so swapped arguments would show. The list compared below also
        // fixes the order, since C# calls delegates in the order they were added.
        app.PostSignal(new GameHeader.LevelSignal { m_current_level = 3, m_next_level = 4 }, false);
        app.Run();
        Assert.Equal(new[] { "first 3,4", "second 3,4" }, seen);
    }

    [Fact]
    public void EveryListenedSignalRaisesItsEventWithItsPayloadAndPreoverRaisesNothing()
    {
        var (app, ui) = Build();
        var seen = new List<string>();
        ui.m_GameStartEvent += () => seen.Add("start");
        ui.m_GameWaitReviveEvent += () => seen.Add("waitrevive");
        ui.m_GameOverEvent += () => seen.Add("over");
        ui.m_GameRestartEvent += () => seen.Add("restart");
        ui.m_GameReviveEvent += () => seen.Add("revive");
        ui.m_GameProgressEvent += r => seen.Add("progress " + r);
        ui.m_GameScoreEvent += s => seen.Add("score " + s);
        ui.m_GameMaxScoreEvent += s => seen.Add("max " + s);
        ui.m_GameLevelFinishEvent += () => seen.Add("finish");
        ui.m_GameShakeCameraEvent += () => seen.Add("shake");
        ui.m_GameGainCoinEvent += () => seen.Add("gain");
        ui.m_UpgradeEvent += t => seen.Add("upgrade " + t);
        ui.m_DataOfflineCoinEvent += c => seen.Add("offline " + c);
        ui.m_RewardADReadyEvent += () => seen.Add("adready");
        ui.m_LanguageChangeEvent += () => seen.Add("language");
        ui.m_UnlockCannonEvent += () => seen.Add("unlock");

        // Nineteen signals go in and sixteen records come out: GamePreover, DestroyCoin and
        // ChangeCannon reach none of the subscribers above. LevelSignal is left to the test before
        // this one.
        Signal[] signals =
        {
            new GameHeader.GameStartSignal(), new GameHeader.GamePreoverSignal(), new GameHeader.GameWaitReviveSignal(),
            new GameHeader.GameOverSignal(), new GameHeader.GameRestartSignal(), new GameHeader.GameReviveSignal(),
            new GameHeader.ProgressSignal { m_rate = 0.5f }, new GameHeader.ScoreSignal { m_score = 12 },
            new GameHeader.MaxScoreSignal { m_score = 99 }, new GameHeader.LevelFinishSignal(), new GameHeader.ShakeCameraSignal(),
            new GameHeader.GainCoinSignal(), new GameHeader.DestroyCoinSignal(),
            new DataHeader.UpgradeSignal { m_type = UIHeader.UpgradeSignal.Type.None }, new DataHeader.OfflineCoinSignal { m_coin = 40 },
            new ADHeader.RewardADReadySignal(), new UIHeader.LanguageChangeSignal(), new UIHeader.UnlockCannonSignal(),
            new UIHeader.ChangeCannonSignal(),
        };
        foreach (var s in signals) app.PostSignal(s, false);
        app.Run();

        // One list checks three things at once: the payloads, the order of posting, and that the
        // three silent signals added nothing between their neighbours.
        Assert.Equal(new[]
        {
            "start", "waitrevive", "over", "restart", "revive", "progress 0.5", "score 12", "max 99", "finish", "shake",
            "gain", "upgrade None", "offline 40", "adready", "language", "unlock",
        }, seen);
    }

    [Fact]
    public void HandlersLetBroadcastsTravelOn()
    {
        var (_, ui) = Build();
        // Calls the module directly, without the app, to read its return value. It is -1 even for
        // GameOverSignal, for which the module raises an event, so handling a signal does not keep
        // it from other modules.
        Assert.Equal(-1, ui.OnSignal(new GameHeader.GameOverSignal()));
        Assert.Equal(-1, ui.OnSignal(new AppHeader.ResetSignal()));
    }

    [Fact]
    public void UnsubscribingRemovesOneSubscriptionAndDoubleSubscriptionCallsTwice()
    {
        var (app, ui) = Build();
        int calls = 0;
        // Kept in a variable because -= removes by delegate equality, and a second lambda with the
        // same body would not match.
        Action handler = () => calls++;
        ui.m_GameStartEvent += handler;
        ui.m_GameStartEvent += handler;
        app.PostSignal(new GameHeader.GameStartSignal(), false);
        app.Run();
        Assert.Equal(2, calls);
        // Takes away one of the two entries, so the next signal adds one call: 2 + 1 = 3.
        ui.m_GameStartEvent -= handler;
        app.PostSignal(new GameHeader.GameStartSignal(), false);
        app.Run();
        Assert.Equal(3, calls);
    }

    [Fact]
    public void CoinIconServiceAnswersOneAndLeavesZeroWithoutSubscriber()
    {
        var (app, ui) = Build();
        var param = new UIHeader.GetCoinIconWorldPosParam();
        // The result is 1 even with nobody subscribed, so a caller cannot tell from it whether a
        // position was filled in; the position simply stays zero.
        Assert.Equal(1, app.InvokeService(param));
        Assert.Equal(Vector3.Zero, param.m_world_pos);
        // The subscriber answers by writing into the parameter object it is given, which the
        // caller then reads.
        ui.m_GetCoinIconWorldPosService += p => ((UIHeader.GetCoinIconWorldPosParam)p).m_world_pos = new Vector3(1, 2, 0);
        Assert.Equal(1, app.InvokeService(param));
        Assert.Equal(new Vector3(1, 2, 0), param.m_world_pos);
        // The loading services also return 1 here although the test has subscribed nothing to
        // them.
        Assert.Equal(1, app.InvokeService(new UIHeader.ShowLoadingUIParam()));
        Assert.Equal(1, app.InvokeService(new UIHeader.HideLoadingUIParam()));
    }
}
