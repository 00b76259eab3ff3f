namespace OrbitPop.Engine.UI;

/// <summary>
/// Shows and hides a panel with one tween: <see cref="Show"/> activates the object and plays the
/// tween forwards, <see cref="Hide"/> plays it back and deactivates the object once it is back at
/// its start. Either call may come mid-way through the other; the panel turns round from where it
/// is. While hiding, a canvas group on the object lets pointers through, so a fading panel takes
/// no presses. The tween is built on first use, kept for replays, and dies with the object.
/// </summary>
public sealed class PanelTransition : Component
{
    private Tween? m_tween;

    /// <summary>Makes the showing tween; it should first set the hidden look (alpha 0, off screen) it starts from.</summary>
    public Func<SceneObject, Tween>? Build { get; set; }

    /// <summary>Whether the panel was last asked to show.</summary>
    public bool IsShown { get; private set; }

    /// <summary>Raised when the showing tween reaches its end.</summary>
    public UIEvent OnShown { get; } = new();

    /// <summary>Raised when the panel has been deactivated by a hide.</summary>
    public UIEvent OnHidden { get; } = new();

    public void Show()
    {
        IsShown = true;
        SetBlocking(true);
        SceneObject.SetActive(true);
        var tween = Ensure();
        if (tween == null) OnShown.Invoke();
        else tween.PlayForward();
    }

    public void Hide()
    {
        IsShown = false;
        SetBlocking(false);
        if (m_tween == null || m_tween.Elapsed <= 0f) Deactivate();
        else m_tween.PlayBackwards();
    }

    private Tween? Ensure()
    {
        if (m_tween != null && m_tween.IsActive) return m_tween;
        if (Build == null) return null;
        m_tween = Build(SceneObject).SetAutoKill(false).SetOwner(SceneObject)
            .OnComplete(() => OnShown.Invoke())
            .OnRewind(Deactivate);
        m_tween.Pause();
        return m_tween;
    }

    private void Deactivate()
    {
        m_tween?.Pause();
        SceneObject.SetActive(false);
        OnHidden.Invoke();
    }

    private void SetBlocking(bool blocks)
    {
        var group = GetComponent<CanvasGroup>();
        if (group != null) group.BlocksRaycasts = blocks;
    }
}
