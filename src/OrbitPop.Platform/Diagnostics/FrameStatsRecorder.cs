using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;

namespace OrbitPop.Platform.Diagnostics;

/// <summary>
/// Times the frames of a run for the one-line summary <c>--frame-stats</c> prints at exit: the work
/// of each frame (its tick and presentation, not the wait for the next one), the whole process's
/// CPU time, garbage collections and the main thread's managed allocation, counted over the frames
/// after the first <see cref="SkippedFrames"/> (start-up, first-tier code, caches filling).
/// Frame times go into a histogram of microseconds, so a run of any length allocates nothing here.
/// </summary>
public sealed class FrameStatsRecorder
{
    /// <summary>Frames left out at the start of a run.</summary>
    public const int SkippedFrames = 600;

    // One bucket per microsecond up to a quarter of a second; slower frames count in the last one.
    private readonly int[] m_histogram = new int[250_000];
    private readonly int m_skipped;
    private int m_seen;
    private int m_frames;
    private long m_frame_start;
    private double m_cpu_start, m_cpu_end;
    private long m_allocated_start, m_allocated_end;
    private readonly int[] m_gc_start = new int[3];
    private readonly int[] m_gc_end = new int[3];

    public FrameStatsRecorder(int skippedFrames = SkippedFrames) => m_skipped = skippedFrames;

    /// <summary>Frames measured so far.</summary>
    public int Frames => m_frames;

    /// <summary>Call before the frame's work.</summary>
    public void BeginFrame()
    {
        if (m_seen == m_skipped)
        {
            m_cpu_start = ProcessCpuMs();
            m_allocated_start = GC.GetAllocatedBytesForCurrentThread();
            for (int g = 0; g < 3; g++) m_gc_start[g] = GC.CollectionCount(g);
        }
        m_frame_start = Stopwatch.GetTimestamp();
    }

    /// <summary>Call after the frame's work, on the thread that called <see cref="BeginFrame"/>.</summary>
    public void EndFrame()
    {
        double us = Stopwatch.GetElapsedTime(m_frame_start).TotalMicroseconds;
        if (m_seen++ < m_skipped) return;
        m_histogram[(int)Math.Clamp(us, 0, m_histogram.Length - 1)]++;
        m_frames++;
        // Read at every frame's end so the summary covers exactly the measured frames.
        m_cpu_end = ProcessCpuMs();
        m_allocated_end = GC.GetAllocatedBytesForCurrentThread();
        for (int g = 0; g < 3; g++) m_gc_end[g] = GC.CollectionCount(g);
    }

    /// <summary>
    /// "frame-stats: frames=N median_ms=X p99_ms=X cpu_ms=X gen0=N gen1=N gen2=N alloc_bytes_per_frame=N";
    /// cpu_ms is the whole process's CPU time per measured frame. A run too short to measure gives frames=0.
    /// </summary>
    public string Summary()
    {
        int n = m_frames;
        double cpu = n == 0 ? 0 : (m_cpu_end - m_cpu_start) / n;
        long alloc = n == 0 ? 0 : (m_allocated_end - m_allocated_start) / n;
        int Gc(int g) => n == 0 ? 0 : m_gc_end[g] - m_gc_start[g];
        return string.Create(CultureInfo.InvariantCulture,
            $"frame-stats: frames={n} median_ms={Percentile(0.5):F3} p99_ms={Percentile(0.99):F3} cpu_ms={cpu:F3} gen0={Gc(0)} gen1={Gc(1)} gen2={Gc(2)} alloc_bytes_per_frame={alloc}");
    }

    /// <summary>The frame time in milliseconds below which this share of the measured frames lie.</summary>
    private double Percentile(double share)
    {
        if (m_frames == 0) return 0;
        int rank = Math.Min(m_frames - 1, (int)(m_frames * share));
        int below = 0;
        for (int us = 0; us < m_histogram.Length; us++)
        {
            below += m_histogram[us];
            if (below > rank) return us / 1000.0;
        }
        return (m_histogram.Length - 1) / 1000.0;
    }

    private struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }

    private const int ClockProcessCpuTime = 2;

    [DllImport("libc", EntryPoint = "clock_gettime")]
    private static extern int ClockGetTime(int clock, out TimeSpec time);

    // The process clock needs no Process object, so reading it every frame allocates nothing.
    private static double ProcessCpuMs()
    {
        if (OperatingSystem.IsLinux() && ClockGetTime(ClockProcessCpuTime, out var t) == 0)
            return t.Seconds * 1000.0 + t.Nanoseconds / 1e6;
        return Process.GetCurrentProcess().TotalProcessorTime.TotalMilliseconds;
    }
}
