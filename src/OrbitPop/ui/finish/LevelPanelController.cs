using System.Collections;
using OrbitPop.Engine;
using OrbitPop.Engine.UI;

/// <summary>
/// The level-clear banner: the level's clear text and a rainbow, touches blocked for 3 seconds (3.5
/// above the configured level), the rating and share dialogs at their levels, then the hint to tap
/// to continue. The panel's own object stays active, so its hold routine outlives a hidden banner.
/// </summary>
public sealed class LevelPanelController : Component
{
    /// <summary>Seconds the field is held after a clear, and the extra wait above the interstitial level.</summary>
    public const float HoldSeconds = 3f;
    public const float InterstitialSeconds = 0.5f;

    /// <summary>Seconds before the rainbow goes back to its pool.</summary>
    public const float RainbowSeconds = 5f;

    public RatingPanelController? m_rating_dialog;
    public InviteController? m_invite_dialog;
    public SceneObject? m_effect_point;
    public Image? m_block_image;
    public SceneObject? m_lv_bk;
    public TextLabel? m_lv_tip;
    public SceneObject? m_continue_tip;

    public override void Awake()
    {
        m_rating_dialog?.Show(false);
        Clear();
    }

    public override void Start()
    {
        UIModule ui = UIModule.Instance();
        Subscribe(() => ui.m_GameLevelFinishEvent += OnGameLevelFinish, () => ui.m_GameLevelFinishEvent -= OnGameLevelFinish);
        Subscribe(() => ui.m_GameRestartEvent += OnRestartGame, () => ui.m_GameRestartEvent -= OnRestartGame);
        Subscribe(() => ui.m_GameStartEvent += OnStartGame, () => ui.m_GameStartEvent -= OnStartGame);
    }

    /// <summary>Whether touches are still held back from the field.</summary>
    public bool IsBlocking => m_block_image?.Enabled ?? false;

    public bool IsContinueShown => m_continue_tip?.ActiveSelf ?? false;

    private void OnStartGame() => Clear();

    private void OnRestartGame() => Clear();

    private void Clear()
    {
        if (m_block_image != null) m_block_image.Enabled = false;
        m_lv_bk?.SetActive(false);
        m_continue_tip?.SetActive(false);
    }

    private void OnGameLevelFinish()
    {
        ZoGameSdk.Agent.sendSimpleEvent(AnalyticsEvents.PageGameFinishView);
        Image? own = GetComponent<Image>();
        if (own != null) own.Enabled = true;
        // The level just played: on the last level of the table the current level does not advance.
        int level = Game.Instance().m_finished_level;
        if (m_lv_tip != null) m_lv_tip.ShowPlayerText(LanguageTable.Instance().Format("id_level_clear", level));
        m_lv_bk?.SetActive(true);
        PlaceRainbow();
        StartRoutine(DelayToTapContinue(level));
    }

    private void PlaceRainbow()
    {
        ResourcesCenter? resources = ResourcesCenter.Instance;
        if (resources == null || m_effect_point == null) return;
        SceneObject rainbow = resources.GetEffect(EffectName.Rainbow);
        rainbow.SetParent(m_effect_point);
        rainbow.Transform.LocalPosition = System.Numerics.Vector3.Zero;
        SceneTool.Get<AutoBackToPool>(rainbow, true)!.SetDelayTime(RainbowSeconds);
    }

    private IEnumerator DelayToTapContinue(int level)
    {
        yield return new WaitForSeconds(HoldSeconds);
        RuleTable rules = RuleTable.Instance();
        if (level > rules.m_interstitialad_pass_level)
        {
            ZoGameSdk.Agent.sendSimpleEvent(AnalyticsEvents.AdChanceGameEnd);
            ZoGameSdk.Agent.sendSimpleEvent(AnalyticsEvents.AdHaveCacheGameEnd);
            Game.Instance().m_fail_percent_accumulate = 0f;
            yield return new WaitForSeconds(InterstitialSeconds);
        }
        else
        {
            ZoGameSdk.Agent.sendSimpleEvent(AnalyticsEvents.AdBlockGameEndTop3);
        }
        if (level == rules.m_rating_level)
        {
            ZoGameSdk.Agent.sendSimpleEvent(AnalyticsEvents.PageRatingShow);
            m_rating_dialog?.Show(true);
        }
        if (rules.m_share_level_list.Contains(level))
        {
            ZoGameSdk.Agent.sendSimpleEvent(AnalyticsEvents.PageShareShow);
            m_invite_dialog?.Show(true);
        }
        if (m_block_image != null) m_block_image.Enabled = false;
        m_continue_tip?.SetActive(true);
    }
}
