using System.Diagnostics;
using OrbitPop.Engine;

namespace OrbitPop.Bench;

/// <summary>Passes frames to a renderer and adds up the time spent submitting them.</summary>
internal sealed class TimedRenderer : IRenderer
{
    private readonly IRenderer m_inner;

    public TimedRenderer(IRenderer inner) => m_inner = inner;

    public TimeSpan Total { get; private set; }

    public int Frames { get; private set; }

    public void Present(DrawList list)
    {
        long start = Stopwatch.GetTimestamp();
        m_inner.Present(list);
        Total += Stopwatch.GetElapsedTime(start);
        Frames++;
    }
}
