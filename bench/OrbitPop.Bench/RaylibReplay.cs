using System.Numerics;
using OrbitPop.Engine;
using Raylib_cs;
using Color = Raylib_cs.Color;

namespace OrbitPop.Bench;

/// <summary>
/// The triangles of one finished engine frame as a hand-written raylib loop would draw them: each
/// quad with one DrawTexturePro (source and destination rectangles, a turn, a premultiplied tint),
/// any other triangle through rlgl, in the frame's order, and the frame's opaque runs without
/// blending. Call <see cref="Draw"/> between BeginDrawing and EndDrawing with premultiplied blending on.
/// </summary>
internal sealed class RaylibReplay
{
    private readonly List<Shape> m_shapes = new();

    private readonly record struct Shape(Texture2D Texture, bool Opaque, Rectangle Source, Rectangle Dest, float Degrees, Color Tint, Triangle? Triangle);

    private readonly record struct Triangle(DrawVertex A, DrawVertex B, DrawVertex C);

    /// <summary>Quads and triangles taken.</summary>
    public int Count => m_shapes.Count;

    /// <summary>Takes the vertices of <paramref name="list"/> from <paramref name="firstVertex"/> on, replacing what was taken before.</summary>
    public void Take(DrawList list, int firstVertex = 0)
    {
        m_shapes.Clear();
        var v = list.Vertices;
        foreach (var run in list.Runs)
        {
            var texture = run.Texture?.Handle is Texture2D gpu ? gpu : new Texture2D { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1 };
            int end = run.Start + run.Count;
            for (int i = Math.Max(run.Start, firstVertex); i + 3 <= end;)
            {
                if (i + 6 <= end && Same(v[i], v[i + 3]) && Same(v[i + 2], v[i + 4]))
                {
                    // A draw list's quad is the triangles (top-left, bottom-left, bottom-right) and (top-left, bottom-right, top-right).
                    m_shapes.Add(Quad(texture, run.Opaque, v[i], v[i + 5], v[i + 2], v[i + 1]));
                    i += 6;
                }
                else
                {
                    m_shapes.Add(new Shape(texture, run.Opaque, default, default, 0f, default, new Triangle(v[i], v[i + 1], v[i + 2])));
                    i += 3;
                }
            }
        }
    }

    /// <summary>Draws what was taken; <paramref name="count"/> hears the window pixels each shape covers.</summary>
    public void Draw(Action<double> count)
    {
        bool blending = true;
        foreach (var s in m_shapes)
        {
            if (s.Opaque == blending)
            {
                // Blending is GL state: what is queued is drawn under the old one first.
                Rlgl.DrawRenderBatchActive();
                if (s.Opaque) Rlgl.DisableColorBlend();
                else Rlgl.EnableColorBlend();
                blending = !s.Opaque;
            }
            if (s.Triangle is { } t)
            {
                DrawTriangle(s.Texture, t);
                count(Math.Abs(Cross(t.B.Position - t.A.Position, t.C.Position - t.A.Position)) / 2.0);
                continue;
            }
            Raylib.DrawTexturePro(s.Texture, s.Source, s.Dest, Vector2.Zero, s.Degrees, s.Tint);
            count(Math.Abs(s.Dest.Width * s.Dest.Height));
        }
        if (!blending)
        {
            Rlgl.DrawRenderBatchActive();
            Rlgl.EnableColorBlend();
        }
    }

    private static Shape Quad(Texture2D texture, bool opaque, DrawVertex topLeft, DrawVertex topRight, DrawVertex bottomRight, DrawVertex bottomLeft)
    {
        // Mirrored geometry (a coin seen from behind) becomes upright geometry with mirrored texture coordinates.
        if (Cross(topRight.Position - topLeft.Position, bottomLeft.Position - topLeft.Position) < 0f)
        {
            (topLeft, topRight) = (topRight, topLeft);
            (bottomLeft, bottomRight) = (bottomRight, bottomLeft);
        }
        var across = topRight.Position - topLeft.Position;
        var down = bottomLeft.Position - topLeft.Position;
        float degrees = MathF.Atan2(across.Y, across.X) * 180f / MathF.PI;
        // DrawTexturePro mirrors a side given a negative size, counting from its smaller coordinate.
        float u0 = topLeft.UV.X, u1 = topRight.UV.X, v0 = topLeft.UV.Y, v1 = bottomLeft.UV.Y;
        var source = new Rectangle(MathF.Min(u0, u1) * texture.Width, MathF.Min(v0, v1) * texture.Height,
            (u1 - u0) * texture.Width, (v1 - v0) * texture.Height);
        var dest = new Rectangle(topLeft.Position.X, topLeft.Position.Y, across.Length(), down.Length());
        return new Shape(texture, opaque, source, dest, degrees, Tint(topLeft.Color), null);
    }

    private static void DrawTriangle(Texture2D texture, in Triangle t)
    {
        Rlgl.CheckRenderBatchLimit(3);
        Rlgl.SetTexture(texture.Id);
        Rlgl.Begin(DrawMode.Triangles);
        Rlgl.SetTexture(texture.Id);
        Put(t.A);
        Put(t.B);
        Put(t.C);
        Rlgl.End();
    }

    private static void Put(in DrawVertex v)
    {
        var c = Tint(v.Color);
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Rlgl.TexCoord2f(v.UV.X, v.UV.Y);
        Rlgl.Vertex2f(v.Position.X, v.Position.Y);
    }

    // Textures hold premultiplied colour, so the tint is premultiplied too.
    private static Color Tint(OrbitPop.Engine.Color c) => new(Byte(c.R * c.A), Byte(c.G * c.A), Byte(c.B * c.A), Byte(c.A));

    private static byte Byte(float channel) => (byte)(Math.Clamp(channel, 0f, 1f) * 255f + 0.5f);

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    private static bool Same(in DrawVertex a, in DrawVertex b) => a.Position == b.Position && a.UV == b.UV && a.Color == b.Color;
}
