using System.Numerics;

namespace OrbitPop.Engine.UI;

/// <summary>
/// Lays one line of text out of a <see cref="GlyphAtlas"/> as quads: every back cell first, then
/// every front cell, so no glyph's rim covers its neighbour. The text box (the advances wide,
/// ascent plus descent high) is aligned in <paramref name="frame"/> the way a rasterized label is.
/// </summary>
internal static class GlyphLayout
{
    /// <summary>
    /// Fills <paramref name="mesh"/>; false (mesh untouched) when a character is not in the atlas.
    /// <paramref name="unitsPerPixel"/> converts atlas pixels to the mesh's units; with
    /// <paramref name="wholePixels"/> every pen position is rounded to a whole atlas pixel.
    /// </summary>
    public static bool TryLay(GlyphAtlas atlas, ReadOnlySpan<char> text, in Rect frame, HorizontalAlignment horizontal,
        VerticalAlignment vertical, float unitsPerPixel, bool wholePixels, QuadMesh mesh)
    {
        float width = 0f;
        foreach (char c in text)
        {
            if (!atlas.TryGet(c, out var g)) return false;
            width += g.Advance;
        }
        float w = width * unitsPerPixel, h = (atlas.Ascent + atlas.Descent) * unitsPerPixel;
        var box = TextBoxAlignment.BottomLeft(frame, w, h, horizontal, vertical);
        var origin = new Vector2(box.X, box.Y + atlas.Descent * unitsPerPixel);

        mesh.Reset(atlas.Texture);
        if (atlas.HasBack) AddCells(atlas, text, origin, unitsPerPixel, wholePixels, back: true, mesh);
        AddCells(atlas, text, origin, unitsPerPixel, wholePixels, back: false, mesh);
        return true;
    }

    private static void AddCells(GlyphAtlas atlas, ReadOnlySpan<char> text, Vector2 origin, float unitsPerPixel, bool wholePixels, bool back, QuadMesh mesh)
    {
        float tw = atlas.Texture.Width, th = atlas.Texture.Height;
        float pen = 0f;
        foreach (char c in text)
        {
            atlas.TryGet(c, out var g);
            var cell = back ? g.Back : g.Front;
            float x = origin.X + ((wholePixels ? MathF.Round(pen) : pen) - atlas.Origin.X) * unitsPerPixel;
            float top = origin.Y + atlas.Origin.Y * unitsPerPixel;
            mesh.Add(new QuadMesh.Quad(
                new Vector2(x, top - cell.Height * unitsPerPixel),
                new Vector2(x + cell.Width * unitsPerPixel, top),
                new Vector2(cell.X / tw, cell.Y / th),
                new Vector2((cell.X + cell.Width) / tw, (cell.Y + cell.Height) / th)));
            pen += g.Advance;
        }
    }
}
