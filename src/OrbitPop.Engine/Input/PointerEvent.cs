using System.Numerics;

namespace OrbitPop.Engine;

/// <summary>What a pointer did.</summary>
public enum PointerPhase { Down, Move, Up }

/// <summary>One pointer event in window pixels (origin top-left). The mouse is pointer −1.</summary>
public readonly record struct PointerEvent(PointerPhase Phase, int PointerId, Vector2 ScreenPosition);

/// <summary>Where pointer events, Back presses and commands come from: the window, or a test feeding them.</summary>
public interface IInputSource
{
    /// <summary>Moves the events gathered since the last call into <paramref name="into"/>.</summary>
    void Drain(List<PointerEvent> into);

    /// <summary>How many times Back (Esc, or the phone's Back key) was pressed since the last call.</summary>
    int DrainBackPresses();

    /// <summary>Moves the commands (pause, mute) pressed since the last call into <paramref name="into"/>.</summary>
    void DrainCommands(List<InputCommand> into);
}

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
