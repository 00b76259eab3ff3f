using ModuleSDK;

/// <summary>
/// The GAME module: the one entry that drives gameplay. It owns the <see cref="Game"/>, steps it on
/// every CYCLE, serves start, revive-skip and the finger, and reports level starts, failures and
/// finishes to the SDK.
/// </summary>
public sealed partial class GameModule : IModuleImpl
{

    public static GameModule Instance() => Singleton<GameModule>.Instance();

    public override MID GetModuleID() => MID.GAME;

    protected override void ProvideServices()
    {
        RegisterServiceHandler((int)GameHeader.SERVICE.START_GAME, ProcessServiceStartGame);
        RegisterServiceHandler((int)GameHeader.SERVICE.SKIP_REVIVE_GAME, ProcessServiceSkipReviveGame);
        RegisterServiceHandler((int)GameHeader.SERVICE.FIRE, ProcessServiceFire);
        RegisterServiceHandler((int)GameHeader.SERVICE.MOVE, ProcessServiceMove);
        RegisterServiceHandler((int)GameHeader.SERVICE.UNFIRE, ProcessServiceUnfire);
    }

    protected override void ListenSignals()
    {
        RegisterSignalHandler(MID.APP, (int)AppHeader.SIGNAL.START, ProcessSignalAppStart);
        RegisterSignalHandler(MID.APP, (int)AppHeader.SIGNAL.CYCLE, ProcessSignalAppCycle);
        RegisterSignalHandler(MID.APP, (int)AppHeader.SIGNAL.RESET, Ignore);
        RegisterSignalHandler(MID.UI, (int)UIHeader.SIGNAL.CHANGE_CANNON, ProcessSignalUIChangeCannon);
        RegisterSignalHandler(MID.GAME, (int)GameHeader.SIGNAL.GAME_START, ProcessSignalGameStart);
        RegisterSignalHandler(MID.GAME, (int)GameHeader.SIGNAL.DESTROY_BALL, ProcessSignalGameDestroyBall);
        RegisterSignalHandler(MID.GAME, (int)GameHeader.SIGNAL.GAME_PREOVER, ProcessSignalGamePreover);
        RegisterSignalHandler(MID.GAME, (int)GameHeader.SIGNAL.GAME_OVER, ProcessSignalGameOver);
        RegisterSignalHandler(MID.GAME, (int)GameHeader.SIGNAL.GAME_RESTART, Ignore);
        RegisterSignalHandler(MID.GAME, (int)GameHeader.SIGNAL.GAME_REVIVE, Ignore);
        RegisterSignalHandler(MID.GAME, (int)GameHeader.SIGNAL.LEVEL_FINISH, ProcessSignalGameLevelFinish);
        RegisterSignalHandler(MID.GAME, (int)GameHeader.SIGNAL.DESTROY_COIN, ProcessSignalGameDestroyCoin);
    }

    private static int Ignore(Signal signal) => -1;

    private int ProcessSignalAppStart(Signal signal)
    {
        Game.Instance();
        return -1;
    }

    private int ProcessSignalAppCycle(Signal signal)
    {
        Game.Instance().Update(OrbitPop.Engine.Time.DeltaTime);
        return -1;
    }

    private int ProcessSignalUIChangeCannon(Signal signal)
    {
        RebuildCannon();
        return -1;
    }

    private int ProcessSignalGameStart(Signal signal)
    {
        RebuildCannon();
        return -1;
    }

    /// <summary>Rebuilds the cannon where the old one stood when another cannon was chosen.</summary>
    private static void RebuildCannon()
    {
        Cannon cannon = Game.Instance().m_cannon;
        if (Game.Data.m_cannon_id != cannon.m_cannon_id) cannon.CreateGO(cannon.DestroyGO());
    }

    private int ProcessSignalGameDestroyBall(Signal signal)
    {
        // A signal from an earlier life of the ball object (it left play and was handed out again) is stale.
        if (signal is GameHeader.DestroyBallSignal { m_ball: { } ball } s && s.m_life == ball.m_life) Game.Instance().DestroyBall(ball);
        return -1;
    }

    private int ProcessSignalGameDestroyCoin(Signal signal)
    {
        if (signal is GameHeader.DestroyCoinSignal { m_coin: { } coin } s) Game.Instance().DestroyCoin(coin, s.m_get);
        return -1;
    }
}
