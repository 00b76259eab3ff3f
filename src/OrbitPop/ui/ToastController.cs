using System;
using OrbitPop.Engine;
using OrbitPop.Engine.UI;

/// <summary>
/// A short localised message over everything: it fades in, stays about two seconds and fades out,
/// and never takes a touch. A new message starts the showing again.
/// </summary>
public sealed class ToastController : Component
{
    public const float FadeSeconds = 0.25f;
    public const float HoldSeconds = 2f;
    public const float ShowSeconds = FadeSeconds + HoldSeconds + FadeSeconds;

    public SceneObject? m_root;
    public CanvasGroup? m_group;
    public LocalizeTextController? m_text;

    private float m_elapsed;

    public bool IsShown => m_root?.ActiveSelf ?? false;

    public override void Awake() => m_root?.SetActive(false);

    /// <summary>Shows the text of <paramref name="id"/> in the player's language.</summary>
    public void Show(string id)
    {
        if (m_text != null)
        {
            m_text.ID = id;
            m_text.OnChangeLanguage();
        }
        m_elapsed = 0f;
        if (m_group != null) m_group.Alpha = 0f;
        m_root?.SetActive(true);
    }

    public override void Update(float dt)
    {
        if (!IsShown) return;
        m_elapsed += dt;
        if (m_elapsed >= ShowSeconds)
        {
            m_root!.SetActive(false);
            return;
        }
        if (m_group != null) m_group.Alpha = Math.Min(m_elapsed, ShowSeconds - m_elapsed) / FadeSeconds;
    }
}
