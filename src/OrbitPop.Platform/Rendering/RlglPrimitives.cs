using OrbitPop.Engine;
using Raylib_cs;
using Color = OrbitPop.Engine.Color;

namespace OrbitPop.Platform.Rendering;

/// <summary>
/// Streams one texture's triangles into rlgl. Two triangles (a, b, c) (a, c, d), the way a draw
/// list stores a quad, go as one rlgl quad, which rlgl draws indexed with 4 vertices instead of
/// 6 (the GPU work is per vertex); any other triangle goes as a triangle.
/// </summary>
internal sealed class RlglPrimitives
{
    private Color m_colour;

    /// <summary>Forgets rlgl's current colour (other raylib calls may have changed it).</summary>
    public void BeginFrame() => m_colour = new Color(-1f, -1f, -1f, -1f);

    /// <summary>Submits triangles with one texture; the caller keeps a call under rlgl's batch size.</summary>
    public void Submit(uint textureId, ReadOnlySpan<DrawVertex> vertices)
    {
        int start = 0;
        while (start < vertices.Length)
        {
            int end = start;
            if (IsQuad(vertices, start))
            {
                while (IsQuad(vertices, end)) end += 6;
                Emit(textureId, DrawMode.Quads, vertices[start..end]);
            }
            else
            {
                while (end + 3 <= vertices.Length && !IsQuad(vertices, end)) end += 3;
                Emit(textureId, DrawMode.Triangles, vertices[start..end]);
            }
            start = end;
        }
    }

    private static bool IsQuad(ReadOnlySpan<DrawVertex> v, int i) =>
        i + 6 <= v.Length && Same(v[i], v[i + 3]) && Same(v[i + 2], v[i + 4]);

    private static bool Same(in DrawVertex a, in DrawVertex b) => a.Position == b.Position && a.UV == b.UV && a.Color == b.Color;

    private void Emit(uint textureId, DrawMode mode, ReadOnlySpan<DrawVertex> vertices)
    {
        bool quads = mode == DrawMode.Quads;
        Rlgl.CheckRenderBatchLimit(quads ? vertices.Length / 6 * 4 : vertices.Length);
        // rlBegin resets a fresh draw call's texture to the default one, and rlSetTexture after a
        // filled draw opens one in quad mode; binding before and after Begin gives a draw call
        // of the right mode with our texture in both cases.
        Rlgl.SetTexture(textureId);
        Rlgl.Begin((int)mode);
        Rlgl.SetTexture(textureId);
        if (quads)
        {
            // rlgl indexes a quad 0 1 2, 0 2 3: the list's triangles a b c, a c d.
            for (int i = 0; i < vertices.Length; i += 6)
            {
                Put(vertices[i]);
                Put(vertices[i + 1]);
                Put(vertices[i + 2]);
                Put(vertices[i + 5]);
            }
        }
        else
        {
            for (int i = 0; i < vertices.Length; i++) Put(vertices[i]);
        }
        Rlgl.End();
    }

    private void Put(in DrawVertex v)
    {
        // rlgl keeps the current colour, and most vertices share their neighbour's.
        if (v.Color != m_colour)
        {
            var c = m_colour = v.Color;
            // Textures hold premultiplied colour, so the tint is premultiplied too.
            RlglVertexStream.Color(ToByte(c.R * c.A), ToByte(c.G * c.A), ToByte(c.B * c.A), ToByte(c.A));
        }
        RlglVertexStream.TexCoord(v.UV.X, v.UV.Y);
        RlglVertexStream.Vertex(v.Position.X, v.Position.Y);
    }

    internal static byte ToByte(float channel) => (byte)(Math.Clamp(channel, 0f, 1f) * 255f + 0.5f);
}
