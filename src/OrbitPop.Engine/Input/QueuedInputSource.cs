namespace OrbitPop.Engine;

/// <summary>An input source that tests and the bot fill by hand.</summary>
public sealed class QueuedInputSource : IInputSource
{
    private readonly List<PointerEvent> m_queue = new();
    private int m_back_presses;

    public void Push(PointerEvent e) => m_queue.Add(e);

    public void PushBack() => m_back_presses++;

    public int DrainBackPresses()
    {
        int n = m_back_presses;
        m_back_presses = 0;
        return n;
    }

    public void Drain(List<PointerEvent> into)
    {
        into.AddRange(m_queue);
        m_queue.Clear();
    }
}
