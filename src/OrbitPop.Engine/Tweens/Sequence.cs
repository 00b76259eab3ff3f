namespace OrbitPop.Engine;

/// <summary>
/// A timeline of tweens, intervals and callbacks, itself a tween (loops, delay, backwards play).
/// Moving forwards it visits the tweens it crosses in the order they were added, backwards in
/// reverse order, so tweens one after another on the same value hand over correctly and each one
/// takes its start value when the sequence first reaches it. Configure a tween before adding it.
/// </summary>
public sealed class Sequence : Tween
{
    private readonly List<Entry> m_entries = new();
    private float m_last_start;
    private float m_time;
    private bool m_applied;

    public Sequence() : base(0f) => Ease = Ease.Linear;

    /// <summary>Adds a tween after everything added so far.</summary>
    public Sequence Append(Tween tween)
    {
        m_last_start = Duration;
        return Insert(Duration, tween);
    }

    /// <summary>Adds a tween that starts together with the one appended (or joined) last.</summary>
    public Sequence Join(Tween tween) => Insert(m_last_start, tween);

    /// <summary>Adds a tween that starts at <paramref name="time"/> seconds into the sequence.</summary>
    public Sequence Insert(float time, Tween tween)
    {
        if (tween == this || tween.Parent != null || !tween.IsActive || tween.HasStarted)
            throw new ArgumentException("only a fresh tween that belongs to no sequence can be added", nameof(tween));
        if (tween.Loops < 0) throw new ArgumentException("an endless tween has no end to sequence after", nameof(tween));
        tween.Parent = this;
        m_entries.Add(new Entry(time, tween, null));
        Duration = MathF.Max(Duration, time + tween.TimelineLength);
        return this;
    }

    /// <summary>Leaves <paramref name="seconds"/> of nothing at the end.</summary>
    public Sequence AppendInterval(float seconds)
    {
        m_last_start = Duration;
        Duration += MathF.Max(0f, seconds);
        return this;
    }

    /// <summary>Calls <paramref name="callback"/> when the sequence passes its current end.</summary>
    public Sequence AppendCallback(Action callback) => InsertCallback(Duration, callback);

    /// <summary>Calls <paramref name="callback"/> whenever play passes <paramref name="time"/>, in either direction.</summary>
    public Sequence InsertCallback(float time, Action callback)
    {
        m_entries.Add(new Entry(time, null, callback));
        Duration = MathF.Max(Duration, time);
        return this;
    }

    internal override bool IsOwnerGone
    {
        get
        {
            if (base.IsOwnerGone) return true;
            foreach (var e in m_entries)
                if (e.Tween != null && e.Tween.IsOwnerGone) return true;
            return false;
        }
    }

    protected override void ApplyAt(float time, bool fire)
    {
        float t = Duration > 0f ? Easing.Evaluate(Ease, time / Duration) * Duration : 0f;
        float previous = m_time;
        if (t > previous || !m_applied) VisitForwards(previous, t, fire);
        else if (t < previous) VisitBackwards(previous, t, fire);
        m_time = t;
        m_applied = true;
    }

    protected override void OnKilled()
    {
        foreach (var e in m_entries) e.Tween?.Kill();
    }

    private void VisitForwards(float from, float to, bool fire)
    {
        bool from_start = from <= 0f;
        for (int i = 0; i < m_entries.Count; i++)
        {
            var e = m_entries[i];
            if (e.Start > to) continue;
            if (e.Tween == null)
            {
                if (fire && (from_start ? e.Start >= from : e.Start > from)) e.Callback!();
            }
            else if (e.Start + e.Tween.TimelineLength >= from) e.Tween.NestedGoto(to - e.Start, fire);
        }
    }

    private void VisitBackwards(float from, float to, bool fire)
    {
        bool from_end = from >= Duration;
        for (int i = m_entries.Count - 1; i >= 0; i--)
        {
            var e = m_entries[i];
            if (e.Start > from) continue;
            if (e.Tween == null)
            {
                if (fire && e.Start >= to && (from_end ? e.Start <= from : e.Start < from)) e.Callback!();
            }
            else if (e.Start + e.Tween.TimelineLength >= to) e.Tween.NestedGoto(MathF.Max(0f, to - e.Start), fire);
        }
    }

    private readonly record struct Entry(float Start, Tween? Tween, Action? Callback);
}
