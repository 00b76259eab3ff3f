namespace OrbitPop.Engine;

/// <summary>A stretch of a draw list's triangles kept aside, with its runs, to be appended again as it was.</summary>
internal sealed class DrawSegment
{
    private DrawVertex[] m_vertices = Array.Empty<DrawVertex>();
    private readonly List<DrawList.DrawRun> m_runs = new();
    private int m_count;

    public ReadOnlySpan<DrawVertex> Vertices => m_vertices.AsSpan(0, m_count);

    /// <summary>Runs with their starts counted from the segment's first vertex.</summary>
    public IReadOnlyList<DrawList.DrawRun> Runs => m_runs;

    public void Clear()
    {
        m_count = 0;
        m_runs.Clear();
    }

    public void Add(Texture? texture, bool opaque, ReadOnlySpan<DrawVertex> vertices)
    {
        if (vertices.Length == 0) return;
        if (m_count + vertices.Length > m_vertices.Length) Array.Resize(ref m_vertices, Math.Max(m_count + vertices.Length, m_vertices.Length * 2));
        m_runs.Add(new DrawList.DrawRun(texture, m_count, vertices.Length, opaque));
        vertices.CopyTo(m_vertices.AsSpan(m_count));
        m_count += vertices.Length;
    }
}
