namespace OrbitPop.Engine;

/// <summary>
/// Hands out instances of a template and takes them back. An instance is free while it is
/// inactive, however it got there (given back with <see cref="Release"/> or simply hidden), so
/// <see cref="Get"/> reuses any hidden instance before it builds a new one. There is no upper
/// limit; every <see cref="TrimInterval"/> seconds the free instances beyond
/// <see cref="IdleCount"/> are destroyed.
/// </summary>
public sealed class ObjectPool
{
    private readonly Func<SceneObject> m_template;
    private readonly List<SceneObject> m_instances = new();
    private float m_since_trim;

    /// <summary>
    /// Makes a pool stepped by the running engine's <see cref="PoolSystem"/>. A pool that
    /// <paramref name="restarts"/> its instances hands a reused one out as if it were new: its
    /// components wait for the next frame, run Start again then, and update after everything
    /// already in the scene, as a new object's would.
    /// </summary>
    public ObjectPool(Func<SceneObject> template, int idleCount, float trimInterval, bool restarts = false)
    {
        m_template = template;
        Restarts = restarts;
        IdleCount = Math.Max(0, idleCount);
        TrimInterval = trimInterval;
        PoolSystem.Current.Add(this);
    }

    /// <summary>Reused instances start again as new ones (see the constructor).</summary>
    public bool Restarts { get; }

    /// <summary>Free instances that survive a trim.</summary>
    public int IdleCount { get; }

    /// <summary>Seconds between trims.</summary>
    public float TrimInterval { get; }

    /// <summary>Instances of this pool still in the scene.</summary>
    public int CountAll
    {
        get
        {
            Prune();
            return m_instances.Count;
        }
    }

    /// <summary>Instances free for reuse.</summary>
    public int CountFree
    {
        get
        {
            Prune();
            int n = 0;
            foreach (var obj in m_instances) if (!obj.ActiveSelf) n++;
            return n;
        }
    }

    /// <summary>A free instance (or a new one) under <paramref name="parent"/> (null: the scene root), active.</summary>
    public SceneObject Get(SceneObject? parent = null)
    {
        var obj = TakeFree();
        if (obj == null)
        {
            obj = m_template();
            m_instances.Add(obj);
        }
        else if (Restarts) obj.Rejoin();
        obj.SetParent(parent);
        obj.SetActive(true);
        return obj;
    }

    /// <summary>Gives an instance back: it is hidden and free for reuse.</summary>
    public void Release(SceneObject obj)
    {
        if (!m_instances.Contains(obj))
        {
            Log.Warning("'" + obj.Name + "' was not taken from this pool and is not taken back");
            return;
        }
        obj.SetActive(false);
    }

    /// <summary>
    /// Gives an instance back the way <see cref="SceneObject.Destroy"/> removes one: it stays in
    /// play until the end of the frame (taking no new contacts, its tweens dying), then it is
    /// hidden, its components hear <see cref="Component.OnRecycle"/>, and it is free for reuse.
    /// An object the pool did not make (one built by hand) is destroyed instead.
    /// </summary>
    public void Recycle(SceneObject obj)
    {
        if (m_instances.Contains(obj)) obj.QueueRecycle();
        else obj.Destroy();
    }

    /// <summary>Destroys the free instances beyond <see cref="IdleCount"/>; returns how many.</summary>
    public int Trim()
    {
        Prune();
        int free = 0, destroyed = 0;
        foreach (var obj in m_instances)
        {
            if (obj.ActiveSelf || ++free <= IdleCount) continue;
            obj.Destroy();
            destroyed++;
        }
        if (destroyed > 0) Prune();
        return destroyed;
    }

    internal void Step(float dt)
    {
        m_since_trim += dt;
        if (m_since_trim < TrimInterval) return;
        m_since_trim = 0f;
        Trim();
    }

    private SceneObject? TakeFree()
    {
        Prune();
        foreach (var obj in m_instances)
            if (!obj.ActiveSelf) return obj;
        return null;
    }

    // Instances destroyed elsewhere (with a destroyed parent, say) are forgotten.
    private void Prune() => m_instances.RemoveAll(static o => o.IsDestroyed);
}
