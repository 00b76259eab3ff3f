using System.Numerics;
using OrbitPop.Engine;

namespace OrbitPop.Platform.Window;

/// <summary>
/// Turns samples of the pressed pointers into down, move and up events. Each sample reports every
/// pointer pressed at that instant; one missing from a sample is released where it was last seen.
/// </summary>
internal sealed class PointerTracker
{
    /// <summary>Events kept for a consumer that has not drained them; older ones are dropped beyond this.</summary>
    public const int MaxPending = 1024;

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
            if (p.Position != position) Add(new PointerEvent(PointerPhase.Move, id, position));
            m_pressed[i] = new TrackedPointer { Id = id, Position = position, Seen = true };
            return;
        }
        m_pressed.Add(new TrackedPointer { Id = id, Position = position, Seen = true });
        Add(new PointerEvent(PointerPhase.Down, id, position));
    }

    /// <summary>Reports a press and release that both happened since the last sample (a pointer not pressed now).</summary>
    public void Clicked(int id, Vector2 position)
    {
        if (IsPressed(id)) return;
        Add(new PointerEvent(PointerPhase.Down, id, position));
        Add(new PointerEvent(PointerPhase.Up, id, position));
    }

    /// <summary>Whether the pointer was pressed at the previous sample (or is reported in this one).</summary>
    public bool IsPressed(int id)
    {
        for (int i = 0; i < m_pressed.Count; i++)
            if (m_pressed[i].Id == id) return true;
        return false;
    }

    /// <summary>Ends a sample: pointers not reported in it are released.</summary>
    public void EndSample()
    {
        for (int i = 0; i < m_pressed.Count; i++)
        {
            if (m_pressed[i].Seen) continue;
            Add(new PointerEvent(PointerPhase.Up, m_pressed[i].Id, m_pressed[i].Position));
            m_pressed.RemoveAt(i--);
        }
    }

    // With nobody draining (a scene without UI input), events must not pile up for ever.
    private void Add(PointerEvent e)
    {
        if (m_events.Count == MaxPending) m_events.RemoveAt(0);
        m_events.Add(e);
    }

    /// <summary>Moves the events gathered since the last call into <paramref name="into"/>.</summary>
    public void Drain(List<PointerEvent> into)
    {
        into.AddRange(m_events);
        m_events.Clear();
    }
}
