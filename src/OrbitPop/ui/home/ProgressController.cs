using System;
using System.Globalization;
using OrbitPop.Engine;
using OrbitPop.Engine.UI;

/// <summary>The in-game HUD: current and next level, the level's progress bar and the score.</summary>
public sealed class ProgressController : Component
{
    public TextLabel? m_current_level;
    public TextLabel? m_next_level;
    public Slider? m_progress_slider;
    public TextLabel? m_score_number;
    public SceneObject? m_root;

    public override void Start()
    {
        // Hidden until a game starts; the controller itself sits outside m_root so it keeps running.
        m_root?.SetActive(false);
        var ui = UIModule.Instance();
        Subscribe(() => ui.m_GameStartEvent += OnStartGame, () => ui.m_GameStartEvent -= OnStartGame);
        Subscribe(() => ui.m_GameLevelEvent += OnGameLevel, () => ui.m_GameLevelEvent -= OnGameLevel);
        Subscribe(() => ui.m_GameProgressEvent += OnGameProgressRate, () => ui.m_GameProgressEvent -= OnGameProgressRate);
        Subscribe(() => ui.m_GameScoreEvent += OnGameScore, () => ui.m_GameScoreEvent -= OnGameScore);
        Subscribe(() => ui.m_GameOverEvent += OnGameOverEvent, () => ui.m_GameOverEvent -= OnGameOverEvent);
        Subscribe(() => ui.m_GameWaitReviveEvent += OnGameWaitReviveEvent, () => ui.m_GameWaitReviveEvent -= OnGameWaitReviveEvent);
        Subscribe(() => ui.m_GameReviveEvent += OnGameReviveEvent, () => ui.m_GameReviveEvent -= OnGameReviveEvent);
    }

    /// <summary>
    /// Shows the HUD with the badges of the level about to be played: the game's own level line comes
    /// a frame later, and the badges must not show blank (or the last level) meanwhile.
    /// </summary>
    public void OnStartGame()
    {
        ZoGameSdk.Agent.sendSimpleEvent(AnalyticsEvents.PagePlayView);
        var level = GameHeader.LevelSignal.Of(DataModule.Instance().m_game_data.m_current_level);
        OnGameLevel(level.m_current_level, level.m_next_level);
        m_root?.SetActive(true);
    }

    public void OnGameLevel(int current, int next)
    {
        if (m_current_level != null) m_current_level.Text = current.ToString(CultureInfo.InvariantCulture);
        if (m_next_level != null) m_next_level.Text = next.ToString(CultureInfo.InvariantCulture);
    }

    public void OnGameProgressRate(float rate)
    {
        if (m_progress_slider != null) m_progress_slider.Value = rate;
    }

    public void OnGameScore(int score)
    {
        if (m_score_number == null) return;
        Span<char> text = stackalloc char[11];
        score.TryFormat(text, out int length, provider: CultureInfo.InvariantCulture);
        m_score_number.SetText(text[..length]);
    }

    public void OnGameOverEvent() => m_root?.SetActive(false);

    public void OnGameWaitReviveEvent() => m_root?.SetActive(false);

    public void OnGameReviveEvent() => m_root?.SetActive(true);
}
