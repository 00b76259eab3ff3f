namespace OrbitPop.Engine.UI;

/// <summary>
/// Fades and blocks a whole panel: every graphic at and below this object is drawn with
/// <see cref="Alpha"/> (nested groups multiply) and takes no pointer hits while
/// <see cref="BlocksRaycasts"/> is off.
/// </summary>
public sealed class CanvasGroup : Component
{
    private float m_alpha = 1f;

    /// <summary>Opacity in [0, 1].</summary>
    public float Alpha
    {
        get => m_alpha;
        set => SetLook(ref m_alpha, float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f));
    }

    /// <summary>When off, graphics below this object are not hit by pointers (a fading panel lets touches through).</summary>
    public bool BlocksRaycasts { get; set; } = true;
}
