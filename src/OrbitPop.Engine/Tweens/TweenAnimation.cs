namespace OrbitPop.Engine;

/// <summary>
/// A tween kept on a scene object and configured like editor data: <see cref="Build"/> makes the
/// tween (a blink, a shake) the first time it is needed; it is kept after completion so it can be
/// replayed, and dies with the object. On an object back from its pool, which is handed out as a
/// new one, the dead tween is reused rather than built again (a build would make the same tween).
/// </summary>
public sealed class TweenAnimation : Component
{
    private Tween? m_tween;
    private bool m_recycled;

    /// <summary>Makes the tween for this object.</summary>
    public Func<SceneObject, Tween>? Build { get; set; }

    /// <summary>Plays as soon as the component starts; otherwise it waits for a control call.</summary>
    public bool AutoPlay { get; set; }

    /// <summary>The built tween, or null before the first use.</summary>
    public Tween? Tween => m_tween;

    public override void Start()
    {
        if (AutoPlay) DOPlay();
    }

    public void DOPlay() => Ensure()?.Play();

    public void DOPlayForward() => Ensure()?.PlayForward();

    public void DOPlayBackwards() => Ensure()?.PlayBackwards();

    public void DOPause() => Ensure()?.Pause();

    /// <summary>Plays again from the beginning.</summary>
    public void DORestart() => Ensure()?.Restart();

    public override void OnRecycle() => m_recycled = true;

    private Tween? Ensure()
    {
        if (m_tween != null && m_tween.IsActive) return m_tween;
        if (m_tween != null && m_recycled)
        {
            m_recycled = false;
            m_tween.Reuse().Pause();
            return m_tween;
        }
        if (Build == null) return null;
        m_tween = Build(SceneObject).SetAutoKill(false).SetOwner(SceneObject);
        m_tween.Pause();
        return m_tween;
    }
}
