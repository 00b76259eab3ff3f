using System.Numerics;
using OrbitPop.Engine;

namespace OrbitPop.Platform.Window;

/// <summary>
/// Turns samples of the pressed pointers into down, move and up events. Each sample reports every
/// pointer pressed at that instant; one missing from a sample is released where it was last seen.
/// </summary>
internal sealed class PointerTracker
{
    private readonly List<TrackedPointer> m_pressed = new();
    private readonly List<PointerEvent> m_events = new();

    private struct TrackedPointer
    {
        public int Id;
        public Vector2 Position;
        public bool Seen;
    }

    /// <summary>Starts a sample: every pressed pointer must be reported again to stay pressed.</summary>
    public void BeginSample()
    {
        for (int i = 0; i < m_pressed.Count; i++)
        {
            var p = m_pressed[i];
            p.Seen = false;
            m_pressed[i] = p;
        }
    }

    /// <summary>Reports a pointer pressed at <paramref name="position"/> (window pixels).</summary>
    public void Pressed(int id, Vector2 position)
    {
        for (int i = 0; i < m_pressed.Count; i++)
        {
            var p = m_pressed[i];
            if (p.Id != id) continue;
            if (p.Seen) return;
            if (p.Position != position) m_events.Add(new PointerEvent(PointerPhase.Move, id, position));
            m_pressed[i] = new TrackedPointer { Id = id, Position = position, Seen = true };
            return;
        }
        m_pressed.Add(new TrackedPointer { Id = id, Position = position, Seen = true });
        m_events.Add(new PointerEvent(PointerPhase.Down, id, position));
    }

    /// <summary>Ends a sample: pointers not reported in it are released.</summary>
    public void EndSample()
    {
        for (int i = 0; i < m_pressed.Count; i++)
        {
            if (m_pressed[i].Seen) continue;
            m_events.Add(new PointerEvent(PointerPhase.Up, m_pressed[i].Id, m_pressed[i].Position));
            m_pressed.RemoveAt(i--);
        }
    }

    /// <summary>Moves the events gathered since the last call into <paramref name="into"/>.</summary>
    public void Drain(List<PointerEvent> into)
    {
        into.AddRange(m_events);
        m_events.Clear();
    }
}
