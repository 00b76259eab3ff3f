using System.Globalization;
using OrbitPop.Engine;
using OrbitPop.Engine.UI;

/// <summary>
/// Offers the coins earned while away, on the home screen before the first game of the run: collect
/// them, or watch a video for more. The coins are credited only by the player's choice, and exactly
/// once: by DATA on collect, or by the rewarded-video controller after the video.
/// </summary>
public sealed class OfflinePanelController : Component
{
    public SceneObject? m_panel;
    public TextLabel? m_coin_num;
    public Button? m_double_btn;

    /// <summary>The collect control (its click is bound to <see cref="OnClickCollectionBtn"/>).</summary>
    public Button? m_collect_btn;
    public SceneObject? m_logo;
    public int m_coin;

    public override void Awake() => ShowOfflinePanel(false);

    public override void Start()
    {
        UIModule ui = UIModule.Instance();
        ui.m_DataOfflineCoinEvent += OnOfflineCoin;
        ui.m_RewardADReadyEvent += OnRewardAdReadyEvent;
    }

    public override void OnDestroy()
    {
        UIModule ui = UIModule.Instance();
        ui.m_DataOfflineCoinEvent -= OnOfflineCoin;
        ui.m_RewardADReadyEvent -= OnRewardAdReadyEvent;
    }

    public bool IsShown => m_panel?.ActiveSelf ?? false;

    private void OnOfflineCoin(int coin)
    {
        if (!(m_logo?.ActiveSelf ?? false)) return;
        // A pause while the offer is open saves a new offline time: its offer comes on top of the open one.
        m_coin = IsShown ? (int)System.Math.Min((long)m_coin + coin, int.MaxValue) : coin;
        if (m_coin_num != null) m_coin_num.Text = m_coin.ToString(CultureInfo.InvariantCulture);
        ShowOfflinePanel(true);
    }

    public void OnClickCollectionBtn()
    {
        ZoGameSdk.Agent.sendSimpleEvent(AnalyticsEvents.PlayOfflineCollectClick);
        ShowOfflinePanel(false);
        Collect();
    }

    public void OnClickDoubleBtn()
    {
        ShowOfflinePanel(false);
        ZoGameSdk.Agent.sendSimpleEvent(AnalyticsEvents.PlayOfflineDoubleClick);
        // No video at this moment: the coins are not lost, the plain amount is credited as a collect would.
        if (!RewardController.Show(new RewardController.Param { m_name = RewardPlacements.DoubleCoin, m_coin = m_coin }, RewardController.s_reward))
            Collect();
    }

    private void Collect() => UIModule.Instance().EmitSignal(new UIHeader.GetOfflineCoinSignal { m_coin = m_coin }, false);

    private void OnRewardAdReadyEvent()
    {
        if (m_double_btn != null) m_double_btn.Interactable = RewardController.IsReady(RewardController.s_reward);
    }

    private void ShowOfflinePanel(bool val)
    {
        if (!val)
        {
            m_panel?.SetActive(false);
            ZoGameSdk.Agent.sendSimpleEvent(AnalyticsEvents.PageHomeView);
            return;
        }
        m_panel?.SetActive(true);
        bool ready = RewardController.IsReady(RewardController.s_reward);
        if (m_double_btn != null) m_double_btn.Interactable = ready;
        if (ready) ZoGameSdk.Agent.sendSimpleEvent(AnalyticsEvents.PlayOfflineDoubleShow);
    }
}
