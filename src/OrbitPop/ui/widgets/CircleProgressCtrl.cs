using System;
using OrbitPop.Engine;
using OrbitPop.Engine.UI;

/// <summary>
/// The revive countdown: the radial fill of the image on its own object empties over the configured
/// wait, and the completion is raised once, in the first frame past the full wait.
/// </summary>
public sealed class CircleProgressCtrl : Component
{
    public Image? m_progress;
    public bool m_enable;
    public float m_time;

    /// <summary>Raised once per <see cref="Restart"/>, when the wait is over.</summary>
    public Action? OnCompleted;

    public override void Awake() => m_progress = GetComponent<Image>();

    public void Restart()
    {
        m_time = 0f;
        if (m_progress != null) m_progress.FillAmount = 1f;
        m_enable = true;
    }

    public override void Update(float dt)
    {
        if (!m_enable) return;
        m_time += dt;
        float t = WidgetTime.Ratio(m_time, RuleTable.Instance().m_wait_revive_time);
        if (m_progress != null) m_progress.FillAmount = 1f - Math.Clamp(t, 0f, 1f);
        if (t <= 1f) return;
        OnCompleted?.Invoke();
        m_enable = false;
    }
}
