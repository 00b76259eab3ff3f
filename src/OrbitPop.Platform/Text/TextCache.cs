using OrbitPop.Engine;

namespace OrbitPop.Platform.Text;

/// <summary>
/// Rasterized labels by (text, size, style), least recently used first out. Bounded by entry
/// count and by texture bytes; an evicted label's texture goes back to the factory.
/// </summary>
internal sealed class TextCache
{
    internal readonly record struct Key(string Text, float SizePx, TextStyle Style);

    private readonly ITextureFactory m_factory;
    private readonly int m_max_entries;
    private readonly long m_max_bytes;
    private readonly Dictionary<Key, LinkedListNode<(Key Key, RasterizedText Value)>> m_index = new();
    private readonly LinkedList<(Key Key, RasterizedText Value)> m_order = new();
    private long m_bytes;

    public TextCache(ITextureFactory factory, int maxEntries, long maxBytes)
    {
        m_factory = factory;
        m_max_entries = Math.Max(1, maxEntries);
        m_max_bytes = maxBytes;
    }

    public int Count => m_index.Count;

    public long Bytes => m_bytes;

    /// <summary>Entries dropped so far, their textures released.</summary>
    public int Evictions { get; private set; }

    public RasterizedText GetOrAdd(Key key, Func<Key, RasterizedText> make)
    {
        if (m_index.TryGetValue(key, out var node))
        {
            m_order.Remove(node);
            m_order.AddFirst(node);
            return node.Value.Value;
        }
        var value = make(key);
        m_index[key] = m_order.AddFirst((key, value));
        m_bytes += SizeOf(value);
        Trim();
        return value;
    }

    /// <summary>Drops every entry and releases its texture.</summary>
    public void Clear()
    {
        foreach (var (_, value) in m_order) Release(value);
        Evictions += m_order.Count;
        m_order.Clear();
        m_index.Clear();
        m_bytes = 0;
    }

    // The newest entry always stays, even when it alone is over the byte budget.
    private void Trim()
    {
        while (m_order.Count > 1 && (m_order.Count > m_max_entries || m_bytes > m_max_bytes))
        {
            var (key, value) = m_order.Last!.Value;
            m_order.RemoveLast();
            m_index.Remove(key);
            m_bytes -= SizeOf(value);
            Release(value);
            Evictions++;
        }
    }

    private void Release(RasterizedText value)
    {
        if (value.Texture is not null) m_factory.Release(value.Texture);
    }

    private static long SizeOf(RasterizedText value) => (long)value.Width * value.Height * 4;
}
