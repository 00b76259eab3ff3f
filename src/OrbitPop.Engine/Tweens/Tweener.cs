namespace OrbitPop.Engine;

/// <summary>A tween of one value of type <typeparamref name="T"/> reached through a getter and a setter.</summary>
public sealed class Tweener<T> : Tween where T : struct
{
    private readonly Func<T> m_getter;
    private readonly Action<T> m_setter;
    private readonly Func<T, T, float, T> m_lerp;
    private readonly Func<T, T, T>? m_resolve_end;
    private T m_start;
    private T m_end_asked;
    private T m_end;

    /// <param name="resolveEnd">Given (start, end) when the tween starts, returns the end to use (the short way round for angles).</param>
    internal Tweener(Func<T> getter, Action<T> setter, T end, float duration, Func<T, T, float, T> lerp, Func<T, T, T>? resolveEnd = null)
        : base(duration)
    {
        m_getter = getter;
        m_setter = setter;
        m_end_asked = m_end = end;
        m_lerp = lerp;
        m_resolve_end = resolveEnd;
    }

    /// <summary>The value taken from the target when the tween first moved.</summary>
    public T StartValue => m_start;

    public T EndValue => m_end;

    protected override void Startup()
    {
        m_start = m_getter();
        m_end = m_resolve_end != null ? m_resolve_end(m_start, m_end_asked) : m_end_asked;
    }

    /// <summary>Plays the tween again (see <see cref="Tween.Reuse"/>) towards another end.</summary>
    public Tweener<T> Reuse(T end)
    {
        m_end_asked = m_end = end;
        Reuse();
        return this;
    }

    protected override void ApplyAt(float time, bool fire)
    {
        float fraction = Duration > 0f ? Easing.Evaluate(Ease, time / Duration) : 1f;
        m_setter(m_lerp(m_start, m_end, fraction));
    }
}
