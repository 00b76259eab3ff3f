namespace OrbitPop.Engine;

/// <summary>
/// Sort and sweep: bounds sorted by their start on the axis along which the shapes spread most
/// (bullets of a volley share x, so y often separates better), then only neighbours whose
/// intervals overlap are tested. Buffers grow once and are reused, so a step allocates nothing.
/// </summary>
internal sealed class BroadPhase
{
    private ShapeProxy[] m_proxies = new ShapeProxy[64];
    private float[] m_keys = new float[64];
    private int[] m_order = new int[64];

    /// <summary>Appends every overlapping pair of colliders whose layers touch, in sweep order.</summary>
    public void FindPairs(List<Collider> colliders, LayerMatrix matrix, List<ColliderPair> found)
    {
        EnsureCapacity(colliders.Count);
        int n = 0;
        foreach (var c in colliders)
        {
            // An object destroyed or recycled this frame leaves at its end; it takes no new contacts meanwhile.
            if (!c.SceneObject.IsLeaving) m_proxies[n++] = ShapeProxy.Of(c);
        }
        int axis = WiderAxis(n), other = 1 - axis;
        for (int i = 0; i < n; i++)
        {
            m_keys[i] = m_proxies[i].Min(axis);
            m_order[i] = i;
        }
        Array.Sort(m_keys, m_order, 0, n);
        for (int i = 0; i < n; i++)
        {
            ref readonly var a = ref m_proxies[m_order[i]];
            float end = a.Max(axis);
            for (int j = i + 1; j < n && m_keys[j] <= end; j++)
            {
                ref readonly var b = ref m_proxies[m_order[j]];
                if (a.Owner == b.Owner || !matrix.Collides(a.Layer, b.Layer)) continue;
                if (a.Min(other) > b.Max(other) || b.Min(other) > a.Max(other)) continue;
                if (ShapeProxy.Overlap(a, b)) found.Add(new ColliderPair(a.Collider, b.Collider));
            }
        }
        // Drop references so released objects can be collected.
        Array.Clear(m_proxies, 0, n);
    }

    private int WiderAxis(int n)
    {
        if (n < 2) return 0;
        float sx = 0, sy = 0, sxx = 0, syy = 0;
        for (int i = 0; i < n; i++)
        {
            var c = m_proxies[i].Center;
            sx += c.X; sy += c.Y; sxx += c.X * c.X; syy += c.Y * c.Y;
        }
        float varX = sxx / n - (sx / n) * (sx / n), varY = syy / n - (sy / n) * (sy / n);
        return varY > varX ? 1 : 0;
    }

    private void EnsureCapacity(int n)
    {
        if (n <= m_proxies.Length) return;
        int size = Math.Max(n, m_proxies.Length * 2);
        m_proxies = new ShapeProxy[size];
        m_keys = new float[size];
        m_order = new int[size];
    }
}
