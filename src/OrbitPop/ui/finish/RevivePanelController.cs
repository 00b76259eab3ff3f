/*
 * Opens on the wait-for-revive event and ends in either a rewarded video or a skip request sent
 * through UIModule. The opening handler starts from the plain state, skip visible and revive
 * hidden, and swaps the two only when a revive is allowed and a video is ready. The countdown's
 * completion event then brings the skip control back. The level, progress and score handlers write
 * to their labels whether or not the panel is open, so the values are already in place when it
 * appears.
 */
using System;
using System.Collections.Generic;
using System.Globalization;
using OrbitPop.Engine;
using OrbitPop.Engine.UI;

/// <summary>
/// The second chance after a ball has hit the cannon: one revive per game, above the configured
/// level, for a rewarded video; the skip control shows when the countdown has run out (or at once
/// when no revive is offered). It also shows the level, the progress, the score and the best score.
/// </summary>
public sealed class RevivePanelController : Component
{
    public SceneObject? m_root;
    public CircleProgressCtrl? m_progress;
    public SceneObject? m_skip_btn;
    public SceneObject? m_revive_btn;
    public TextLabel? m_score_number;
    public TextLabel? m_max_score_text;
    public TextLabel? m_current_level;
    public TextLabel? m_next_level;
    public Slider? m_progress_slider;

    public override void Awake() => m_root?.SetActive(false);

    public override void Start()
    {
        UIModule ui = UIModule.Instance();
        Subscribe(() => ui.m_GameWaitReviveEvent += OnGameWaitReviveEvent, () => ui.m_GameWaitReviveEvent -= OnGameWaitReviveEvent);
        Subscribe(() => ui.m_GameReviveEvent += OnGameReviveEvent, () => ui.m_GameReviveEvent -= OnGameReviveEvent);
        Subscribe(() => ui.m_GameLevelEvent += OnGameLevel, () => ui.m_GameLevelEvent -= OnGameLevel);
        Subscribe(() => ui.m_GameProgressEvent += OnGameProgressRate, () => ui.m_GameProgressEvent -= OnGameProgressRate);
        Subscribe(() => ui.m_GameScoreEvent += OnGameScore, () => ui.m_GameScoreEvent -= OnGameScore);
        Subscribe(() => ui.m_GameMaxScoreEvent += OnGameMaxScore, () => ui.m_GameMaxScoreEvent -= OnGameMaxScore);
        // The local keeps one reference for both lambdas, so the handler is removed from the same
        // countdown it was added to, even if the field changes in between.
        if (m_progress is { } progress) Subscribe(() => progress.OnCompleted += OnCountDownFinish, () => progress.OnCompleted -= OnCountDownFinish);
    }

    public bool IsShown => m_root?.ActiveSelf ?? false;

    /// <summary>
    /// Closing the panel switches off only the root, so the root's state has to be checked along
    /// with the control's own.
    /// </summary>
    public bool IsReviveOffered => IsShown && (m_revive_btn?.ActiveSelf ?? false);

    public bool IsSkipOffered => IsShown && (m_skip_btn?.ActiveSelf ?? false);

    private void OnGameWaitReviveEvent()
    {
        Log.Info("RevivePanelController - OnGameWaitReviveEvent");
        ZoGameSdk.Agent.sendSimpleEvent(AnalyticsEvents.PageGameEndView);
        m_root?.SetActive(true);
        // This is the fallback state: each early way out below leaves the player with a skip
        // control and no revive.
        m_revive_btn?.SetActive(false);
        m_skip_btn?.SetActive(true);
        // The level must be strictly above the configured one: with a setting of 5, level 5 is
        // refused and level 6 passes. A revive already used in this game refuses it too.
        if (RuleTable.Instance().m_rewardad_revive_level >= DataModule.Instance().m_game_data.m_current_level || Game.Instance().m_has_revive)
        {
            ZoGameSdk.Agent.sendSimpleEvent(AnalyticsEvents.AdBlockSecondChance);
            return;
        }
        ZoGameSdk.Agent.sendSimpleEvent(AnalyticsEvents.AdChanceSecondChance);
        if (RewardController.IsReady(RewardController.s_reward))
        {
            ZoGameSdk.Agent.sendSimpleEvent(AnalyticsEvents.PageSecondChanceView);
            ZoGameSdk.Agent.sendSimpleEvent(AnalyticsEvents.PlaySecondChanceShow);
            ZoGameSdk.Agent.sendSimpleEvent(AnalyticsEvents.AdHaveCacheSecondChance);
            m_revive_btn?.SetActive(true);
            // Skip stays hidden until the countdown completes, and OnBackPressed does nothing
            // during that time because it tests IsSkipOffered.
            m_skip_btn?.SetActive(false);
            m_progress?.Restart();
            return;
        }
        ZoGameSdk.Agent.sendExtraEvent(AnalyticsEvents.AdNoCacheSecondChance, new Dictionary<string, string>(RewardController.ExtraParams));
        // No video is ready, so this time only skip is offered; the request is made for a later
        // chance.
        RewardController.Request();
    }

    // The revive control stays: nothing is skipped for the player.
    private void OnCountDownFinish() => m_skip_btn?.SetActive(true);

    public void OnClickReviveBtn()
    {
        ZoGameSdk.Agent.sendSimpleEvent(AnalyticsEvents.PlaySecondChanceClick);
        m_root?.SetActive(false);
        // The panel is already hidden here, so when the video cannot be shown the revive is
        // skipped at once; otherwise the game would wait with no control left for the player to
        // answer with.
        if (!RewardController.Show(new RewardController.Param { m_name = RewardPlacements.Revive }, RewardController.s_reward))
            SkipRevive();
    }

    /// <summary>Back is the skip control: it skips only while that control is offered (not during the countdown).</summary>
    public void OnBackPressed()
    {
        if (IsSkipOffered) OnClickSkipBtn();
    }

    public void OnClickSkipBtn()
    {
        m_root?.SetActive(false);
        SkipRevive();
    }

    private static void SkipRevive() => UIModule.Instance().CallService(new GameHeader.SkipReviveGameParam());

    private void OnGameReviveEvent() => m_root?.SetActive(false);

    private void OnGameLevel(int current, int next)
    {
        if (m_current_level != null) m_current_level.Text = current.ToString(CultureInfo.InvariantCulture);
        if (m_next_level != null) m_next_level.Text = next.ToString(CultureInfo.InvariantCulture);
    }

    private void OnGameProgressRate(float rate)
    {
        if (m_progress_slider != null) m_progress_slider.Value = rate;
    }

    private void OnGameScore(int score)
    {
        if (m_score_number == null) return;
        // Eleven characters hold the longest int, -2147483648, so the formatting always fits and
        // its result needs no check. The stack buffer avoids creating a string on each score
        // change.
        Span<char> text = stackalloc char[11];
        score.TryFormat(text, out int length, provider: CultureInfo.InvariantCulture);
        m_score_number.SetText(text[..length]);
    }

    private void OnGameMaxScore(int score)
    {
        if (m_max_score_text != null) m_max_score_text.ShowPlayerText(LanguageTable.Instance().FormatInto(stackalloc char[64], "id_revive_highestscore", score));
    }
}
