using System.Numerics;
using OrbitPop.Engine;

/// <summary>
/// The home screen: the logo, the start hint and the home buttons. A touch on the field starts a
/// game; a game over brings the hint and buttons back (the logo stays hidden for the rest of the run).
/// </summary>
public sealed class MainPanelController : Component
{
    public SceneObject? m_logo;
    public SceneObject? m_slider;
    public SceneObject? m_buttons;
    public RatingPanelController? m_rating_dialog;
    public InviteController? m_invite_dialog;
    public LanguagePanelController? m_language_dialog;
    public CannonShopPanelController? m_cannon_shop_dialog;

    public override void Start()
    {
        m_buttons?.SetActive(true);
        var ui = UIModule.Instance();
        Subscribe(() => ui.m_GameStartEvent += OnGameStart, () => ui.m_GameStartEvent -= OnGameStart);
        Subscribe(() => ui.m_GameOverEvent += OnGameOver, () => ui.m_GameOverEvent -= OnGameOver);
    }

    /// <summary>Asks GAME to start; the play-field input calls this on every touch-down.</summary>
    public void OnStartClick() =>
        UIModule.Instance().CallService(new GameHeader.StartGameParam { m_from_ui = GameHeader.StartGameParam.GUI.Main });

    public void OnClickShare() => m_invite_dialog?.Show(true);

    public void OnClickRate() => m_rating_dialog?.Show(true);

    public void OnClickLanguage() => m_language_dialog?.Show(true);

    public void OnClickCannon() => m_cannon_shop_dialog?.Show();

    private void OnGameStart()
    {
        m_logo?.SetActive(false);
        m_slider?.SetActive(false);
        m_buttons?.SetActive(false);
    }

    private void OnGameOver()
    {
        if (m_slider != null)
        {
            m_slider.Transform.LocalPosition = new Vector3(0f, 600f, 0f);
            m_slider.SetActive(true);
        }
        m_buttons?.SetActive(true);
    }
}
