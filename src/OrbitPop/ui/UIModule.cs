/*
 * Turns module signals into C# events, so a panel can subscribe without knowing signal numbers or
 * payload classes. ListenSignals registers a handler per signal; where a signal carries data, its
 * handler casts it to the payload class and passes on the plain values. ProvideServices registers
 * the requests that can be made of this module, and the coin icon request is also handed on as an
 * event. An event without subscribers does nothing, because each is raised through a null check.
 */
using System;
using ModuleSDK;

/// <summary>
/// The UI module: re-raises the broadcasts the interface cares about as in-process events and is the
/// module in whose name panels post signals and call services. The events are C# events, so a
/// subscriber can only add or remove its own handler: subscribers run in subscription order,
/// subscribing twice calls twice, and -= removes the most recent equal pair.
/// </summary>
public sealed partial class UIModule : IModuleImpl
{

    /// <summary>
    /// Unlike the events below, this is a request: subscribers receive the caller's own Param
    /// object to work on.
    /// </summary>
    public event Action<Param>? m_GetCoinIconWorldPosService;
    public event Action? m_GameStartEvent;
    public event Action? m_GameWaitReviveEvent;
    public event Action? m_GameOverEvent;
    public event Action? m_GameRestartEvent;
    public event Action? m_GameReviveEvent;
    /// <summary>
    /// Arguments are the current level, then the next level.
    /// </summary>
    public event Action<int, int>? m_GameLevelEvent;
    public event Action<float>? m_GameProgressEvent;
    public event Action<int>? m_GameScoreEvent;
    public event Action<int>? m_GameMaxScoreEvent;
    public event Action? m_GameLevelFinishEvent;
    public event Action? m_GameShakeCameraEvent;
    public event Action? m_GameGainCoinEvent;
    public event Action<UIHeader.UpgradeSignal.Type>? m_UpgradeEvent;
    public event Action<int>? m_DataOfflineCoinEvent;
    public event Action? m_RewardADReadyEvent;
    public event Action? m_LanguageChangeEvent;
    public event Action? m_UnlockCannonEvent;

    public static UIModule Instance() => Singleton<UIModule>.Instance();

    public override MID GetModuleID() => MID.UI;

    protected override void ProvideServices()
    {
        // Both loading requests only answer 1.
        RegisterServiceHandler((int)UIHeader.SERVICE.SHOW_LOADING_UI, _ => 1);
        RegisterServiceHandler((int)UIHeader.SERVICE.HIDE_LOADING_UI, _ => 1);
        RegisterServiceHandler((int)UIHeader.SERVICE.GET_COIN_ICON_WORLDPOS, ProcessServiceGetCoinIconWorldPos);
    }

    protected override void ListenSignals()
    {
        // Raises no event; the -1 lets the broadcast travel on, as in Listen.
        RegisterSignalHandler(MID.APP, (int)AppHeader.SIGNAL.RESET, _ => -1);
        Game(GameHeader.SIGNAL.GAME_START, _ => m_GameStartEvent?.Invoke());
        Game(GameHeader.SIGNAL.GAME_WAITREVIVE, _ => m_GameWaitReviveEvent?.Invoke());
        Game(GameHeader.SIGNAL.GAME_OVER, _ => m_GameOverEvent?.Invoke());
        Game(GameHeader.SIGNAL.GAME_RESTART, _ => m_GameRestartEvent?.Invoke());
        Game(GameHeader.SIGNAL.GAME_REVIVE, _ => m_GameReviveEvent?.Invoke());
        Game(GameHeader.SIGNAL.LEVEL, s =>
        {
            // The cast requires the sender to use this payload class for the LEVEL number; another
            // class would throw here before a subscriber runs.
            var level = (GameHeader.LevelSignal)s;
            m_GameLevelEvent?.Invoke(level.m_current_level, level.m_next_level);
        });
        Game(GameHeader.SIGNAL.PROGRESS, s => m_GameProgressEvent?.Invoke(((GameHeader.ProgressSignal)s).m_rate));
        Game(GameHeader.SIGNAL.SCORE, s => m_GameScoreEvent?.Invoke(((GameHeader.ScoreSignal)s).m_score));
        Game(GameHeader.SIGNAL.MAX_SCORE, s => m_GameMaxScoreEvent?.Invoke(((GameHeader.MaxScoreSignal)s).m_score));
        Game(GameHeader.SIGNAL.LEVEL_FINISH, _ => m_GameLevelFinishEvent?.Invoke());
        Game(GameHeader.SIGNAL.GAIN_COIN, _ => m_GameGainCoinEvent?.Invoke());
        Game(GameHeader.SIGNAL.SHAKE_CAMERA, _ => m_GameShakeCameraEvent?.Invoke());
        Listen(MID.DATA, (int)DataHeader.SIGNAL.UPGRADE, s => m_UpgradeEvent?.Invoke(((DataHeader.UpgradeSignal)s).m_type));
        Listen(MID.DATA, (int)DataHeader.SIGNAL.OFFLINE_COIN, s => m_DataOfflineCoinEvent?.Invoke(((DataHeader.OfflineCoinSignal)s).m_coin));
        Listen(MID.AD, (int)ADHeader.SIGNAL.REWARD_AD_READY, _ => m_RewardADReadyEvent?.Invoke());
        // The module listens to its own broadcasts here, so a panel that emits a language change
        // through UIModule reaches the other panels by this event.
        Listen(MID.UI, (int)UIHeader.SIGNAL.LANGUAGE_CHANGE, _ => m_LanguageChangeEvent?.Invoke());
        Listen(MID.UI, (int)UIHeader.SIGNAL.UNLOCK_CANNON, _ => m_UnlockCannonEvent?.Invoke());
    }

    private int ProcessServiceGetCoinIconWorldPos(Param param)
    {
        m_GetCoinIconWorldPosService?.Invoke(param);
        // The result is 1 even with nobody subscribed, so it does not tell the caller that a
        // position was supplied.
        return 1;
    }

    private void Game(GameHeader.SIGNAL signal, Action<Signal> raise) => Listen(MID.GAME, (int)signal, raise);

    // Every handler lets the broadcast travel on to the modules after UI.
    private void Listen(MID src, int signal, Action<Signal> raise) =>
        RegisterSignalHandler(src, signal, s =>
        {
            // Subscribers run inside the handler, so an exception from one skips the later
            // subscribers and the return below.
            raise(s);
            return -1;
        });
}
