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
    private const int MaxGlyphAtlases = 32;
    private readonly ITextureFactory m_factory;
    private readonly SkiaFontCatalog m_catalog = new();
    private readonly TextShaper m_shaper;
    private readonly TextLayout m_layout;
    private readonly TextCache m_cache;
    private readonly GlyphAtlasBaker m_glyph_baker;
    private readonly Dictionary<(float SizePx, TextStyle Style), GlyphAtlas?> m_glyph_atlases = new();
    // Made once: a lambda over an instance method would be a new delegate on every cache hit.
    private readonly Func<TextCache.Key, RasterizedText> m_draw;

    /// <summary>Creates a rasterizer whose cache holds at most the given labels and texture bytes.</summary>
    public SkiaTextRasterizer(ITextureFactory factory, int maxCachedLabels = 512, long maxCachedBytes = 48L << 20)
    {
        m_factory = factory;
        m_shaper = new TextShaper(m_catalog);
        m_layout = new TextLayout(m_catalog, m_shaper);
        m_cache = new TextCache(factory, maxCachedLabels, maxCachedBytes);
        m_glyph_baker = new GlyphAtlasBaker(factory, m_layout, m_shaper);
        m_draw = key => Draw(key.Text, key.SizePx, key.Style);
    }

    /// <inheritdoc />
    public RasterizedText Rasterize(string text, float sizePx, TextStyle style)
    {
        if (string.IsNullOrWhiteSpace(text) || !(sizePx > 0) || float.IsInfinity(sizePx)) return RasterizedText.Empty;
        return m_cache.GetOrAdd(new TextCache.Key(text, sizePx, style), m_draw);
    }

    /// <inheritdoc />
    public GlyphAtlas? NumberGlyphs(float sizePx, TextStyle style)
    {
        if (!(sizePx > 0) || float.IsInfinity(sizePx)) return null;
        if (m_glyph_atlases.TryGetValue((sizePx, style), out var atlas)) return atlas;
        // A size that keeps changing (an animated font size) would bake without end: past a few
        // dozen atlases, labels rasterize their text as other labels do.
        if (m_glyph_atlases.Count >= MaxGlyphAtlases) return null;
        atlas = m_glyph_baker.Bake(GlyphAtlas.NumberCharacters, sizePx, style);
        m_glyph_atlases.Add((sizePx, style), atlas);
        return atlas;
    }

    /// <inheritdoc />
    public int Evictions => m_cache.Evictions;

    /// <inheritdoc />
    public Vector2 Measure(string text, float sizePx, TextStyle style)
    {
        if (string.IsNullOrWhiteSpace(text) || !(sizePx > 0) || float.IsInfinity(sizePx)) return Vector2.Zero;
        return Box(m_layout.Lay(text, sizePx, style));
    }

    public bool CutsAWord(string text, float sizePx, TextStyle style)
    {
        if (style.MaxWidthPx <= 0 || string.IsNullOrWhiteSpace(text) || !(sizePx > 0) || float.IsInfinity(sizePx)) return false;
        m_layout.Lay(text, sizePx, style, out bool cut);
        return cut;
    }

    /// <summary>Releases every cached label texture and glyph atlas, and the shaping resources.</summary>
    public void Dispose()
    {
        m_cache.Clear();
        foreach (var atlas in m_glyph_atlases.Values)
            if (atlas != null) m_factory.Release(atlas.Texture);
        m_glyph_atlases.Clear();
        m_shaper.Dispose();
        m_catalog.Dispose();
    }

    private RasterizedText Draw(string text, float sizePx, TextStyle style)
    {
        var lines = m_layout.Lay(text, sizePx, style);
        var look = new TextPainter.Look(sizePx, style);
        int padding = look.Padding;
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
                using var blob = TextPainter.BuildBlob(m_shaper, line, sizePx);
                if (blob is not null)
                {
                    TextPainter.DrawBack(canvas, blob, x, top + line.Ascent, look);
                    TextPainter.DrawFront(canvas, blob, x, top + line.Ascent);
                }
                top += line.Height;
            }
        }
        var texture = m_factory.Create("text:" + text, width, height, bitmap.GetPixelSpan());
        return new RasterizedText(texture, width, height, padding + lines[0].Ascent, lines.Count, padding);
    }

    private static Vector2 Box(List<TextLine> lines) => new(lines.Max(l => l.Width), lines.Sum(l => l.Height));

    private static float AlignOffset(TextLineAlign align, float slack) => align switch
    {
        TextLineAlign.Center => slack * 0.5f,
        TextLineAlign.Right => slack,
        _ => 0f,
    };
}
