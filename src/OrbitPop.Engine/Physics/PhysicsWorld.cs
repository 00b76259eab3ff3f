namespace OrbitPop.Engine;

/// <summary>
/// Trigger physics, stepped once per frame at <see cref="EngineStage.Physics"/> after all movement:
/// the pairs overlapping now are compared with the last step's; ended pairs get OnTriggerExit and
/// new ones OnTriggerEnter, on every component of both objects. Every pair found in a step
/// reaches both sides, even when the first side's handler hides its object.
/// An object flagged for destruction takes no part, so its contacts end in that frame's step. A
/// collider that is disabled ends its contacts too: their exits are delivered at the end of the
/// running step, or at the start of the next one, and skip components already destroyed.
/// </summary>
public sealed class PhysicsWorld : IEngineSystem
{
    private readonly List<Collider> m_colliders = new();
    private readonly BroadPhase m_broad_phase = new();
    private readonly List<ColliderPair> m_found = new();
    private readonly List<ColliderPair> m_enters = new();
    private readonly List<ColliderPair> m_exits = new();
    private readonly List<ColliderPair> m_ended = new();
    private HashSet<ColliderPair> m_touching = new();
    private HashSet<ColliderPair> m_now = new();
    private int m_next_id;

    /// <summary>The physics world of the running engine.</summary>
    public static PhysicsWorld Current => GameEngine.Current.Physics;

    /// <summary>Which layers touch; set by the game.</summary>
    public LayerMatrix Layers { get; } = new();

    /// <summary>Colliders taking part now.</summary>
    public int ColliderCount => m_colliders.Count;

    /// <summary>Pairs in contact after the last step.</summary>
    public int ContactCount => m_touching.Count;

    public void Step(float dt)
    {
        DeliverEnded();
        m_broad_phase.FindPairs(m_colliders, Layers, m_found);
        foreach (var pair in m_found)
        {
            m_now.Add(pair);
            if (!m_touching.Contains(pair)) m_enters.Add(pair);
        }
        foreach (var pair in m_touching)
            if (!m_now.Contains(pair)) m_exits.Add(pair);
        (m_touching, m_now) = (m_now, m_touching);
        m_now.Clear();
        m_found.Clear();
        foreach (var pair in m_exits) Deliver(pair, enter: false);
        foreach (var pair in m_enters) Deliver(pair, enter: true);
        m_exits.Clear();
        m_enters.Clear();
        DeliverEnded();
    }

    internal void Register(Collider c)
    {
        c.PhysicsId = ++m_next_id;
        c.PhysicsIndex = m_colliders.Count;
        m_colliders.Add(c);
    }

    internal void Unregister(Collider c)
    {
        int index = c.PhysicsIndex;
        if (index < 0) return;
        var last = m_colliders[^1];
        m_colliders[index] = last;
        last.PhysicsIndex = index;
        m_colliders.RemoveAt(m_colliders.Count - 1);
        c.PhysicsIndex = -1;
        int before = m_ended.Count;
        foreach (var pair in m_touching)
            if (pair.Involves(c)) m_ended.Add(pair);
        for (int i = before; i < m_ended.Count; i++) m_touching.Remove(m_ended[i]);
    }

    private void DeliverEnded()
    {
        // Handlers may end more contacts; those join the list and are delivered in this loop too.
        for (int i = 0; i < m_ended.Count; i++) Deliver(m_ended[i], enter: false);
        m_ended.Clear();
    }

    private static void Deliver(in ColliderPair pair, bool enter)
    {
        Send(pair.First.SceneObject, pair.Second, enter);
        Send(pair.Second.SceneObject, pair.First, enter);
    }

    private static void Send(SceneObject target, Collider other, bool enter)
    {
        var components = target.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c.State == ComponentState.Destroyed) continue;
            if (enter) c.OnTriggerEnter(other);
            else c.OnTriggerExit(other);
        }
    }
}
