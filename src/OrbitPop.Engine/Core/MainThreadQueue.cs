using System.Collections.Concurrent;

namespace OrbitPop.Engine;

/// <summary>
/// Work handed to the main thread from any thread: ad SDK and Java callbacks arrive on threads of
/// their own, and the scene may only be touched from the frame loop. Posted work runs at the start of
/// the next frame's input stage, in the order posted; work posted while the queue runs waits for the
/// frame after, so a callback that posts again cannot hold a frame up.
/// </summary>
public sealed class MainThreadQueue : IEngineSystem
{
    private readonly ConcurrentQueue<Action> m_work = new();

    /// <summary>Work posted and not yet run.</summary>
    public int Pending => m_work.Count;

    /// <summary>Queues <paramref name="work"/> for the main thread; safe from any thread.</summary>
    public void Post(Action work)
    {
        ArgumentNullException.ThrowIfNull(work);
        m_work.Enqueue(work);
    }

    /// <summary>Runs the work posted before this call. A failing piece is logged and the rest still run.</summary>
    public void Step(float dt)
    {
        for (int n = m_work.Count; n > 0 && m_work.TryDequeue(out var work); n--)
        {
            try { work(); }
            catch (Exception e) { Log.Error("work posted to the main thread failed: " + e); }
        }
    }
}
