using System.Numerics;

namespace OrbitPop.Engine;

/// <summary>A corner of a drawn triangle: window pixels, texture coordinates in [0, 1], tint.</summary>
public struct DrawVertex
{
    public Vector2 Position;
    public Vector2 UV;
    public Color Color;

    public DrawVertex(Vector2 position, Vector2 uv, Color color)
    {
        Position = position;
        UV = uv;
        Color = color;
    }
}

/// <summary>
/// One frame's geometry in draw order: textured triangles grouped into runs that share a texture,
/// so a backend submits one run per texture change. Reused from frame to frame without allocating.
/// </summary>
public sealed class DrawList
{
    private DrawVertex[] m_vertices = new DrawVertex[4096];
    private readonly List<DrawRun> m_runs = new();

    /// <summary>Consecutive triangles of one texture: vertices [Start, Start + Count).</summary>
    public readonly record struct DrawRun(Texture? Texture, int Start, int Count);

    public int VertexCount { get; private set; }

    public IReadOnlyList<DrawRun> Runs => m_runs;

    public ReadOnlySpan<DrawVertex> Vertices => m_vertices.AsSpan(0, VertexCount);

    /// <summary>Clear colour of the window behind everything (letterbox bars).</summary>
    public Color Background { get; set; } = Color.Black;

    public void Clear()
    {
        VertexCount = 0;
        m_runs.Clear();
    }

    /// <summary>Adds a triangle; a null texture draws flat colour.</summary>
    public void AddTriangle(Texture? texture, in DrawVertex a, in DrawVertex b, in DrawVertex c)
    {
        Reserve(texture, 3);
        m_vertices[VertexCount++] = a;
        m_vertices[VertexCount++] = b;
        m_vertices[VertexCount++] = c;
    }

    /// <summary>Adds a quad given clockwise from its top-left corner, as two triangles.</summary>
    public void AddQuad(Texture? texture, in DrawVertex topLeft, in DrawVertex topRight, in DrawVertex bottomRight, in DrawVertex bottomLeft)
    {
        AddTriangle(texture, topLeft, bottomLeft, bottomRight);
        AddTriangle(texture, topLeft, bottomRight, topRight);
    }

    private void Reserve(Texture? texture, int count)
    {
        if (VertexCount + count > m_vertices.Length) Array.Resize(ref m_vertices, m_vertices.Length * 2);
        if (m_runs.Count > 0 && m_runs[^1].Texture == texture)
        {
            var last = m_runs[^1];
            m_runs[^1] = last with { Count = last.Count + count };
        }
        else
        {
            m_runs.Add(new DrawRun(texture, VertexCount, count));
        }
    }
}
