/*
 * Keeps pushed pointer events, commands and a Back press count apart until the matching drain call
 * takes and empties one of them, so push order survives within a kind but not between kinds.
 */
namespace OrbitPop.Engine;

/// <summary>An input source that tests and the bot fill by hand.</summary>
public sealed class QueuedInputSource : IInputSource
{
    private readonly List<PointerEvent> m_queue = new();
    private readonly List<InputCommand> m_commands = new();
    private int m_back_presses;

    public void Push(PointerEvent e) => m_queue.Add(e);

    public void PushBack() => m_back_presses++;

    public void PushCommand(InputCommand command) => m_commands.Add(command);

    public void DrainCommands(List<InputCommand> into)
    {
        into.AddRange(m_commands);
        m_commands.Clear();
    }

    public int DrainBackPresses()
    {
        // Saved before the reset: after three presses this returns 3, and 0 on the next call.
        int n = m_back_presses;
        m_back_presses = 0;
        return n;
    }

    public void Drain(List<PointerEvent> into)
    {
        // Appends, so entries already in the caller's list stay ahead of these.
        into.AddRange(m_queue);
        m_queue.Clear();
    }
}
