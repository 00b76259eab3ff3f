namespace OrbitPop.Bench;

/// <summary>Per-frame samples of time and allocation, summed up as median, 99th percentile and mean.</summary>
public sealed class FrameStats
{
    private readonly List<double> m_milliseconds = new();
    private long m_allocated;

    public int Count => m_milliseconds.Count;

    public void Add(double milliseconds, long allocated_bytes)
    {
        m_milliseconds.Add(milliseconds);
        m_allocated += allocated_bytes;
    }

    public double Median => Percentile(0.5);

    public double P99 => Percentile(0.99);

    public double BytesPerFrame => Count == 0 ? 0 : (double)m_allocated / Count;

    private double Percentile(double p)
    {
        if (Count == 0) return 0;
        var sorted = m_milliseconds.OrderBy(x => x).ToList();
        return sorted[Math.Min(sorted.Count - 1, (int)Math.Ceiling(p * sorted.Count) - 1)];
    }
}
