namespace OrbitPop.Engine;

/// <summary>
/// Keeps the engine's object pools, one per template when asked through <see cref="For"/>, and
/// runs their trims at <see cref="EngineStage.Tweens"/> (free instances are inactive, so trimming
/// there touches nothing that physics or drawing sees).
/// </summary>
public sealed class PoolSystem : IEngineSystem
{
    private readonly List<ObjectPool> m_pools = new();
    private readonly Dictionary<Func<SceneObject>, ObjectPool> m_by_template = new();

    /// <summary>The pool system of the running engine.</summary>
    public static PoolSystem Current => GameEngine.Current.Pools;

    /// <summary>The pool of <paramref name="template"/>, made with these settings on first use.</summary>
    public ObjectPool For(Func<SceneObject> template, int idleCount, float trimInterval, bool restarts = false)
    {
        if (!m_by_template.TryGetValue(template, out var pool))
        {
            pool = new ObjectPool(template, idleCount, trimInterval, restarts);
            m_by_template[template] = pool;
        }
        return pool;
    }

    public void Step(float dt)
    {
        for (int i = 0; i < m_pools.Count; i++) m_pools[i].Step(dt);
    }

    internal void Add(ObjectPool pool) => m_pools.Add(pool);
}
