namespace OrbitPop.Engine;

/// <summary>
/// The one tween core: a timeline of <see cref="Loops"/> cycles of <see cref="Duration"/> seconds
/// after a delay, played forwards or backwards by the <see cref="TweenSystem"/>. Start values are
/// taken the first time the tween moves (after its delay), so a paused tween starts from wherever
/// its target is when it is first played. A tween waits in a routine until it completes or dies.
/// </summary>
public abstract partial class Tween : IYieldInstruction
{
    private float m_position;
    private float m_delay_left;
    private bool m_started;
    private bool m_at_end;
    private Action? m_on_complete;
    private Action? m_on_step_complete;
    private Action? m_on_rewind;

    /// <summary>Registers the new tween with the running engine's tween system; it plays from the next step.</summary>
    protected Tween(float duration)
    {
        Duration = MathF.Max(0f, duration);
        IsPlaying = true;
        TweenSystem.Current.Add(this);
    }

    /// <summary>Seconds of one cycle.</summary>
    public float Duration { get; protected set; }

    public Ease Ease { get; internal set; } = Ease.OutQuad;

    /// <summary>Seconds before the first cycle (again after <see cref="Restart"/>).</summary>
    public float Delay { get; private set; }

    /// <summary>Number of cycles; −1 loops without end.</summary>
    public int Loops { get; internal set; } = 1;

    public LoopType LoopType { get; internal set; }

    /// <summary>When true (the default) the tween dies as it completes; otherwise it can be replayed.</summary>
    public bool AutoKill { get; internal set; } = true;

    /// <summary>The object whose destruction kills this tween.</summary>
    public SceneObject? Owner { get; internal set; }

    public bool IsPlaying { get; private set; }

    public bool IsBackwards { get; private set; }

    /// <summary>False once killed.</summary>
    public bool IsActive { get; private set; } = true;

    /// <summary>At the end of its last cycle (never for endless loops).</summary>
    public bool IsComplete => m_at_end;

    /// <summary>Seconds into the timeline, delay excluded.</summary>
    public float Elapsed => m_position;

    /// <summary>All cycles, delay excluded; infinite for endless loops.</summary>
    public float FullDuration => Loops < 0 ? float.PositiveInfinity : Duration * Loops;

    /// <summary>Set while the tween is part of a sequence, which then drives it.</summary>
    internal Sequence? Parent { get; set; }

    internal bool HasStarted => m_started;

    /// <summary>Delay plus every cycle: the room the tween takes in a sequence.</summary>
    internal float TimelineLength => Delay + FullDuration;

    internal void ApplyDelay(float seconds)
    {
        Delay = seconds;
        if (!m_started) m_delay_left = seconds;
    }

    internal void AddOnComplete(Action action) => m_on_complete += action;

    internal void AddOnStepComplete(Action action) => m_on_step_complete += action;

    internal void AddOnRewind(Action action) => m_on_rewind += action;

    bool IYieldInstruction.KeepWaiting(float dt) => IsActive && !IsComplete;

    /// <summary>Takes the start values from the target (first move only).</summary>
    protected virtual void Startup() { }

    /// <summary>Shows the target at <paramref name="time"/> seconds into a cycle.</summary>
    protected abstract void ApplyAt(float time, bool fire);

    /// <summary>True when the owner (or a nested tween's owner) has been destroyed.</summary>
    internal virtual bool IsOwnerGone => Owner != null && Owner.IsLeaving;

    /// <summary>One step of a top-level tween.</summary>
    internal void Advance(float dt)
    {
        if (!IsPlaying) return;
        if (IsBackwards)
        {
            MoveTo(m_position - dt, true);
            if (m_position > 0f) return;
            IsPlaying = false;
            m_on_rewind?.Invoke();
            return;
        }
        if (m_delay_left > 0f)
        {
            m_delay_left -= dt;
            if (m_delay_left > 0f) return;
            dt = -m_delay_left;
            m_delay_left = 0f;
        }
        MoveTo(m_position + dt, true);
    }

    /// <summary>Moves a nested tween to <paramref name="time"/> seconds of its own timeline, delay included.</summary>
    internal void NestedGoto(float time, bool fire)
    {
        float position = time - Delay;
        if (position < 0f)
        {
            if (!m_started) return;
            position = 0f;
        }
        MoveTo(position, fire);
    }

    /// <summary>
    /// Moves the timeline to <paramref name="target"/>, visiting the end (or start) of every cycle
    /// crossed on the way so loop callbacks and sequences see each boundary.
    /// </summary>
    private protected void MoveTo(float target, bool fire)
    {
        if (!m_started)
        {
            m_started = true;
            Startup();
        }
        float full = FullDuration;
        target = Math.Clamp(target, 0f, full);
        int from = CycleAt(m_position), to = CycleAt(target);
        for (int c = from; c < to; c++) CrossBoundary(c, c + 1, fire);
        for (int c = from; c > to; c--) CrossBoundary(c, c - 1, fire);
        ApplyCycle(to, target - to * Duration, fire);
        bool was_at_end = m_at_end;
        m_at_end = target >= full;
        m_position = target;
        if (Loops < 0 && Duration > 0f && m_position >= 2f * Duration)
            m_position -= MathF.Floor(m_position / (2f * Duration)) * 2f * Duration; // keeps the yoyo parity
        if (fire && m_at_end && !was_at_end) OnFinished();
    }

    private void CrossBoundary(int cycle, int next, bool fire)
    {
        bool forward = next > cycle;
        ApplyCycle(cycle, forward ? Duration : 0f, fire);
        if (fire) m_on_step_complete?.Invoke();
        if (LoopType == LoopType.Restart) ApplyCycle(next, forward ? 0f : Duration, false);
    }

    private void ApplyCycle(int cycle, float time, bool fire) =>
        ApplyAt(LoopType == LoopType.Yoyo && (cycle & 1) == 1 ? Duration - time : time, fire);

    private int CycleAt(float position)
    {
        if (Duration <= 0f) return 0;
        int last = Loops < 0 ? int.MaxValue : Math.Max(0, Loops - 1);
        return (int)MathF.Min(MathF.Floor(position / Duration), last);
    }

    private void OnFinished()
    {
        m_on_step_complete?.Invoke();
        if (Parent == null) IsPlaying = false;
        m_on_complete?.Invoke();
        if (Parent == null && AutoKill && IsComplete && !IsPlaying) Kill();
    }
}
