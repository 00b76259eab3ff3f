using System.Numerics;

namespace OrbitPop.Engine.UI;

/// <summary>The sliced and filled shapes of an <see cref="Image"/>.</summary>
internal static class ImageGeometry
{
    /// <summary>Nine quads; borders shrink evenly when the rect is smaller than both borders together.</summary>
    public static void Sliced(DrawList list, in CanvasNode node, Sprite sprite, in Rect rect, in UVRect uv, Vector4 border, Color color)
    {
        float unit = 100f / sprite.PixelsPerUnit;
        float left = border.X * unit, bottom = border.Y * unit, right = border.Z * unit, top = border.W * unit;
        Shrink(ref left, ref right, rect.Width);
        Shrink(ref bottom, ref top, rect.Height);
        Span<float> xs = stackalloc float[] { rect.XMin, rect.XMin + left, rect.XMax - right, rect.XMax };
        Span<float> ys = stackalloc float[] { rect.YMin, rect.YMin + bottom, rect.YMax - top, rect.YMax };
        float texW = sprite.Texture.Width, texH = sprite.Texture.Height;
        Span<float> us = stackalloc float[] { uv.U0, uv.U0 + border.X / texW, uv.U1 - border.Z / texW, uv.U1 };
        Span<float> vs = stackalloc float[] { uv.V1, uv.V1 - border.Y / texH, uv.V0 + border.W / texH, uv.V0 };
        for (int row = 0; row < 3; row++)
            for (int col = 0; col < 3; col++)
            {
                var part = new Rect(xs[col], ys[row], xs[col + 1] - xs[col], ys[row + 1] - ys[row]);
                CanvasMesh.Quad(list, node, sprite.Texture, part, new UVRect(us[col], vs[row + 1], us[col + 1], vs[row]), color);
            }
    }

    /// <summary>A bar: the left share of the rect (the right share when <paramref name="fromRight"/>).</summary>
    public static void Horizontal(DrawList list, in CanvasNode node, Texture? texture, in Rect rect, in UVRect uv, Color color, float amount, bool fromRight)
    {
        if (amount <= 0f) return;
        float w = rect.Width * amount;
        var part = new Rect(fromRight ? rect.XMax - w : rect.XMin, rect.YMin, w, rect.Height);
        CanvasMesh.Quad(list, node, texture, part, uv.Part(rect, part), color);
    }

    /// <summary>
    /// A sweep of <paramref name="amount"/> × 360° around the centre, as a fan from the centre to the
    /// rect's edge. Angles are taken in the rect stretched to a square, as Unity does, so an eighth
    /// of a fill always reaches a corner.
    /// </summary>
    public static void Radial360(DrawList list, in CanvasNode node, Texture? texture, in Rect rect, in UVRect uv, Color color, float amount, FillOrigin origin, bool clockwise)
    {
        if (amount <= 0f || rect.Width == 0f || rect.Height == 0f) return;
        float start = origin switch { FillOrigin.Right => 0f, FillOrigin.Top => 90f, FillOrigin.Left => 180f, _ => 270f };
        float direction = clockwise ? -1f : 1f;
        float sweep = amount * 360f;
        var centre = rect.Center;
        var previous = EdgePoint(rect, start);
        // The origins lie on edge midpoints, so the corners come every 90° from 45° into the sweep.
        for (float offset = 45f; offset < sweep; offset += 90f)
        {
            var corner = EdgePoint(rect, start + direction * offset);
            CanvasMesh.Triangle(list, node, texture, rect, uv, color, centre, previous, corner);
            previous = corner;
        }
        CanvasMesh.Triangle(list, node, texture, rect, uv, color, centre, previous, EdgePoint(rect, start + direction * sweep));
    }

    private static void Shrink(ref float a, ref float b, float available)
    {
        float sum = a + b;
        if (sum <= available || sum <= 0f) return;
        float f = Math.Max(available, 0f) / sum;
        a *= f;
        b *= f;
    }

    private static Vector2 EdgePoint(in Rect rect, float degrees)
    {
        float rad = degrees * MathF.PI / 180f;
        float cos = MathF.Cos(rad), sin = MathF.Sin(rad);
        float reach = 1f / MathF.Max(MathF.Abs(cos), MathF.Abs(sin));
        var c = rect.Center;
        return new Vector2(c.X + cos * reach * rect.Width * 0.5f, c.Y + sin * reach * rect.Height * 0.5f);
    }
}
