namespace OrbitPop.Engine.UI;

/// <summary>A list of callbacks without arguments (a button's click), called in the order added.</summary>
public sealed class UIEvent
{
    private readonly ListenerList<Action> m_listeners = new();

    public void AddListener(Action listener) => m_listeners.Add(listener);

    /// <summary>Removes the most recently added equal callback.</summary>
    public void RemoveListener(Action listener) => m_listeners.Remove(listener);

    public void RemoveAllListeners() => m_listeners.Clear();

    /// <summary>Calls every callback; those added or removed by a callback take effect from the next call.</summary>
    public void Invoke()
    {
        foreach (var listener in m_listeners.Snapshot()) listener();
    }
}
