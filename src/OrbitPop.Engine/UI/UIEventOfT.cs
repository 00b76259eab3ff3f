namespace OrbitPop.Engine.UI;

/// <summary>A list of callbacks taking one argument (the index of a chosen item, a check box's state), called in the order added.</summary>
public sealed class UIEvent<T>
{
    private readonly ListenerList<Action<T>> m_listeners = new();

    public void AddListener(Action<T> listener) => m_listeners.Add(listener);

    /// <summary>Removes the most recently added equal callback.</summary>
    public void RemoveListener(Action<T> listener) => m_listeners.Remove(listener);

    public void RemoveAllListeners() => m_listeners.Clear();

    /// <summary>Calls every callback with <paramref name="value"/>; those added or removed by a callback take effect from the next call.</summary>
    public void Invoke(T value)
    {
        foreach (var listener in m_listeners.Snapshot()) listener(value);
    }
}
