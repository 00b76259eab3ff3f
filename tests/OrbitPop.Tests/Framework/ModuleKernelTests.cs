/*
 * Tests the module kernel: AppModule queues signals, delivers them in batches on Run, and routes
 * service calls between modules. Each test builds an app with recording modules for DATA, UI and
 * GAME, posts signals, calls Run and compares the order in which handlers were reached. A signal
 * goes either to one destination or, with MID.INVAID, to the modules in turn. Handlers that post
 * again reach the app through a captured variable, which is assigned once Build has returned.
 */
using ModuleSDK;
using OrbitPop.Tests.Sdk;

namespace OrbitPop.Tests.Framework;

public class ModuleKernelTests
{
    /// <summary>
    /// Each callback is where a module registers its handlers. The modules are returned beside the
    /// app so that a test can read what they received.
    /// </summary>
    private static (AppModule app, RecordingModule data, RecordingModule ui, RecordingModule game) Build(
        Action<RecordingModule>? data = null, Action<RecordingModule>? ui = null, Action<RecordingModule>? game = null)
    {
        var app = new AppModule();
        var d = new RecordingModule(MID.DATA, data);
        var u = new RecordingModule(MID.UI, ui);
        var g = new RecordingModule(MID.GAME, game);
        app.AddModule(d);
        app.AddModule(u);
        app.AddModule(g);
        // The app is a module of its own and joins last, so DATA, UI and GAME sit at indices 0 to
        // 2 and the full count is four.
        app.AddModule(app);
        return (app, d, u, g);
    }

    /// <summary>
    /// Leaving out the destination gives MID.INVAID, which makes the signal a broadcast.
    /// </summary>
    private static Signal Game(int value, MID dst = MID.INVAID) => new(value, MID.GAME, dst);

    [Fact]
    public void RunWithNothingPendingDeliversOnlyCycle()
    {
        var seen = new List<string>();
        var (app, _, _, _) = Build(data: m => m.Listen(MID.APP, (int)AppHeader.SIGNAL.CYCLE, also: s => seen.Add("CYCLE")));
        app.Run();
        Assert.Equal(new[] { "CYCLE" }, seen);
    }

    [Fact]
    public void AFrameWithNothingPendingAllocatesNothing()
    {
        var (app, _, _, _) = Build();
        // Two runs warm the kernel up, so that one-time costs such as growing lists stay out of
        // the measurement.
        app.Run();
        app.Run();

        long before = GC.GetAllocatedBytesForCurrentThread();
        // No module listens here, because a recording handler builds a string per signal and would
        // spoil the zero.
        for (int i = 0; i < 100; i++) app.Run();

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void RecycledSignalsKeepTheirOwnValuesInABatchAndAreReusedOnceDelivered()
    {
        var scores = new List<int>();
        var (app, _, _, _) = Build(ui: m => m.Listen(MID.GAME, (int)GameHeader.SIGNAL.SCORE, also: s => scores.Add(((GameHeader.ScoreSignal)s).m_score)));
        var first = GameHeader.ScoreSignal.Of(1);
        var second = GameHeader.ScoreSignal.Of(2);
        // Neither signal has been delivered yet, so the second Of must not hand back the first
        // object; otherwise both would carry the value 2.
        Assert.NotSame(first, second);
        app.PostSignal(first, false);
        app.PostSignal(second, false);
        // The true flag delivers within the call, so 3 arrives before Run while 1 and 2 still wait
        // in posting order.
        app.PostSignal(GameHeader.ScoreSignal.Of(3), true);
        Assert.Equal(new[] { 3 }, scores);
        app.Run();
        Assert.Equal(new[] { 3, 1, 2 }, scores);

        // Delivered ones come back (holding nothing): frames of posting then allocate nothing.
        var ball = GameHeader.DestroyBallSignal.Of(new Ball(Ball.Volume.k1, 1f, 1));
        app.PostSignal(ball, false);
        app.Run();
        // Delivery clears the payload, so a recycled signal does not keep its ball alive. A
        // handler that needs the ball later must keep the ball itself, not the signal.
        Assert.Null(ball.m_ball);
        Assert.Same(ball, GameHeader.DestroyBallSignal.Of(new Ball(Ball.Volume.k1, 1f, 1)));
        // A fresh app without listeners, since the recording handlers above allocate.
        var (quiet, _, _, _) = Build();
        Assert.Equal(0, Allocations.LeastOfThree(() =>
        {
            for (int i = 0; i < 50; i++)
            {
                quiet.PostSignal(GameHeader.ScoreSignal.Of(i), false);
                quiet.PostSignal(GameHeader.ScoreSignal.Of(-i), false);
                quiet.PostSignal(GameHeader.DestroyCoinSignal.Of(null!, get: true), false);
                // Running in every pass returns the three signals just posted, so the next pass
                // can reuse them instead of making new ones.
                quiet.Run();
            }
        }));
    }

    [Fact]
    public void SignalPostedDuringDeliveryWaitsForTheNextBatchAndPrecedesItsCycle()
    {
        var order = new List<string>();
        AppModule? appRef = null;
        // The lambdas are created before Build returns its app, hence appRef; it is filled before
        // anything is posted.
        var (app, _, _, _) = Build(data: m =>
        {
            m.Listen(MID.GAME, 1, also: _ => { order.Add("G1"); appRef!.PostSignal(Game(2), false); });
            m.Listen(MID.GAME, 2, also: _ => order.Add("G2"));
            m.Listen(MID.APP, (int)AppHeader.SIGNAL.CYCLE, also: _ => order.Add("CYCLE"));
        });
        appRef = app;
        app.PostSignal(Game(1), false);
        app.Run();
        Assert.Equal(new[] { "G1", "CYCLE" }, order);
        // Nothing listens for 3, so it leaves no trace. G2, posted during the first Run, arrives
        // in the second one, ahead of that run's CYCLE.
        app.PostSignal(Game(3), false);
        app.Run();
        Assert.Equal(new[] { "G1", "CYCLE", "G2", "CYCLE" }, order);
    }

    /// <summary>
    /// The value is what the UI handler returns. At -1 the broadcast moves on to GAME; 0 and 3 both
    /// stop it at UI, so zero already counts as handled.
    /// </summary>
    [Theory]
    [InlineData(-1, new[] { "DATA", "UI", "GAME" })]
    [InlineData(0, new[] { "DATA", "UI" })]
    [InlineData(3, new[] { "DATA", "UI" })]
    public void BroadcastVisitsModulesInAdditionOrderUntilAHandlerReturnsZeroOrMore(int uiResult, string[] expected)
    {
        var visited = new List<string>();
        var (app, _, _, _) = Build(
            data: m => m.Listen(MID.GAME, 4, also: _ => visited.Add("DATA")),
            ui: m => m.Listen(MID.GAME, 4, uiResult, _ => visited.Add("UI")),
            game: m => m.Listen(MID.GAME, 4, also: _ => visited.Add("GAME")));
        app.PostSignal(Game(4), false);
        app.Run();
        Assert.Equal(expected, visited);
    }

    [Fact]
    public void DirectedSignalReachesOnlyItsDestinationAndUnknownDestinationsAreDropped()
    {
        var (app, data, ui, game) = Build(
            data: m => m.Listen(MID.GAME, 1),
            ui: m => m.Listen(MID.GAME, 1),
            game: m => m.Listen(MID.GAME, 1));
        app.PostSignal(Game(1, MID.GAME), false);
        // No module has the id AD. The signal must vanish without an exception and without turning
        // into a broadcast, which the listeners for number 1 in all three modules would show.
        app.PostSignal(Game(1, MID.AD), false);
        app.Run();
        Assert.Empty(data.Received);
        Assert.Empty(ui.Received);
        Assert.Equal(new[] { "GAME:GAME/1" }, game.Received);
    }

    [Fact]
    public void ModuleAnswersOnlyTheNumbersItRegisteredForASource()
    {
        var (_, data, _, _) = Build(data: m => m.Listen(MID.GAME, 4));
        // The registered handler returns -1 too, so the return value cannot tell a handled signal
        // from an ignored one. Received does: it must hold one line for the three calls.
        Assert.Equal(-1, data.OnSignal(Game(4)));
        Assert.Equal(-1, data.OnSignal(Game(5)));
        Assert.Equal(-1, data.OnSignal(new Signal(4, MID.UI, MID.INVAID)));
        Assert.Equal(new[] { "DATA:GAME/4" }, data.Received);
    }

    [Fact]
    public void ServicesAnswerSynchronouslyAndUnknownOnesReturnMinusOne()
    {
        // Starts at a value the handler is not expected to see, so finding MID.INVAID later proves
        // the handler ran and wrote it.
        MID seenSource = MID.AD;
        var (app, data, ui, _) = Build(data: m => m.Provide(0, p => { seenSource = p.m_src_mid; return 1; }));
        // The first call names a module that was not added, the second a service number DATA does
        // not provide; both give -1.
        Assert.Equal(-1, app.InvokeService(new Param(0, MID.INVAID, MID.AD)));
        Assert.Equal(-1, app.InvokeService(new Param(9, MID.INVAID, MID.DATA)));

        var direct = new Param(0, MID.INVAID, MID.DATA);
        Assert.Equal(1, app.InvokeService(direct));
        Assert.Equal(MID.INVAID, seenSource);

        var viaUi = new Param(0, MID.GAME, MID.DATA);
        // CallService writes the calling module's id over the source. The Param was made with GAME
        // and must read UI afterwards, both for the handler and in the object itself.
        Assert.Equal(1, ui.CallService(viaUi));
        Assert.Equal(MID.UI, viaUi.m_src_mid);
        Assert.Equal(MID.UI, seenSource);
        Assert.Equal(1, data.LoadCount);
    }

    [Fact]
    public void AddingASecondModuleWithTheSameIdIsRefusedWithoutLoadingIt()
    {
        var (app, data, _, _) = Build();
        var twin = new RecordingModule(MID.DATA);
        // The id is checked before Load is called, so the refused twin has registered nothing and
        // DATA keeps its place at index 0.
        Assert.Equal(-1, app.AddModule(twin));
        Assert.Equal(0, twin.LoadCount);
        Assert.Same(data, app.Modules[0]);
        Assert.Equal(4, app.Modules.Count);
    }

    [Fact]
    public void ResetEmptiesWhatWasPostedDuringTheBatchButStillDeliversStartAndCycle()
    {
        var order = new List<string>();
        AppModule? appRef = null;
        var (app, _, _, _) = Build(data: m =>
        {
            m.Listen(MID.APP, (int)AppHeader.SIGNAL.RESET, also: _ => order.Add("RESET"));
            m.Listen(MID.APP, (int)AppHeader.SIGNAL.START, also: _ => { order.Add("START"); appRef!.PostSignal(Game(7), false); });
            m.Listen(MID.APP, (int)AppHeader.SIGNAL.CYCLE, also: _ => order.Add("CYCLE"));
            m.Listen(MID.GAME, 1, also: _ => { order.Add("G1"); appRef!.PostSignal(Game(7), false); });
            m.Listen(MID.GAME, 7, also: _ => order.Add("G7"));
        });
        appRef = app;
        app.PostSignal(Game(1), false);
        app.Reset();
        app.Run();
        // G1 posted G7 before RESET was delivered, so RESET emptied it; START's G7 came after.
        Assert.Equal(new[] { "G1", "RESET", "START", "CYCLE" }, order);
        // The signal left waiting is the G7 that START posted; the next Run delivers it before its
        // CYCLE.
        Assert.Single(app.PendingSignals);
        app.Run();
        Assert.Equal(new[] { "G1", "RESET", "START", "CYCLE", "G7", "CYCLE" }, order);
    }

    [Fact]
    public void ImmediatePostIsDeliveredNestedInsideTheRunningDelivery()
    {
        var order = new List<string>();
        AppModule? appRef = null;
        var (app, _, _, _) = Build(data: m =>
        {
            // G2 falls between "in" and "out" because an immediate post runs its handlers inside
            // the call. A handler must therefore have its own state in order before it posts this
            // way.
            m.Listen(MID.GAME, 1, also: _ => { order.Add("G1 in"); appRef!.PostSignal(Game(2), true); order.Add("G1 out"); });
            m.Listen(MID.GAME, 2, also: _ => order.Add("G2"));
        });
        appRef = app;
        app.PostSignal(Game(1), false);
        app.Run();
        Assert.Equal(new[] { "G1 in", "G2", "G1 out" }, order);
    }

    [Fact]
    public void RemovedModuleNoLongerReceivesBroadcasts()
    {
        var (app, data, ui, _) = Build(data: m => m.Listen(MID.GAME, 1), ui: m => m.Listen(MID.GAME, 1));
        // Removal returns 1, and UI, added after DATA, must still get the broadcast.
        Assert.Equal(1, app.RemoveModule(data));
        app.PostSignal(Game(1), false);
        app.Run();
        Assert.Empty(data.Received);
        Assert.Single(ui.Received);
        Assert.Equal(-1, app.InvokeService(new Param(0, MID.INVAID, MID.DATA)));
    }

    [Fact]
    public void MessageRecordsCarryTheirModuleAsSourceAndTheirRoute()
    {
        // Pairs are source then destination. MID.INVAID as destination means broadcast, and a
        // module may address itself, as the first line does with GAME.
        Assert.Equal((MID.GAME, MID.GAME), Route(new GameHeader.DestroyBallSignal()));
        Assert.Equal((MID.GAME, MID.INVAID), Route(new GameHeader.LevelFinishSignal()));
        Assert.Equal((MID.UI, MID.DATA), Route(new UIHeader.UpgradeSignal()));
        Assert.Equal((MID.UI, MID.DATA), Route(new UIHeader.GetOfflineCoinSignal()));
        Assert.Equal((MID.UI, MID.UI), Route(new UIHeader.LanguageChangeSignal()));
        Assert.Equal((MID.UI, MID.INVAID), Route(new UIHeader.UnlockCannonSignal()));
        Assert.Equal((MID.UI, MID.INVAID), Route(new UIHeader.ChangeCannonSignal()));
        // The id starts at -1 and not at the int default of 0, so a signal nobody filled in does
        // not look like one for cannon 0.
        Assert.Equal(-1, new UIHeader.UnlockCannonSignal().m_cannon_id);
        Assert.Equal((MID.DATA, MID.INVAID), Route(new DataHeader.OfflineCoinSignal()));
        Assert.Equal((MID.AD, MID.INVAID), Route(new ADHeader.RewardADReadySignal()));
        var p = new GameHeader.StartGameParam();
        // A new Param has its destination but no source yet; CallService fills that in with the
        // caller's id.
        Assert.Equal((0, MID.GAME, MID.INVAID), (p.m_value, p.m_dst_mid, p.m_src_mid));
        Assert.Equal(2, new UIHeader.GetCoinIconWorldPosParam().m_value);
        // Handlers are registered by source and number, so these values are what ties a message to
        // its listeners.
        Assert.Equal(8, new UIHeader.UnlockCannonSignal().m_value);
        Assert.Equal(14, new GameHeader.GainCoinSignal().m_value);
    }

    private static (MID, MID) Route(Signal s) => (s.m_src_mid, s.m_dst_mid);
}
