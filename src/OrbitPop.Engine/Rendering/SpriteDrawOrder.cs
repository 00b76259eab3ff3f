namespace OrbitPop.Engine;

/// <summary>
/// The draw order of the sprites a walk finds: by sorting order, ties in creation order. A walk
/// that finds the same renderers in the same places with the same sorting orders as the last one
/// keeps the last order without sorting, which is what a steady frame does; anything else sorts
/// afresh. Allocates nothing once its buffers have grown.
/// </summary>
internal sealed class SpriteDrawOrder
{
    private SpriteRenderer?[] m_renderers = new SpriteRenderer?[256];
    private int[] m_orders = new int[256];
    private Key[] m_keys = new Key[256];
    private int[] m_draw = new int[256];
    private int m_count, m_found;
    private bool m_changed = true;

    // Comparable itself, so the sort compares keys inline, without a delegate.
    private readonly record struct Key(int Order, long Serial, int Index) : IComparable<Key>
    {
        public int CompareTo(Key other) => Order != other.Order ? Order.CompareTo(other.Order) : Serial.CompareTo(other.Serial);
    }

    /// <summary>Starts a walk.</summary>
    public void Begin() => m_found = 0;

    /// <summary>The next renderer the walk found; its index is the number of renderers found before it.</summary>
    public void Add(SpriteRenderer renderer)
    {
        int i = m_found++;
        int order = renderer.SortingOrder;
        if (i < m_count && ReferenceEquals(m_renderers[i], renderer) && m_orders[i] == order) return;
        if (i == m_renderers.Length)
        {
            Array.Resize(ref m_renderers, i * 2);
            Array.Resize(ref m_orders, i * 2);
        }
        m_renderers[i] = renderer;
        m_orders[i] = order;
        m_changed = true;
    }

    /// <summary>Ends the walk: the walk indices of the found renderers in draw order.</summary>
    public ReadOnlySpan<int> End()
    {
        if (m_found != m_count)
        {
            // Drop the renderers the walk no longer reaches, so the order keeps none of them alive.
            if (m_found < m_count) Array.Clear(m_renderers, m_found, m_count - m_found);
            m_count = m_found;
            m_changed = true;
        }
        if (m_changed) Sort();
        return m_draw.AsSpan(0, m_count);
    }

    private void Sort()
    {
        if (m_keys.Length < m_count)
        {
            m_keys = new Key[m_renderers.Length];
            m_draw = new int[m_renderers.Length];
        }
        for (int i = 0; i < m_count; i++) m_keys[i] = new Key(m_orders[i], m_renderers[i]!.Serial, i);
        m_keys.AsSpan(0, m_count).Sort();
        for (int i = 0; i < m_count; i++) m_draw[i] = m_keys[i].Index;
        m_changed = false;
    }
}
