using OrbitPop.Engine;

/// <summary>
/// The home screen's promotion of another app: decided once, when the panel starts, by the player
/// state's daily rule; play opens the promoted app's page, close only hides it.
/// </summary>
public sealed class AdPanelController : Component
{
    public SceneObject? m_root;

    public override void Start() => m_root?.SetActive(DataModule.Instance().m_game_data.IsShowHomeAd());

    public void OnClickClose() => m_root?.SetActive(false);

    public void OnClickPlay()
    {
        m_root?.SetActive(false);
        Application.OpenURL(BuildSettings.PromotedAppStoreUrl);
    }
}
