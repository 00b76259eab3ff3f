using OrbitPop.Engine;

/// <summary>The tutorial pointers of the upgrade panel: one per tile, each shown with a blocker behind it.</summary>
public sealed class GuidSystem : Component
{
    public SceneObject? m_bk_block;
    public SceneObject? m_speed_tip;
    public SceneObject? m_power_tip;
    public SceneObject? m_coin_tip;

    public override void Awake() => CloseGuid();

    public void CloseGuid() => Show(null);

    public void ShowLevel2Guid() => Show(m_speed_tip);

    public void ShowLevel3Guid() => Show(m_power_tip);

    public void ShowLevel4Guid() => Show(m_coin_tip);

    private void Show(SceneObject? tip)
    {
        m_bk_block?.SetActive(tip != null);
        m_speed_tip?.SetActive(tip != null && tip == m_speed_tip);
        m_power_tip?.SetActive(tip != null && tip == m_power_tip);
        m_coin_tip?.SetActive(tip != null && tip == m_coin_tip);
    }
}
