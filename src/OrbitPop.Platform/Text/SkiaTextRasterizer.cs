using System.Numerics;
using OrbitPop.Engine;
using SkiaSharp;

namespace OrbitPop.Platform.Text;

/// <summary>
/// Labels in any of the game's languages: system fonts through fontconfig, per-grapheme font
/// fallback, HarfBuzz shaping, drawn white into RGBA textures and cached by (text, size, style).
/// </summary>
public sealed class SkiaTextRasterizer : ITextRasterizer, IDisposable
{
    private const int MaxTextureSide = 4096;
    private static readonly SKColor s_outline_color = new(24, 22, 52);

    private readonly ITextureFactory m_factory;
    private readonly SkiaFontCatalog m_catalog = new();
    private readonly TextShaper m_shaper;
    private readonly TextLayout m_layout;
    private readonly TextCache m_cache;
    // Made once: a lambda over an instance method would be a new delegate on every cache hit.
    private readonly Func<TextCache.Key, RasterizedText> m_draw;

    /// <summary>Creates a rasterizer whose cache holds at most the given labels and texture bytes.</summary>
    public SkiaTextRasterizer(ITextureFactory factory, int maxCachedLabels = 512, long maxCachedBytes = 48L << 20)
    {
        m_factory = factory;
        m_shaper = new TextShaper(m_catalog);
        m_layout = new TextLayout(m_catalog, m_shaper);
        m_cache = new TextCache(factory, maxCachedLabels, maxCachedBytes);
        m_draw = key => Draw(key.Text, key.SizePx, key.Style);
    }

    /// <inheritdoc />
    public RasterizedText Rasterize(string text, float sizePx, TextStyle style)
    {
        if (string.IsNullOrWhiteSpace(text) || !(sizePx > 0) || float.IsInfinity(sizePx)) return RasterizedText.Empty;
        return m_cache.GetOrAdd(new TextCache.Key(text, sizePx, style), m_draw);
    }

    /// <inheritdoc />
    public Vector2 Measure(string text, float sizePx, TextStyle style)
    {
        if (string.IsNullOrWhiteSpace(text) || !(sizePx > 0) || float.IsInfinity(sizePx)) return Vector2.Zero;
        return Box(m_layout.Lay(text, sizePx, style));
    }

    /// <summary>Releases every cached label texture and the shaping resources.</summary>
    public void Dispose()
    {
        m_cache.Clear();
        m_shaper.Dispose();
        m_catalog.Dispose();
    }

    private RasterizedText Draw(string text, float sizePx, TextStyle style)
    {
        var lines = m_layout.Lay(text, sizePx, style);
        float shadowDrop = style.Shadow ? sizePx * 0.08f : 0f;
        float shadowBlur = style.Shadow ? sizePx * 0.04f : 0f;
        int padding = (int)MathF.Ceiling(Math.Max(0f, style.OutlinePx) + shadowDrop + shadowBlur * 2f) + 2;
        var box = Box(lines);
        float textWidth = box.X, textHeight = box.Y;
        int width = Math.Min(MaxTextureSide, (int)MathF.Ceiling(textWidth) + padding * 2);
        int height = Math.Min(MaxTextureSide, (int)MathF.Ceiling(textHeight) + padding * 2);

        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            float top = padding;
            foreach (var line in lines)
            {
                float x = padding + AlignOffset(style.Align, textWidth - line.Width);
                using var blob = BuildBlob(line, sizePx);
                if (blob is not null) DrawLine(canvas, blob, x, top + line.Ascent, style, shadowDrop, shadowBlur);
                top += line.Height;
            }
        }
        var texture = m_factory.Create("text:" + text, width, height, bitmap.GetPixelSpan());
        return new RasterizedText(texture, width, height, padding + lines[0].Ascent, lines.Count, padding);
    }

    private static Vector2 Box(List<TextLine> lines) => new(lines.Max(l => l.Width), lines.Sum(l => l.Height));

    private SKTextBlob? BuildBlob(TextLine line, float sizePx)
    {
        if (line.Runs.Count == 0) return null;
        using var builder = new SKTextBlobBuilder();
        foreach (var (run, x) in line.Runs)
        {
            if (run.Glyphs.Length == 0) continue;
            var positions = new SKPoint[run.Positions.Length];
            for (int i = 0; i < positions.Length; i++) positions[i] = new SKPoint(run.Positions[i].X + x, run.Positions[i].Y);
            builder.AddPositionedRun(run.Glyphs, m_shaper.Font(run.Face, sizePx), positions);
        }
        return builder.Build();
    }

    private static void DrawLine(SKCanvas canvas, SKTextBlob blob, float x, float baseline, TextStyle style, float shadowDrop, float shadowBlur)
    {
        float outline = Math.Max(0f, style.OutlinePx);
        using var paint = new SKPaint { IsAntialias = true };
        if (style.Shadow)
        {
            paint.Color = new SKColor(0, 0, 20, 110);
            paint.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, Math.Max(0.5f, shadowBlur));
            paint.Style = outline > 0 ? SKPaintStyle.StrokeAndFill : SKPaintStyle.Fill;
            paint.StrokeWidth = outline * 2f;
            canvas.DrawText(blob, x, baseline + shadowDrop, paint);
            paint.MaskFilter = null;
        }
        if (outline > 0)
        {
            paint.Color = s_outline_color;
            paint.Style = SKPaintStyle.Stroke;
            paint.StrokeWidth = outline * 2f;
            paint.StrokeJoin = SKStrokeJoin.Round;
            canvas.DrawText(blob, x, baseline, paint);
        }
        paint.Color = SKColors.White;
        paint.Style = SKPaintStyle.Fill;
        canvas.DrawText(blob, x, baseline, paint);
    }

    private static float AlignOffset(TextLineAlign align, float slack) => align switch
    {
        TextLineAlign.Center => slack * 0.5f,
        TextLineAlign.Right => slack,
        _ => 0f,
    };
}
