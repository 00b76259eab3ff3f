using System.Globalization;
using System.Numerics;
using OrbitPop.Engine;
using OrbitPop.Platform.Art;
using SkiaSharp;

namespace OrbitPop.Platform.Text;

/// <summary>
/// Draws a few characters, each shaped on its own, into the cells of one texture: the front
/// (white glyph) and, for a style with a rim or shadow, the back. Every cell is as high as the
/// tallest glyph with the style's room around it and has its pen at the same place.
/// </summary>
internal sealed class GlyphAtlasBaker
{
    private const int MaxTextureSide = 2048;

    private readonly ITextureFactory m_factory;
    private readonly TextLayout m_layout;
    private readonly TextShaper m_shaper;

    public GlyphAtlasBaker(ITextureFactory factory, TextLayout layout, TextShaper shaper)
    {
        m_factory = factory;
        m_layout = layout;
        m_shaper = shaper;
    }

    /// <summary>The atlas, or null when its cells would not fit one texture.</summary>
    public GlyphAtlas? Bake(string characters, float sizePx, TextStyle style)
    {
        style = style with { MaxWidthPx = 0f };
        var look = new TextPainter.Look(sizePx, style);
        var metrics = m_layout.Lay(characters, sizePx, style)[0];
        var lines = characters.Select(c => m_layout.Lay(c.ToString(), sizePx, style)[0]).ToArray();
        var inks = lines.Select(l => Ink(l, sizePx)).ToArray();

        int left = (int)MathF.Floor(Math.Min(0f, inks.Min(i => i.Left))) - look.Padding;
        int top = (int)MathF.Floor(Math.Min(-metrics.Ascent, inks.Min(i => i.Top))) - look.Padding;
        int bottom = (int)MathF.Ceiling(Math.Max(metrics.Descent, inks.Max(i => i.Bottom) + look.ShadowDrop)) + look.Padding;
        int height = bottom - top;
        var widths = lines.Select((l, i) => (int)MathF.Ceiling(Math.Max(l.Width, inks[i].Right)) + look.Padding - left).ToArray();
        var sizes = widths.Select(w => (w, height)).ToList();
        if (look.HasBack) sizes.AddRange(widths.Select(w => (w, height)));
        if (sizes.Any(s => s.w + 2 * AtlasPacker.Padding > MaxTextureSide) || height + 2 * AtlasPacker.Padding > MaxTextureSide) return null;
        var (placements, pageHeights) = AtlasPacker.Pack(sizes, MaxTextureSide);
        if (pageHeights.Count != 1) return null;
        int textureWidth = placements.Select((p, i) => p.X + sizes[i].w + AtlasPacker.Padding).Max();

        var origin = new Vector2(-left, -top);
        var cells = placements.Select((p, i) => new RectInt(p.X, p.Y, sizes[i].w, height)).ToArray();
        using var bitmap = new SKBitmap(new SKImageInfo(textureWidth, pageHeights[0], SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            for (int i = 0; i < lines.Length; i++)
            {
                using var blob = TextPainter.BuildBlob(m_shaper, lines[i], sizePx);
                if (blob is null) continue;
                var front = cells[i];
                Paint(canvas, front, c => TextPainter.DrawFront(c, blob, origin.X + front.X, origin.Y + front.Y));
                if (look.HasBack)
                {
                    var back = cells[lines.Length + i];
                    Paint(canvas, back, c => TextPainter.DrawBack(c, blob, origin.X + back.X, origin.Y + back.Y, look));
                }
            }
        }
        string name = string.Create(CultureInfo.InvariantCulture, $"glyphs:{sizePx}:{style}");
        var texture = m_factory.Create(name, bitmap.Width, bitmap.Height, bitmap.GetPixelSpan());
        var glyphs = characters.Select((c, i) => (c, new GlyphAtlas.Glyph(lines[i].Width, cells[i], look.HasBack ? cells[lines.Length + i] : default)));
        return new GlyphAtlas(texture, metrics.Ascent, metrics.Descent, origin, look.HasBack, glyphs);
    }

    // Each cell is clipped, so a blurred shadow never reaches into its neighbour.
    private static void Paint(SKCanvas canvas, RectInt cell, Action<SKCanvas> draw)
    {
        canvas.Save();
        canvas.ClipRect(new SKRect(cell.X, cell.Y, cell.X + cell.Width, cell.Y + cell.Height));
        draw(canvas);
        canvas.Restore();
    }

    /// <summary>The inked box of a line's glyphs, from the pen on the baseline (y down).</summary>
    private SKRect Ink(TextLine line, float sizePx)
    {
        var ink = SKRect.Empty;
        foreach (var (run, x) in line.Runs)
        {
            var font = m_shaper.Font(run.Face, sizePx);
            for (int g = 0; g < run.Glyphs.Length; g++)
            {
                using var path = font.GetGlyphPath(run.Glyphs[g]);
                if (path == null || path.IsEmpty) continue;
                var b = path.Bounds;
                b.Offset(run.Positions[g].X + x, run.Positions[g].Y);
                ink = ink.IsEmpty ? b : SKRect.Union(ink, b);
            }
        }
        return ink;
    }
}
