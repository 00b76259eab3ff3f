namespace OrbitPop.Engine;

/// <summary>
/// Subscribe/unsubscribe pairs made by one owner. <see cref="Add"/> subscribes at once and keeps the
/// matching undo; <see cref="UndoAll"/> runs the undos newest first, so a later subscription that
/// depends on an earlier one goes before it. A component owns one and is undone when it is destroyed.
/// </summary>
public sealed class Subscriptions
{
    private readonly List<Action> m_undos = new();

    /// <summary>How many pairs are subscribed now.</summary>
    public int Count => m_undos.Count;

    /// <summary>Runs <paramref name="subscribe"/> now and keeps <paramref name="unsubscribe"/> for <see cref="UndoAll"/>.</summary>
    public void Add(Action subscribe, Action unsubscribe)
    {
        subscribe();
        m_undos.Add(unsubscribe);
    }

    /// <summary>Unsubscribes every pair, the most recent first; each undo runs once even if another throws.</summary>
    public void UndoAll()
    {
        List<Exception>? errors = null;
        while (m_undos.Count > 0)
        {
            int last = m_undos.Count - 1;
            Action undo = m_undos[last];
            m_undos.RemoveAt(last);
            try { undo(); }
            catch (Exception e) { (errors ??= new List<Exception>()).Add(e); }
        }
        if (errors != null) throw new AggregateException("an unsubscribe failed", errors);
    }
}
