using OrbitPop.Engine;
using OrbitPop.Engine.UI;

/// <summary>
/// Flashes the text label on its own object: from the flash colour back to the label's own colour
/// (or the other way when <see cref="m_alter"/> is set), once every <see cref="m_interval"/> seconds.
/// </summary>
public sealed class TextTwinkleColor : Component
{
    public ITextLabel? m_text_mesh;
    public bool m_enable;
    public Color m_color = new(1f, 0f, 0f, 1f);
    public float m_interval = 0.1f;
    public Color m_default_color;
    public float m_time;
    public bool m_alter;

    /// <summary>Takes the label of its object and remembers the label's colour.</summary>
    public override void Awake()
    {
        m_text_mesh = GetComponent<ITextLabel>();
        if (m_text_mesh != null) m_default_color = m_text_mesh.Color;
    }

    /// <summary>Starts or stops the flashing; stopping gives the label its own colour back at once.</summary>
    public void Twinkle(bool val)
    {
        m_enable = val;
        if (!val && m_text_mesh != null) m_text_mesh.Color = m_default_color;
    }

    /// <summary>As new: not flashing, the label in its own colour, the flash at its start.</summary>
    public void Reset()
    {
        Twinkle(false);
        m_time = 0f;
    }

    public override void Update(float dt)
    {
        if (!m_enable || m_text_mesh == null) return;
        m_time += dt;
        float ratio = WidgetTime.Ratio(m_time, m_interval);
        float t = System.Math.Clamp(ratio, 0f, 1f);
        m_text_mesh.Color = m_alter ? Color.Lerp(m_default_color, m_color, t) : Color.Lerp(m_color, m_default_color, t);
        if (ratio >= 1f) m_time = 0f;
    }
}
