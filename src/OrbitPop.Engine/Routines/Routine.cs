using System.Collections;

namespace OrbitPop.Engine;

/// <summary>
/// A running deferred routine: an iterator resumed once per frame. It may yield null (next frame),
/// an <see cref="IYieldInstruction"/> (wait seconds, a tween's completion) or a nested iterator.
/// </summary>
public sealed class Routine
{
    private readonly Stack<IEnumerator> m_stack = new();
    private IYieldInstruction? m_wait;

    internal Routine(IEnumerator body, Component? owner)
    {
        m_stack.Push(body);
        Owner = owner;
    }

    public Component? Owner { get; }

    public bool IsDone { get; private set; }

    internal void Stop() => IsDone = true;

    /// <summary>Advances by one frame; the first call runs the body up to its first yield.</summary>
    internal void Step(float dt)
    {
        if (IsDone) return;
        if (m_wait != null)
        {
            if (m_wait.KeepWaiting(dt)) return;
            m_wait = null;
        }
        while (m_stack.Count > 0)
        {
            var top = m_stack.Peek();
            if (!top.MoveNext())
            {
                m_stack.Pop();
                continue;
            }
            switch (top.Current)
            {
                case IEnumerator nested:
                    m_stack.Push(nested);
                    continue;
                case IYieldInstruction wait:
                    // The wait begins counting on the next frame, like a frame-based engine.
                    m_wait = wait;
                    return;
                default:
                    return;
            }
        }
        IsDone = true;
    }
}
