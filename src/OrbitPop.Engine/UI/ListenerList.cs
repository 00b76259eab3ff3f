namespace OrbitPop.Engine.UI;

/// <summary>
/// The callbacks of a UI event in the order added. A call walks a copy, so callbacks added or
/// removed by a callback take effect from the next call.
/// </summary>
internal sealed class ListenerList<TDelegate> where TDelegate : Delegate
{
    private readonly List<TDelegate> m_listeners = new();

    public void Add(TDelegate listener) => m_listeners.Add(listener);

    /// <summary>Removes the most recently added equal callback.</summary>
    public void Remove(TDelegate listener)
    {
        int i = m_listeners.LastIndexOf(listener);
        if (i >= 0) m_listeners.RemoveAt(i);
    }

    public void Clear() => m_listeners.Clear();

    /// <summary>The callbacks to call now; empty without allocating when there are none.</summary>
    public TDelegate[] Snapshot() => m_listeners.Count == 0 ? Array.Empty<TDelegate>() : m_listeners.ToArray();
}
