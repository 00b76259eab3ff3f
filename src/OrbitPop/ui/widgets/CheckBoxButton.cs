using OrbitPop.Engine;
using OrbitPop.Engine.UI;

/// <summary>A two-state box: each press flips its look and reports whether it is now ticked.</summary>
public sealed class CheckBoxButton : Selectable
{
    public SceneObject? m_normal_image;
    public SceneObject? m_selected_image;

    /// <summary>Raised on every press with whether the ticked look is now shown.</summary>
    public UIEvent<bool> OnClickCallback { get; } = new();

    public void SetSelect(bool val)
    {
        m_normal_image?.SetActive(!val);
        m_selected_image?.SetActive(val);
    }

    protected override void Pressed(PointerEventData e)
    {
        m_normal_image?.SetActive(!m_normal_image.ActiveSelf);
        m_selected_image?.SetActive(!m_selected_image.ActiveSelf);
        OnClickCallback.Invoke(m_selected_image?.ActiveSelf ?? false);
    }
}
