namespace OrbitPop.Engine;

/// <summary>
/// The scene: root objects, the components the frame loop visits, and the end-of-frame destruction
/// queue. Components added during a frame wait in a pending list and join on the next frame.
/// </summary>
public sealed class World
{
    private readonly List<SceneObject> m_roots = new();
    private readonly List<Component> m_components = new();
    // The joined components whose type has an Update of its own, in join order: the only ones Update visits.
    private readonly List<Component> m_updating = new();
    private readonly List<Component> m_pending = new();
    private readonly List<SceneObject> m_destroy_queue = new();
    private readonly List<SceneObject> m_destroying = new();
    private bool m_any_removed;
    private bool m_any_rejoining;
    // Set when a component may have become ready to start since the last look; a frame in which
    // nothing joined and nothing unstarted came alive has nothing to start, hidden panels included.
    private bool m_start_due;

    /// <summary>Raised for each component as it leaves the scene, destroyed or taken back by its pool (its routines end).</summary>
    public event Action<Component>? ComponentDestroyed;

    public IReadOnlyList<SceneObject> Roots => m_roots;

    /// <summary>The live sprite renderers, which the sprite pass draws.</summary>
    internal SpriteRegistry Sprites { get; } = new();

    /// <summary>The components the frame loop visits, in the order they joined.</summary>
    public IReadOnlyList<Component> Components => m_components;

    /// <summary>The first root object with this name, or null.</summary>
    public SceneObject? FindRoot(string name)
    {
        foreach (var r in m_roots)
            if (r.Name == name && !r.IsDestroyed) return r;
        return null;
    }

    /// <summary>First object with this name anywhere in the scene, or null.</summary>
    public SceneObject? Find(string name) => FindRoot(name) ?? FindDeep(name);

    internal bool IsRoot(SceneObject obj) => m_roots.Contains(obj);

    internal int RootIndex(SceneObject obj) => m_roots.IndexOf(obj);

    internal void AddRoot(SceneObject obj) => m_roots.Add(obj);

    internal void RemoveRoot(SceneObject obj) => m_roots.Remove(obj);

    internal void Register(Component c) => m_pending.Add(c);

    internal void Unregister(Component c) => m_any_removed = true;

    /// <summary>
    /// A component whose object comes out of a pool joins again as a new one would: it waits in the
    /// pending list (no Update this frame), its Start runs again next frame, and from then on it is
    /// visited after everything already in the scene. The order matters: updates draw random numbers.
    /// </summary>
    internal void Rejoin(Component c)
    {
        if (c.State == ComponentState.Destroyed || c.Rejoining || m_pending.Contains(c)) return;
        c.State = ComponentState.Created;
        c.Rejoining = true;
        m_any_rejoining = true;
        m_pending.Add(c);
    }

    internal void QueueDestroy(SceneObject obj) => m_destroy_queue.Add(obj);

    /// <summary>A component that has not started yet became active and enabled.</summary>
    internal void NoteStartable() => m_start_due = true;

    internal void RaiseComponentDestroyed(Component c) => ComponentDestroyed?.Invoke(c);

    /// <summary>Joins the components created since the last frame and runs Start for those ready.</summary>
    internal void StartPending()
    {
        if (m_any_rejoining)
        {
            m_components.RemoveAll(static c => c.Rejoining);
            m_updating.RemoveAll(static c => c.Rejoining);
            foreach (var c in m_pending) c.Rejoining = false;
            m_any_rejoining = false;
        }
        if (m_pending.Count > 0)
        {
            m_components.AddRange(m_pending);
            for (int i = 0; i < m_pending.Count; i++)
                if (m_pending[i].HasUpdate) m_updating.Add(m_pending[i]);
            m_pending.Clear();
            m_start_due = true;
        }
        if (!m_start_due) return;
        // Cleared first: a Start that wakes a component this pass has already gone by brings the next frame back here.
        m_start_due = false;
        for (int i = 0; i < m_components.Count; i++)
        {
            var c = m_components[i];
            if (c.State == ComponentState.Created && c.IsActiveAndEnabled)
            {
                c.State = ComponentState.Started;
                c.Start();
            }
        }
    }

    /// <summary>Update of every started, active and enabled component.</summary>
    internal void UpdateAll(float dt)
    {
        for (int i = 0; i < m_updating.Count; i++)
        {
            var c = m_updating[i];
            if (c.State == ComponentState.Started && c.IsLive) c.Update(dt);
        }
    }

    /// <summary>Removes what was destroyed this frame; OnDestroy runs now.</summary>
    internal void FlushDestroyed()
    {
        while (m_destroy_queue.Count > 0)
        {
            m_destroying.AddRange(m_destroy_queue);
            m_destroy_queue.Clear();
            foreach (var obj in m_destroying)
            {
                // A recycled object is queued once for its pool; destroyed meanwhile, its own entry removes it.
                if (obj.IsRecycling)
                {
                    if (!obj.IsDestroyed) obj.FinishRecycle();
                    continue;
                }
                obj.RemoveFromScene();
                // By index: a foreach over the read-only list would box an enumerator per object.
                var components = obj.Components;
                for (int i = 0; i < components.Count; i++) ComponentDestroyed?.Invoke(components[i]);
            }
            m_destroying.Clear();
        }
        if (m_any_removed)
        {
            m_components.RemoveAll(c => c.State == ComponentState.Destroyed);
            m_updating.RemoveAll(c => c.State == ComponentState.Destroyed);
            m_pending.RemoveAll(c => c.State == ComponentState.Destroyed);
            m_any_removed = false;
        }
    }

    /// <summary>Calls <paramref name="action"/> on every live component (pause, quit).</summary>
    internal void ForEachComponent(Action<Component> action)
    {
        foreach (var c in m_components.ToArray())
            if (c.State != ComponentState.Destroyed) action(c);
        foreach (var c in m_pending.ToArray())
            if (c.State != ComponentState.Destroyed) action(c);
    }

    private SceneObject? FindDeep(string name)
    {
        foreach (var r in m_roots)
        {
            var found = r.Find(name);
            if (found != null && !found.IsDestroyed) return found;
        }
        return null;
    }
}
