using System.Numerics;

namespace OrbitPop.Engine.UI;

/// <summary>Writes canvas geometry, given in an object's own space, into a draw list in window pixels.</summary>
internal static class CanvasMesh
{
    /// <summary>An axis-aligned rect of the object's space with its texture coordinates.</summary>
    public static void Quad(DrawList list, in CanvasNode node, Texture? texture, in Rect r, in UVRect uv, Color color)
    {
        if (r.Width == 0f || r.Height == 0f) return;
        var m = node.ToWindow;
        list.AddQuad(texture,
            new DrawVertex(Vector2.Transform(new Vector2(r.XMin, r.YMax), m), new Vector2(uv.U0, uv.V0), color),
            new DrawVertex(Vector2.Transform(new Vector2(r.XMax, r.YMax), m), new Vector2(uv.U1, uv.V0), color),
            new DrawVertex(Vector2.Transform(new Vector2(r.XMax, r.YMin), m), new Vector2(uv.U1, uv.V1), color),
            new DrawVertex(Vector2.Transform(new Vector2(r.XMin, r.YMin), m), new Vector2(uv.U0, uv.V1), color));
    }

    /// <summary>A triangle of points inside <paramref name="rect"/>, textured as <paramref name="uv"/> maps that rect.</summary>
    public static void Triangle(DrawList list, in CanvasNode node, Texture? texture, in Rect rect, in UVRect uv, Color color, Vector2 a, Vector2 b, Vector2 c)
    {
        var m = node.ToWindow;
        list.AddTriangle(texture,
            new DrawVertex(Vector2.Transform(a, m), uv.At(rect, a), color),
            new DrawVertex(Vector2.Transform(b, m), uv.At(rect, b), color),
            new DrawVertex(Vector2.Transform(c, m), uv.At(rect, c), color));
    }

    /// <summary>The graphic's colour with the canvas groups' alpha and the disabled controls' tint applied.</summary>
    public static Color Faded(Color color, in CanvasNode node)
    {
        color *= node.Tint;
        return node.Alpha >= 1f ? color : color.WithAlpha(color.A * node.Alpha);
    }
}
