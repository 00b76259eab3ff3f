namespace OrbitPop.Engine.UI;

/// <summary>
/// A value between <see cref="MinValue"/> and <see cref="MaxValue"/> shown by a fill: the fill rect's
/// anchors span the shown share of its parent's width (a progress bar). It does not take pointers.
/// </summary>
public sealed class Slider : Component
{
    private float m_value;
    private RectTransform? m_fill_rect;

    public float MinValue { get; set; }

    public float MaxValue { get; set; } = 1f;

    /// <summary>The value, kept within the range (NaN becomes the minimum).</summary>
    public float Value
    {
        get => m_value;
        set
        {
            m_value = float.IsNaN(value) ? MinValue : Math.Clamp(value, Math.Min(MinValue, MaxValue), Math.Max(MinValue, MaxValue));
            UpdateFill();
        }
    }

    /// <summary>The value's share of the range, in [0, 1].</summary>
    public float NormalizedValue => MaxValue == MinValue ? 0f : Math.Clamp((m_value - MinValue) / (MaxValue - MinValue), 0f, 1f);

    /// <summary>The rect stretched from its parent's left edge to the value's share of its width.</summary>
    public RectTransform? FillRect
    {
        get => m_fill_rect;
        set
        {
            m_fill_rect = value;
            UpdateFill();
        }
    }

    private void UpdateFill()
    {
        if (m_fill_rect == null) return;
        m_fill_rect.AnchorMin = m_fill_rect.AnchorMin with { X = 0f };
        m_fill_rect.AnchorMax = m_fill_rect.AnchorMax with { X = NormalizedValue };
    }
}
