using System;
using System.Numerics;
using OrbitPop.Engine;
using OrbitPop.Engine.UI;

/// <summary>
/// A text that floats from a start to a target position over <see cref="m_period"/> seconds, fading in
/// for the first half and out for the second, then destroys its object.
/// </summary>
public sealed class TextTipController : Component
{
    public TextLabel? m_text;
    public Vector3 m_start_position;
    public Vector3 m_target_position;
    public Color m_color;
    public float m_period = 1f;
    public float m_time;

    public override void Start()
    {
        m_text ??= GetComponent<TextLabel>();
        if (m_text != null) m_color = m_text.Color;
        Transform.Position = m_start_position;
    }

    public override void Update(float dt)
    {
        m_time += dt;
        float half = m_period * 0.5f;
        float alpha = m_time < half
            ? Math.Clamp(WidgetTime.Ratio(m_time, half), 0f, 1f)
            : 1f - Math.Clamp(WidgetTime.Ratio(m_time - half, half), 0f, 1f);
        if (m_text != null) m_text.Color = new Color(m_color.R, m_color.G, m_color.B, alpha);
        float t = WidgetTime.Ratio(m_time, m_period);
        Transform.Position = Vector3.Lerp(m_start_position, m_target_position, Math.Clamp(t, 0f, 1f));
        if (t > 1f) SceneObject.Destroy();
    }
}
