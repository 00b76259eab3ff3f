using System.Diagnostics;
using System.Runtime.InteropServices;

namespace OrbitPop.Bench;

/// <summary>Wall and main-thread CPU time of frames, with median and 99th percentile.</summary>
internal sealed class FrameStats
{
    private readonly List<double> m_wall = new();
    private readonly List<double> m_cpu = new();
    private long m_wall_start;
    private double m_cpu_start;

    public void Begin()
    {
        m_wall_start = Stopwatch.GetTimestamp();
        m_cpu_start = ThreadCpuSeconds();
    }

    public void End()
    {
        m_wall.Add(Stopwatch.GetElapsedTime(m_wall_start).TotalMilliseconds);
        m_cpu.Add((ThreadCpuSeconds() - m_cpu_start) * 1000.0);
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
