using OrbitPop.Engine;
using OrbitPop.Engine.UI;

/// <summary>
/// Shows the latest <see cref="PlayerNotice"/> in a strip at the top of the screen for a few
/// seconds, over everything, without taking touches.
/// </summary>
public sealed class PlayerNoticeBanner : Component
{
    public const float ShowSeconds = 5f;

    public SceneObject? m_strip;
    public TextLabel? m_label;
    private float m_left;

    public override void Awake()
    {
        Subscribe(() => PlayerNotice.Shown += OnShown, () => PlayerNotice.Shown -= OnShown);
        m_strip?.SetActive(false);
    }

    public override void Update(float dt)
    {
        if (m_left <= 0f) return;
        m_left -= dt;
        if (m_left <= 0f) m_strip?.SetActive(false);
    }

    private void OnShown(string text)
    {
        if (m_label != null) m_label.Text = text;
        m_strip?.SetActive(true);
        m_left = ShowSeconds;
    }
}
