using System.Numerics;
using OrbitPop.Engine;

namespace OrbitPop.Tests.UI;

/// <summary>Reads back what a draw list holds: triangles, their covered area and bounds, per texture.</summary>
public static class DrawListProbe
{
    public readonly record struct Bounds(float Left, float Top, float Right, float Bottom)
    {
        public float Width => Right - Left;
        public float Height => Bottom - Top;
    }

    /// <summary>Textures of the runs in draw order (null for flat colour).</summary>
    public static List<Texture?> RunTextures(DrawList list) => list.Runs.Select(r => r.Texture).ToList();

    /// <summary>Sum of every triangle's area in square pixels.</summary>
    public static float Area(DrawList list) => Triangles(list).Sum(t => TriangleArea(t.A, t.B, t.C));

    /// <summary>Sum of the areas of the triangles drawn with <paramref name="texture"/> (null: flat colour).</summary>
    public static float AreaOf(DrawList list, Texture? texture) =>
        Triangles(list).Where(t => t.Texture == texture).Sum(t => TriangleArea(t.A, t.B, t.C));

    /// <summary>The box around every vertex drawn with <paramref name="texture"/>.</summary>
    public static Bounds BoundsOf(DrawList list, Texture? texture)
    {
        var points = Vertices(list, texture).Select(v => v.Position).ToList();
        if (points.Count == 0) throw new InvalidOperationException("nothing was drawn with that texture");
        return new Bounds(points.Min(p => p.X), points.Min(p => p.Y), points.Max(p => p.X), points.Max(p => p.Y));
    }

    public static IEnumerable<DrawVertex> Vertices(DrawList list, Texture? texture)
    {
        foreach (var (t, a, b, c) in Triangles(list))
        {
            if (t != texture) continue;
            yield return a;
            yield return b;
            yield return c;
        }
    }

    public static List<(Texture? Texture, DrawVertex A, DrawVertex B, DrawVertex C)> Triangles(DrawList list)
    {
        var result = new List<(Texture?, DrawVertex, DrawVertex, DrawVertex)>();
        var vertices = list.Vertices.ToArray();
        foreach (var run in list.Runs)
            for (int i = run.Start; i < run.Start + run.Count; i += 3)
                result.Add((run.Texture, vertices[i], vertices[i + 1], vertices[i + 2]));
        return result;
    }

    private static float TriangleArea(in DrawVertex a, in DrawVertex b, in DrawVertex c)
    {
        Vector2 u = b.Position - a.Position, v = c.Position - a.Position;
        return MathF.Abs(u.X * v.Y - u.Y * v.X) * 0.5f;
    }
}
