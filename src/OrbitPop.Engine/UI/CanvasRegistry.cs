namespace OrbitPop.Engine.UI;

/// <summary>The enabled canvases of one engine, kept as an engine service, in drawing order.</summary>
internal sealed class CanvasRegistry
{
    private readonly List<Canvas> m_canvases = new();

    /// <summary>The registry of an engine, created on first use.</summary>
    public static CanvasRegistry Of(GameEngine engine)
    {
        var registry = engine.GetService<CanvasRegistry>();
        if (registry == null)
        {
            registry = new CanvasRegistry();
            engine.SetService(registry);
        }
        return registry;
    }

    /// <summary>Enabled canvases by ascending sorting order, stable for ties.</summary>
    public IReadOnlyList<Canvas> InDrawOrder
    {
        get
        {
            SortStable();
            return m_canvases;
        }
    }

    public void Add(Canvas canvas)
    {
        if (!m_canvases.Contains(canvas)) m_canvases.Add(canvas);
    }

    public void Remove(Canvas canvas) => m_canvases.Remove(canvas);

    // Insertion sort: stable, allocation-free, and the list is almost always sorted already.
    private void SortStable()
    {
        for (int i = 1; i < m_canvases.Count; i++)
        {
            var c = m_canvases[i];
            int j = i - 1;
            while (j >= 0 && m_canvases[j].SortingOrder > c.SortingOrder)
            {
                m_canvases[j + 1] = m_canvases[j];
                j--;
            }
            m_canvases[j + 1] = c;
        }
    }
}
