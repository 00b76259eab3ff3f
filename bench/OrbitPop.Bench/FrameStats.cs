using System.Diagnostics;
using System.Runtime.InteropServices;

namespace OrbitPop.Bench;

/// <summary>Wall and main-thread CPU time of frames, with median and 99th percentile.</summary>
internal sealed class FrameStats
{
    // Sized up front so that growing them is not counted as the frames' allocation.
    private readonly List<double> m_wall;
    private readonly List<double> m_cpu;
    private long m_wall_start;
    private double m_cpu_start;
    private long m_allocated_start;
    private int m_gen0_start;

    /// <summary>Managed bytes the measured frames allocated on the main thread.</summary>
    public long AllocatedBytes { get; private set; }

    public FrameStats(int frames = 4096)
    {
        m_wall = new List<double>(frames);
        m_cpu = new List<double>(frames);
    }

    public int Frames => m_wall.Count;

    /// <summary>Generation-0 collections during the measured frames.</summary>
    public int Gen0 { get; private set; }

    public void Begin()
    {
        m_allocated_start = GC.GetAllocatedBytesForCurrentThread();
        m_gen0_start = GC.CollectionCount(0);
        m_wall_start = Stopwatch.GetTimestamp();
        m_cpu_start = ThreadCpuSeconds();
    }

    public void End()
    {
        m_wall.Add(Stopwatch.GetElapsedTime(m_wall_start).TotalMilliseconds);
        m_cpu.Add((ThreadCpuSeconds() - m_cpu_start) * 1000.0);
        AllocatedBytes += GC.GetAllocatedBytesForCurrentThread() - m_allocated_start;
        Gen0 += GC.CollectionCount(0) - m_gen0_start;
    }

    public (double Median, double P99) Wall => Percentiles(m_wall);

    public (double Median, double P99) Cpu => Percentiles(m_cpu);

    private static (double, double) Percentiles(List<double> samples)
    {
        var sorted = samples.Order().ToArray();
        return (sorted[sorted.Length / 2], sorted[Math.Min(sorted.Length - 1, (int)(sorted.Length * 0.99))]);
    }

    private struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }

    private const int ClockThreadCpuTime = 3;

    [DllImport("libc")]
    private static extern int clock_gettime(int clock, out TimeSpec time);

    private static double ThreadCpuSeconds()
    {
        clock_gettime(ClockThreadCpuTime, out var t);
        return t.Seconds + t.Nanoseconds * 1e-9;
    }
}
