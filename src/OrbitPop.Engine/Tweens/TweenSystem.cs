namespace OrbitPop.Engine;

/// <summary>
/// Advances every playing tween once per frame at <see cref="EngineStage.Tweens"/>. Tweens created
/// before the stage move in the same frame; those created by tween callbacks move from the next one.
/// A tween dies when its owner is destroyed. Stepping allocates nothing.
/// </summary>
public sealed class TweenSystem : IEngineSystem
{
    private readonly List<Tween> m_tweens = new();
    private readonly List<Tween> m_added = new();

    /// <summary>The tween system of the running engine.</summary>
    public static TweenSystem Current => GameEngine.Current.Tweens;

    /// <summary>Live tweens that are not part of a sequence (playing or not).</summary>
    public int Count
    {
        get
        {
            int n = 0;
            foreach (var t in m_tweens) if (IsTopLevel(t)) n++;
            foreach (var t in m_added) if (IsTopLevel(t)) n++;
            return n;
        }
    }

    public void Step(float dt)
    {
        for (int i = 0; i < m_added.Count; i++) m_tweens.Add(m_added[i]);
        m_added.Clear();
        for (int i = 0; i < m_tweens.Count; i++)
        {
            var t = m_tweens[i];
            if (!IsTopLevel(t)) continue;
            if (t.IsOwnerGone) t.Kill();
            else t.Advance(dt);
        }
        int kept = 0;
        for (int i = 0; i < m_tweens.Count; i++)
        {
            var t = m_tweens[i];
            if (IsTopLevel(t)) m_tweens[kept++] = t;
            else t.IsRegistered = false;
        }
        m_tweens.RemoveRange(kept, m_tweens.Count - kept);
    }

    /// <summary>
    /// Kills the tweens whose owner goes back to its pool at this frame's end. The step kills those
    /// of a leaving owner, but one that the step had already passed when its owner was recycled
    /// (by a later tween's callback) would otherwise live on into the object's next use.
    /// </summary>
    internal void KillRecycled()
    {
        KillRecycled(m_tweens);
        KillRecycled(m_added);
    }

    /// <summary>Kills every tween owned by <paramref name="owner"/>; returns how many.</summary>
    public int KillOwnedBy(SceneObject owner, bool complete = false) => Kill(m_tweens, owner, complete) + Kill(m_added, owner, complete);

    internal void Add(Tween tween)
    {
        tween.IsRegistered = true;
        m_added.Add(tween);
    }

    private static bool IsTopLevel(Tween t) => t.IsActive && t.Parent == null;

    private static void KillRecycled(List<Tween> tweens)
    {
        for (int i = 0; i < tweens.Count; i++)
            if (IsTopLevel(tweens[i]) && tweens[i].Owner is { IsRecycling: true }) tweens[i].Kill();
    }

    private static int Kill(List<Tween> tweens, SceneObject owner, bool complete)
    {
        int n = 0;
        for (int i = 0; i < tweens.Count; i++)
        {
            var t = tweens[i];
            if (!IsTopLevel(t) || t.Owner != owner) continue;
            t.Kill(complete);
            n++;
        }
        return n;
    }
}
