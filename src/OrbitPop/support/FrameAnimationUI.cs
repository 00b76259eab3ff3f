using OrbitPop.Engine;
using OrbitPop.Engine.UI;

/// <summary>A frame-animation player that shows its frames on the object's UI image.</summary>
public sealed class FrameAnimationUI : FrameAnimationPlayer
{
    public Image? m_image;

    protected override Sprite? Shown
    {
        get => m_image?.Sprite;
        set { if (m_image != null) m_image.Sprite = value; }
    }

    protected override void FindTarget() => m_image = GetComponent<Image>();
}
