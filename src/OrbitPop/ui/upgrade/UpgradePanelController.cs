using System.Numerics;
using OrbitPop.Engine;
using OrbitPop.Engine.UI;

/// <summary>
/// The panel between games where coins buy fire speed, fire power and coin value. It changes no
/// player data itself: a buy posts an upgrade signal to DATA, a free offer asks for a rewarded video,
/// and the panel redraws when DATA answers. Of the upgrades that cost too much and at least the
/// configured price, the dearest is offered for a video.
/// </summary>
public sealed partial class UpgradePanelController : Component
{
    /// <summary>Tile heights on the home screen, after a cleared level and after a game over.</summary>
    public static readonly Vector3 HomePosition = Vector3.Zero;
    public static readonly Vector3 LevelFinishPosition = new(0f, 300f, 0f);
    public static readonly Vector3 GameOverPosition = new(0f, 450f, 0f);

    public SceneObject? m_root;
    public SceneObject? m_button_panel;
    public TextLabel? m_speed_percent, m_power_percent, m_coin_percent;
    public TextLabel? m_speed_cost, m_power_cost, m_coin_cost;
    public Button? m_speed_btn, m_power_btn, m_coins_btn;
    public Button? m_speed_upgrade, m_power_upgrade, m_coin_upgrade;
    public Button? m_speed_free, m_power_free, m_coin_free;
    public SceneObject? m_start_position, m_end_position;
    public Sequence? m_speed_animation, m_power_animation, m_coin_animation;
    public GuidSystem? m_guid_system;

    /// <summary>Opened when the network check finds no connection (videos need one).</summary>
    public NetworkPanelController? m_network_dialog;

    /// <summary>Builds the three pulses, paused until a free offer shows.</summary>
    public override void Awake()
    {
        m_speed_animation = Pulse(m_speed_btn);
        m_power_animation = Pulse(m_power_btn);
        m_coin_animation = Pulse(m_coins_btn);
        m_guid_system?.CloseGuid();
    }

    public override void Start()
    {
        UIModule ui = UIModule.Instance();
        Subscribe(() => ui.m_GameStartEvent += OnStartGame, () => ui.m_GameStartEvent -= OnStartGame);
        Subscribe(() => ui.m_GameOverEvent += OnGameOverEvent, () => ui.m_GameOverEvent -= OnGameOverEvent);
        Subscribe(() => ui.m_GameLevelFinishEvent += OnGameLevelFinishEvent, () => ui.m_GameLevelFinishEvent -= OnGameLevelFinishEvent);
        Subscribe(() => ui.m_UpgradeEvent += OnUpgradeEvent, () => ui.m_UpgradeEvent -= OnUpgradeEvent);
        Subscribe(() => ui.m_GameGainCoinEvent += OnGainCoinEvent, () => ui.m_GameGainCoinEvent -= OnGainCoinEvent);
        Subscribe(() => ui.m_RewardADReadyEvent += OnRewardADReadyEvent, () => ui.m_RewardADReadyEvent -= OnRewardADReadyEvent);
        Subscribe(() => ui.m_LanguageChangeEvent += OnLanguageChange, () => ui.m_LanguageChangeEvent -= OnLanguageChange);
        Show(HomePosition);
    }

    public bool IsShown => m_root?.ActiveSelf ?? false;

    public void Show(Vector3 pos)
    {
        if (m_button_panel != null) m_button_panel.Transform.LocalPosition = pos;
        m_root?.SetActive(true);
        OnUpgrade();
        CheckNetwork();
        ZoGameSdk.Agent.sendSimpleEvent(AnalyticsEvents.PageUpdatePageView);
        ShowGuide();
    }

    private void CheckNetwork()
    {
        ZoGameSdk.Agent.sendSimpleEvent(AnalyticsEvents.NetworkCheck);
        if (Application.InternetReachable)
        {
            ZoGameSdk.Agent.sendSimpleEvent(AnalyticsEvents.NetworkCheckOk);
            return;
        }
        ZoGameSdk.Agent.sendSimpleEvent(AnalyticsEvents.NetworkCheckError);
        m_network_dialog?.Show(true);
    }

    private void ShowGuide()
    {
        if (m_guid_system == null) return;
        switch (DataModule.Instance().m_game_data.m_play_num)
        {
            case 1 when Offered(m_speed_upgrade, m_speed_free): m_guid_system.ShowLevel2Guid(); break;
            case 2 when Offered(m_power_upgrade, m_power_free): m_guid_system.ShowLevel3Guid(); break;
            case 3 when Offered(m_coin_upgrade, m_coin_free): m_guid_system.ShowLevel4Guid(); break;
        }
    }

    private static bool Offered(Button? buy, Button? free) => (buy?.Interactable ?? false) || (free?.Interactable ?? false);

    private void OnStartGame() => m_root?.SetActive(false);

    private void OnGameOverEvent() => Show(GameOverPosition);

    private void OnGameLevelFinishEvent() => Show(LevelFinishPosition);

    private void OnGainCoinEvent() => OnUpgrade();

    private void OnRewardADReadyEvent() => OnUpgrade();

    // Never auto-killed: a redraw restarts or pauses it for the life of the panel.
    private static Sequence? Pulse(Button? tile)
    {
        if (tile == null) return null;
        Transform t = tile.Transform;
        var pulse = new Sequence()
            .Append(t.DOScale(new Vector3(1.1f, 1.1f, 1f), 0.25f).SetEase(Ease.Linear))
            .Append(t.DOScale(Vector3.One, 0.25f).SetEase(Ease.Linear))
            .Append(t.DOScale(new Vector3(0.9f, 0.9f, 1f), 0.25f).SetEase(Ease.Linear))
            .Append(t.DOScale(Vector3.One, 0.25f).SetEase(Ease.InOutSine));
        pulse.SetLoops(-1, LoopType.Restart).SetAutoKill(false).SetOwner(tile.SceneObject);
        pulse.Pause();
        return pulse;
    }
}
