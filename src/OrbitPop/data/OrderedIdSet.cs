using System.Collections;
using System.Collections.Generic;

/// <summary>A set of identifiers that enumerates them in the order they were first added.</summary>
public sealed class OrderedIdSet : IReadOnlyCollection<int>
{
    private readonly List<int> m_order = new();
    private readonly HashSet<int> m_members = new();

    public int Count => m_order.Count;

    /// <summary>Adds the identifier; false when it is there already.</summary>
    public bool Add(int id)
    {
        if (!m_members.Add(id)) return false;
        m_order.Add(id);
        return true;
    }

    public bool Contains(int id) => m_members.Contains(id);

    public void Clear()
    {
        m_order.Clear();
        m_members.Clear();
    }

    public IEnumerator<int> GetEnumerator() => m_order.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
