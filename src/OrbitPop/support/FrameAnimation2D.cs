using OrbitPop.Engine;

/// <summary>A frame-animation player that shows its frames on the object's sprite renderer.</summary>
public sealed class FrameAnimation2D : FrameAnimationPlayer
{
    public SpriteRenderer? m_renderer;

    protected override Sprite? Shown
    {
        get => m_renderer?.Sprite;
        set { if (m_renderer != null) m_renderer.Sprite = value; }
    }

    protected override void FindTarget() => m_renderer = GetComponent<SpriteRenderer>();
}
