using System.Numerics;
using System.Runtime.InteropServices;

namespace OrbitPop.Engine;

/// <summary>
/// One frame's geometry in draw order: textured triangles grouped into runs that share a texture
/// and a blending, so a backend submits one run per change. Reused from frame to frame without allocating.
/// </summary>
public sealed class DrawList
{
    private DrawVertex[] m_vertices = new DrawVertex[4096];
    private readonly List<DrawRun> m_runs = new();

    /// <summary>
    /// Consecutive triangles of one texture: vertices [Start, Start + Count). An opaque run covers
    /// its pixels whole, so it may be drawn without blending.
    /// </summary>
    public readonly record struct DrawRun(Texture? Texture, int Start, int Count, bool Opaque = false);

    public int VertexCount { get; private set; }

    public IReadOnlyList<DrawRun> Runs => m_runs;

    public ReadOnlySpan<DrawVertex> Vertices => m_vertices.AsSpan(0, VertexCount);

    /// <summary>Clear colour of the window behind everything (letterbox bars).</summary>
    public Color Background { get; set; } = Color.Black;

    /// <summary>Colour the play field is cleared to before the triangles; null leaves it <see cref="Background"/>.</summary>
    public Color? FieldBackground { get; set; }

    public void Clear()
    {
        FieldBackground = null;
        VertexCount = 0;
        m_runs.Clear();
    }

    /// <summary>Adds a triangle; a null texture draws flat colour.</summary>
    public void AddTriangle(Texture? texture, in DrawVertex a, in DrawVertex b, in DrawVertex c) => AddTriangle(texture, false, a, b, c);

    /// <summary>Adds a quad given clockwise from its top-left corner, as two triangles.</summary>
    public void AddQuad(Texture? texture, in DrawVertex topLeft, in DrawVertex topRight, in DrawVertex bottomRight, in DrawVertex bottomLeft) =>
        AddQuad(texture, false, topLeft, topRight, bottomRight, bottomLeft);

    /// <summary>Adds a quad whose pixels are all opaque when <paramref name="opaque"/>: it hides whatever is under it.</summary>
    public void AddQuad(Texture? texture, bool opaque, in DrawVertex topLeft, in DrawVertex topRight, in DrawVertex bottomRight, in DrawVertex bottomLeft)
    {
        // Both triangles at once: one look at the current run per quad.
        Reserve(texture, opaque, 6);
        var v = m_vertices;
        int i = VertexCount;
        v[i] = topLeft;
        v[i + 1] = bottomLeft;
        v[i + 2] = bottomRight;
        v[i + 3] = topLeft;
        v[i + 4] = bottomRight;
        v[i + 5] = topRight;
        VertexCount = i + 6;
    }

    /// <summary>Copies the triangles from vertex <paramref name="start"/> to the end into <paramref name="into"/>, replacing what it held.</summary>
    internal void CopyTail(int start, DrawSegment into)
    {
        into.Clear();
        int first = m_runs.Count;
        while (first > 0 && m_runs[first - 1].Start + m_runs[first - 1].Count > start) first--;
        for (int r = first; r < m_runs.Count; r++)
        {
            var run = m_runs[r];
            int from = Math.Max(run.Start, start);
            into.Add(run.Texture, run.Opaque, m_vertices.AsSpan(from, run.Start + run.Count - from));
        }
    }

    /// <summary>Adds the triangles of a copied segment, in its order, exactly as adding them one by one would.</summary>
    internal void Append(DrawSegment segment)
    {
        var runs = segment.Runs;
        var vertices = segment.Vertices;
        for (int r = 0; r < runs.Count; r++)
        {
            var run = runs[r];
            Reserve(run.Texture, run.Opaque, run.Count);
            vertices.Slice(run.Start, run.Count).CopyTo(m_vertices.AsSpan(VertexCount));
            VertexCount += run.Count;
        }
    }

    /// <summary>Drops the triangles from vertex <paramref name="start"/> on.</summary>
    internal void Truncate(int start)
    {
        if (start >= VertexCount) return;
        while (m_runs.Count > 0 && m_runs[^1].Start >= start) m_runs.RemoveAt(m_runs.Count - 1);
        if (m_runs.Count > 0 && m_runs[^1].Start + m_runs[^1].Count > start) m_runs[^1] = m_runs[^1] with { Count = start - m_runs[^1].Start };
        VertexCount = start;
    }

    private void AddTriangle(Texture? texture, bool opaque, in DrawVertex a, in DrawVertex b, in DrawVertex c)
    {
        Reserve(texture, opaque, 3);
        m_vertices[VertexCount++] = a;
        m_vertices[VertexCount++] = b;
        m_vertices[VertexCount++] = c;
    }

    private void Reserve(Texture? texture, bool opaque, int count)
    {
        if (VertexCount + count > m_vertices.Length) Array.Resize(ref m_vertices, Math.Max(m_vertices.Length * 2, VertexCount + count));
        var runs = CollectionsMarshal.AsSpan(m_runs);
        if (runs.Length > 0 && runs[^1].Texture == texture && runs[^1].Opaque == opaque)
        {
            ref var last = ref runs[^1];
            last = last with { Count = last.Count + count };
        }
        else
        {
            m_runs.Add(new DrawRun(texture, VertexCount, count, opaque));
        }
    }
}
