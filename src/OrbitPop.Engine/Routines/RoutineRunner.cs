using System.Collections;

namespace OrbitPop.Engine;

/// <summary>Runs deferred routines; started ones run up to their first yield at once, then once per frame.</summary>
public sealed class RoutineRunner
{
    private readonly List<Routine> m_routines = new();
    private readonly List<Routine> m_started = new();

    public int Count => m_routines.Count + m_started.Count;

    /// <summary>Starts a routine; it runs to its first yield now, like Unity's StartCoroutine.</summary>
    public Routine Start(IEnumerator body, Component? owner = null)
    {
        var routine = new Routine(body, owner);
        routine.Step(0f);
        if (!routine.IsDone) m_started.Add(routine);
        return routine;
    }

    public void Stop(Routine? routine) => routine?.Stop();

    public void StopAll(Component owner)
    {
        foreach (var r in m_routines) if (r.Owner == owner) r.Stop();
        foreach (var r in m_started) if (r.Owner == owner) r.Stop();
    }

    /// <summary>Resumes every routine that was running before this frame; started ones join next frame.</summary>
    internal void StepAll(float dt)
    {
        for (int i = 0; i < m_routines.Count; i++)
        {
            var r = m_routines[i];
            // Like Unity, hiding the owner's object ends its routines.
            if (r.Owner != null && !r.Owner.SceneObject.ActiveInHierarchy) r.Stop();
            r.Step(dt);
        }
        m_routines.RemoveAll(r => r.IsDone);
        if (m_started.Count > 0)
        {
            foreach (var r in m_started) if (!r.IsDone) m_routines.Add(r);
            m_started.Clear();
        }
    }

    internal void OnComponentDestroyed(Component c) => StopAll(c);
}
