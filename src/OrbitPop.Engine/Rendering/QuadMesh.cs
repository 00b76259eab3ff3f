using System.Numerics;

namespace OrbitPop.Engine;

/// <summary>
/// Quads of one texture laid out in an object's own space (y up), drawn in their order: what a
/// renderer draws in place of a single sprite (a number laid out from a glyph atlas). Grows once
/// to the longest layout and is then reused without allocating.
/// </summary>
public sealed class QuadMesh
{
    /// <summary>An axis-aligned quad: <see cref="UV0"/> at its top-left (Min.X, Max.Y), <see cref="UV1"/> at its bottom-right.</summary>
    public readonly record struct Quad(Vector2 Min, Vector2 Max, Vector2 UV0, Vector2 UV1);

    private Quad[] m_quads = new Quad[16];

    public Texture? Texture { get; private set; }

    public int Count { get; private set; }

    public ReadOnlySpan<Quad> Quads => m_quads.AsSpan(0, Count);

    /// <summary>Empties the mesh and sets the texture of the quads to come.</summary>
    public void Reset(Texture? texture)
    {
        Texture = texture;
        Count = 0;
    }

    public void Add(in Quad quad)
    {
        if (Count == m_quads.Length) Array.Resize(ref m_quads, Count * 2);
        m_quads[Count++] = quad;
    }
}
